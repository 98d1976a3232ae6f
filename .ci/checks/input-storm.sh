#!/usr/bin/env bash
# A storm of clicks in a window under Xvfb: 300 clicks on REFILL in under half a second buy one refill (a
# refill takes about 6 s, so the rules allow one), and nothing is bought later than a second after the last click;
# then 2,000 clicks all over the window: the saved coins equal the start less the plays and refills the log
# shows, and again nothing comes a second after the storm.
set -euo pipefail
cd "$(dirname "$0")/../.."
command -v xdotool >/dev/null || { export DEBIAN_FRONTEND=noninteractive; apt-get update -qq >/dev/null; apt-get install -y -qq xdotool >/dev/null; }
dir=$(mktemp -d); [ -n "${KEEP:-}" ] && echo "input-storm: files in $dir"
trap '[ -n "${KEEP:-}" ] || rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
game=$PWD/src/PlushCrane/bin/Release/net10.0/PlushCrane
mkdir "$dir/d"
# no bonus due, no hints: the first thing a click can buy is a refill
printf '{"IsOne": 1, "coins": 40, "lastDay_bonusCoin": 27002, "lastDay_bonusPrize": 27002, "ever_camera_move": 1, "ever_camera_zoom": 1, "instcount": 0}' > "$dir/d/prefs.json"
log=$dir/d/plush-crane.log

cat > "$dir/storm.sh" <<STORM
set -e
"$game" --data-dir "$dir/d" --mode challenge --size 800x1200 --now 2027-01-02T12:00:00 2>"$dir/err" &
pid=\$!
# the cabinet waits for a play once its first fill has settled and been saved
for _ in \$(seq 1200); do grep -q "SavePrizes prizes1" "$log" 2>/dev/null && break; sleep 0.05; done
sleep 0.5
wid=\$(xdotool search --onlyvisible --name "Plush Crane" | head -1)
eval "\$(xdotool getwindowgeometry --shell \$wid)"
xdotool mousemove \$((X + 580)) \$((Y + 1090))
date +%s.%N > "$dir/t0"
xdotool click --repeat 300 --delay 1 1
date +%s.%N > "$dir/t1"
# long enough for the refill to end (about 6 s at the cabinet's time scale) and a late click to buy another
sleep 8
args=()
for i in \$(seq 2000); do args+=(mousemove \$((X + RANDOM % 800)) \$((Y + RANDOM % 1200)) click --delay 0 1); done
date +%s.%N > "$dir/t2"
xdotool "\${args[@]}"
date +%s.%N > "$dir/t3"
sleep 3
kill -TERM \$pid 2>/dev/null || true  # a click may have pressed the pause menu's Quit App
wait \$pid
STORM
xvfb-run -a -s "-screen 0 1280x1400x24" bash "$dir/storm.sh"

t0=$(cat "$dir/t0"); t1=$(cat "$dir/t1"); t2=$(cat "$dir/t2"); t3=$(cat "$dir/t3")
# the times of the log lines matching $1, as seconds since the epoch
stamps() { { grep -E "$1" "$log" || true; } | while read -r d t _; do date -d "$d $t" +%s.%N; done; }
between() { awk -v a="$1" -v b="$2" '$1 >= a && $1 <= b' | wc -l; }
bought="coins: -|started in cabinet|refill bought"
awk -v a="$t0" -v b="$t1" -v c="$t2" -v d="$t3" 'BEGIN { printf "input-storm: 300 clicks on REFILL in %.2f s, 2,000 over the window in %.2f s\n", b - a, d - c }'
refills=$(stamps "refill bought" | between "$t0" "$t2")
[ "$refills" -eq 1 ] || { echo "input-storm: the REFILL storm bought $refills refills, not 1"; grep -E "refill|coins:" "$log"; exit 1; }
[ "$(stamps "$bought" | between "$(echo "$t1 + 1" | bc)" "$t2")" -eq 0 ] \
  || { echo "input-storm: something was bought more than a second after the REFILL storm"; exit 1; }
[ "$(stamps "$bought" | between "$(echo "$t3 + 1" | bc)" 9999999999)" -eq 0 ] \
  || { echo "input-storm: something was bought more than a second after the last click"; exit 1; }
spent=$({ grep -oE "coins: -[0-9]+" "$log" || true; } | awk -F- '{ s += $2 } END { print s + 0 }')
got=$({ grep -oE "coins: \+[0-9]+" "$log" || true; } | awk -F+ '{ s += $2 } END { print s + 0 }')
plays=$(grep -c "started in cabinet 1" "$log" || true)
refills=$(grep -c "refill bought" "$log" || true)
saved=$(grep -oE '"coins": [0-9]+' "$dir/d/prefs.json" | grep -oE '[0-9]+$')
[ "$spent" -eq $((plays + 10 * refills)) ] || { echo "input-storm: $spent coins spent for $plays plays and $refills refills"; exit 1; }
[ "$saved" -eq $((40 - spent + got)) ] || { echo "input-storm: $saved coins saved, the log says $((40 - spent + got))"; exit 1; }
echo "input-storm: $refills refills and $plays plays bought, $got coins won back, $saved saved as the log says; nothing bought a second after the last click"
