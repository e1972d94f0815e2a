#!/usr/bin/env bash
# Builds the Windows version and plays it under Wine on a virtual screen, as tests/window.sh plays the Linux one.
set -eo pipefail
source "$(dirname "$0")/setup.sh"
cd "$ROOT"

require_sdk
install_packages "${HEADLESS_PACKAGES[@]}" xdotool netcat-openbsd wine64 imagemagick
wine="$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)"
[[ -x "$wine" ]] || fail "Wine is not installed."

out="$ROOT/artifacts/windows"
output="$(dotnet publish src/desktop -c Release -r win-x64 --self-contained -o "$out" --verbosity quiet -nodeReuse:false 2>&1)" ||
  fail "$output"

# A prefix of our own, kept between runs because making one takes a while, and outside the tree because its drive Z:
# leads back to the root of the file system. .NET 10's code may not be both written and run from the same pages under
# Wine.
export WINEPREFIX="${XDG_CACHE_HOME:-$HOME/.cache}/saltmarket-wine" WINEDEBUG=-all WINEDLLOVERRIDES="winemenubuilder.exe=d;winealsa.drv=d" \
  DOTNET_EnableWriteXorExecute=0
mkdir -p "$(dirname "$WINEPREFIX")"
# One Wine server serves a prefix, and each run ends it: runs from other checkouts wait their turn.
exec 9>"$WINEPREFIX.lock"
flock 9
status=0
xvfb-run -a -s '-screen 0 1280x1100x24' bash -c '
  "$1" wineboot -i >/dev/null 2>&1
  tests/window.sh "$1" "$2"; status=$?
  "$(dirname "$1")/wineserver" -k 2>/dev/null || wineserver -k 2>/dev/null
  exit $status' - "$wine" "$out/Saltmarket.exe" 9>&- || status=$?
((status == 0)) && echo "The Windows build played under Wine."
exit $status
