#!/usr/bin/env python3
"""Synthesises assets/sounds and assets/music. Needs only Python 3.9 and oggenc (vorbis-tools)."""

import math
import subprocess
from array import array
from itertools import accumulate
from pathlib import Path

from effects import effects
from music import lamplight, veranda
from synth import RATE, frames

ASSETS = Path(__file__).resolve().parents[2] / "assets"
CEILING = 0.85
EFFECT_LOUDNESS = -17
MUSIC_LOUDNESS = -20


def loudness(samples, window):
    """The level, in decibels, of the loudest run of `window` samples."""
    energy = [0.0, *accumulate(x * x for x in samples + [0.0] * window)]
    return 10 * math.log10(max(b - a for a, b in zip(energy, energy[window:])) / window)


def write(name, channels, target, window):
    samples = [x for frame in zip(*channels) for x in frame]
    level, peak = loudness(samples, window * len(channels)), max(map(abs, samples))
    gain = min(10 ** ((target - level) / 20), CEILING / peak)
    path = ASSETS / f"{name}.ogg"
    path.parent.mkdir(parents=True, exist_ok=True)
    encoder = ["oggenc", "-Q", "-r", "-C", str(len(channels)), "-R", str(RATE), "-q", "5", "-s", "1", "-o", str(path), "-"]
    subprocess.run(encoder, input=array("h", (round(x * gain * 32767) for x in samples)).tobytes(), check=True)
    print(f"{name:18}{len(channels[0]) / RATE:6.2f} s   peak {peak * gain:.2f}   {level + 20 * math.log10(gain):.1f} dB")


if __name__ == "__main__":
    for title, sound in effects().items():
        write(f"sounds/{title}", [sound], EFFECT_LOUDNESS, frames(0.1))
    for piece in (veranda, lamplight):
        tape = piece()
        write(f"music/{piece.__name__}", tape, MUSIC_LOUDNESS, len(tape[0]))
