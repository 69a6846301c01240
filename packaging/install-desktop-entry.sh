#!/bin/sh
# Adds Barnhaul to the desktop's application menu for this user, run from the unpacked release.
# Remove it again with: install-desktop-entry.sh --remove
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor
sizes="16 32 48 256"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/barnhaul.desktop"
  for n in $sizes; do rm -f "$icons/${n}x${n}/apps/barnhaul.png"; done
  echo "Barnhaul removed from the application menu (the game's folder and saves are left alone)"
  exit 0
fi

mkdir -p "$apps"
for n in $sizes; do
  mkdir -p "$icons/${n}x${n}/apps"
  cp "$here/icons/barnhaul-$n.png" "$icons/${n}x${n}/apps/barnhaul.png"
done
# a desktop entry quotes a path with spaces in double quotes; inside them \ " ` $ are escaped,
# and the whole value is unescaped once more as a string, which doubles the backslashes again
exe=$(printf '%s' "$here/Barnhaul" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
{
  echo "[Desktop Entry]"
  printf 'Exec="%s"\n' "$exe"
  grep -v -e '^Exec=' -e '^\[Desktop Entry\]' "$here/barnhaul.desktop"
} > "$apps/barnhaul.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Barnhaul added to the application menu ($apps/barnhaul.desktop)"
