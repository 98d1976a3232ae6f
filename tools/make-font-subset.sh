#!/usr/bin/env bash
# Rebuilds the game's font: Noto Sans CJK SC cut down to ASCII plus the characters of a strings file.
# Needs python3-fonttools and fonts-noto-cjk (apt-get install -y python3-fonttools fonts-noto-cjk).
# Usage: tools/make-font-subset.sh [STRINGS_FILE] [OUTPUT]
set -euo pipefail
cd "$(dirname "$0")/.."
strings=${1:-assets/fonts/strings.txt}
out=${2:-assets/fonts/NotoSansCJKsc-subset.otf}
source_ttc=${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}
python=/usr/bin/python3
[ -x "$python" ] || python=python3
[ -f "$source_ttc" ] || { echo "make-font-subset: $source_ttc not found (apt-get install -y fonts-noto-cjk)"; exit 1; }
[ -f "$strings" ] || { echo "make-font-subset: $strings not found"; exit 1; }

# Face 2 of the collection is Simplified Chinese; raylib cannot load a .ttc, so one face is cut out.
"$python" -m fontTools.subset "$source_ttc" --font-number=2 \
  --text-file="$strings" --unicodes=U+0020-007E \
  --layout-features='' --no-hinting --desubroutinize \
  --output-file="$out"

# Every character of the strings file must have a glyph, else the game would draw '?'.
"$python" - "$out" "$strings" <<'PY'
import sys
from fontTools.ttLib import TTFont
cmap = TTFont(sys.argv[1]).getBestCmap()
text = open(sys.argv[2], encoding="utf-8").read()
missing = sorted({c for c in text if c not in "\r\n" and ord(c) not in cmap})
if missing:
    print("make-font-subset: no glyph for " + " ".join(f"U+{ord(c):04X} {c}" for c in missing))
    sys.exit(1)
print(f"make-font-subset: {sys.argv[1]} has {len(cmap)} characters")
PY
