#!/usr/bin/env bash
# The developer tools. See ./dev.sh --help for the verbs.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
# Timing the start watches the window from outside, taking pictures of it with ImageMagick's import.
[[ " $* " == *" bench "* && " $* " == *start* ]] && install_packages imagemagick
build tools/Pexmoor.Dev
case " $* " in
  " gallery "* | " bench "* | *" --shots "*) with_display dotnet "$(program Pexmoor.Dev)" "$@" ;;
  *) exec dotnet "$(program Pexmoor.Dev)" "$@" ;;
esac
