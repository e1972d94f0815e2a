#!/usr/bin/env bash
# Builds the developers' tools and runs one: try --help. CONFIGURATION=Debug reuses a debug build.
#   ./playtest.sh publish DIR [RID]...   writes the ready-to-run builds for Linux, Windows and macOS (or those named) into DIR
#   ./playtest.sh windows       builds the Windows version and plays it under Wine
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

case "$1" in
  publish) exec "$ROOT/tools/publish.sh" "${@:2}" ;;
  windows) exec "$ROOT/tools/windows.sh" ;;
esac

require_sdk
install_packages "${GRAPHICS_PACKAGES[@]}" "${HEADLESS_PACKAGES[@]}" twm xdotool
build tools/playtest
exec dotnet "$(assembly Saltmarket.Playtest)" "$@"
