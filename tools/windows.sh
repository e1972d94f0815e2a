#!/usr/bin/env bash
# Builds the Windows version and plays it under Wine on a virtual screen, as tests/window.sh plays the Linux one.
set -eo pipefail
source "$(dirname "$0")/setup.sh"
cd "$ROOT"

require_sdk
# tests/window.sh asks the developers' tools where the settings lay their switches out.
build tools/playtest
install_packages "${HEADLESS_PACKAGES[@]}" xdotool netcat-openbsd wine64 imagemagick file
wine="$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)"
[[ -x "$wine" ]] || fail "Wine is not installed."

out="$ROOT/artifacts/windows"
output="$(dotnet publish src/desktop -c Release -r win-x64 --self-contained -o "$out" --verbosity quiet -nodeReuse:false 2>&1)" ||
  fail "$output"
unused="$(unused_native "$out")"
[[ -z "$unused" ]] || fail "The Windows build carries what the game never uses: $unused"
unused="$(stray_native "$out")"
[[ -z "$unused" ]] || fail "The Windows build carries native files that the desktop project does not name: $unused"

# A prefix of our own, kept between runs because making one takes a while, and outside the tree because its drive Z:
# leads back to the root of the file system. .NET 10's code may not be both written and run from the same pages under
# Wine.
export WINEPREFIX="${XDG_CACHE_HOME:-$HOME/.cache}/saltmarket-wine" WINEDEBUG=-all WINEDLLOVERRIDES="winemenubuilder.exe=d;winealsa.drv=d" \
  DOTNET_EnableWriteXorExecute=0
mkdir -p "$(dirname "$WINEPREFIX")"
# One Wine server serves a prefix, and each run ends it: runs from other checkouts wait their turn.
exec 9>"$WINEPREFIX.lock"
flock 9

# held_lock WINE GAME: while the game runs, Windows refuses to delete its game.lock, which it holds open unshared, and
# a second copy on the same data folder is refused. The lock is deleted as a Windows program would delete it: from the
# Linux side the file would go, which no player on Windows can do.
held_lock() {
  local data pid output
  data="$(mktemp -d)"
  SALTMARKET_NO_MESSAGE_BOX=1 "$1" "$2" --data-dir "$data/saves" --size 405x720 >"$data/log" 2>&1 &
  pid=$!
  for _ in $(seq 900); do
    grep -qs '"start_game"' "$data/saves/logs/analytics.jsonl" || ! kill -0 "$pid" 2>/dev/null && break
    sleep 0.2
  done
  if [[ ! -e "$data/saves/game.lock" ]]; then
    echo "The game under Wine took no lock on its data folder." && cat "$data/log"
  elif "$1" cmd /c del /q "$("$1" winepath -w "$data/saves/game.lock" | tr -d '\r')" >"$data/del" 2>&1 &&
    [[ ! -e "$data/saves/game.lock" ]]; then
    echo "game.lock was deleted while the game held it."
  elif output="$(SALTMARKET_NO_MESSAGE_BOX=1 timeout 120 "$1" "$2" --data-dir "$data/saves" 2>&1)" ||
    [[ "$output" != *"already running"* ]]; then
    echo "A second copy on the data folder of a running one was not refused: $output"
  else
    echo "game.lock stayed while the game held it ($(tr -d '\r' <"$data/del" | head -1)), and a second copy was refused."
    kill "$pid" && wait "$pid" 2>/dev/null
    rm -rf "$data"
    return 0
  fi
  kill "$pid" 2>/dev/null
  return 1
}

status=0
# The virtual screen's own shell keeps no exported functions: the check goes in as text.
xvfb-run -a -s '-screen 0 1280x1100x24' bash -c "$(declare -f held_lock)"'
  "$1" wineboot -i >/dev/null 2>&1
  tests/window.sh "$1" "$2" && held_lock "$1" "$2"; status=$?
  "$(dirname "$1")/wineserver" -k 2>/dev/null || wineserver -k 2>/dev/null
  exit $status' - "$wine" "$out/Saltmarket.exe" 9>&- || status=$?
((status == 0)) && echo "The Windows build played under Wine."
exit $status
