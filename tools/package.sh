#!/usr/bin/env bash
# Builds the archives a player downloads, all on this Linux machine:
#
#   korvanta-VERSION-linux-x64.tar.gz   the game, its menu entry, icons and AppStream metainfo
#   korvanta-VERSION-win-x64.zip        Korvanta\korvanta.exe and what it needs
#   korvanta-VERSION-osx-arm64.zip      Korvanta.app for Apple silicon
#   korvanta-VERSION-osx-x64.zip        Korvanta.app for Intel Macs
#
# Each carries its own .NET runtime (the player installs nothing), compiled ahead and with the
# framework trimmed (PlayerBuild in src/Korvanta.Desktop/Korvanta.Desktop.csproj), and raylib's
# native library for its system, which the Raylib-cs package brings. VERSION is the Version of
# Directory.Build.props.
#
#   tools/package.sh [--out DIR] [linux-x64] [win-x64] [osx-arm64] [osx-x64]
#
# Without systems named, all four are built, side by side. The archives go to DIR (default
# out/packages); what the builds say goes to DIR/logs. Needs the .NET SDK, tar, gzip and zip; the
# runtime packs for the other systems come from NuGet on the first run.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
templates=$repo/tools/packaging
app_id=com.zelvory.korvanta
all=(linux-x64 win-x64 osx-arm64 osx-x64)

out=$repo/out/packages
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "package.sh: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    linux-x64|win-x64|osx-arm64|osx-x64) rids+=("$1"); shift ;;
    -h|--help) sed -n '2,/^set -euo/p' "$0" | sed '$d; s/^# \{0,1\}//'; exit 0 ;;
    *) echo "package.sh: unknown argument '$1' (the systems are ${all[*]})" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for tool in dotnet tar gzip zip; do
  command -v "$tool" >/dev/null 2>&1 || { echo "package.sh: $tool is needed (apt-get install $tool)" >&2; exit 1; }
done

mkdir -p "$out"
out=$(cd "$out" && pwd)
build=$out/build        # the builds' own bin and obj, apart from the source tree's
stage=$out/stage        # the archives' contents before they are packed
logs=$out/logs
rm -rf "$stage" "$logs"
mkdir -p "$build" "$stage" "$logs"

version=$(dotnet msbuild "$repo/src/Korvanta.Desktop/Korvanta.Desktop.csproj" -getProperty:Version -nologo)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]] || { echo "package.sh: no version in Directory.Build.props (got '$version')" >&2; exit 1; }
# The release date in the metainfo and the archives' file times: the last commit's, not the hour
# of packing. (The compiled files still differ from one build folder to another: each names the
# path of its debug symbols.)
epoch=$(git -C "$repo" log -1 --format=%ct 2>/dev/null || date +%s)
date=$(date -u -d "@$epoch" +%Y-%m-%d)
echo "Korvanta $version: building ${rids[*]} in $out"

phase() { echo "  $1 ($((SECONDS - phase_start)) s)"; phase_start=$SECONDS; }
phase_start=$SECONDS
failed() { echo "package.sh: $1 failed; the last lines of $2:" >&2; tail -n 30 "$2" >&2; exit 1; }

# One restore fetches what every system needs (runtime packs, the ahead-of-time compiler, the trimmer).
dotnet restore "$repo/src/Korvanta.Desktop" -p:PlayerBuild=true --artifacts-path "$build" \
  > "$logs/restore.log" 2>&1 || failed "restoring" "$logs/restore.log"
phase "restored"

# The icons, drawn from the game's own sprite and palette (tools/IconMaker).
icons=$stage/icons
KORVANTA_ASSETS=$repo/assets dotnet run --project "$repo/tools/IconMaker" -c Release --artifacts-path "$build" -- "$icons" \
  > "$logs/icons.log" 2>&1 || failed "drawing the icons" "$logs/icons.log"
phase "icons drawn"

# Every system's build in one go, side by side (tools/packaging/PlayerBuilds.proj).
rm -rf "$build/publish"
rid_list=$(IFS=';'; echo "${rids[*]}")
dotnet msbuild "$templates/PlayerBuilds.proj" -m -nologo -p:Rids="\"$rid_list\"" -p:PlayerIcon="$icons/korvanta.ico" \
  -p:ArtifactsPath="$build" -p:UseArtifactsOutput=true > "$logs/publish.log" 2>&1 || failed "building" "$logs/publish.log"
for rid in "${rids[@]}"; do
  mkdir -p "$stage/$rid"
  cp -a "$build/publish/Korvanta.Desktop/release_$rid" "$stage/$rid/publish"
done
phase "built"

fill() {   # a template with the version, the date and the app's id filled in
  sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$date/g" -e "s/@APP_ID@/$app_id/g" "$1"
}

# Packed in name order with fixed owners and times, so the same files give the same archive.
pack_tar() {   # ARCHIVE FOLDER_IN_CWD
  tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$epoch" -cf - "$2" | gzip -n > "$1"
}
pack_zip() {   # ARCHIVE FOLDER_IN_CWD (symbolic links kept as links, Unix modes kept)
  find "$2" -exec touch -h -d "@$epoch" {} +
  rm -f "$1"
  find "$2" -print | LC_ALL=C sort | zip -q -X -y "$1" -@
}

linux() {
  local name=korvanta-$version-linux-x64
  local root=$stage/linux-x64/$name
  mv "$stage/linux-x64/publish" "$root"
  mkdir -p "$root/share/applications" "$root/share/metainfo"
  fill "$templates/linux/korvanta.desktop" > "$root/share/applications/$app_id.desktop"
  fill "$templates/linux/metainfo.xml" > "$root/share/metainfo/$app_id.metainfo.xml"
  fill "$templates/linux/install.sh" > "$root/install.sh"
  chmod 755 "$root/install.sh" "$root/korvanta"
  for png in "$icons"/korvanta-*.png; do
    local size=${png##*-}; size=${size%.png}
    mkdir -p "$root/share/icons/hicolor/${size}x$size/apps"
    cp "$png" "$root/share/icons/hicolor/${size}x$size/apps/$app_id.png"
  done
  (cd "$stage/linux-x64" && pack_tar "$out/$name.tar.gz" "$name")
}

windows() {
  local root=$stage/win-x64/Korvanta
  mv "$stage/win-x64/publish" "$root"
  (cd "$stage/win-x64" && pack_zip "$out/korvanta-$version-win-x64.zip" Korvanta)
}

macos() {   # RID
  local contents=$stage/$1/Korvanta.app/Contents
  mkdir -p "$contents/Resources"
  mv "$stage/$1/publish" "$contents/MacOS"
  # A Mac app keeps its data in Resources; the program looks for its assets there too.
  mv "$contents/MacOS/assets" "$contents/Resources/assets"
  cp "$icons/korvanta.icns" "$contents/Resources/korvanta.icns"
  fill "$templates/macos/Info.plist" > "$contents/Info.plist"
  printf 'APPL????' > "$contents/PkgInfo"
  chmod 755 "$contents/MacOS/korvanta"
  (cd "$stage/$1" && pack_zip "$out/korvanta-$version-$1.zip" Korvanta.app)
}

# Each archive packed at once beside the others.
pids=()
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-*) macos "$rid" ;;
  esac > "$logs/pack-$rid.log" 2>&1 &
  pids+=($!)
done
for i in "${!rids[@]}"; do
  wait "${pids[$i]}" || failed "packing ${rids[$i]}" "$logs/pack-${rids[$i]}.log"
done
phase "packed"

rm -rf "$stage"
for rid in "${rids[@]}"; do
  for archive in "$out/korvanta-$version-$rid".*; do
    printf '  %-40s %6s MB\n' "$(basename "$archive")" "$(awk "BEGIN { printf \"%.1f\", $(stat -c %s "$archive") / 1000000 }")"
  done
done
