#!/usr/bin/python3
"""Inputs for make-fonts.sh: character lists per face, single-face extraction, licence text, summary.

Every output depends only on Debian's packaged data (fonts-noto-cjk, unicode-data) and on the
game's own texts under assets/LanguageData, so re-running produces the same bytes.
"""

import bz2
import json
import pathlib
import sys
import unicodedata

from fontTools.ttLib import TTFont

UNIHAN = pathlib.Path("/usr/share/unicode")
COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")

# Shared by all three faces: every Latin-script language we ship, Russian, the punctuation and
# symbols the interface uses, and kana (a Japanese word inside Chinese text still renders).
COMMON_RANGES = [
    (0x0020, 0x007E),  # Basic Latin
    (0x00A0, 0x00FF),  # Latin-1 Supplement
    (0x0100, 0x017F),  # Latin Extended-A (the face has only part of it: Œœ and pinyin vowels)
    (0x0400, 0x045F),  # Cyrillic (the face has the Russian letters)
    (0x2010, 0x2027),  # dashes, quotes, bullet, ellipsis
    (0x2030, 0x203E),  # per mille, primes, guillemets ‹ ›, reference mark
    (0x2605, 0x2606),  # ★ ☆
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0x3040, 0x30FF),  # hiragana and katakana
    (0xFF01, 0xFF5E),  # full-width forms
]
COMMON_SYMBOLS = "€№™←↑→↓−∞✓■□▲△▼▽◆◇○◎●♡♥♪"

SIMPLIFIED_COMMON_COUNT = 3500  # first level of the 2013 general standard character table


def unihan(file_name, field):
    """Reads one Unihan field as {code point: value}."""
    values = {}
    with bz2.open(UNIHAN / file_name, "rt", encoding="utf-8") as lines:
        for line in lines:
            if line.startswith("#") or not line.strip():
                continue
            code, key, value = line.rstrip("\n").split("\t")
            if key == field:
                values[int(code[2:], 16)] = value
    return values


def code_points(value):
    """Parses a Unihan variant list such as 'U+842C U+4E07<kMatthews'."""
    return [int(item.split("<")[0][2:], 16) for item in value.split()]


def japanese_kanji():
    # Jōyō kanji (with the four popular alternates Unihan lists beside them) plus JIS X 0208
    # level 1 (rows 16-47), which adds the common non-jōyō kanji of names and everyday words.
    joyo = set(unihan("Unihan_OtherMappings.txt.bz2", "kJoyoKanji"))
    jis = unihan("Unihan_OtherMappings.txt.bz2", "kJis0")
    level1 = {cp for cp, row_cell in jis.items() if 1601 <= int(row_cell) <= 4794}
    return joyo | level1


def simplified_hanzi():
    tgh = unihan("Unihan_OtherMappings.txt.bz2", "kTGH")
    return {cp for cp, value in tgh.items() if int(value.split(":")[1]) <= SIMPLIFIED_COMMON_COUNT}


def traditional_hanzi():
    # The traditional counterparts of the common simplified set, kept where Big5 has them as a
    # common (level 1, A440-C67E) character, else anywhere in Big5; plus the frequent characters
    # of Big5 usage (frequency classes 1-4) that have no simplified counterpart, such as 妳 喔 牠.
    big5 = unihan("Unihan_OtherMappings.txt.bz2", "kBigFive")
    level1 = {cp for cp, code in big5.items() if "A440" <= code <= "C67E"}
    traditional = unihan("Unihan_Variants.txt.bz2", "kTraditionalVariant")
    chosen = set()
    for cp in simplified_hanzi():
        forms = set(code_points(traditional[cp])) if cp in traditional else {cp}
        chosen |= (forms & level1) or (forms & set(big5))
    frequency = unihan("Unihan_DictionaryLikeData.txt.bz2", "kFrequency")
    chosen |= {cp for cp, value in frequency.items() if int(value) <= 4} & level1
    return chosen


def face_of_language_file(path):
    stem = path.stem.upper()
    if stem.startswith("ZH-CN"):
        return "zh-cn"
    if stem.startswith("ZH-TW"):
        return "zh-tw"
    return "ja"


def strings_of(node):
    if isinstance(node, str):
        yield node
    elif isinstance(node, dict):
        for key, value in node.items():
            yield key
            yield from strings_of(value)
    elif isinstance(node, list):
        for item in node:
            yield from strings_of(item)


def language_text_code_points(language_dir, face):
    """Every printable character of the game's texts that this face serves."""
    found = set()
    if not language_dir.is_dir():
        return found
    for path in sorted(p for p in language_dir.rglob("*") if p.is_file()):
        if face_of_language_file(path) != face:
            continue
        try:
            text = path.read_text(encoding="utf-8-sig")
            strings = list(strings_of(json.loads(text))) if path.suffix == ".json" else [text]
        except (UnicodeDecodeError, json.JSONDecodeError) as error:
            print(f"make-fonts: skipping {path}: {error}", file=sys.stderr)
            continue
        for string in strings:
            found |= {ord(c) for c in string if not unicodedata.category(c).startswith("C")}
    return found


def face_code_points(face, language_dir):
    wanted = {cp for first, last in COMMON_RANGES for cp in range(first, last + 1)}
    wanted |= {ord(c) for c in COMMON_SYMBOLS}
    wanted |= {"ja": japanese_kanji, "zh-cn": simplified_hanzi, "zh-tw": traditional_hanzi}[face]()
    return wanted, language_text_code_points(language_dir, face)


def command_codepoints(face, collection, index, language_dir, out_file):
    wanted, texts = face_code_points(face, pathlib.Path(language_dir))
    present = set(TTFont(collection, fontNumber=int(index), lazy=True).getBestCmap())
    missing_texts = sorted(texts - present)
    if missing_texts:
        shown = " ".join(f"U+{cp:04X}({chr(cp)})" for cp in missing_texts)
        print(f"make-fonts: WARNING {face}: the texts use characters the font lacks: {shown}",
              file=sys.stderr)
    lines = [f"U+{cp:04X}" for cp in sorted((wanted | texts) & present)]
    pathlib.Path(out_file).write_text("\n".join(lines) + "\n", encoding="ascii")


def command_extract(collection, index, out_file):
    # Raylib cannot read a collection, and the variation-sequence cmap subtable would pull ~150 KB
    # of alternate ideograph forms into the subset that raylib never draws.
    font = TTFont(collection, fontNumber=int(index), recalcBBoxes=False, recalcTimestamp=False)
    cmap = font["cmap"]
    cmap.tables = [table for table in cmap.tables if table.format != 14]
    font.save(out_file)


def command_licence(font_file, out_file):
    names = TTFont(font_file, lazy=True)["name"]
    packaging = COPYRIGHT.read_text(encoding="utf-8")
    packaged_copyright = packaging.split("\nFiles: *\nCopyright: ", 1)[1].split("\n", 1)[0]
    licence_lines = []
    for line in packaging.split("\n\nLicense: SIL-1.1\n", 1)[1].splitlines():
        if line and not line.startswith(" "):
            break
        licence_lines.append("" if line == " ." else line[1:])
    font_copyright = names.getDebugName(0).rstrip(".").replace("\u00a9", "Copyright \u00a9", 1)
    header = [
        "ui-ja.otf, ui-zh-cn.otf and ui-zh-tw.otf are subsets of Noto Sans CJK Regular,",
        names.getDebugName(5).split(";")[0] + ".",
        "",
        f"{font_copyright}, with Reserved Font Name 'Source'.",
        f"Copyright {packaged_copyright}.",
        names.getDebugName(7),
        "",
        names.getDebugName(13),
        "",
    ]
    pathlib.Path(out_file).write_text("\n".join(header + licence_lines).rstrip() + "\n",
                                      encoding="utf-8")


def command_summary(*font_files):
    for font_file in font_files:
        font = TTFont(font_file, lazy=True)
        cmap = font.getBestCmap()
        ideographs = sum(1 for cp in cmap if 0x4E00 <= cp <= 0x9FFF)
        size = pathlib.Path(font_file).stat().st_size
        print(f"{pathlib.Path(font_file).name}: {size / 1e6:.2f} MB, {len(cmap)} characters"
              f" ({ideographs} ideographs), {font['maxp'].numGlyphs} glyphs")


COMMANDS = {
    "codepoints": command_codepoints,
    "extract": command_extract,
    "licence": command_licence,
    "summary": command_summary,
}

if __name__ == "__main__":
    if len(sys.argv) < 2 or sys.argv[1] not in COMMANDS:
        sys.exit(f"usage: fontprep.py {{{'|'.join(COMMANDS)}}} ARGS...")
    COMMANDS[sys.argv[1]](*sys.argv[2:])
