#!/bin/sh
# Installs Lantern Kitchen for this user under ~/.local: the game, a launcher, a menu entry, its icons and its
# AppStream data. Every file and folder it adds is listed, so that uninstall.sh removes exactly those.
set -eu

id=com.lanternkitchen.game
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/lantern-kitchen
bin=$HOME/.local/bin
manifest=$lib/installed-files

# An earlier install goes first, so that nothing of it is left behind.
if [ -f "$manifest" ]; then sh "$lib/uninstall.sh"; fi

added=$(mktemp)
trap 'rm -f "$added"' EXIT

# Creates a folder and each missing one above it, noting those it made (outermost first).
make_folder() {
    [ -d "$1" ] && return 0
    make_folder "$(dirname "$1")"
    mkdir "$1"
    printf 'd %s\n' "$1" >>"$added"
}

# Copies one file with its mode, unless something is there already.
put() {
    make_folder "$(dirname "$2")"
    if [ -e "$2" ] || [ -L "$2" ]; then
        echo "install.sh: $2 is already there and not from this game; leaving it" >&2
        return 0
    fi
    cp -p "$1" "$2"
    printf 'f %s\n' "$2" >>"$added"
}

# Desktop entry values: backslashes doubled; Exec arguments quoted, with ", `, $ and \ escaped inside.
entry_string() { printf '%s' "$1" | sed 's/\\/\\\\/g'; }
exec_argument() { entry_string "\"$(printf '%s' "$1" | sed 's/[\\"`$]/\\&/g')\""; }

make_folder "$lib"
( cd "$here" && find game -type d ) | while IFS= read -r folder; do make_folder "$lib/$folder"; done
( cd "$here" && find game -type f ) | while IFS= read -r file; do put "$here/$file" "$lib/$file"; done
put "$here/lantern-kitchen" "$lib/lantern-kitchen"
put "$here/uninstall.sh" "$lib/uninstall.sh"

make_folder "$bin"
if [ -e "$bin/lantern-kitchen" ] || [ -L "$bin/lantern-kitchen" ]; then
    echo "install.sh: $bin/lantern-kitchen is already there and not from this game; leaving it" >&2
else
    ln -s "$lib/lantern-kitchen" "$bin/lantern-kitchen"
    printf 'f %s\n' "$bin/lantern-kitchen" >>"$added"
fi

( cd "$here/share/icons" && find hicolor -type f ) | while IFS= read -r icon; do put "$here/share/icons/$icon" "$data_home/icons/$icon"; done
put "$here/share/metainfo/$id.metainfo.xml" "$data_home/metainfo/$id.metainfo.xml"

# The menu entry starts the installed launcher by its full path: ~/.local/bin is not on every PATH.
entry=$(mktemp)
chmod 644 "$entry"
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec=%s\nTryExec=%s\n' "$(exec_argument "$lib/lantern-kitchen")" "$(entry_string "$lib/lantern-kitchen")" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/share/applications/$id.desktop" >"$entry"
put "$entry" "$data_home/applications/$id.desktop"
rm -f "$entry"

printf 'f %s\n' "$manifest" >>"$added"
cp "$added" "$manifest"

echo "Lantern Kitchen is installed: find it among your games, or start $bin/lantern-kitchen."
echo "To remove it: sh $lib/uninstall.sh (saved games and photos stay)."
