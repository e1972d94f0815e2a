#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

require_sdk
install_packages "${GRAPHICS_PACKAGES[@]}"
build_showing src/desktop
exec dotnet "$(assembly Saltmarket.Desktop Saltmarket)" "$@"
