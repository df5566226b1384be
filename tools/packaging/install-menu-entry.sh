#!/bin/sh
# Puts Zorbel Rush in the desktop's menu: the menu entry and the icon go into your own
# folders (~/.local/share), pointing at the game where this folder is now. Run it again after
# moving the folder; delete ~/.local/share/applications/ZorbelRush.desktop to take it out.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/ZorbelRush.png" "$data/icons/hicolor/256x256/apps/ZorbelRush.png"
# Inside the quotes of an Exec line, \ " ` and $ take a backslash before them, and the file's
# own escaping doubles that backslash.
program="$(printf '%s/ZorbelRush' "$here" | sed 's/[\\"`$]/\\\\&/g')"
grep -v '^Exec=' "$here/ZorbelRush.desktop" >"$data/applications/ZorbelRush.desktop"
printf 'Exec="%s"\n' "$program" >>"$data/applications/ZorbelRush.desktop"
echo "Zorbel Rush is in the menu: $data/applications/ZorbelRush.desktop"
