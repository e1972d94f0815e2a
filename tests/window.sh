#!/usr/bin/env bash
# Starts the real game on the current display, clicks in its window, resizes it, and ends it with a signal.
set -eo pipefail
game=(dotnet "$1")

# The errors at start are read from the error stream here; a message box would wait for a click.
export SALTMARKET_NO_MESSAGE_BOX=1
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

# eventually COMMAND...: the command succeeds within a minute.
eventually() {
  local deadline=$((SECONDS + 60))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# The update prompt's button opens a link and stays where it is, so a browser of our own can count the clicks on it.
mkdir "$work/data" "$work/bin"
echo '{ "game_newest_version_v2": "999.0" }' >"$work/data/remote.json"
printf '#!/bin/sh\necho "$1" >>"%s"\n' "$work/links" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"
touch "$work/links"
opened() { (($(wc -l <"$work/links") == $1)); }

PATH="$work/bin:$PATH" "${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
window="$(timeout 60 xdotool search --sync --onlyvisible --name '^Saltmarket$')" || fail "No window opened."

refuses "already running" "${game[@]}" --data-dir "$work/data"
refuses "Unknown option" "${game[@]}" --sideways
refuses "Cannot write" "${game[@]}" --data-dir "$work/log/data"
refuses "no display" env -u DISPLAY "${game[@]}" --data-dir "$work/other"

eventually grep -qs '"start_game"' "$work/data/logs/analytics.jsonl" || fail "The boot did not finish."

xdotool mousemove --window "$window" 254 462 click --repeat 20 --delay 0 1
eventually opened 20 || fail "$(wc -l <"$work/links") of 20 instant clicks reached their button."

xdotool windowsize --sync "$window" 900 540
sleep 2
xdotool mousemove --window "$window" 489 346 click 1
eventually opened 21 || fail "The button is not where it belongs in a resized window."

xdotool mousemove --window "$window" 410 346 click 1
xdotool mousemove --window "$window" 450 270 click 1 click 4 windowfocus "$window" key Escape key Escape
sleep 1

kill -TERM "$pid" || fail "The game ended by itself."
wait "$pid" || fail "The game did not quit cleanly."
pid=
! grep -q '^Error' "$work/log" || fail "The game logged an error."
