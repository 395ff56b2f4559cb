#!/usr/bin/env bash
# The developers' commands; run it without arguments for the list.
set -eo pipefail
root=$(dirname "$0")

# Speed is measured on the kind of build that players get.
if [ "$1" = bench ]; then build=publish_release folder=publish; else build=build_release folder=bin; fi
(
  cd "$root"
  source scripts/common.sh
  install_packages "${WINDOW_PACKAGES[@]}" "${VIRTUAL_SCREEN_PACKAGES[@]}"
  $build Tools
)

command=(dotnet "$root/artifacts/$folder/Tools/Release/Zarn.Tools.dll" "$@")

# The commands that open a window get a virtual screen where there is no real one.
if [ "$(uname)" = Linux ] && [ -z "$DISPLAY$WAYLAND_DISPLAY" ] && [[ " $* " =~ \ (--window|--kills|bench|look)\  ]]; then
  exec xvfb-run --auto-servernum --server-args="-screen 0 1920x1080x24" "${command[@]}"
fi
exec "${command[@]}"
