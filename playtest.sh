#!/usr/bin/env bash
# Builds the developers' tools and runs one: try --help. CONFIGURATION=Debug reuses a debug build.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

require_sdk
install_packages "${GRAPHICS_PACKAGES[@]}" "${HEADLESS_PACKAGES[@]}" twm xdotool
build tools/playtest
exec dotnet "$(assembly Saltmarket.Playtest)" "$@"
