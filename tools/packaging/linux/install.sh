#!/bin/sh
# Puts Korvanta into this user's application menu, pointing at the korvanta beside this script,
# wherever the archive was unpacked; "./install.sh --remove" takes the entry and the icons out again.
# Nothing here needs root, and neither the game's files nor the player's progress are touched.
# Desktops watch these folders, so the entry shows up (and goes) without a log-out.
set -eu

id=@APP_ID@
here=$(cd "$(dirname "$0")" && pwd)
# The XDG rule: a data home that is unset, empty or not absolute means ~/.local/share.
case "${XDG_DATA_HOME:-}" in
  /*) share=$XDG_DATA_HOME ;;
  *) share=$HOME/.local/share ;;
esac
entry=$share/applications/$id.desktop
metainfo=$share/metainfo/$id.metainfo.xml

# A path as one argument of a desktop entry's Exec line: quoted, with \ " ` $ escaped for the
# command line, % doubled, and every \ doubled again for the entry's string value.
exec_argument() {
  printf '"%s"' "$(printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')"
}

install_entry() {
  case "$here" in
    *'
'*) echo "install.sh: the folder's name holds a line break; move the game to another folder first" >&2; exit 1 ;;
  esac
  mkdir -p "$share/applications" "$share/metainfo"
  while IFS= read -r line; do
    case "$line" in
      Exec=*) printf 'Exec=%s\n' "$(exec_argument "$here/korvanta")" ;;
      TryExec=*) printf 'TryExec=%s\n' "$here/korvanta" ;;
      *) printf '%s\n' "$line" ;;
    esac
  done < "$here/share/applications/$id.desktop" > "$entry.part"
  mv "$entry.part" "$entry"
  for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$icon" "$share/icons/hicolor/$size/apps/$id.png"
  done
  cp "$here/share/metainfo/$id.metainfo.xml" "$metainfo"
  echo "Korvanta is in the application menu ($entry)."
  echo "It starts $here/korvanta: if you move or delete this folder, run ./install.sh --remove first."
}

remove_entry() {
  rm -f "$entry" "$metainfo"
  for icon in "$share"/icons/hicolor/*/apps/$id.png; do
    [ -e "$icon" ] && rm -f "$icon"
  done
  echo "Korvanta's menu entry and icons are removed. The game's folder and your progress are left as they are."
}

case "${1:-}" in
  "") install_entry ;;
  --remove) remove_entry ;;
  *) echo "usage: ./install.sh [--remove]" >&2; exit 2 ;;
esac
