#!/bin/sh
# Installs Plush Crane for this user, with no root: the game in ~/.local/lib/plush-crane, a plush-crane launcher
# in ~/.local/bin, a menu entry in ~/.local/share/applications and icons in ~/.local/share/icons.
# uninstall.sh removes exactly what this writes. Saved games (~/.local/share/plush-crane) are never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
: "${HOME:?install: HOME is not set}"
share=${XDG_DATA_HOME:-$HOME/.local/share}
case $share in /*) ;; *) share=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/plush-crane
bin=$HOME/.local/bin
[ -x "$here/game/PlushCrane" ] || { echo "install: run it from the unpacked archive (no game/PlushCrane beside it)" >&2; exit 1; }

# an earlier install goes first, so files a new version no longer has do not stay behind
if [ -f "$lib/installed.txt" ]; then sh "$lib/uninstall.sh" >/dev/null; fi

list=$(mktemp)
trap 'rm -f "$list"' EXIT
made() { printf '%s %s\n' "$1" "$2" >> "$list"; }
folder() { # makes a folder and its missing parents, noting each one made
  [ -d "$1" ] && return 0
  folder "$(dirname "$1")"
  mkdir "$1"
  made d "$1"
}
put() { # source, destination, mode
  folder "$(dirname "$2")"
  cp "$1" "$2"
  chmod "$3" "$2"
  made f "$2"
}

folder "$lib"
cp -R "$here/game/." "$lib/"
cp "$here/uninstall.sh" "$lib/uninstall.sh"
chmod 755 "$lib/uninstall.sh"

# the launcher names the game by its full path, so it starts from any folder
launcher=$(mktemp)
quoted=$(printf '%s' "$lib/PlushCrane" | sed "s/'/'\\\\''/g")
printf "#!/bin/sh\nexec '%s' \"\$@\"\n" "$quoted" > "$launcher"
put "$launcher" "$bin/plush-crane" 755
rm -f "$launcher"

# a desktop entry takes a quoted path; one with characters that need escaping starts the launcher by name
case $lib in
  *[!A-Za-z0-9/._+-]*) exec_line=plush-crane ;;
  *) exec_line="\"$lib/PlushCrane\"" ;;
esac
entry=$(mktemp)
sed "s|@EXEC@|$exec_line|" "$here/plush-crane.desktop" > "$entry"
put "$entry" "$share/applications/plush-crane.desktop" 644
rm -f "$entry"

for png in "$here"/icons/hicolor/*/apps/plush-crane.png; do
  size=$(basename "$(dirname "$(dirname "$png")")")
  put "$png" "$share/icons/hicolor/$size/apps/plush-crane.png" 644
done

cp "$list" "$lib/installed.txt"
echo "Plush Crane is installed: start it from the menu, or run plush-crane."
case ":${PATH:-}:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH: add it, or run $bin/plush-crane.)" ;; esac
