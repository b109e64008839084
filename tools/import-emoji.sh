#!/usr/bin/env bash
# Re-imports the Fluent Emoji 3D images the game uses into assets/emoji/.
# Usage: tools/import-emoji.sh [list-file]   (default: tools/emoji-list.txt)
# Each list line is a code point name such as 1f35c or 2764-fe0f; text after '#' is ignored.
# The images come from the npm package through the ordinary npm client; the package itself is not kept.
set -euo pipefail

package="@lobehub/fluent-emoji-3d@1.1.0"
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
list="${1:-$repo/tools/emoji-list.txt}"
dest="$repo/assets/emoji"

[[ -f "$list" ]] || { echo "import-emoji: no list file at $list" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

(cd "$work" && npm pack --silent "$package" >/dev/null)
tar -xzf "$work"/*.tgz -C "$work" package/assets

mkdir -p "$dest"
missing=0
count=0
while IFS= read -r line; do
    code="${line%%#*}"
    code="${code//[[:space:]]/}"
    [[ -z "$code" ]] && continue
    if [[ ! "$code" =~ ^[0-9a-f]+(-[0-9a-f]+)*$ ]]; then
        echo "import-emoji: not a code point: '$code'" >&2
        missing=$((missing + 1))
        continue
    fi
    src="$work/package/assets/$code.webp"
    if [[ -f "$src" ]]; then
        cp "$src" "$dest/$code.webp"
        count=$((count + 1))
    else
        echo "import-emoji: $package has no $code.webp" >&2
        missing=$((missing + 1))
    fi
done < "$list"

echo "import-emoji: copied $count images into assets/emoji/"
[[ $missing -eq 0 ]] || { echo "import-emoji: $missing code points failed" >&2; exit 1; }
