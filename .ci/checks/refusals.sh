#!/usr/bin/env bash
# Every refusal is one line that says why, with its own exit status, and leaves the saved data alone:
# no display (unset, or no X server answering), a held lock (the only "another copy"), lock paths that
# cannot be used, a saved game the player may not read, no home folder. A lock file the player may not
# write still lets the game start.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d); chmod 755 "$dir"; [ -n "${KEEP:-}" ] && echo "refusals: files in $dir"
holder=
trap '[ -n "$holder" ] && kill "$holder" 2>/dev/null; [ -n "${KEEP:-}" ] || rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
game=$PWD/src/PlushCrane/bin/Release/net10.0/PlushCrane
fail() { echo "refusals: $1"; cat "$dir/err" 2>/dev/null; exit 1; }

# runs the game with "$@"; expects exit status $1 and one line on standard error matching $2
expect() {
  local status=$1 pattern=$2; shift 2
  local got=0; "$@" >/dev/null 2>"$dir/err" || got=$?
  [ "$got" -eq "$status" ] || fail "exit $got, not $status, from: $*"
  [ "$(wc -l < "$dir/err")" -eq 1 ] && grep -q -- "$pattern" "$dir/err" || fail "not one line with '$pattern' from: $*"
  if [ "$pattern" != "another copy" ] && grep -q "another copy" "$dir/err"; then fail "'another copy' for: $*"; fi
}

nodisplay="no display found: start it in a desktop session, or use --headless"
expect 1 "$nodisplay" env -u DISPLAY -u WAYLAND_DISPLAY "$game" --data-dir "$dir/d1" --frames 5
free=200; while [ -e "/tmp/.X11-unix/X$free" ] || [ -e "/tmp/.X$free-lock" ]; do free=$((free + 1)); done
expect 1 "$nodisplay" env DISPLAY=:$free "$game" --data-dir "$dir/d1" --frames 5
[ ! -e "$dir/d1" ] || fail "a start without a display made the data folder"

mkdir "$dir/held"
flock -x "$dir/held/plush-crane.lock" sleep 60 & holder=$!
for _ in $(seq 50); do flock -n "$dir/held/plush-crane.lock" true 2>/dev/null || break; sleep 0.05; done
expect 2 "another copy" "$game" --headless --data-dir "$dir/held" --frames 5
kill "$holder"; holder=

mkdir "$dir/link"; ln -s "$dir/nowhere/x" "$dir/link/plush-crane.lock"
expect 2 "is a link to $dir/nowhere/x" "$game" --headless --data-dir "$dir/link" --frames 5
long=$dir; while [ ${#long} -lt 4085 ]; do long=$long/$(head -c 200 /dev/zero | tr '\0' d); done
long=${long:0:4085}; mkdir -p "$long"
expect 2 "longer than the system allows" "$game" --headless --data-dir "$long" --frames 5
expect 2 "start it with --data-dir" env -u HOME -u XDG_DATA_HOME "$game" --headless --frames 5

if [ "$(id -u)" -eq 0 ] && command -v setpriv >/dev/null; then
  as_nobody() { setpriv --reuid=65534 --regid=65534 --clear-groups "$@"; }
  # the lock file belongs to someone else and is read-only for the player: the game still starts
  mkdir "$dir/ro"; touch "$dir/ro/plush-crane.lock"; chmod 644 "$dir/ro/plush-crane.lock"; chmod 777 "$dir/ro"
  as_nobody "$game" --headless --data-dir "$dir/ro" --frames 30 2>"$dir/err" || fail "a read-only lock file stopped the start"
  grep -q '"runCount": 1' "$dir/ro/prefs.json" || fail "the game with a read-only lock file saved nothing"
  # a saved game the player may not read: one line naming it, exit 2, the file untouched and not moved
  mkdir "$dir/unread"; printf '{"coins": 30, "IsOne": 1}' > "$dir/unread/prefs.json"
  chmod 000 "$dir/unread/prefs.json"; chmod 777 "$dir/unread"; sum=$(md5sum < "$dir/unread/prefs.json")
  expect 2 "cannot read the saved game $dir/unread/prefs.json: permission denied" \
    as_nobody "$game" --headless --data-dir "$dir/unread" --frames 30
  [ "$(md5sum < "$dir/unread/prefs.json")" = "$sum" ] && [ "$(ls "$dir/unread" | grep -c prefs)" -eq 1 ] \
    || fail "the unreadable saved game was changed or moved"
  [ ! -e "$dir/unread/plush-crane.log" ] || fail "the refused start wrote a log"
else
  echo "refusals: not root, the cases of another user's files are left out"
fi
echo "refusals: no display, held and unusable locks, an unreadable saved game and no home folder each say why in one line"
