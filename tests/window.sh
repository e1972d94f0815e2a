#!/usr/bin/env bash
# Starts the real game on the current display, uses and resizes its window, and ends it with a signal.
set -eo pipefail
game=(dotnet "$1")
work="$(mktemp -d)"
pid=
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; rm -rf "$work"' EXIT

fail() {
  echo "$1" >&2
  cat "$work/log" >&2
  exit 1
}

# refuses TEXT COMMAND...: the command fails with one line that holds the text.
refuses() {
  local output
  if output="$(timeout 30 "${@:2}" 2>&1)" || [[ "$output" != *"$1"* || "$output" == *$'\n'* ]]; then
    fail "Expected one line with \"$1\" and a failure, but got: $output"
  fi
}

"${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
window="$(timeout 60 xdotool search --sync --onlyvisible --name '^Saltmarket$')" || fail "No window opened."

refuses "already running" "${game[@]}" --data-dir "$work/data"
refuses "Unknown option" "${game[@]}" --sideways
refuses "Cannot write" "${game[@]}" --data-dir "$work/log/data"
refuses "no display" env -u DISPLAY "${game[@]}" --data-dir "$work/other"

sleep 4
xdotool mousemove --window "$window" 200 360 click 1 click 4 windowfocus "$window" key Escape key Escape
xdotool windowsize "$window" 900 700
sleep 1

kill -TERM "$pid" || fail "The game ended by itself."
wait "$pid" || fail "The game did not quit cleanly."
pid=
! grep -q '^Error' "$work/log" || fail "The game logged an error."
