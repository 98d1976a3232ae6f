#!/usr/bin/env bash
# Writes THIRD-PARTY-NOTICES.txt from the licence files of what the game ships: the NuGet packages' own files
# (restored by a self-contained publish) and, for packages that carry none, the texts in this folder.
# Run it after changing a package or its version; tools/package.sh checks every build against the result.
set -euo pipefail
cd "$(dirname "$0")/../.."
cache=${NUGET_PACKAGES:-$HOME/.nuget/packages}
version() { sed -n "s/.*PackageVersion Include=\"$1\" Version=\"\([^\"]*\)\".*/\1/p" Directory.Packages.props; }
runtime=$(ls "$cache/microsoft.netcore.app.runtime.linux-x64" | sort -V | tail -1)
pkg() { local f="$cache/$1/$2/$3"; [ -f "$f" ] || { echo "assemble: $f not found (publish once for linux-x64 first)" >&2; exit 1; }; tr -d '\r' < "$f"; }
rule() { printf '%s\n' "================================================================================"; }

entry() { # title, then the header lines; the text follows on stdin
  rule; printf '%s\n' "$1"; shift; printf '%s\n' "$@"; printf -- '--------------------------------------------------------------------------------\n\n'
  cat; printf '\n\n'
}

skia=$(version SkiaSharp)
{
  cat <<TXT
Plush Crane: third-party notices

Plush Crane is under the MIT licence (see LICENSE). It ships the libraries below, each under its own
licence. An entry's "Package:" line names the NuGet packages it covers and its "Files:" line the native
libraries; the packaging refuses a build that ships a package or a library no entry names.

TXT
  entry "Raylib-cs $(version Raylib-cs), zlib licence" "Package: Raylib-cs" "Files: Raylib-cs.dll" < tools/notices/raylib-cs.txt
  entry "raylib 5.5, zlib licence (inside the Raylib-cs package)" "Files: libraylib.so, raylib.dll, libraylib.dylib" < tools/notices/raylib.txt
  { pkg jitter2 "$(version Jitter2)" LICENSE; printf '\n'; pkg jitter2 "$(version Jitter2)" THIRD-PARTY-NOTICES.txt; } |
    entry "Jitter2 $(version Jitter2), MIT licence (with the Box2D notice it carries)" "Package: Jitter2" "Files: Jitter2.dll"
  { pkg skiasharp "$skia" LICENSE.txt; printf '\n'; pkg skiasharp.nativeassets.linux.nodependencies "$skia" THIRD-PARTY-NOTICES.txt; } |
    entry "SkiaSharp $skia, MIT licence, and the third-party notices of its native library" \
      "Package: SkiaSharp, SkiaSharp.NativeAssets.Linux.NoDependencies, SkiaSharp.NativeAssets.Win32, SkiaSharp.NativeAssets.macOS" \
      "Files: SkiaSharp.dll, libSkiaSharp.so, libSkiaSharp.dll, libSkiaSharp.dylib"
  { pkg microsoft.netcore.app.runtime.linux-x64 "$runtime" LICENSE.TXT; printf '\n'; pkg microsoft.netcore.app.runtime.linux-x64 "$runtime" THIRD-PARTY-NOTICES.TXT; } |
    entry ".NET runtime $runtime, MIT licence, and its third-party notices (a self-contained build carries the runtime)" \
      "Package: Microsoft.NETCore.App.Runtime.linux-x64, Microsoft.NETCore.App.Runtime.win-x64, Microsoft.NETCore.App.Runtime.osx-x64, Microsoft.NETCore.App.Runtime.osx-arm64"
  entry "Noto Sans CJK SC (a subset, inside the game's assemblies), SIL Open Font License 1.1" "Files: NotoSansCJKsc-subset.otf" < assets/fonts/OFL.txt
} > THIRD-PARTY-NOTICES.txt
echo "assemble: THIRD-PARTY-NOTICES.txt, $(wc -l < THIRD-PARTY-NOTICES.txt) lines"
