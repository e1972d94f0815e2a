#!/usr/bin/env bash
# Starts the real game under a headless weston, which leaves a window's frame to the program, as GNOME does, and looks
# at it: the window has a title bar above its picture, drawn through libdecor, and the log does not say that it lacks one.
# Usage: frame.sh COMMAND... (the game's command: dotnet Saltmarket.dll).
set -eo pipefail
source "$(dirname "$0")/../tools/setup.sh"
install_packages weston imagemagick "${GRAPHICS_PACKAGES[@]}"
game=("$@")
work="$(mktemp -d)"
pid=
compositor=
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; [[ -z "$compositor" ]] || kill "$compositor" 2>/dev/null; rm -rf "$work"' EXIT
export SALTMARKET_NO_MESSAGE_BOX=1
unset DISPLAY WAYLAND_DISPLAY

fail() {
  echo "$1" >&2
  cat "$work/log" >&2 2>/dev/null || true
  exit 1
}

source "$(dirname "$0")/screen.sh"

# A black desktop with no panel, so that all that shows is the window and its frame.
export XDG_RUNTIME_DIR="$work/runtime" XDG_CONFIG_HOME="$work"
mkdir -m 700 "$XDG_RUNTIME_DIR"
printf '[shell]\nbackground-color=0xff000000\npanel-position=none\n' >"$work/weston.ini"
weston --backend=headless-backend.so --use-pixman --width=1280 --height=900 --socket=saltmarket --debug \
  --idle-time=0 --config="$work/weston.ini" >"$work/weston.log" 2>&1 &
compositor=$!
export WAYLAND_DISPLAY=saltmarket
eventually test -S "$XDG_RUNTIME_DIR/saltmarket" || fail "weston did not start: $(cat "$work/weston.log")"

mkdir "$work/data"
"${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
eventually grep -qs '"start_game"' "$work/data/logs/analytics.jsonl" || fail "The boot did not finish."
! grep -q "^Warning: libdecor" "$work/log" || fail "The log says that the window has no frame."

# framed: what is not the black desktop is the window's picture and, above it, its title bar.
framed() {
  rm -f "$work"/shots/*.png
  mkdir -p "$work/shots"
  (cd "$work/shots" && weston-screenshooter >/dev/null 2>&1) || return 1
  shown="$(convert "$work"/shots/*.png -fuzz 8% -trim -format '%wx%h' info:)"
  [[ "$shown" =~ ^([0-9]+)x([0-9]+)$ ]] && ((BASH_REMATCH[1] >= 405 && BASH_REMATCH[2] >= 720 + 20))
}
eventually framed || fail "The window shows as $shown, with no title bar above its 405x720."
echo "With its frame, the window shows as $shown."

kill "$pid"
wait "$pid" || fail "The game did not quit cleanly when it was asked to."
pid=
! grep -q '^Error' "$work/log" || fail "The game logged an error."
