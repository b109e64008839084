#!/usr/bin/env bash
# Builds the players' packages into dist/: self-contained, ReadyToRun, named with the game's version.
#   tools/package.sh [linux-x64|win-x64|osx-arm64|osx-x64|all]      (default: linux-x64)
# The builds go through their own artifacts folder under dist/, so they never touch a developer's bin/ and obj/.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
templates=$root/tools/package
dist=$root/dist
work=$dist/.build
id=com.lanternkitchen.game

case ${1:-linux-x64} in
    all) targets=(linux-x64 win-x64 osx-arm64 osx-x64) ;;
    linux-x64 | win-x64 | osx-arm64 | osx-x64) targets=("${1:-linux-x64}") ;;
    *) echo "usage: tools/package.sh [linux-x64|win-x64|osx-arm64|osx-x64|all]" >&2; exit 2 ;;
esac
for tool in dotnet zip tar; do
    command -v "$tool" >/dev/null || { echo "package.sh: $tool is needed" >&2; exit 1; }
done

version=$(dotnet msbuild "$root/src/LanternKitchen/LanternKitchen.csproj" -getProperty:Version)
name=lantern-kitchen-$version
mkdir -p "$dist" "$work"

# The lantern the window paints, at every size the desktops ask for.
icons=$work/icons
dotnet run -c Release --project "$root/tools/IconExport" --disable-build-servers -p:AheadOfTime=false --artifacts-path "$work/artifacts" -- "$icons" "$id" >/dev/null

# Publishes the game for one platform into $1.
publish() {
    local rid=$1 out=$2
    rm -rf "$out"
    dotnet publish "$root/src/LanternKitchen/LanternKitchen.csproj" -c Release -r "$rid" --self-contained \
        -p:PublishReadyToRun=true -p:AheadOfTime=false -p:WindowsIcon="$icons/$id.ico" \
        --artifacts-path "$work/artifacts" -o "$out" --disable-build-servers -nologo -v:quiet
    # The game's own symbols give the log's stack traces their lines; a native library's (SkiaSharp's 100 MB on
    # Windows) only serve a debugger.
    find "$out" -name '*.pdb' ! -name 'LanternKitchen*.pdb' -delete
}

package_linux() {
    local stage=$work/linux-x64/$name-linux-x64
    rm -rf "$work/linux-x64"
    publish linux-x64 "$stage/game"
    cp -p "$templates/linux/lantern-kitchen" "$templates/linux/install.sh" "$templates/linux/uninstall.sh" "$stage/"
    mkdir -p "$stage/share/applications" "$stage/share/metainfo" "$stage/share/icons"
    cp "$templates/linux/$id.desktop" "$stage/share/applications/"
    cp -R "$icons/hicolor" "$stage/share/icons/"
    # The release date is the day of the commit packaged, so the same commit always makes the same file.
    local day
    day=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
    sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$day/" "$templates/linux/$id.metainfo.xml" >"$stage/share/metainfo/$id.metainfo.xml"
    tar -C "$work/linux-x64" --owner=0 --group=0 -czf "$dist/$name-linux-x64.tar.gz" "$name-linux-x64"
}

package_windows() {
    local stage=$work/win-x64/Lantern\ Kitchen
    rm -rf "$work/win-x64"
    publish win-x64 "$stage"
    rm -f "$dist/$name-win-x64.zip"
    (cd "$work/win-x64" && zip -qr9 "$dist/$name-win-x64.zip" "Lantern Kitchen")
}

package_macos() {
    local rid=$1 app=$work/$1/Lantern\ Kitchen.app
    rm -rf "$work/$rid"
    publish "$rid" "$app/Contents/MacOS"
    mkdir -p "$app/Contents/Resources"
    # Data belongs in Resources: the signing tools take whatever is in MacOS for code.
    mv "$app/Contents/MacOS/assets" "$app/Contents/Resources/assets"
    cp "$icons/$id.icns" "$app/Contents/Resources/"
    sed -e "s/@VERSION@/$version/" "$templates/macos/Info.plist" >"$app/Contents/Info.plist"
    printf 'APPL????' >"$app/Contents/PkgInfo"
    rm -f "$dist/$name-$rid.zip"
    (cd "$work/$rid" && zip -qry9 "$dist/$name-$rid.zip" "Lantern Kitchen.app")
}

for target in "${targets[@]}"; do
    case $target in
        linux-x64) package_linux; file=$name-linux-x64.tar.gz ;;
        win-x64) package_windows; file=$name-win-x64.zip ;;
        osx-*) package_macos "$target"; file=$name-$target.zip ;;
    esac
    echo "dist/$file $(du -h "$dist/$file" | cut -f1)"
done
