#!/usr/bin/env bash
# Builds the archives a player downloads into dist/, self-contained (no .NET needed to play):
#   ZorbelRush-VERSION-linux-x64.tar.gz    a folder with ZorbelRush, its icon and a .desktop entry
#   ZorbelRush-VERSION-windows-x64.zip     a folder with ZorbelRush.exe
#   ZorbelRush-VERSION-macos-arm64.tar.gz  ZorbelRush.app
# VERSION is the one in Directory.Build.props. The icons are drawn by the game's own art code
# first. Give runtime names to build only some: bash tools/package.sh linux-x64
set -euo pipefail
cd "$(dirname "$0")/.."

runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
for rid in "${runtimes[@]}"; do
  case "$rid" in
    linux-x64 | osx-arm64) ;;
    win-x64) command -v zip >/dev/null 2>&1 || { echo "package: the Windows archive needs zip (apt-get install zip)" >&2; exit 1; } ;;
    *) echo "package: no archive is made for '$rid'; choose from linux-x64, win-x64, osx-arm64" >&2; exit 2 ;;
  esac
done

version="$(dotnet msbuild src/Game.Desktop/Game.Desktop.csproj -getProperty:Version)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p dist
built=()

echo "package: drawing the icons"
icons="$work/icons"
dotnet run -c Release --project tools/Zorbel.Tools -- icons "$icons" >/dev/null

for rid in "${runtimes[@]}"; do
  case "$rid" in
    linux-x64) name="ZorbelRush-$version-linux-x64" ;;
    win-x64) name="ZorbelRush-$version-windows-x64" ;;
    osx-arm64) name="ZorbelRush-$version-macos-arm64" ;;
  esac
  echo "package: $name"
  published="$work/$rid"
  # The game's own assemblies stay whole when trimmed, so the trimmer's warnings about their
  # reflection are counted, not shown; anything else it says is shown.
  dotnet publish src/Game.Desktop/Game.Desktop.csproj -c Release -r "$rid" -p:Packaged=true \
    "-p:GameIconFile=$icons/ZorbelRush.ico" -o "$published" -v quiet -nologo >"$work/publish-$rid.log" \
    || { grep -E "error" "$work/publish-$rid.log" | sort -u >&2; exit 1; }
  grep -vE "warning IL[0-9]+" "$work/publish-$rid.log" | grep -E "warning|error" | sort -u | sed 's/^/  /' || true
  echo "  $(grep -oE "warning IL[0-9]+: [^ ]+" "$work/publish-$rid.log" | sort -u | wc -l) trim warnings about the reflection in the game's own code"
  stage="$work/stage-$rid"
  mkdir -p "$stage"
  case "$rid" in
    linux-x64)
      mv "$published" "$stage/$name"
      cp "$icons/ZorbelRush.png" "$stage/$name/ZorbelRush.png"
      cp tools/packaging/ZorbelRush.desktop tools/packaging/install-menu-entry.sh "$stage/$name/"
      chmod +x "$stage/$name/install-menu-entry.sh"
      tar -czf "dist/$name.tar.gz" -C "$stage" "$name"
      built+=("dist/$name.tar.gz")
      ;;
    win-x64)
      mv "$published" "$stage/$name"
      (cd "$stage" && zip -qr9 - "$name") >"dist/$name.zip"
      built+=("dist/$name.zip")
      ;;
    osx-arm64)
      app="$stage/ZorbelRush.app/Contents"
      mkdir -p "$app/Resources"
      mv "$published" "$app/MacOS"
      cp "$icons/ZorbelRush.icns" "$app/Resources/ZorbelRush.icns"
      sed "s/@VERSION@/$version/g" tools/packaging/Info.plist >"$app/Info.plist"
      tar -czf "dist/$name.tar.gz" -C "$stage" ZorbelRush.app
      built+=("dist/$name.tar.gz")
      ;;
  esac
done
for archive in "${built[@]}"; do echo "package: $archive, $(du -k "$archive" | cut -f1) KiB"; done
