#!/usr/bin/env bash
# Imports the game's pictures and type from their npm packages into the repo.
#
#   Pictures: Fluent Emoji (3D style, MIT) from @lobehub/fluent-emoji-3d.
#             tools/sprites.txt lists the sprites; each is converted from the
#             package's 256x256 WebP to assets/Sprites/<name>.png (RGBA, 256x256).
#   Type:     Fredoka (SIL Open Font Licence) from @expo-google-fonts/fredoka,
#             copied to assets/Fonts/Fredoka-<Weight>.ttf with OFL.txt.
#
# Usage:  tools/import-assets.sh [--contact-sheet FILE.png]
#
# Needs: node/npm (registry access for the first run), dwebp (Debian: webp),
#        file; montage (Debian: imagemagick) only for --contact-sheet.
# The packages are installed into tools/.cache/ (git-ignored), or into
# $KORVANTA_ASSET_CACHE if set. Safe to run again: files whose content has not
# changed are left alone, and sprites no longer in the manifest are removed.
set -euo pipefail

FLUENT_PKG="@lobehub/fluent-emoji-3d"
FLUENT_VERSION="${FLUENT_VERSION:-1.1.0}"
FONT_PKG="@expo-google-fonts/fredoka"
FONT_VERSION="${FONT_VERSION:-0.4.1}"
FONT_WEIGHTS="400Regular:Regular 500Medium:Medium 600SemiBold:SemiBold 700Bold:Bold"
SIZE=256

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
manifest="$here/sprites.txt"
cache="${KORVANTA_ASSET_CACHE:-$here/.cache}"
sprites_dir="$root/assets/Sprites"
fonts_dir="$root/assets/Fonts"

contact_sheet=""
while [ $# -gt 0 ]; do
  case "$1" in
    --contact-sheet) contact_sheet="${2:?--contact-sheet needs a file name}"; shift 2 ;;
    -h|--help) sed -n '2,17p' "$0"; exit 0 ;;
    *) echo "import-assets: unknown argument '$1'" >&2; exit 2 ;;
  esac
done

die() { echo "import-assets: ERROR: $*" >&2; exit 1; }
need() { command -v "$1" >/dev/null 2>&1 || die "'$1' not found; $2"; }

need npm  "install Node.js and npm (Debian: apt-get install -y npm)"
need dwebp "install it with: apt-get install -y webp"
need file "install it with: apt-get install -y file"
[ -f "$manifest" ] || die "manifest $manifest not found"

# --- 1. fetch the packages (only when the wanted version is not there yet) ---
installed_version() {
  local pj="$cache/node_modules/$1/package.json"
  [ -f "$pj" ] && node -p "require(process.argv[1]).version" "$pj" 2>/dev/null || true
}
if [ "$(installed_version "$FLUENT_PKG")" != "$FLUENT_VERSION" ] ||
   [ "$(installed_version "$FONT_PKG")" != "$FONT_VERSION" ]; then
  echo "import-assets: installing $FLUENT_PKG@$FLUENT_VERSION and $FONT_PKG@$FONT_VERSION into $cache"
  mkdir -p "$cache"
  [ -f "$cache/package.json" ] || echo '{ "private": true }' > "$cache/package.json"
  (cd "$cache" && npm install --no-save --no-package-lock --no-audit --no-fund \
      --ignore-scripts --loglevel=error \
      "$FLUENT_PKG@$FLUENT_VERSION" "$FONT_PKG@$FONT_VERSION" >/dev/null) \
    || die "npm install failed"
fi
emoji_dir="$cache/node_modules/$FLUENT_PKG/assets"
font_dir="$cache/node_modules/$FONT_PKG"
[ -d "$emoji_dir" ] || die "$emoji_dir missing after install"
[ -d "$font_dir" ] || die "$font_dir missing after install"

# --- 2. read and check the manifest ---
names=(); codes=()
declare -A seen_name=() seen_code=()
lineno=0; bad=0
while IFS= read -r line || [ -n "$line" ]; do
  lineno=$((lineno + 1))
  line="${line%%#*}"
  read -r name code extra <<<"$line" || true
  [ -z "${name:-}" ] && continue
  code="${code,,}"
  if [ -z "${code:-}" ] || [ -n "${extra:-}" ]; then
    echo "import-assets: sprites.txt:$lineno: expected 'name code-points', got '$line'" >&2; bad=1; continue
  fi
  if ! [[ "$name" =~ ^[a-z0-9]+(_[a-z0-9]+)*$ ]]; then
    echo "import-assets: sprites.txt:$lineno: bad name '$name' (lower-case words joined by '_')" >&2; bad=1
  fi
  if ! [[ "$code" =~ ^[0-9a-f]{2,6}(-[0-9a-f]{2,6})*$ ]]; then
    echo "import-assets: sprites.txt:$lineno: bad code points '$code' (hex joined by '-')" >&2; bad=1
  fi
  if [ -n "${seen_name[$name]:-}" ]; then
    echo "import-assets: sprites.txt:$lineno: name '$name' already used on line ${seen_name[$name]}" >&2; bad=1
  fi
  if [ -n "${seen_code[$code]:-}" ]; then
    echo "import-assets: sprites.txt:$lineno: '$code' already used on line ${seen_code[$code]} (one sprite per thing)" >&2; bad=1
  fi
  seen_name[$name]=$lineno; seen_code[$code]=$lineno
  names+=("$name"); codes+=("$code")
done < "$manifest"
[ "$bad" -eq 0 ] || die "fix tools/sprites.txt"
[ "${#names[@]}" -gt 0 ] || die "tools/sprites.txt lists no sprites"

missing=0
for i in "${!names[@]}"; do
  src="$emoji_dir/${codes[$i]}.webp"
  if [ ! -f "$src" ]; then
    missing=$((missing + 1))
    bare="${codes[$i]//-fe0f/}"
    hint="$(cd "$emoji_dir" && ls | sed 's/\.webp$//' | awk -v b="$bare" '{ s = $0; gsub(/-fe0f/, "", s); if (s == b) print }' | tr '\n' ' ')"
    echo "import-assets: MISSING sprite '${names[$i]}': no ${codes[$i]}.webp in $FLUENT_PKG@$FLUENT_VERSION${hint:+ (did you mean: $hint)}" >&2
  fi
done
[ "$missing" -eq 0 ] || die "$missing sprite(s) of tools/sprites.txt are not in the package"

# --- 3. convert the sprites ---
# transparent_strip SRC X Y W H: true when that part of SRC is fully transparent.
transparent_strip() {
  [ "$4" -gt 0 ] && [ "$5" -gt 0 ] || return 0
  dwebp -quiet "$1" -crop "$2" "$3" "$4" "$5" -pam -o "$work/strip.pam" || return 1
  # PAM: a text header ending in "ENDHDR\n", then RGBA bytes; check every alpha byte.
  local hdr; hdr="$(grep -a -b -m1 '^ENDHDR$' "$work/strip.pam" | cut -d: -f1)"
  tail -c +"$((hdr + 8))" "$work/strip.pam" | od -An -v -tu1 -w4 | awk '$4 != 0 { bad = 1 } END { exit bad }'
}
# crop_to_size SRC W H OUT NAME: write the centred SIZE x SIZE part of SRC to OUT.
crop_to_size() {
  local src="$1" w="$2" h="$3" out="$4" name="$5"
  [ "$w" -ge "$SIZE" ] && [ "$h" -ge "$SIZE" ] || die "'$name' is ${w}x${h}, smaller than ${SIZE}x${SIZE}"
  local x=$(((w - SIZE) / 2)) y=$(((h - SIZE) / 2))
  transparent_strip "$src" 0 0 "$w" "$y" &&
  transparent_strip "$src" 0 "$((y + SIZE))" "$w" "$((h - y - SIZE))" &&
  transparent_strip "$src" 0 0 "$x" "$h" &&
  transparent_strip "$src" "$((x + SIZE))" 0 "$((w - x - SIZE))" "$h" ||
    die "'$name' is ${w}x${h} and its margins are not empty; cannot cut it to ${SIZE}x${SIZE}"
  echo "import-assets: note: '$name' is ${w}x${h} in the package; cut to ${SIZE}x${SIZE} (empty margins only)"
  dwebp -quiet "$src" -crop "$x" "$y" "$SIZE" "$SIZE" -o "$out" || die "dwebp failed cropping '$name'"
}
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$sprites_dir"
changed=0
for i in "${!names[@]}"; do
  name="${names[$i]}"; out="$work/$name.png"
  src="$emoji_dir/${codes[$i]}.webp"
  dwebp -quiet "$src" -o "$out" || die "dwebp failed on ${codes[$i]}.webp ('$name')"
  info="$(file -b "$out")"
  if [[ "$info" =~ ^PNG\ image\ data,\ ([0-9]+)\ x\ ([0-9]+), ]] &&
     { [ "${BASH_REMATCH[1]}" -ne "$SIZE" ] || [ "${BASH_REMATCH[2]}" -ne "$SIZE" ]; }; then
    # A few package images have a slightly larger canvas (e.g. 256x264) with
    # empty margins: cut the canvas down to SIZE x SIZE around the centre,
    # after making sure that only transparent pixels are cut away.
    crop_to_size "$src" "${BASH_REMATCH[1]}" "${BASH_REMATCH[2]}" "$out" "$name"
    info="$(file -b "$out")"
  fi
  [[ "$info" == "PNG image data, $SIZE x $SIZE, 8-bit/color RGBA"* ]] \
    || die "'$name' (${codes[$i]}) converted to '$info', expected ${SIZE}x${SIZE} RGBA PNG"
  if ! cmp -s "$out" "$sprites_dir/$name.png"; then
    cp "$out" "$sprites_dir/$name.png"; changed=$((changed + 1))
  fi
done
removed=0
for f in "$sprites_dir"/*.png; do
  [ -e "$f" ] || continue
  n="$(basename "$f" .png)"
  if [ -z "${seen_name[$n]:-}" ]; then
    echo "import-assets: removing $n.png (not in tools/sprites.txt)"; rm -f "$f"; removed=$((removed + 1))
  fi
done

# Licence of the pictures. The npm package states "MIT" but ships no licence
# file, so the text of the upstream Fluent Emoji licence is written here.
lic="$work/LICENSE-FluentEmoji.txt"
pkg_lic="$(ls "$cache/node_modules/$FLUENT_PKG"/LICEN[CS]E* 2>/dev/null | head -n1 || true)"
{
  echo "The pictures in this folder are Fluent Emoji (3D style) by Microsoft,"
  echo "taken from the npm package $FLUENT_PKG@$FLUENT_VERSION (packaged by LobeHub)"
  echo "and converted from WebP to PNG by tools/import-assets.sh. They are used"
  echo "under the MIT License:"
  echo
  if [ -n "$pkg_lic" ]; then
    cat "$pkg_lic"
  else
    cat <<'MIT'
MIT License

Copyright (c) Microsoft Corporation.

Permission is hereby granted, free of charge, to any person obtaining a copy
of this software and associated documentation files (the "Software"), to deal
in the Software without restriction, including without limitation the rights
to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
copies of the Software, and to permit persons to whom the Software is
furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all
copies or substantial portions of the Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
SOFTWARE.
MIT
  fi
} > "$lic"
cmp -s "$lic" "$sprites_dir/LICENSE-FluentEmoji.txt" || cp "$lic" "$sprites_dir/LICENSE-FluentEmoji.txt"

# --- 4. fonts ---
mkdir -p "$fonts_dir"
for w in $FONT_WEIGHTS; do
  from="$font_dir/${w%%:*}/Fredoka_${w%%:*}.ttf"; to="$fonts_dir/Fredoka-${w##*:}.ttf"
  [ -f "$from" ] || die "MISSING font $from in $FONT_PKG@$FONT_VERSION"
  cmp -s "$from" "$to" || cp "$from" "$to"
done
[ -f "$font_dir/LICENSE_FONT" ] || die "MISSING LICENSE_FONT in $FONT_PKG@$FONT_VERSION"
cmp -s "$font_dir/LICENSE_FONT" "$fonts_dir/OFL.txt" || cp "$font_dir/LICENSE_FONT" "$fonts_dir/OFL.txt"

# --- 5. check the result ---
for name in "${names[@]}"; do
  [ -s "$sprites_dir/$name.png" ] || die "MISSING output assets/Sprites/$name.png"
done
count="$(ls "$sprites_dir"/*.png | wc -l)"
[ "$count" -eq "${#names[@]}" ] || die "assets/Sprites has $count PNGs, manifest lists ${#names[@]}"

echo "import-assets: ${#names[@]} sprites ($changed updated, $removed removed), $(du -sh "$sprites_dir" | cut -f1) in assets/Sprites; fonts in assets/Fonts"

# --- 6. optional contact sheet for checking names against pictures ---
if [ -n "$contact_sheet" ]; then
  need montage "install it with: apt-get install -y imagemagick"
  args=()
  for name in "${names[@]}"; do args+=(-label "$name" "$sprites_dir/$name.png"); done
  montage "${args[@]}" -tile 16x -geometry 96x96+4+4 -pointsize 11 -background white -depth 8 "$contact_sheet"
  echo "import-assets: contact sheet written to $contact_sheet"
fi
