#!/bin/sh
# Adds Groundwork to your applications menu, for you alone (no root needed):
#   ./install.sh            the menu entry and icon, pointing at this folder
#   ./install.sh --remove   takes them out again (your progress is not touched)
# Run it again after moving this folder.
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$share/applications"
icons="$share/icons/hicolor/256x256/apps"
entry="$apps/groundwork.desktop"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icons/groundwork.png"
  refresh
  echo "Groundwork is no longer in your applications menu."
  exit 0
fi

# A desktop entry quotes the program's path, with \ " ` $ escaped inside the quotes.
quoted="$(printf '%s' "$here/Groundwork" | sed 's/[\\"`$]/\\\\&/g')"
mkdir -p "$apps" "$icons"
cp "$here/groundwork.png" "$icons/groundwork.png"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/groundwork.desktop" > "$entry.tmp"
printf 'TryExec=%s\nPath=%s\n' "$here/Groundwork" "$here" >> "$entry.tmp"
mv "$entry.tmp" "$entry"
chmod 644 "$entry"
refresh
echo "Groundwork is in your applications menu (Games). Entry: $entry"
