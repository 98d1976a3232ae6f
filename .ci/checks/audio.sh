#!/usr/bin/env bash
# Sound really comes out of the window host. ALSA's default device is pointed at a file (paced in
# real time by pv) through an .asoundrc in a temporary HOME, and each capture is measured with sox:
#   1. the sound check walks the sound machine through music, a jingle, overlapping effects and a fade;
#   2. the game itself, started in Practice mode, plays its refill and idle jingles;
#   3. with no device at all, the game says so once, runs silent and quits cleanly.
# Needs xvfb-run, sox, pv and alsa-utils; installs nothing.
set -euo pipefail
cd "$(dirname "$0")/../.."
for tool in xvfb-run sox pv; do
  command -v "$tool" >/dev/null 2>&1 || { echo "audio-check: $tool is missing"; exit 1; }
done
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
screen=(-a -s "-screen 0 1280x1400x24")
raw=(-t raw -r 48000 -e signed -b 16 -c 2)

dotnet build tools/PlushCrane.SoundCheck -c Release -v q -nologo >/dev/null
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
tool=$(ls tools/PlushCrane.SoundCheck/bin/Release/net*/PlushCrane.SoundCheck.dll | head -1)
game=$(ls src/PlushCrane/bin/Release/net*/PlushCrane.dll | head -1)

# A HOME whose .asoundrc sends the default device into the file $1/capture.raw.
capture_home() {
  mkdir -p "$1"
  cat > "$1/.asoundrc" <<ASOUND
pcm.!default {
    type plug
    slave { pcm "capfile"; format S16_LE; rate 48000; channels 2 }
}
pcm.capfile {
    type file
    slave.pcm "null"
    file "| pv -q -L 192000 -B 8192 > $1/capture.raw"
    format "raw"
}
ASOUND
}

# Checks a capture: a peak below full scale, and at least $3 half seconds that carry sound, so a
# single click cannot pass for music.
measure() {
  local name=$1 capture=$2 need=$3
  test -s "$capture" || { echo "audio-check: $name: nothing was captured"; exit 1; }
  local seconds peak loud=0 rms
  seconds=$(sox "${raw[@]}" "$capture" -n stat 2>&1 | awk '/^Length/ {print $3}')
  peak=$(sox "${raw[@]}" "$capture" -n stat 2>&1 | awk '/^Maximum amplitude/ {print $3}')
  for start in $(awk -v s="$seconds" 'BEGIN { for (t = 0; t + 0.5 <= s; t += 0.5) print t }'); do
    rms=$(sox "${raw[@]}" "$capture" -n trim "$start" 0.5 stat 2>&1 | awk '/^RMS +amplitude/ {print $3}')
    if awk -v r="$rms" 'BEGIN { exit !(r > 0.003) }'; then loud=$((loud + 1)); fi
  done
  echo "audio-check: $name: captured ${seconds} s, peak ${peak}, ${loud} half-seconds with sound"
  awk -v p="$peak" 'BEGIN { exit !(p > 0.02 && p < 0.999) }' || { echo "audio-check: $name: peak out of range"; exit 1; }
  [ "$loud" -ge "$need" ] || { echo "audio-check: $name: too little sound"; exit 1; }
}

run() {
  local name=$1 home=$2; shift 2
  HOME="$home" xvfb-run "${screen[@]}" dotnet "$@" >"$home/out" 2>"$home/log" \
    || { echo "audio-check: $name failed"; cat "$home/out" "$home/log"; exit 1; }
}

capture_home "$dir/tour"
run "sound check" "$dir/tour" "$tool" play --seconds 6 --data-dir "$dir/tour/d"
if grep -q "no playback device" "$dir/tour/log"; then echo "audio-check: the file device was not opened"; exit 1; fi
measure "sound check" "$dir/tour/capture.raw" 8

capture_home "$dir/game"
run "game" "$dir/game" "$game" --mode practice --frames 300 --data-dir "$dir/game/d"
measure "game in Practice mode" "$dir/game/capture.raw" 3

mkdir -p "$dir/silent"
run "run without a device" "$dir/silent" "$tool" play --seconds 2 --data-dir "$dir/silent/d"
[ "$(grep -c "no playback device" "$dir/silent/log")" -eq 1 ] \
  || { echo "audio-check: a missing device was not reported once"; cat "$dir/silent/log"; exit 1; }
echo "audio-check: without a device the game runs silent and quits cleanly"
