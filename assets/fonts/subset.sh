#!/usr/bin/env bash
# Rebuilds the subset fonts beside this script from Debian's Noto fonts, keeping only the glyphs the
# game can show: whole Latin (with Vietnamese), Cyrillic, Arabic and kana ranges, plus every character
# found in the language tables (src/Zorvik.Game/lang/tables/*.json), the game's other texts, the desktop
# program and seed-text.txt. Rerun it whenever the language tables change; the font coverage test in
# tests/Zorvik.Desktop.Tests fails until then.
# Needs: apt-get install fonts-noto-core fonts-noto-cjk fonttools
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Characters written anywhere in the game's texts: every string of the language tables (JSON, read as JSON
# so that escaped characters count too), any text files shipped with the game, the C#
# sources of the game and the desktop program (texts written in code, the demo), and the seed list.
# Hangul syllables and jamo and Han ideographs (with extension A and compatibility ideographs) go to the CJK
# faces; the Latin and Arabic faces keep whatever else of the texts they hold beyond their fixed ranges.
/usr/bin/python3 - "$repo" "$here/seed-text.txt" "$work/all-text.txt" "$work/cjk-text.txt" <<'PY'
import json, pathlib, sys
repo, seed, all_out, cjk_out = pathlib.Path(sys.argv[1]), sys.argv[2], sys.argv[3], sys.argv[4]

def strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for item in value.values():
            yield from strings(item)
    elif isinstance(value, list):
        for item in value:
            yield from strings(item)

def sources(folder, pattern):
    root = repo / folder
    return [f for f in sorted(root.rglob(pattern)) if not {"bin", "obj"} & set(f.relative_to(root).parts)]

parts = [open(seed, encoding="utf-8").read()]
tables = sources("src/Zorvik.Game", "*.json")
if not tables:
    sys.exit("No language tables found under src/Zorvik.Game.")
for table in tables:
    parts.extend(strings(json.loads(table.read_text(encoding="utf-8"))))
for folder in ("src/Zorvik.Game", "src/Zorvik.Desktop"):
    for pattern in ("*.cs", "*.txt"):
        parts.extend(f.read_text(encoding="utf-8") for f in sources(folder, pattern))
text = "\n".join(parts)

def cjk(c):
    o = ord(c)
    return (0x1100 <= o <= 0x11FF or 0x3130 <= o <= 0x318F or 0xAC00 <= o <= 0xD7AF
            or 0x3400 <= o <= 0x4DBF or 0x4E00 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF)
chars = {c for c in text if c.isprintable()}
open(all_out, "w", encoding="utf-8").write("".join(sorted(c for c in chars if not cjk(c))))
open(cjk_out, "w", encoding="utf-8").write("".join(sorted(c for c in chars if cjk(c))))
print(f"{len(tables)} language tables, {len(chars)} distinct characters", file=sys.stderr)
PY

common=(--layout-features='*' --no-hinting --name-IDs='*' --name-languages='*' --notdef-outline)
latin='U+0020-007E,U+00A0-024F,U+0300-036F,U+0400-04FF,U+1E00-1EFF,U+2000-206F,U+20A0-20BF,U+2100-214F,U+2190-2199,U+2212,U+25A0-25FF'
arabic='U+0020-0040,U+00A0,U+0600-06FF,U+0750-077F,U+200C-200F,U+FD3E-FD3F'
cjkpunct='U+3000-303F,U+3040-309F,U+30A0-30FF,U+31F0-31FF,U+FF00-FFEF'

pyftsubset "$core/NotoSans-Regular.ttf" --unicodes="$latin" --text-file="$work/all-text.txt" "${common[@]}" \
  --output-file="$here/NotoSans-Regular.subset.ttf"
pyftsubset "$core/NotoSansArabic-Regular.ttf" --unicodes="$arabic" --text-file="$work/all-text.txt" "${common[@]}" \
  --output-file="$here/NotoSansArabic-Regular.subset.ttf"
# Face 0 of the collection is the Japanese one (also right for Hangul); face 2 is Simplified Chinese.
pyftsubset "$cjk" --font-number=0 --unicodes="$cjkpunct" --text-file="$work/cjk-text.txt" "${common[@]}" \
  --output-file="$here/NotoSansCJKjp-Regular.subset.otf"
pyftsubset "$cjk" --font-number=2 --unicodes='U+3000-303F,U+FF00-FFEF' --text-file="$work/cjk-text.txt" "${common[@]}" \
  --output-file="$here/NotoSansCJKsc-Regular.subset.otf"

# Each font keeps its own copyright notice beside the licence text.
for font in "$here"/*.subset.ttf "$here"/*.subset.otf; do
  /usr/bin/python3 - "$font" "$here/OFL.txt" "${font%.*}.OFL.txt" <<'PY'
import sys
from fontTools.ttLib import TTFont
font = TTFont(sys.argv[1])
notice = font["name"].getDebugName(0)
name = font["name"].getDebugName(4)
body = open(sys.argv[2], encoding="utf-8").read()
open(sys.argv[3], "w", encoding="utf-8").write(
    f"{name} (subset of the Noto font of the same name)\n{notice}\n\n"
    "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n" + body)
PY
done
ls -l "$here"
