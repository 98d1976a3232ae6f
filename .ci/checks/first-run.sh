#!/usr/bin/env bash
# The README's first command, with no option, opens a window that shows something: a few seconds after
# start the window's picture (read from the X server, not from the game) must not be one flat colour.
# Uses a fresh XDG_DATA_HOME, so the player's saved data is never touched. Needs xvfb-run and xdotool.
set -euo pipefail
cd "$(dirname "$0")/../.."
for tool in xvfb-run xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "first-run: $tool is missing"; exit 1; }
done
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
dotnet build src/PlushCrane -c Release -v q -nologo >/dev/null

cat > "$dir/look.sh" <<'LOOK'
#!/usr/bin/env bash
set -euo pipefail
dir=$1
setsid dotnet run --no-build --project src/PlushCrane -c Release >"$dir/out" 2>&1 &
game=$!
win=""
for _ in $(seq 1 60); do
  win=$(xdotool search --name "Plush Crane" 2>/dev/null | head -1 || true)
  [ -n "$win" ] && break
  sleep 0.5
done
[ -n "$win" ] || { echo "first-run: no game window appeared"; kill -- -"$game" 2>/dev/null || true; cat "$dir/out"; exit 1; }
sleep 6
eval "$(xdotool getwindowgeometry --shell "$win")"
python3 - "$X" "$Y" "$WIDTH" "$HEIGHT" <<'PY' && result=0 || result=$?
import ctypes, ctypes.util, sys
x0, y0, w, h = map(int, sys.argv[1:5])
xlib = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11") or "libX11.so.6")
class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.POINTER(ctypes.c_ubyte)), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]
xlib.XOpenDisplay.restype = ctypes.c_void_p
xlib.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
xlib.XDefaultRootWindow.restype = ctypes.c_ulong
xlib.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
xlib.XGetImage.restype = ctypes.POINTER(XImage)
display = xlib.XOpenDisplay(None)
if not display: sys.exit("first-run: cannot open the X display")
image = xlib.XGetImage(display, xlib.XDefaultRootWindow(display), x0, y0, w, h, 0xFFFFFFFF, 2).contents
step = image.bits_per_pixel // 8
colours = set()
for y in range(0, h, 4):
    row = y * image.bytes_per_line
    for x in range(0, w, 4):
        i = row + x * step
        colours.add(bytes(image.data[i:i + 3]))
print(f"first-run: the window ({w}x{h}) shows {len(colours)} distinct colours in a 1/16 sample")
sys.exit(0 if len(colours) > 1 else 1)
PY
kill -- -"$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true
exit "$result"
LOOK

XDG_DATA_HOME="$dir/xdg" xvfb-run -a -s "-screen 0 1280x1400x24" bash "$dir/look.sh" "$dir" \
  || { echo "first-run: the first window is blank"; cat "$dir/out" 2>/dev/null | tail -20; exit 1; }
test -f "$dir/xdg/plush-crane/prefs.json" || { echo "first-run: the game did not use the given XDG_DATA_HOME"; exit 1; }
echo "first-run: the first window shows the game"
