#!/usr/bin/env bash
# Installs Zorvik for the current user: the game into ~/.local/share/zorvik, a "zorvik" command into
# ~/.local/bin, and the menu entry and icon where desktops look for them. Run it again to update;
# "./install.sh --uninstall" removes all of it (saved progress in ~/.config/Zorvik stays).
set -euo pipefail
from="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
target="$data/zorvik"
bin="$HOME/.local/bin"
entry="$data/applications/zorvik.desktop"
icon="$data/icons/hicolor/256x256/apps/zorvik.png"

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$target" "$entry" "$icon" "$bin/zorvik"
  echo "Zorvik is uninstalled (your progress in ~/.config/Zorvik is kept)."
  exit 0
fi

rm -rf "$target"
mkdir -p "$target" "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
cp -R "$from"/. "$target"/
rm -f "$target/install.sh"
ln -sf "$target/Zorvik" "$bin/zorvik"
cp "$from/zorvik.png" "$icon"
sed "s|@EXEC@|\"$target/Zorvik\"|" "$from/zorvik.desktop" > "$entry"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Zorvik is installed: find it in your applications menu, or run \"zorvik\" ($bin must be on your PATH)."
