#!/usr/bin/env bash
# Installs this Bottle Shoot release for the current user: the game into ~/.local/lib/bottle-shoot, a
# command ~/.local/bin/bottle-shoot, the desktop entry and the icons into ~/.local/share. Run it again
# to update; `install.sh --uninstall` removes it all again (saved progress is kept).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
prefix=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/bottle-shoot
bin=$HOME/.local/bin
apps=$prefix/applications
icons=$prefix/icons

if [ "${1:-}" = --uninstall ]; then
  rm -rf "$lib"
  rm -f "$bin/bottle-shoot" "$apps/bottle-shoot.desktop"
  find "$icons/hicolor" -name bottle-shoot.png -delete 2>/dev/null || true
  echo "Bottle Shoot is uninstalled (your saved progress stays in $prefix/bottle-shoot)."
  exit 0
fi

[ -x "$here/BottleShoot" ] || { echo "install.sh: run it from the unpacked release folder (no BottleShoot beside it)" >&2; exit 1; }
mkdir -p "$lib" "$bin" "$apps"
if [ "$here" != "$lib" ]; then
  rm -rf "$lib"
  cp -R "$here" "$lib"
fi
ln -sf "$lib/BottleShoot" "$bin/bottle-shoot"
sed "s|^Exec=.*|Exec=\"$lib/BottleShoot\"|" "$here/bottle-shoot.desktop" > "$apps/bottle-shoot.desktop"
if [ -d "$here/icons/hicolor" ]; then
  mkdir -p "$icons"
  cp -R "$here/icons/hicolor" "$icons/"
fi
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons/hicolor" 2>/dev/null || true
echo "Bottle Shoot is installed: start it from the desktop's menu or with $bin/bottle-shoot."
