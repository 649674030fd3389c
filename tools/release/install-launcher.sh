#!/bin/sh
# Adds Foxglade to the desktop's application menu (for this user), pointing at the folder this script is in.
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/128x128/apps
mkdir -p "$apps" "$icons"
cp "$here/foxglade.png" "$icons/foxglade.png"
cat > "$apps/foxglade.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Foxglade
Comment=A fox, a valley, a house on the hill and a story told in subtitles
Exec="$here/Foxglade"
Path=$here
Icon=foxglade
Terminal=false
Categories=Game;AdventureGame;
ENTRY
echo "Foxglade is in the application menu now ($apps/foxglade.desktop)."
