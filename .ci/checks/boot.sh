#!/usr/bin/env bash
# The game boots in a window and headless, quits cleanly, and the store counts the runs.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
run() { dotnet run --no-build --project src/PlushCrane -c Release -- "$@"; }
xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run --no-build --project src/PlushCrane -c Release -- \
  --frames 120 --screenshot "$dir/shot.png" --data-dir "$dir/d" 2>"$dir/log1"
test -s "$dir/shot.png" || { echo "boot: no screenshot"; exit 1; }
grep -q '"IsOne": 1' "$dir/d/prefs.json"
grep -q '"coins": 10' "$dir/d/prefs.json"
grep -q '"runCount": 1' "$dir/d/prefs.json"
run --headless --frames 120 --data-dir "$dir/d" 2>"$dir/log2"
grep -q '"runCount": 2' "$dir/d/prefs.json"
grep -q '"coins": 10' "$dir/d/prefs.json"
echo "boot: window and headless runs ok"
