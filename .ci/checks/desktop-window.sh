#!/usr/bin/env bash
# The desktop window under Xvfb with a window manager: moved and resized, closed and started again it comes
# back at that size and place; F11 goes to fullscreen and back; F12 saves one picture into the pictures
# folder of a test home and nothing into the folder the game was started from.
set -euo pipefail
cd "$(dirname "$0")/../.."
need=()
for tool in Xvfb:xvfb openbox:openbox wmctrl:wmctrl xdotool:xdotool; do
  command -v "${tool%%:*}" >/dev/null 2>&1 || need+=("${tool##*:}")
done
if [ ${#need[@]} -gt 0 ]; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >/dev/null
  apt-get install -y -qq "${need[@]}" >/dev/null
fi
dir=$(mktemp -d)
pids=()
trap 'for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
game=$(pwd)/src/PlushCrane/bin/Release/net10.0/PlushCrane
display=":$(( 200 + RANDOM % 500 ))"
Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 & pids+=($!)
export DISPLAY=$display
sleep 1
openbox >/dev/null 2>&1 & pids+=($!)
sleep 1
mkdir -p "$dir/data" "$dir/home" "$dir/cwd"
printf '{\n  "IsOne": 1,\n  "coins": 20\n}\n' > "$dir/data/prefs.json"

# starts the game from an empty folder with the test home and waits for its window
start() {
  (cd "$dir/cwd" && HOME="$dir/home" XDG_PICTURES_DIR= XDG_CONFIG_HOME= exec "$game" --data-dir "$dir/data" >>"$dir/log" 2>&1) & game_pid=$!
  pids+=($game_pid)
  for _ in $(seq 200); do
    win=$(xdotool search --name "Plush Crane" 2>/dev/null | head -1 || true)
    [ -n "$win" ] && sleep 1.5 && return 0
    sleep 0.05
  done
  echo "desktop-window: no window"; tail "$dir/log"; exit 1
}
geometry() { xdotool getwindowgeometry "$win" | tr -s ' \n' ' ' | sed "s/^Window [0-9]* //"; }
close() { wmctrl -c "Plush Crane"; wait "$game_pid"; }

start
wmctrl -r "Plush Crane" -e 0,61,60,600,900
sleep 1.5
placed=$(geometry)
xdotool windowactivate --sync "$win" >/dev/null 2>&1 || true
xdotool key F11; sleep 1.5
full=$(geometry)
case "$full" in *"Geometry: 1920x1200"*) ;; *) echo "desktop-window: F11 did not go fullscreen: $full"; exit 1;; esac
xdotool key F11; sleep 1.5
[ "$(geometry)" = "$placed" ] || { echo "desktop-window: F11 again did not come back: $(geometry) after $placed"; exit 1; }
xdotool key F12; sleep 1
close
start
[ "$(geometry)" = "$placed" ] || { echo "desktop-window: restarted at $(geometry), left at $placed"; exit 1; }
close
shots=$(find "$dir/home/Pictures" -name 'plush-crane-*.png' | wc -l)
[ "$shots" -eq 1 ] || { echo "desktop-window: $shots pictures in the test home's Pictures, not 1"; exit 1; }
[ -z "$(ls -A "$dir/cwd")" ] || { echo "desktop-window: files in the start folder: $(ls -A "$dir/cwd")"; exit 1; }
echo "desktop-window: kept at ${placed#*Position: } across a restart, F11 there and back, F12 one picture in Pictures"
