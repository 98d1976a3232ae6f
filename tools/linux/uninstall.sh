#!/bin/sh
# Removes what install.sh wrote: the game's folder, the launcher, the menu entry, the icons, and the folders
# install.sh made for them once they are empty. Saved games (~/.local/share/plush-crane) stay.
set -eu
: "${HOME:?uninstall: HOME is not set}"
lib=$HOME/.local/lib/plush-crane
[ -f "$lib/installed.txt" ] || { echo "uninstall: Plush Crane is not installed for this user" >&2; exit 1; }
list=$(cat "$lib/installed.txt")

printf '%s\n' "$list" | while IFS= read -r line; do
  case $line in "f "*) rm -f -- "${line#f }" ;; esac
done
rm -rf -- "$lib"
# the folders it made, deepest first, and only while nothing else lives in them
printf '%s\n' "$list" | sed -n 's/^d //p' | sort -r | while IFS= read -r dir; do
  rmdir -- "$dir" 2>/dev/null || true
done
echo "Plush Crane is uninstalled; your saved games are kept."
