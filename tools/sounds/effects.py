"""The sound effects: short, soft and woody. Everything tuned is in C major, like the music."""

import random

from synth import bell, layer, marimba, noise, piano, struck


def knock(frequency):
    return struck(frequency, [(1, 1, 0.016), (1.58, 0.6, 0.011), (2.41, 0.45, 0.008), (3.7, 0.2, 0.004)], 0.12, 0.0004)


def clack(frequency, bounce):
    """A tile meets the table: its own ring, the thud of the wood, then its far edge `bounce` seconds later."""
    table = struck(frequency / 5, [(1, 1, 0.028), (1.9, 0.6, 0.02), (3.1, 0.4, 0.014)], 0.2)
    return layer(
        (0, 0.8, knock(frequency)),
        (0, 0.7, noise(2800, 0.004, 0.04, frequency)),
        (0, 0.55, table),
        (bounce, 0.3, knock(frequency * 1.13)),
    )


def cash():
    coins = [(0, 2350), (0.045, 2900), (0.1, 2600), (0.17, 3150)]
    clink = [(1, 1, 0.04), (1.52, 0.5, 0.03), (2.3, 0.25, 0.018)]
    return layer(*[(at, 0.35, struck(tone, clink, 0.25)) for at, tone in coins], (0.06, 0.6, bell(88)), (0.15, 0.7, bell(96)))


def confetti():
    dice = random.Random(7)
    paper = [(0.05 + i * 0.022, 0.3 * 0.9**i, noise(dice.uniform(2500, 5500), 0.007, 0.04, i)) for i in range(26)]
    pop = struck(190, [(1, 1, 0.035), (2.2, 0.6, 0.02), (3.9, 0.3, 0.01)], 0.2)
    return layer((0, 0.8, pop), (0, 1, noise(1300, 0.025, 0.15, 1)), (0.01, 0.25, noise(4200, 0.14, 0.7, 2, 0.03)), *paper)


def win():
    run = [(i * 0.1, 0.8, marimba(note)) for i, note in enumerate([67, 72, 76, 79])]
    chord = [(0.46 + i * 0.012, 0.35, piano(note, 1.6)) for i, note in enumerate([48, 60, 67, 76])]
    return layer(*run, *chord, (0.46, 0.8, marimba(84, 1.2)), (0.6, 0.2, bell(91)), (0.72, 0.2, bell(96)))


def effects():
    tiles = [(1050, 0.021), (1210, 0.03), (930, 0.017), (1340, 0.026), (1130, 0.038)]
    return {
        **{f"domino_{i + 1}": clack(*tile) for i, tile in enumerate(tiles)},
        "click": layer((0, 1, struck(660, [(1, 1, 0.02), (2.4, 0.3, 0.008)], 0.11)), (0, 0.25, noise(2200, 0.003, 0.02, 3))),
        "hint": layer((0, 0.8, marimba(76, 0.45)), (0.085, 1, marimba(81, 0.55))),
        "match": layer(*[(i * 0.07, 0.8, marimba(note)) for i, note in enumerate([72, 76, 79, 84])], (0.21, 0.3, bell(96))),
        "cash": cash(),
        "locked": layer((0, 0.6, knock(520)), (0, 0.8, marimba(62, 0.25)), (0.11, 0.6, knock(430)), (0.11, 1, marimba(57, 0.4))),
        "confetti": confetti(),
        "win": win(),
    }
