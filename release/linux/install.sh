#!/bin/sh
# Installs Pathline for you alone, from the folder this script is in (the unpacked archive):
#   the program        ~/.local/lib/pathline/
#   the menu entry     ~/.local/share/applications/pathline.desktop
#   the icons          ~/.local/share/icons/hicolor/SIZE/apps/pathline.png
# PREFIX=DIR ./install.sh installs under DIR instead of ~/.local. Installing again replaces the last install.
# ./uninstall.sh takes out exactly what this put in; your saved game (~/.config/pathline) is never touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
prefix=${PREFIX:-$HOME/.local}
program="$prefix/lib/pathline"
entry="$prefix/share/applications/pathline.desktop"
icons="$prefix/share/icons/hicolor"
manifest="$program/.installed-files"

if [ ! -x "$here/Pathline.Desktop" ] || [ ! -f "$here/pathline.desktop" ]; then
  echo "install.sh: run me from the unpacked Pathline folder (Pathline.Desktop and pathline.desktop beside me)" >&2
  exit 1
fi
# The menu entry quotes the program's path; these characters would need escapes that menus read differently.
case $program in
  *[\"\`\$\\%]*)
    echo "install.sh: '$program' holds a character a menu entry cannot name (\" \` \$ \\ %); choose another PREFIX" >&2
    exit 1 ;;
esac
if [ "$here" = "$program" ]; then
  echo "install.sh: this copy is the installed one already" >&2
  exit 1
fi

# An earlier install goes first, so a file the new version no longer has does not stay behind.
if [ -f "$manifest" ]; then
  PREFIX="$prefix" sh "$here/uninstall.sh" --quiet
fi

mkdir -p "$program" "$(dirname "$entry")"
listed=$(mktemp)
trap 'rm -f "$listed"' EXIT

# The program folder: everything in the archive, as it is.
(cd "$here" && find . -type d) | while IFS= read -r dir; do mkdir -p "$program/$dir"; done
(cd "$here" && find . ! -type d) | while IFS= read -r file; do
  cp -p "$here/$file" "$program/$file"
  printf '%s\n' "$program/${file#./}" >> "$listed"
done

# The menu entry names the installed program by its full path, quoted for the space a folder name may hold.
{
  while IFS= read -r line; do
    case $line in
      \#*) ;;
      Exec=*) printf 'Exec="%s"\nTryExec=%s\n' "$program/Pathline.Desktop" "$program/Pathline.Desktop" ;;
      *) printf '%s\n' "$line" ;;
    esac
  done < "$here/pathline.desktop"
} > "$entry"
printf '%s\n' "$entry" >> "$listed"

for size in 32 64 128 256; do
  target="$icons/${size}x${size}/apps/pathline.png"
  mkdir -p "$(dirname "$target")"
  cp "$here/assets/icons/hicolor/${size}x${size}/apps/pathline.png" "$target"
  printf '%s\n' "$target" >> "$listed"
done

cp "$listed" "$manifest"

# Menus and icon themes read caches; each is refreshed where its tool is installed.
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$(dirname "$entry")" || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" || true; fi

echo "Pathline is installed in $program and in your desktop's menu (Games)."
echo "To take it out again: $program/uninstall.sh"
