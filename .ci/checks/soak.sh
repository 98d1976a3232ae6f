#!/usr/bin/env bash
# A few hundred headless plays with refills and cabinet switches: the coins and the collection in the file
# equal what the log of plays, refills and wins says, and memory at the end is within 20% of memory after
# the first play in the second cabinet (before it, the other cabinet's prizes have never been made: the
# object count nearly doubles there, so the first play of all is still warming up).
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
game=src/PlushCrane/bin/Release/net10.0/PlushCrane
cycles=${SOAK_CYCLES:-300}
start_coins=5000

# The camera hint comes up on early plays until the player has turned and zoomed the camera; a save where
# both happened keeps it down, so the script, which does not watch the game, need not close it.
mkdir -p "$dir/d"
printf '{"IsOne": 1, "coins": %d, "ever_camera_move": 1, "ever_camera_zoom": 1, "timeScaleCoefficient": 1.0}\n' \
  "$start_coins" > "$dir/d/prefs.json"

# The script does not watch the game: each cycle taps start, steers, fast-forwards, and presses that land
# in the wrong state are ignored. Every 4th cycle buys a refill, every 25th switches the cabinet.
RANDOM=7
t=6
for ((i = 0; i < cycles; i++)); do
  if ((i % 4 == 3)); then echo "$t key down R"; echo "$t.05 key up R"; t=$((t + 5)); fi
  if ((i % 25 == 24)); then echo "$t key down Tab"; echo "$t.05 key up Tab"; t=$((t + 8)); fi
  h=$((2 + RANDOM % 8)); v=$((2 + RANDOM % 8))
  echo "$t key down Space"; echo "$t.05 key up Space"
  # the crane takes the across button half a second after start (state 20), the back one once it stops;
  # across is Right in Challenge and Left in the mirrored Practice cabinet, and each cabinet ignores the other
  echo "$((t + 1)) key down Right"; echo "$((t + 1)) key down Left"
  echo "$((t + 1)).$h key up Right"; echo "$((t + 1)).$h key up Left"
  echo "$((t + 2)) key down Up"; echo "$((t + 3)).$v key up Up"
  echo "$((t + 4)) key down F"; echo "$((t + 10)).8 key up F"
  # a win opens the detail view and stops the cabinet until it is closed: tap its close button now and
  # then, as a player would (with the view shut the tap lands on the cabinet's view and does nothing)
  for c in 5 7 10; do echo "$((t + c)).5 touch down 0 616 184"; echo "$((t + c)).55 touch up 0"; done
  t=$((t + 11))
done > "$dir/soak.txt"
echo "$((t + 2)) quit" >> "$dir/soak.txt"

"$game" --headless --data-dir "$dir/d" --mode challenge --seed 11 --now 2026-06-01T10:00:00 --log-memory 3000 \
  --input "$dir/soak.txt" 2>"$dir/err" || { echo "soak: the game failed"; cat "$dir/err"; exit 1; }
log="$dir/d/plush-crane.log"

plays=$(grep -c "started in cabinet" "$log")
plays1=$(grep -c "started in cabinet 1" "$log")
refills0=$(grep -c "refill bought for cabinet 0" "$log" || true)
refills1=$(grep -c "refill bought for cabinet 1" "$log" || true)
switches=$(grep -c "started in cabinet 0" "$log" || true)
wins=$(grep -c "won prize id" "$log" || true)
gained=$({ grep -o "coins: +[0-9]*" "$log" || true; } | awk -F+ '{ s += $2 } END { print s + 0 }')
# process memory (after a full collection) at the first memory line after the first play in cabinet 0, and at the end
first=$(awk '/started in cabinet 0/ { seen = 1 } seen && /memory:/ { print $(NF-5); exit }' "$log")
last=$(awk '/memory:/ { m = $(NF-5) } END { print m }' "$log")
echo "soak: $plays plays ($plays1 in Challenge), $refills1 + $refills0 refills, $wins wins, $gained coins gained; ${first:-?} KB after the first play in both cabinets, ${last:-?} KB at the end"
[ "$plays" -ge $((cycles * 9 / 10)) ] || { echo "soak: only $plays plays"; exit 1; }
[ "$switches" -gt 0 ] && [ "$refills0" -gt 0 ] && [ "$refills1" -gt 0 ] || { echo "soak: the run did not switch and refill both cabinets"; exit 1; }

# coins: the start, minus the fees of Challenge plays and of refills, plus every bonus
expected=$((start_coins - plays1 - 10 * refills1 - refills0 + gained))
stored=$(grep -o '"coins": [0-9-]*' "$dir/d/prefs.json" | awk '{ print $2 }')
[ "$stored" = "$expected" ] || { echo "soak: $stored coins stored, the log says $expected"; exit 1; }
counted=$(grep -o '"playcount_[01]": [0-9]*' "$dir/d/prefs.json" | awk '{ s += $2 } END { print s + 0 }')
[ "$counted" = "$plays" ] || { echo "soak: $counted plays stored, $plays in the log"; exit 1; }

# the collection: each id holds as many as the log won of it
own=$(grep -o '"prize_own": "[0-9_]*"' "$dir/d/prefs.json" | sed 's/.*: "//; s/"//')
want=$({ grep -o "won prize id [0-9]*" "$log" || true; } | awk '{ n[$4]++ } END { for (k in n) print k, n[k] }' | sort -n)
have=$(echo "$own" | tr '_' '\n' | awk '$1 > 0 { print NR - 1, $1 }' | sort -n)
[ "$want" = "$have" ] || { echo "soak: the collection does not match the wins"; echo "log: $want"; echo "file: $have"; exit 1; }

# memory
if [ -n "$first" ] && [ -n "$last" ]; then
  [ $((last * 100)) -le $((first * 120)) ] || { echo "soak: memory grew from $first KB to $last KB"; exit 1; }
else
  echo "soak: no memory figures"; exit 1
fi
echo "soak: coins, plays and collection match the log; memory within 20%"
