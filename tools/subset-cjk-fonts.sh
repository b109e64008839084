#!/usr/bin/env bash
# Cuts Noto Sans CJK Bold down to the letters the Chinese and Japanese string tables use (and printable ASCII, for
# numbers and names), one small font per script, into assets/fonts/. Run it again whenever those tables change.
# Needs Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail
cd "$(dirname "$0")/.."

collection=${NOTO_CJK_COLLECTION:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}
python=/usr/bin/python3
[ -f "$collection" ] || { echo "no $collection: apt-get install fonts-noto-cjk" >&2; exit 1; }
"$python" -c 'import fontTools' 2>/dev/null || { echo "no fontTools: apt-get install python3-fonttools" >&2; exit 1; }

letters=$(mktemp)
trap 'rm -f "$letters"' EXIT

# face: the collection's font number for the script (0 JP, 2 SC, 3 TC); own name: the language's name for itself, which
# the language choice paints in this font whatever language the game speaks; the numerals write the parent gate's sums
subset() {
  local face=$1 table=$2 output=$3 own_name=$4
  "$python" - "assets/texts/$table.json" "$own_name" > "$letters" <<'PY'
import json, sys
texts = json.load(open(sys.argv[1], encoding="utf-8"))
print("".join(sorted(set("".join(texts.values()) + sys.argv[2]) - {"\n"})))
PY
  "$python" -m fontTools.subset "$collection" --font-number="$face" --text-file="$letters" \
    --unicodes=U+0020-007E,U+00A0,U+00B7,U+2026,U+3000-303F,U+FF01-FF5E --layout-features='*' --no-hinting \
    --output-file="assets/fonts/$output"
  echo "assets/fonts/$output: $(stat -c %s "assets/fonts/$output") bytes"
}

numerals=零一二三四五六七八九十百
subset 2 zh-Hans NotoSansCJKsc-Bold.otf "简体中文$numerals"
subset 3 zh-Hant NotoSansCJKtc-Bold.otf "繁體中文$numerals"
subset 0 ja NotoSansCJKjp-Bold.otf "日本語$numerals"
