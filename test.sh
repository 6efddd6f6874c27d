#!/usr/bin/env bash
# Runs every test, or with arguments those whose class or method name contains one of them: ./test.sh Dash Magazine
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
build Pexmoor.slnx

filters=()
for name in "$@"; do filters+=(-method "*$name*"); done

status=0
dotnet "$(program Pexmoor.Engine.Tests)" -noLogo -noColor "${filters[@]}" || status=1
with_display dotnet "$(program Pexmoor.Game.Tests)" -noLogo -noColor "${filters[@]}" || status=1
exit $status
