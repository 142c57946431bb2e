#!/usr/bin/env bash
# Cuts the shipped game font out of Noto Sans CJK (Simplified Chinese face, Bold) down to the characters the
# game can show: every text of the tables of texts (src/Game/foundation/*Texts.cs, every language), every other
# string and character literal under src/Game and src/Content, printable
# ASCII, common CJK punctuation and tools/font-extra-chars.txt. The cut face is converted from CFF to TrueType
# outlines and written to src/Content/Fonts/GameFont.ttf beside its licence.
#
# Needs the Debian packages fonts-noto-cjk and python3-fonttools. Run it again whenever new text is added;
# the glyph coverage test says when it is due.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
collection="${NOTO_CJK_COLLECTION:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}"
copyright="/usr/share/doc/fonts-noto-cjk/copyright"
out_dir="$root/src/Content/Fonts"

python=""
for candidate in python3 /usr/bin/python3; do
    if command -v "$candidate" >/dev/null && "$candidate" -c "import fontTools" 2>/dev/null; then
        python="$candidate"
        break
    fi
done
if [[ -z "$python" ]]; then
    echo "make-font: no python with fontTools; install python3-fonttools" >&2
    exit 1
fi
if [[ ! -f "$collection" ]]; then
    echo "make-font: $collection not found; install fonts-noto-cjk" >&2
    exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

"$python" "$root/tools/font_chars.py" "$root" > "$work/chars.txt"

"$python" - "$collection" "$work/face.otf" <<'PY'
import sys
from fontTools.ttLib import TTCollection

collection = TTCollection(sys.argv[1], recalcTimestamp=False)
for face in collection.fonts:
    if face["name"].getDebugName(1) == "Noto Sans CJK SC":
        face.save(sys.argv[2])
        break
else:
    sys.exit("make-font: no Noto Sans CJK SC face in the collection")
PY

"$python" -m fontTools.subset "$work/face.otf" \
    --text-file="$work/chars.txt" \
    --output-file="$work/subset.otf" \
    --layout-features='' \
    --no-hinting \
    --desubroutinize \
    --notdef-outline \
    --name-IDs='0,1,2,3,4,5,6,13,14' \
    --drop-tables+=vhea,vmtx,VORG,BASE,GDEF,GPOS,GSUB,DSIG

mkdir -p "$out_dir"
"$python" "$root/tools/cff_to_ttf.py" "$work/subset.otf" "$out_dir/GameFont.ttf"

{
    "$python" -c "
import sys
from fontTools.ttLib import TTFont
font = TTFont(sys.argv[1])
print(font['name'].getDebugName(0))
print()
print('GameFont.ttf is a subset of ' + font['name'].getDebugName(4) + ', converted to TrueType outlines.')
print()" "$out_dir/GameFont.ttf"
    # The licence text of the Debian copyright file, without its one-space indent and "." blank-line markers.
    awk '/^License: SIL-1.1$/ { n++ } n == 2 && /^License: / && !/SIL-1.1/ { exit } n == 2 && !/^License:/ { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }' "$copyright"
} > "$out_dir/LICENSE-OFL.txt"

"$python" -c "
import sys
from fontTools.ttLib import TTFont
font = TTFont(sys.argv[1])
import os
print(f'make-font: {sys.argv[1]}: {os.path.getsize(sys.argv[1])} bytes, {len(font.getBestCmap())} characters, {font[\"maxp\"].numGlyphs} glyphs')
" "$out_dir/GameFont.ttf"
