#!/bin/sh
# Removes what install.sh put under ~/.local, and nothing else: the files it lists, then the folders it made if
# they are empty. The player's saved games, log and meal photos stay.
set -eu

lib=$HOME/.local/lib/lantern-kitchen
manifest=$lib/installed-files
if [ ! -f "$manifest" ]; then
    echo "uninstall.sh: Lantern Kitchen is not installed for this user ($manifest is missing)" >&2
    exit 1
fi

list=$(mktemp)
trap 'rm -f "$list"' EXIT
cp "$manifest" "$list"

grep '^f ' "$list" | cut -c3- | while IFS= read -r file; do rm -f "$file" || true; done
# Innermost folders first; one the player has put something into stays.
grep '^d ' "$list" | cut -c3- | sort -r | while IFS= read -r folder; do rmdir "$folder" 2>/dev/null || true; done

echo "Lantern Kitchen is removed."
