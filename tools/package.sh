#!/usr/bin/env bash
# Builds the archives a player installs, for one version:
#   dist/plush-crane-VERSION-linux-x64.tar.gz   the game, a .desktop file, hicolor icons, install.sh and uninstall.sh
#   dist/plush-crane-VERSION-win-x64.zip        a windowed PlushCrane.exe with its icon and version information
#   dist/plush-crane-VERSION-macos-arm64.zip    Plush Crane.app
#   dist/plush-crane-VERSION-macos-x64.zip      Plush Crane.app
# Each is a self-contained, trimmed, single-file build (with the two native libraries beside it), with LICENSE and
# THIRD-PARTY-NOTICES.txt; a build that ships a package the notices do not name is refused.
#
# usage: tools/package.sh VERSION [linux-x64|win-x64|osx-arm64|osx-x64 ...]   (default: all four)
# PACKAGE_OUT sets the output folder (default dist/). PACKAGE_QUICK=1 builds the given systems without
# ReadyToRun: the same files, smaller and slower to start, for checks that only look inside the archive.
# Needs the .NET SDK, tar and zip.
set -euo pipefail
cd "$(dirname "$0")/.."

version=${1:-}
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
  echo "usage: tools/package.sh VERSION [RID ...]   (VERSION like 0.23.0)" >&2
  exit 2
fi
shift
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for tool in tar zip; do command -v $tool >/dev/null || { echo "package: needs $tool" >&2; exit 1; }; done

out=$(mkdir -p "${PACKAGE_OUT:-dist}" && cd "${PACKAGE_OUT:-dist}" && pwd)
work="$out/work-$version"
rm -rf "$work"
mkdir -p "$work"

# everything is built under the work folder, so the package's settings never touch the tree's own bin/ and obj/
artifacts="$work/artifacts"
echo "package: icons"
dotnet build tools/PlushCrane.Packaging -c Release --artifacts-path "$artifacts" -v quiet -nologo >"$work/tool.log" 2>&1 ||
  { cat "$work/tool.log" >&2; exit 1; }
packaging="$artifacts/bin/PlushCrane.Packaging/release/PlushCrane.Packaging"
"$packaging" icons "$work/icons" >/dev/null

# Trimming keeps every assembly of the game whole (TrimMode=partial) and cuts the framework down to what it
# uses; the analyzers' warnings are about trimming the game's own code, which this does not do.
publish_flags=(-c Release --self-contained -p:Version="$version"
  -p:PublishSingleFile=true -p:PublishTrimmed=true -p:TrimMode=partial
  -p:EnableTrimAnalyzer=false -p:EnableSingleFileAnalyzer=false -p:SuppressTrimAnalysisWarnings=true
  -p:DebugType=none -p:GenerateDocumentationFile=false)
[ "${PACKAGE_QUICK:-0}" = 1 ] || publish_flags+=(-p:PublishReadyToRun=true)

publish() { # rid, folder
  echo "package: publish $1"
  local extra=()
  [[ $1 == win-* ]] && extra+=(-p:PlushCraneIcon="$work/icons/plush-crane.ico")
  dotnet publish src/PlushCrane -r "$1" "${publish_flags[@]}" "${extra[@]}" --artifacts-path "$artifacts" -o "$2" -v quiet -nologo \
    >"$work/publish-$1.log" 2>&1 ||
    { cat "$work/publish-$1.log" >&2; exit 1; }
  # a native library's debug symbols are not loaded by the game (SkiaSharp's for Windows are 96 MB)
  find "$2" -name '*.pdb' -delete
  "$packaging" check-notices "$2" THIRD-PARTY-NOTICES.txt "$artifacts/obj/PlushCrane/release_$1/PlushCrane.deps.json"
  for f in LICENSE THIRD-PARTY-NOTICES.txt; do [ -s "$2/$f" ] || { echo "package: the build left out $f" >&2; exit 1; }; done
}

linux() {
  local name="plush-crane-$version-linux-x64" dir="$work/linux/plush-crane-$version-linux-x64"
  publish linux-x64 "$dir/game"
  local icons="$dir/icons/hicolor"
  for size in 16 22 24 32 48 64 128 256 512; do
    mkdir -p "$icons/${size}x$size/apps"
    cp "$work/icons/png/plush-crane-$size.png" "$icons/${size}x$size/apps/plush-crane.png"
  done
  cp tools/linux/plush-crane.desktop "$dir/plush-crane.desktop"
  cp tools/linux/install.sh tools/linux/uninstall.sh "$dir/"
  cp LICENSE THIRD-PARTY-NOTICES.txt "$dir/"
  chmod +x "$dir/install.sh" "$dir/uninstall.sh"
  tar -C "$work/linux" -czf "$out/$name.tar.gz" --owner=0 --group=0 "$name"
  built+=("$out/$name.tar.gz")
}

windows() {
  local name="plush-crane-$version-win-x64" dir="$work/windows/Plush Crane"
  publish win-x64 "$dir"
  (cd "$work/windows" && rm -f "$out/$name.zip" && zip -qr -X "$out/$name.zip" "Plush Crane")
  built+=("$out/$name.zip")
}

macos() { # rid (osx-arm64 or osx-x64)
  local name="plush-crane-$version-macos-${1#osx-}" app="$work/$1/Plush Crane.app"
  # the executable and its native libraries go in MacOS/, where the loader looks beside the executable
  publish "$1" "$app/Contents/MacOS"
  # SkiaSharp's library is universal: the other processor's half is never loaded
  for lib in "$app"/Contents/MacOS/*.dylib; do "$packaging" thin "$lib" "${1#osx-}" >/dev/null; done
  mkdir -p "$app/Contents/Resources"
  cp "$work/icons/plush-crane.icns" "$app/Contents/Resources/"
  # the bundle version is numbers and dots only
  sed -e "s/@VERSION@/$version/g" -e "s/@BUNDLE_VERSION@/${version%%-*}/g" tools/macos/Info.plist > "$app/Contents/Info.plist"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  (cd "$work/$1" && rm -f "$out/$name.zip" && zip -qr -X -y "$out/$name.zip" "Plush Crane.app")
  built+=("$out/$name.zip")
}

built=()
for rid in "${rids[@]}"; do
  case $rid in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-arm64 | osx-x64) macos "$rid" ;;
    *) echo "package: no archive for $rid" >&2; exit 2 ;;
  esac
done
for f in "${built[@]}"; do
  printf 'package: %6.1f MB  %s\n' "$(stat -c %s "$f" | awk '{ print $1 / 1048576 }')" "$f"
done
