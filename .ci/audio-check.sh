#!/usr/bin/env bash
# Sound really comes out of the window host: the sound check plays music, a jingle and effects
# through the sound machine into an ALSA file device (paced in real time by pv), and the capture is
# measured with sox. A second run without any device must go on silently and quit cleanly.
# Needs xvfb-run, sox, pv (and alsa-utils' plugins); installs nothing.
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in xvfb-run sox pv; do
  command -v "$tool" >/dev/null 2>&1 || { echo "audio-check: $tool is missing"; exit 1; }
done
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
mkdir -p "$dir/home" "$dir/nodevice"
capture="$dir/capture.raw"
cat > "$dir/home/.asoundrc" <<ASOUND
pcm.!default {
    type plug
    slave { pcm "capfile"; format S16_LE; rate 48000; channels 2 }
}
pcm.capfile {
    type file
    slave.pcm "null"
    file "| pv -q -L 192000 -B 8192 > $capture"
    format "raw"
}
ASOUND

dotnet build tools/PlushCrane.SoundCheck -c Release -v q -nologo >/dev/null
tool=$(ls tools/PlushCrane.SoundCheck/bin/Release/net*/PlushCrane.SoundCheck.dll | head -1)
screen=(-a -s "-screen 0 1280x1400x24")

HOME="$dir/home" xvfb-run "${screen[@]}" dotnet "$tool" play --seconds 6 --data-dir "$dir/d1" 2>"$dir/log1" \
  || { echo "audio-check: the sound check failed"; cat "$dir/log1"; exit 1; }
if grep -q "no playback device" "$dir/log1"; then echo "audio-check: the file device was not opened"; cat "$dir/log1"; exit 1; fi
test -s "$capture" || { echo "audio-check: nothing was captured"; exit 1; }

raw=(-t raw -r 48000 -e signed -b 16 -c 2)
seconds=$(sox "${raw[@]}" "$capture" -n stat 2>&1 | awk '/^Length/ {print $3}')
peak=$(sox "${raw[@]}" "$capture" -n stat 2>&1 | awk '/^Maximum amplitude/ {print $3}')
# Count the half seconds that carry sound, so a single click cannot pass for music.
loud=0
for start in $(awk -v s="$seconds" 'BEGIN { for (t = 0; t + 0.5 <= s; t += 0.5) print t }'); do
  rms=$(sox "${raw[@]}" "$capture" -n trim "$start" 0.5 stat 2>&1 | awk '/^RMS +amplitude/ {print $3}')
  if awk -v r="$rms" 'BEGIN { exit !(r > 0.003) }'; then loud=$((loud + 1)); fi
done
echo "audio-check: captured ${seconds} s, peak ${peak}, ${loud} half-seconds with sound"
awk -v p="$peak" 'BEGIN { exit !(p > 0.02 && p < 0.999) }' || { echo "audio-check: peak out of range"; exit 1; }
[ "$loud" -ge 6 ] || { echo "audio-check: too little sound"; exit 1; }

HOME="$dir/nodevice" xvfb-run "${screen[@]}" dotnet "$tool" play --seconds 2 --data-dir "$dir/d2" >"$dir/out2" 2>"$dir/log2" \
  || { echo "audio-check: the run without a device failed"; cat "$dir/log2"; exit 1; }
[ "$(grep -c "no playback device" "$dir/log2")" -eq 1 ] || { echo "audio-check: a missing device was not reported once"; cat "$dir/log2"; exit 1; }
echo "audio-check: without a device the game runs silent and quits cleanly"
