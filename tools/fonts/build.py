#!/usr/bin/env python3
"""Rebuilds assets/fonts from the Nunito and Noto packages. Needs npm and fonttools."""

import subprocess
import tarfile
import tempfile
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

OUT = Path(__file__).resolve().parents[2] / "assets" / "fonts"

# Every face gets the same line box, centred on Nunito's capitals, so a layout holds in every script.
ASCENT, DESCENT = 0.98, 0.27


def span(first, last):
    return set(range(first, last + 1))


def encodable(codec):
    """The characters of a national character set: a ready-made list of those in common use."""
    return {c for c in range(0x2000, 0x10000) if len(chr(c).encode(codec, "ignore")) == 2}


SPACES = {0x20, 0xA0, 0x25CC} | span(0x200B, 0x200F)
LATIN = span(0x20, 0x36F) | span(0x400, 0x52F) | span(0x1E00, 0x1EFF) | span(0x2000, 0x22FF)
GREEK = LATIN | span(0x370, 0x3FF) | span(0x1F00, 0x1FFF)
ARABIC = SPACES | span(0x600, 0x6FF) | span(0xFE70, 0xFEFF)
HEBREW = SPACES | span(0x590, 0x5FF)
THAI = SPACES | span(0xE00, 0xE7F)
CJK = span(0x3000, 0x30FF) | span(0xFF00, 0xFFEF)
HANGUL = {c for c in encodable("euc_kr") if 0xAC00 <= c <= 0xD7A3} | span(0x3131, 0x318E)
ARROWS = span(0x2190, 0x21FF) | span(0x2500, 0x257F) | span(0x27F0, 0x27FF)
SYMBOLS = span(0x25A0, 0x27BF) | {0x1F50D}

# package, version, licence name, characters, {folder in the package: file name}
FAMILIES = [
    ("nunito", "0.4.2", "Nunito", LATIN,
     {"700Bold": "Nunito-Bold", "800ExtraBold": "Nunito-ExtraBold", "900Black": "Nunito-Black"}),
    ("noto-sans", "0.4.2", "NotoSans", GREEK, {"700Bold": "NotoSans-Bold", "800ExtraBold": "NotoSans-ExtraBold"}),
    ("noto-sans-arabic", "0.4.3", "NotoSansArabic", ARABIC, {"700Bold": "NotoSansArabic-Bold"}),
    ("noto-sans-hebrew", "0.4.1", "NotoSansHebrew", HEBREW, {"700Bold": "NotoSansHebrew-Bold"}),
    ("noto-sans-thai", "0.4.2", "NotoSansThai", THAI, {"700Bold": "NotoSansThai-Bold"}),
    ("noto-sans-sc", "0.4.3", "NotoSansSC", CJK | encodable("gb2312"), {"700Bold": "NotoSansSC-Bold"}),
    ("noto-sans-tc", "0.4.3", "NotoSansTC", CJK | encodable("big5"), {"700Bold": "NotoSansTC-Bold"}),
    ("noto-sans-jp", "0.4.3", "NotoSansJP", CJK | encodable("shift_jis"), {"700Bold": "NotoSansJP-Bold"}),
    ("noto-sans-kr", "0.4.3", "NotoSansKR", SPACES | HANGUL, {"700Bold": "NotoSansKR-Bold"}),
    ("noto-sans-symbols-2", "0.4.1", "NotoSansSymbols2", SYMBOLS, {"400Regular": "NotoSansSymbols2-Regular"}),
    ("noto-sans-math", "0.4.2", "NotoSansMath", ARROWS, {"400Regular": "NotoSansMath-Regular"}),
]


def cut(source, characters, target):
    font = TTFont(source, recalcTimestamp=False)
    subsetter = subset.Subsetter(subset.Options(hinting=False, notdef_outline=True, name_IDs=["*"]))
    subsetter.populate(unicodes=characters)
    subsetter.subset(font)
    em, hhea, os2 = font["head"].unitsPerEm, font["hhea"], font["OS/2"]
    hhea.ascent = os2.sTypoAscender = os2.usWinAscent = round(ASCENT * em)
    os2.usWinDescent = round(DESCENT * em)
    hhea.descent = os2.sTypoDescender = -os2.usWinDescent
    hhea.lineGap = os2.sTypoLineGap = 0
    font.save(target)


def build(family):
    package, version, name, characters, weights = family
    with tempfile.TemporaryDirectory() as folder:
        archive = subprocess.check_output(
            ["npm", "pack", "--silent", f"@expo-google-fonts/{package}@{version}"], cwd=folder, text=True)
        with tarfile.open(Path(folder, archive.strip())) as tar:
            (OUT / "licences" / f"{name}-OFL.txt").write_bytes(tar.extractfile("package/LICENSE_FONT").read())
            for weight, file in weights.items():
                path = next(n for n in tar.getnames() if n.startswith(f"package/{weight}/") and n.endswith(".ttf"))
                cut(tar.extractfile(path), characters, OUT / f"{file}.ttf")


if __name__ == "__main__":
    (OUT / "licences").mkdir(parents=True, exist_ok=True)
    with ProcessPoolExecutor(4) as pool:
        list(pool.map(build, FAMILIES))
