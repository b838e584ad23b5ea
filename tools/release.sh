#!/usr/bin/env bash
# Builds the releases, one archive a platform, into out/release/:
#   linux-x64   KittenNap-linux-x64.tar.gz  one native executable (Native AOT), libraylib.so, content/, licenses/,
#                                           kitten-nap.desktop and its icon
#   win-x64     KittenNap-win-x64.zip       KittenNap.exe (a window program) with the runtime's files, raylib.dll,
#                                           content/, licenses/
#   osx-arm64   KittenNap-osx-arm64.zip     Kitten Nap.app: the launcher and the runtime's files in Contents/MacOS,
#   osx-x64     KittenNap-osx-x64.zip       content/, licenses/ and the icon in Contents/Resources, Info.plist (not signed)
# Windows and macOS are self-contained, compiled ahead (ReadyToRun) and trimmed (src/App/App.csproj). Each archive's
# unpacked folder stays beside it in out/release/RID/. Usage: tools/release.sh [RID...] (all four when none is given).
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD
out=$repo/out/release
here=$repo/tools/release

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case $rid in linux-x64 | win-x64 | osx-arm64 | osx-x64) ;; *) echo "release.sh: no release for '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;; esac
done
command -v zip >/dev/null || { echo "release.sh: zip is needed for the Windows and macOS archives (sudo apt-get install zip)" >&2; exit 2; }

version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' src/App/App.csproj | head -n 1)
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")

# The licence texts of what every release carries: the libraries' and the .NET runtime's (the font's is in content/).
licenses() {
  mkdir -p "$1"
  cp "$here"/licenses/*.txt "$1"/
  cp "$dotnet_root/LICENSE.txt" "$1/dotnet-LICENSE.txt"
  cp "$dotnet_root/ThirdPartyNotices.txt" "$1/dotnet-ThirdPartyNotices.txt"
}

# A 32-bit big-endian number, as the icon format writes its lengths.
be32() { printf "\\$(printf %03o $(($1 >> 24 & 255)))\\$(printf %03o $(($1 >> 16 & 255)))\\$(printf %03o $(($1 >> 8 & 255)))\\$(printf %03o $(($1 & 255)))"; }

# A macOS icon file holding the game's 128-pixel icon as PNG (the "ic07" entry).
icns() {
  local png=$1 size
  size=$(wc -c < "$png")
  { printf 'icns'; be32 $((8 + 8 + size)); printf 'ic07'; be32 $((8 + size)); cat "$png"; } > "$2"
}

for rid in "${rids[@]}"; do
  echo "== $rid"
  stage=$out/$rid
  rm -rf "$stage" "$out/KittenNap-$rid".*
  mkdir -p "$stage"
  dotnet publish src/App -c Release -r "$rid" -o "$stage/publish" -nologo -v q
  case $rid in
    linux-*)
      mv "$stage/publish" "$stage/KittenNap"
      licenses "$stage/KittenNap/licenses"
      cp "$here/kitten-nap.desktop" "$stage/KittenNap/"
      cp content/sprites/ui/icon.png "$stage/KittenNap/kitten-nap.png"
      tar -C "$stage" -czf "$out/KittenNap-$rid.tar.gz" KittenNap
      ;;
    win-*)
      mv "$stage/publish" "$stage/KittenNap"
      licenses "$stage/KittenNap/licenses"
      (cd "$stage" && zip -qr "$out/KittenNap-$rid.zip" KittenNap)
      ;;
    osx-*)
      app="$stage/Kitten Nap.app"
      mkdir -p "$app/Contents/Resources"
      mv "$stage/publish/content" "$app/Contents/Resources/content"
      mv "$stage/publish" "$app/Contents/MacOS"
      licenses "$app/Contents/Resources/licenses"
      icns content/sprites/ui/icon.png "$app/Contents/Resources/KittenNap.icns"
      sed "s/@VERSION@/$version/g" "$here/Info.plist" > "$app/Contents/Info.plist"
      printf 'APPL????' > "$app/Contents/PkgInfo"
      (cd "$stage" && zip -qry "$out/KittenNap-$rid.zip" "Kitten Nap.app")
      ;;
  esac
  ls -l "$out/KittenNap-$rid".*
done
