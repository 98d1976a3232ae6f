#!/usr/bin/env bash
# Headless, by the --input script tools/scripts/twelve-challenge-plays.txt: twelve Challenge plays in a row
# without ever turning the camera. The camera hint comes up after plays 1, 5 and 10 and blocks play until its
# OK button is touched, so all twelve plays happen only if each hint was closed by its button.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
printf '{\n  "IsOne": 1,\n  "coins": 20\n}\n' > "$dir/prefs.json"
dotnet run --no-build --project src/PlushCrane -c Release -- --headless --mode challenge --seed 1 --data-dir "$dir" \
  --input tools/scripts/twelve-challenge-plays.txt >"$dir/log" 2>&1 || { echo "twelve-plays: the game failed"; tail -20 "$dir/log"; exit 1; }
grep -q '"playcount_1": 12,' "$dir/prefs.json" || { echo "twelve-plays: not twelve plays"; grep playcount "$dir/prefs.json"; exit 1; }
grep -q '"coins": 8,' "$dir/prefs.json" || { echo "twelve-plays: the fees do not add up"; grep coins "$dir/prefs.json"; exit 1; }
if grep -q '"ever_camera_move": 1' "$dir/prefs.json"; then echo "twelve-plays: the camera was turned"; exit 1; fi
echo "twelve-plays: twelve Challenge plays, each camera hint closed by its button"
