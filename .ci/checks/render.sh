#!/usr/bin/env bash
# The game draws a frame that is not blank in a window under Xvfb (software OpenGL).
# Runs the game in the play scene for 120 frames with --screenshot and counts the distinct colours of the PNG.
# Extra game options can be given in RENDER_CHECK_ARGS (for example "--mode practice");
# `render-check.sh --png FILE` only checks an existing screenshot.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
min_colours=${RENDER_CHECK_MIN_COLOURS:-16}
if [ "${1:-}" = "--png" ]; then
  cp "$2" "$dir/shot.png"
else
  dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run --no-build --project src/PlushCrane -c Release -- \
    --frames 120 --size 800x1200 --screenshot "$dir/shot.png" --data-dir "$dir/d" ${RENDER_CHECK_ARGS:---mode practice} >"$dir/log" 2>&1 \
    || { echo "render-check: the game failed"; tail -20 "$dir/log"; exit 1; }
  [ -s "$dir/shot.png" ] || { echo "render-check: no screenshot"; tail -20 "$dir/log"; exit 1; }
fi
python3 - "$dir/shot.png" "$min_colours" <<'PY'
import struct, sys, zlib

def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit("render-check: not a PNG")
    pos, idat, head = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR": head = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT": idat += body
        pos += 12 + length
    w, h, depth, ctype = head[0], head[1], head[2], head[3]
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(ctype)
    if depth != 8 or channels is None:
        sys.exit(f"render-check: unexpected PNG format (depth {depth}, colour type {ctype})")
    raw, stride, prev, out = zlib.decompress(idat), w * channels, bytearray(w * channels), []
    for y in range(h):
        f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b, c = prev[i], prev[i - channels] if i >= channels else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        out.append(bytes(line))
        prev = line
    return w, h, channels, out

w, h, ch, rows = pixels(sys.argv[1])
colours = {row[x:x + min(ch, 3)] for row in rows[::4] for x in range(0, w * ch, 4 * ch)}
need = int(sys.argv[2])
print(f"render-check: {w}x{h}, {len(colours)} distinct colours in a 1/16 sample (need {need})")
sys.exit(0 if len(colours) >= need else 1)
PY
echo "render-check: the frame is not blank"
