#!/usr/bin/env bash
# Builds and starts the game. See ./play.sh --help for its switches.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${GAME_PACKAGES[@]}"
build src/Pexmoor.Desktop
exec dotnet "$(program Pexmoor.Desktop)" "$@"
