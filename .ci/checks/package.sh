#!/usr/bin/env bash
# The archives a player downloads. Linux in full: tools/package.sh builds it, install.sh installs it into a
# temporary home, the installed launcher starts from another folder under Xvfb and shows the title (not one flat
# colour), --version prints the version, the menu entry passes desktop-file-validate, and uninstall.sh leaves the
# home as it was but for the saved games. Windows and macOS cannot start here: their archives are built without
# ReadyToRun (the same files, quicker to build) and their contents are checked: a windowed exe with the icon and
# the version in its resources, app bundles with Info.plist, icon, native libraries and notices.
set -euo pipefail
cd "$(dirname "$0")/../.."

need=()
for tool in xvfb-run:xvfb zip:zip unzip:unzip desktop-file-validate:desktop-file-utils wrestool:icoutils; do
  command -v "${tool%%:*}" >/dev/null 2>&1 || need+=("${tool##*:}")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "package: installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >/dev/null
  apt-get install -y -qq "${need[@]}" >/dev/null
fi

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
version=9.8.7-check
fail() { echo "package: $*" >&2; exit 1; }

# the two builds run side by side, each in its own output folder
PACKAGE_OUT="$tmp/dist-linux" tools/package.sh "$version" linux-x64 >"$tmp/linux.log" 2>&1 &
linux=$!
PACKAGE_OUT="$tmp/dist" PACKAGE_QUICK=1 tools/package.sh "$version" win-x64 osx-arm64 osx-x64 >"$tmp/others.log" 2>&1 ||
  { cat "$tmp/others.log"; fail "windows or macos packaging failed"; }
wait "$linux" || { cat "$tmp/linux.log"; fail "linux packaging failed"; }
grep -h '^package: .* MB' "$tmp/linux.log" "$tmp/others.log"

# --- Linux: install, start, uninstall -------------------------------------------------------------------
home="$tmp/home"
mkdir -p "$home" "$tmp/unpacked" "$tmp/elsewhere"
( cd "$home" && find . | sort ) > "$tmp/before"
tar -C "$tmp/unpacked" -xzf "$tmp/dist-linux/plush-crane-$version-linux-x64.tar.gz"
run_home() { env -u XDG_DATA_HOME -u XDG_CONFIG_HOME HOME="$home" PATH="$home/.local/bin:$PATH" "$@"; }
run_home sh "$tmp/unpacked/plush-crane-$version-linux-x64/install.sh" >/dev/null
rm -rf "$tmp/unpacked"

entry="$home/.local/share/applications/plush-crane.desktop"
[ -f "$entry" ] || fail "install.sh wrote no menu entry"
desktop-file-validate "$entry" || fail "the menu entry is not valid"
grep -qx "Exec=\"$home/.local/lib/plush-crane/PlushCrane\"" "$entry" || fail "the menu entry does not start the installed game: $(grep ^Exec "$entry")"
for f in PlushCrane LICENSE THIRD-PARTY-NOTICES.txt; do
  [ -s "$home/.local/lib/plush-crane/$f" ] || fail "install.sh did not install $f"
done
for size in 16 32 48 128 256 512; do
  [ -s "$home/.local/share/icons/hicolor/${size}x$size/apps/plush-crane.png" ] || fail "no ${size}px icon installed"
done

cd "$tmp/elsewhere"
[ "$(run_home plush-crane --version)" = "Plush Crane $version" ] || fail "--version printed '$(run_home plush-crane --version)'"
# the benches and the screen tour are tools beside the game: the game a player installs has none of them
for tool in bench --screens; do
  said=$(run_home plush-crane "$tool" x 2>&1 || true)
  [[ $said == *"unknown option '$tool'"* ]] || fail "the installed game does not refuse $tool: $said"
done
run_home xvfb-run -a -s "-screen 0 1280x1400x24" plush-crane --frames 150 --screenshot "$tmp/title.png" >"$tmp/run.log" 2>&1 ||
  { cat "$tmp/run.log"; fail "the installed game did not run"; }
[ -z "$(ls -A "$tmp/elsewhere")" ] || fail "the game wrote into the folder it was started from: $(ls -A "$tmp/elsewhere")"
cd - >/dev/null
bash .ci/checks/render.sh --png "$tmp/title.png" || fail "the installed game's title is not on screen"
log="$home/.local/share/plush-crane/plush-crane.log"
head -1 "$log" | grep -q "Plush Crane $version" || fail "the log's first line has no version: $(head -1 "$log")"

run_home sh "$home/.local/lib/plush-crane/uninstall.sh" >/dev/null
[ -f "$home/.local/share/plush-crane/prefs.json" ] || fail "uninstall.sh removed the saved game"
( cd "$home" && find . | grep -v '^\./\.local/share/plush-crane' | grep -vx '\./\.local/share\|\./\.local' | sort ) > "$tmp/after"
diff "$tmp/before" "$tmp/after" || fail "uninstall.sh left the files above behind"
[ ! -e "$home/.local/bin" ] && [ ! -e "$home/.local/lib" ] || fail "uninstall.sh left folders it made"
echo "package: linux archive installs, starts from another folder, prints its version and uninstalls cleanly"

# --- Windows: what the zip holds ------------------------------------------------------------------------
mkdir "$tmp/win"
unzip -q "$tmp/dist/plush-crane-$version-win-x64.zip" -d "$tmp/win"
game="$tmp/win/Plush Crane"
for f in PlushCrane.exe raylib.dll libSkiaSharp.dll LICENSE THIRD-PARTY-NOTICES.txt; do
  [ -s "$game/$f" ] || fail "the windows zip has no $f"
done
exe="$game/PlushCrane.exe"
# the PE header's subsystem: 2 is a windowed program, 3 a console one
pe=$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')
[ "$(od -An -tu2 -j$((pe + 92)) -N2 "$exe" | tr -d ' ')" = 2 ] || fail "PlushCrane.exe is not a windowed program"
wrestool -l "$exe" | grep -q 'type=group_icon' || fail "PlushCrane.exe has no icon"
wrestool -x -t14 "$exe" > "$tmp/exe.ico"
[ "$(icotool -l "$tmp/exe.ico" | wc -l)" -ge 8 ] || fail "PlushCrane.exe's icon holds too few sizes"
wrestool -x --raw -t16 "$exe" | iconv -f UTF-16LE -t UTF-8 2>/dev/null | tr -c '[:print:]' '\n' | grep -qx "$version" ||
  fail "PlushCrane.exe's version information does not say $version"
echo "package: windows zip holds a windowed exe with its icon and version $version, the natives and the notices"

# --- macOS: the bundles ---------------------------------------------------------------------------------
for arch in arm64 x64; do
  mkdir "$tmp/mac-$arch"
  unzip -q "$tmp/dist/plush-crane-$version-macos-$arch.zip" -d "$tmp/mac-$arch"
  c="$tmp/mac-$arch/Plush Crane.app/Contents"
  python3 - "$c/Info.plist" "$version" <<'PY' || fail "macos-$arch: Info.plist is wrong"
import plistlib, sys
p = plistlib.load(open(sys.argv[1], "rb"))
want = {"CFBundleExecutable": "PlushCrane", "CFBundlePackageType": "APPL", "CFBundleShortVersionString": sys.argv[2],
        "CFBundleIconFile": "plush-crane.icns", "CFBundleVersion": sys.argv[2].split("-")[0]}
bad = {k: p.get(k) for k, v in want.items() if p.get(k) != v}
sys.exit(f"  {bad}" if bad else 0)
PY
  [ -x "$c/MacOS/PlushCrane" ] || fail "macos-$arch: Contents/MacOS/PlushCrane is missing or not executable"
  # the executable and the libraries are 64-bit Mach-O files of that processor alone: magic, then the cpu type
  for f in PlushCrane libraylib.dylib libSkiaSharp.dylib; do
    [ "$(od -An -tx4 -N4 "$c/MacOS/$f" | tr -d ' ')" = feedfacf ] || fail "macos-$arch: $f is no single-processor Mach-O file"
    cpu=$(od -An -tx4 -j4 -N4 "$c/MacOS/$f" | tr -d ' ')
    [ "$cpu" = "$([ $arch = arm64 ] && echo 0100000c || echo 01000007)" ] || fail "macos-$arch: $f is built for cpu $cpu"
  done
  # Apple silicon kills an executable with no code signature, so the build's ad-hoc one must be there
  python3 - "$c/MacOS/PlushCrane" <<'PY' || fail "macos-$arch: PlushCrane has no code signature"
import struct, sys
d = open(sys.argv[1], "rb").read()
pos, cmds = 32, []
for _ in range(struct.unpack_from("<I", d, 16)[0]):
    cmd, size = struct.unpack_from("<II", d, pos)
    cmds.append(cmd)
    pos += size
sys.exit(0 if 0x1D in cmds else 1)  # LC_CODE_SIGNATURE
PY
  for f in MacOS/libraylib.dylib MacOS/libSkiaSharp.dylib MacOS/LICENSE MacOS/THIRD-PARTY-NOTICES.txt Resources/plush-crane.icns; do
    [ -s "$c/$f" ] || fail "macos-$arch: the bundle has no Contents/$f"
  done
  [ "$(head -c4 "$c/Resources/plush-crane.icns")" = icns ] || fail "macos-$arch: plush-crane.icns is no icon file"
done
echo "package: both macos zips hold Plush Crane.app with Info.plist ($version), icon, natives and notices"
