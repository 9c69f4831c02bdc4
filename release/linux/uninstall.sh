#!/bin/sh
# Takes out what install.sh put in: the files it listed when it installed (the program folder's files, the menu
# entry, the icons), and the folders of the program that are then empty. A file you added to the program's
# folder (a level you saved there) stays, and so does its folder. Your saved game, settings and log
# (~/.config/pathline) are not touched. PREFIX=DIR ./uninstall.sh for an install made with PREFIX=DIR.
set -eu

prefix=${PREFIX:-$HOME/.local}
program="$prefix/lib/pathline"
manifest="$program/.installed-files"
quiet=false
[ "${1:-}" = "--quiet" ] && quiet=true

if [ ! -f "$manifest" ]; then
  echo "uninstall.sh: Pathline is not installed in $program" >&2
  exit 1
fi

# Only what lies under the prefix is taken out, whatever the list says.
while IFS= read -r file; do
  case $file in
    "$prefix"/*) rm -f "$file" ;;
  esac
done < "$manifest"
rm -f "$manifest"
# Deepest first, so a folder emptied by its sub-folders going goes too; one that still holds a file stays.
if [ -d "$program" ]; then
  find "$program" -depth -type d -empty -exec rmdir {} \;
fi

if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$prefix/share/applications" || true; fi
icons="$prefix/share/icons/hicolor"
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" || true; fi

if [ -d "$program" ]; then
  $quiet || echo "Pathline is uninstalled; $program keeps files that were not installed with it."
else
  $quiet || echo "Pathline is uninstalled."
fi
