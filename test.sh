#!/usr/bin/env bash
# Runs every test: the headless ones and the real-window ones under a virtual display.
# On a fresh Debian machine it first installs what the window tests need (Xvfb and Mesa, and
# xdotool, which resizes the window and sends it keys and clicks as a player would), ffmpeg, which
# plays the cross-promotion previews, and what the player archives' test uses.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] \
  || ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || need+=(libgl1-mesa-dri libglx-mesa0)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v ffmpeg >/dev/null 2>&1 || need+=(ffmpeg)
# The player archives' test packs them and checks the menu entry and metainfo with the desktop's own validators.
command -v zip >/dev/null 2>&1 || need+=(zip)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
command -v appstreamcli >/dev/null 2>&1 || need+=(appstream)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then
    echo "test.sh: installing ${need[*]}"
    apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "test.sh: the window tests need: ${need[*]} (sudo apt-get install ${need[*]})" >&2
    exit 1
  fi
fi

# One virtual display for the whole run; audio stays silent there.
exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Korvanta.slnx "$@"
