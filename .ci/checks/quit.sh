#!/usr/bin/env bash
# SIGTERM 0.3 s after a paid play, in a window and headless: the quit steps run and the file holds the play.
# A second copy on the same data folder says so in one line, exits 2 and leaves the file alone, while the
# first goes on playing and saving.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d); [ -n "${KEEP:-}" ] && echo "quit: files in $dir"
pids=()
trap 'for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; [ -n "${KEEP:-}" ] || rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
game=src/PlushCrane/bin/Release/net10.0/PlushCrane
# a press every 4 s from 5 s on: the first one that finds the cabinet waiting starts the play
for t in 5 9 13 17 21; do printf '%s key down Space\n%s.1 key up Space\n' "$t" "$t"; done > "$dir/play.txt"

# waits until the log file names a started play, at most $2 seconds
wait_for_play() {
  for _ in $(seq $(( $2 * 20 ))); do
    grep -q "play 1 started" "$1/plush-crane.log" 2>/dev/null && return 0
    sleep 0.05
  done
  echo "quit: no play started in $1"; return 1
}

check_file() {
  grep -q '"playcount_1": 1' "$1/prefs.json" && grep -q '"coins": 9' "$1/prefs.json" \
    || { echo "quit: $2: the play paid 0.3 s before the signal is not in the file"; cat "$1/prefs.json"; exit 1; }
}

# headless
"$game" --headless --data-dir "$dir/h" --mode challenge --input "$dir/play.txt" 2>"$dir/h.err" &
pid=$!; pids+=("$pid")
wait_for_play "$dir/h" 60
sleep 0.3
kill -TERM "$pid"
status=0; wait "$pid" || status=$?
[ "$status" -eq 0 ] || { echo "quit: headless exit status $status after SIGTERM"; exit 1; }
check_file "$dir/h" headless

# the window; the game's own process gets the signal, not xvfb-run
xvfb-run -a -s "-screen 0 1280x1400x24" "$game" --data-dir "$dir/w" --mode challenge --input "$dir/play.txt" 2>"$dir/w.err" &
xpid=$!; pids+=("$xpid")
wait_for_play "$dir/w" 120
sleep 0.3
kill -TERM "$(pgrep -f "^$game --data-dir $dir/w")"
status=0; wait "$xpid" || status=$?
[ "$status" -eq 0 ] || { echo "quit: window exit status $status after SIGTERM"; cat "$dir/w.err"; exit 1; }
check_file "$dir/w" window

# the window killed by the window manager: Xlib ends the process, after the quit steps
cat > "$dir/windowkill.sh" <<EOF
"$game" --data-dir "$dir/k" --mode challenge --input "$dir/play.txt" 2>"$dir/k.err" &
pid=\$!
for _ in \$(seq 2400); do grep -q "play 1 started" "$dir/k/plush-crane.log" 2>/dev/null && break; sleep 0.05; done
sleep 0.3
xdotool search --name "Plush Crane" windowkill
wait \$pid || true
EOF
xvfb-run -a -s "-screen 0 1280x1400x24" bash "$dir/windowkill.sh"
grep -q "play 1 started" "$dir/k/plush-crane.log" || { echo "quit: no play started before the window kill"; exit 1; }
check_file "$dir/k" "window killed"

# a second copy on the folder of a running first one
"$game" --headless --data-dir "$dir/s" --mode challenge --input "$dir/play.txt" 2>"$dir/first.err" &
first=$!; pids+=("$first")
for _ in $(seq 200); do [ -s "$dir/s/plush-crane.log" ] && break; sleep 0.05; done
status=0; "$game" --headless --data-dir "$dir/s" --frames 60 2>"$dir/second.err" || status=$?
[ "$status" -eq 2 ] || { echo "quit: the second copy exited $status, not 2"; exit 1; }
[ "$(wc -l < "$dir/second.err")" -eq 1 ] && grep -q "another copy" "$dir/second.err" \
  || { echo "quit: the second copy did not say why in one line:"; cat "$dir/second.err"; exit 1; }
wait_for_play "$dir/s" 60
sleep 0.3
kill -TERM "$first"; wait "$first"
check_file "$dir/s" "first copy"
# the refused copy counted no run and wrote nothing
grep -q '"runCount": 1' "$dir/s/prefs.json" || { echo "quit: the second copy touched the file"; exit 1; }
echo "quit: SIGTERM (window and headless) and a window kill keep the play; a second copy is refused with exit 2"
