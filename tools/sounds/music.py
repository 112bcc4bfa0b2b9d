"""Two sixteen-bar loops. A chord is (bass, voicing); a bar of melody is a list of (beat, note)."""

import random

from synth import bass, frames, guitar, mix, noise, pad, piano, room, shape, vibraphone

CMAJ9, AM9, DM9 = (36, [55, 59, 62, 64]), (45, [55, 59, 60, 64]), (38, [53, 57, 60, 64])
G13, EM7, FMAJ7 = (43, [53, 57, 59, 64]), (40, [55, 59, 62, 64]), (41, [53, 57, 60, 64])
FM6, GSUS, A7 = (41, [53, 56, 60, 62]), (43, [53, 57, 60, 62]), (45, [55, 57, 61, 64])


class Loop:
    """A stereo tape that is played on with a slightly human touch."""

    def __init__(self, tempo, beats):
        self.beat = 60 / tempo
        self.channels = [[0.0] * frames(beats * self.beat) for _ in range(2)]
        self.dice = random.Random(tempo)

    def play(self, sound, beat, level, pan=0.0):
        # The first downbeat comes just after the seam, so the tape joins where it is quietest.
        at = 0.06 + beat * self.beat + self.dice.uniform(-0.006, 0.006)
        level *= self.dice.uniform(0.86, 1)
        mix(self.channels[0], sound, at, level * (1 - pan))
        mix(self.channels[1], sound, at, level * (1 + pan))

    def finish(self, reverb):
        delays = [(1117, 1361, 1619, 1949, 2311), (1153, 1409, 1663, 1901, 2377)]
        # A breath at the seam lets either piece follow the other as cleanly as it follows itself.
        return [shape(room(channel, walls, reverb), 0.05, 0.25) for channel, walls in zip(self.channels, delays)]


def veranda():
    """A slow bossa for guitar, vibraphone and shaker."""
    chords = [CMAJ9, AM9, DM9, G13, EM7, A7, DM9, G13, FMAJ7, FM6, EM7, AM9, DM9, G13, CMAJ9, GSUS]
    melody = [
        [(0, 76), (1.5, 79), (3, 74)], [(0.5, 72), (1.5, 71), (2.5, 72)], [(0, 77), (1.5, 76), (3, 72)], [(0.5, 74)],
        [(0, 74), (1.5, 79), (3, 76)], [(0.5, 73), (1.5, 76), (2.5, 79)], [(0, 77), (1.5, 76), (2.5, 74)], [(0, 71), (3, 67)],
        [(0, 81), (1.5, 79), (3, 76)], [(0, 80), (1.5, 77), (3, 74)], [(0, 79), (1.5, 76), (2.5, 74)], [(0, 72), (3, 76)],
        [(0, 77), (1.5, 76), (2.5, 72)], [(0, 69), (1.5, 71), (3, 74)], [(0, 72)], [(2.5, 69), (3, 72), (3.5, 74)],
    ]
    loop, shaker = Loop(84, 64), noise(5200, 0.028, 0.12, 5, 0.012)
    for bar, ((root, voicing), tune) in enumerate(zip(chords, melody)):
        start = bar * 4
        loop.play(bass(root, 1.4), start, 0.42)
        loop.play(bass(root + 7 if root < 43 else root - 5, 1.2), start + 2, 0.32)
        for beat in (0, 1.5, 2.5) if bar % 2 == 0 else (0.5, 2):
            for string, note in enumerate(voicing):
                loop.play(guitar(note), start + beat + string * 0.018, 0.17, -0.3)
        for beat, note in tune:
            loop.play(vibraphone(note), start + beat, 0.3, 0.25)
        for eighth in range(8):
            loop.play(shaker, start + eighth / 2, 0.05 if eighth % 2 else 0.028, 0.5)
    return loop.finish(0.3)


def lamplight():
    """A piano waltz over soft held chords."""
    chords = [FMAJ7, CMAJ9, DM9, AM9, FMAJ7, EM7, DM9, GSUS, AM9, EM7, FMAJ7, CMAJ9, DM9, FM6, CMAJ9, CMAJ9]
    melody = [
        [(0, 72), (2, 69)], [(0, 67), (1.5, 71), (2, 74)], [(0, 76), (2, 74)], [(0, 72)],
        [(0, 69), (1, 72), (2, 77)], [(0, 76), (1.5, 74), (2, 71)], [(0, 72), (2, 69)], [(0, 74)],
        [(0, 76), (1.5, 79), (2, 81)], [(0, 79), (2, 74)], [(0, 76), (1, 77), (2, 81)], [(0, 79)],
        [(0, 77), (1.5, 76), (2, 74)], [(0, 72), (1, 68), (2, 74)], [(0, 76)], [(1, 67), (2, 71)],
    ]
    loop = Loop(62, 48)
    for bar, ((root, voicing), tune) in enumerate(zip(chords, melody)):
        start = bar * 3
        loop.play(piano(root), start, 0.36, -0.1)
        for step, voice in enumerate((0, 2, 3, 2, 1)):
            loop.play(piano(voicing[voice], 2.0), start + (step + 1) / 2, 0.16, -0.3 + voice * 0.1)
        for voice, note in enumerate(voicing[:3]):
            loop.play(pad(note, 3.9), start - 0.4, 0.028, (voice - 1) * 0.6)
        for beat, note in tune:
            loop.play(piano(note), start + beat, 0.36, 0.2)
            if bar >= 8 and beat == 0:
                loop.play(vibraphone(note + 12), start, 0.05, 0.5)
    return loop.finish(0.45)
