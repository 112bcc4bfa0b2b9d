"""Instruments and the mixing desk. A sound is a list of samples at RATE."""

import math
import random
from functools import cache
from operator import add

RATE = 44100


def frames(seconds):
    return round(seconds * RATE)


def pitch(note):
    """The frequency of a MIDI note."""
    return 440 * 2 ** ((note - 69) / 12)


def shape(sound, attack, release):
    """Fades both ends, so that no sound starts or stops on a step."""
    rise, fall, last = max(1, frames(attack)), max(1, frames(release)), len(sound) - 1
    return [x * min(1, i / rise, (last - i) / fall) for i, x in enumerate(sound)]


def struck(frequency, modes, seconds, attack=0.001):
    """A struck body: each mode is (frequency ratio, level, seconds to fall to 1/e)."""
    sound = [0.0] * frames(seconds)
    for ratio, level, decay in modes:
        turn, fade = math.tau * frequency * ratio / RATE, 1 / (decay * RATE)
        if turn < math.pi * 0.9:
            for i in range(min(len(sound), frames(decay * 9))):
                sound[i] += level * math.sin(turn * i) * math.exp(-fade * i)
    return shape(sound, attack, seconds / 4)


def noise(centre, decay, seconds, seed, attack=0.0003):
    """A dying burst of noise, band-passed around `centre` hertz."""
    dice, tuning = random.Random(seed), 2 * math.sin(math.pi * centre / RATE)
    low = band = 0.0
    sound = []
    for i in range(frames(seconds)):
        low += tuning * band
        band += tuning * (dice.uniform(-1, 1) - low - 0.9 * band)
        sound.append(band * math.exp(-i / (decay * RATE)))
    return shape(sound, attack, seconds / 4)


@cache
def marimba(note, seconds=0.7):
    return struck(pitch(note), [(1, 1, seconds / 4), (4, 0.22, 0.045), (9.9, 0.05, 0.012)], seconds, 0.002)


@cache
def bell(note, seconds=0.9):
    return struck(pitch(note), [(1, 1, seconds / 4), (2.76, 0.22, seconds / 10), (5.4, 0.07, 0.03)], seconds)


@cache
def piano(note, seconds=3.0):
    """A felted piano: two slightly detuned strings whose upper partials die first."""
    partials = [(k * (1 + 0.0003 * k * k), 0.9 / k**1.8, 1.2 / k**0.8) for k in range(1, 7)]
    return struck(pitch(note), partials + [(1.0016, 0.35, 1.4)], seconds, 0.007)


@cache
def guitar(note):
    """A nylon string plucked a fifth of the way along."""
    partials = [(k, abs(math.sin(k * math.pi / 5)) / k**1.5, 0.75 / k**0.7) for k in range(1, 10)]
    return struck(pitch(note), partials, 1.8, 0.004)


@cache
def vibraphone(note):
    tone = struck(pitch(note), [(1, 1, 0.9), (4, 0.12, 0.22), (10, 0.015, 0.04)], 2.6, 0.004)
    return [x * (0.86 + 0.14 * math.cos(math.tau * 4.2 * i / RATE)) for i, x in enumerate(tone)]


@cache
def bass(note, seconds):
    return struck(pitch(note), [(1, 1, 0.9), (2, 0.45, 0.5), (3, 0.16, 0.25), (4, 0.05, 0.12)], seconds, 0.012)


@cache
def pad(note, seconds):
    tone = struck(pitch(note), [(0.998, 1, 99), (1.002, 0.7, 99), (2.001, 0.18, 99)], seconds)
    return shape(tone, seconds / 3, seconds / 3)


def mix(track, sound, at, level):
    """Adds `sound` to `track`. What overruns the end wraps to the start, which is what makes a loop seamless."""
    start = frames(at) % len(track)
    head, tail = sound[: len(track) - start], sound[len(track) - start :]
    for offset, part in ((start, head), (0, tail)):
        span = slice(offset, offset + len(part))
        track[span] = [old + level * new for old, new in zip(track[span], part)]


def layer(*parts):
    """One sound out of (start, level, sound) parts."""
    track = [0.0] * (max(frames(at) + len(sound) for at, _, sound in parts) + 1)
    for at, level, sound in parts:
        mix(track, sound, at, level)
    return track


def feed_back(sound, delay, gain):
    """A comb filter that loses a little treble on each trip."""
    out = sound[: delay + 1]
    for start in range(delay + 1, len(sound), delay):
        echoes = zip(sound[start : start + delay], out[start - delay :], out[start - delay - 1 :])
        out += [x + gain * (a + b) / 2 for x, a, b in echoes]
    return out


def room(loop, delays, level):
    """Reverberates a loop, warmed up on its own ending so that the tail crosses the seam."""
    lead = frames(3)
    dry = loop[-lead:] + loop
    wet = [0.0] * len(dry)
    for delay in delays:
        wet = list(map(add, wet, feed_back(dry, delay, 0.001 ** (delay / frames(1.7)))))
    return [x + level * echo / len(delays) for x, echo in zip(loop, wet[lead - frames(0.02) :])]
