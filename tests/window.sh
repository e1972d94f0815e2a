#!/usr/bin/env bash
# Starts the real game on the current display, clicks and types in its window, resizes it, and ends it.
# Usage: [WINDOW_MANAGER=openbox|xfwm4|mutter] window.sh COMMAND...
# (the game's command: dotnet Saltmarket.dll, or Wine and Saltmarket.exe). A window manager, if named, runs from the
# start, as on a player's desktop: it frames the window, takes the clicks that focus it, and grants the full screen.
set -eo pipefail
source "$(dirname "$0")/../tools/setup.sh"
install_packages imagemagick x11-utils
wm="${WINDOW_MANAGER:-none}"
case "$wm" in
  none) ;;
  openbox | mutter) install_packages "$wm" wmctrl ;;
  # It keeps its settings behind a session bus.
  xfwm4)
    install_packages xfwm4 dbus-daemon wmctrl
    [[ -n "$DBUS_SESSION_BUS_ADDRESS" ]] || exec dbus-run-session -- "$0" "$@"
    ;;
  *) fail "Unknown window manager: $wm" ;;
esac
game=("$@")
work="$(mktemp -d)"
pid=
helpers=()
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; kill "${helpers[@]}" 2>/dev/null || true; rm -rf "$work"' EXIT
[[ "$(basename "$1")" == wine* ]] && under_wine=1 || under_wine=

# The errors at start are read from the error stream here; a message box would wait for a click.
export SALTMARKET_NO_MESSAGE_BOX=1

fail() {
  echo "$1" >&2
  cat "$work/log" >&2
  exit 1
}

# refuses TEXT COMMAND...: the command fails with one line that holds the text.
refuses() {
  local output
  if output="$(timeout 60 "${@:2}" 2>&1)" || [[ "$output" != *"$1"* || "$output" == *$'\n'* ]]; then
    fail "Expected one line with \"$1\" and a failure, but got: $output"
  fi
}

source "$(dirname "$0")/screen.sh"

# The update prompt's button opens a link and stays where it is, so a browser of our own can count the clicks on it.
mkdir "$work/data" "$work/bin"
echo '{ "game_newest_version_v2": "999.0" }' >"$work/data/remote.json"
printf '#!/bin/sh\necho "$1" >>"%s"\n' "$work/links" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"
touch "$work/links"
opened() { (($(wc -l <"$work/links") == $1)); }

# Gift codes go to a server of our own, which answers that the code is unknown and keeps what was sent.
port=$((20000 + RANDOM % 20000))
printf '{ "giftCodeEndpoint": "http://127.0.0.1:%s/gift" }\n' "$port" >"$work/data/settings.json"
answer() {
  local reply='{"code":404,"data":null}'
  until grep -qs '"code_id"' "$work/request"; do sleep 0.2; done
  printf 'HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: %s\r\nConnection: close\r\n\r\n%s' \
    "${#reply}" "$reply"
}
mkfifo "$work/answer"
answer >"$work/answer" &
helpers+=($!)
nc -l 127.0.0.1 "$port" <"$work/answer" >"$work/request" &
helpers+=($!)

# A desktop session has a folder of its own for its sockets; without one, the libraries that look for them say so.
export XDG_RUNTIME_DIR="${XDG_RUNTIME_DIR:-$work/runtime}"
mkdir -p -m 700 "$XDG_RUNTIME_DIR"
if [[ "$wm" != none ]]; then
  case "$wm" in
    openbox) openbox --sm-disable ;;
    xfwm4) xfwm4 --compositor=off ;;
    mutter) mutter --x11 --replace ;;
  esac >/dev/null 2>&1 &
  helpers+=($!)
  has_manager() { xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id'; }
  eventually has_manager || fail "$wm did not start."
fi

PATH="$work/bin:$PATH" "${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
# One search at a time: a window that goes while xdotool looks at it ends that search with an error, not the wait.
find_window() { window="$(xdotool search --onlyvisible --name "^Saltmarket$" 2>/dev/null | head -1)" && [[ -n "$window" ]]; }
eventually find_window || fail "No window opened."
if [[ "$wm" != none ]]; then
  # The window manager has taken the window once it has framed it.
  framed() { xprop -id "$window" _NET_FRAME_EXTENTS 2>/dev/null | grep -q '='; }
  eventually framed || fail "$wm did not take the window."
  xdotool windowactivate --sync "$window" 2>/dev/null || true
fi

refuses "already running" "${game[@]}" --data-dir "$work/data"
refuses "Unknown option" "${game[@]}" --sideways
refuses "Cannot write" "${game[@]}" --data-dir "$work/log/data"
[[ -n "$under_wine" ]] || refuses "no display" env -u DISPLAY "${game[@]}" --data-dir "$work/other"

eventually grep -qs '"start_game"' "$work/data/logs/analytics.jsonl" || fail "The boot did not finish."

# clicked N WHAT: the last N clicks on the button opened N links, and no more once they have had time to come twice.
links=0
clicked() {
  links=$((links + $1))
  eventually opened "$links" && sleep 1 && opened "$links" ||
    fail "$(($(wc -l <"$work/links") - links + $1)) links opened for $1 $2."
}

eventually shows 254 462 green || fail "The update prompt's button never came."
xdotool mousemove --window "$window" 254 462 click --repeat 20 --delay 0 1
clicked 20 "instant clicks"
xdotool click --repeat 10 --delay 100 1
clicked 10 "clicks 100 ms apart"
for _ in {1..10}; do xdotool mousedown 1 sleep 0.05 mouseup 1 sleep 0.1; done
clicked 10 "clicks held 50 ms"

# A click on the window while another one has the keys counts, where a window manager takes it to bring the window to
# the front as well as where nothing does.
xmessage -geometry 300x100+900+900 "Another window" &
other_pid=$!
helpers+=($other_pid)
has_other() { other="$(xdotool search --onlyvisible --name '^xmessage$' 2>/dev/null | head -1)" && [[ -n "$other" ]]; }
eventually has_other || fail "The other window never opened."
focused_other() { [[ "$(xdotool getwindowfocus 2>/dev/null)" == "$other" ]]; }
if [[ "$wm" == none ]]; then xdotool windowfocus "$other"; else xdotool windowactivate "$other"; fi
eventually focused_other || fail "The other window never took the keys."
xdotool mousemove --window "$window" 254 462 click 1
clicked 1 "a click while another window had the keys"
kill "$other_pid"
# Without a window manager the keys stay where they were given; the window takes them back as it had them at the start.
[[ "$wm" != none ]] || xdotool windowfocus --sync "$window"

# In a window of another shape and size the canvas is another one, here 2133x1440 at 0.375 pixels to a unit with its
# middle at the window's, and the button moves with it.
xdotool windowsize --sync "$window" 800 540
tap 451 372 green
clicked 1 "a click in a resized window"
xdotool windowsize --sync "$window" 405 720

# A press on the button dragged out of the window and let go outside opens nothing, and leaves no button held: one
# click on Later closes the prompt.
eventually shows 254 462 green || fail "The update prompt's button is gone."
xdotool mousemove --window "$window" 254 462 sleep 0.3 mousedown 1 sleep 0.1 mousemove 1250 1050 sleep 0.3 mouseup 1 sleep 1
opened "$links" || fail "A press let go outside the window opened a link."

# Later, Open for business, then the settings, where one click turns the music off: a click that came twice would
# turn it on again.
tap 150 462 blue
closed() { ! shows 150 462 blue && sleep 0.5 && ! shows 150 462 blue; }
eventually closed || fail "One click on Later after a press let go outside the window left the prompt open."
points="$(settings_points settings/music-switch settings/account)" || fail "The settings' points could not be had."
read -r music_x music_y account_x account_y <<<"$points"
# The strip that colour reads lies under its point: a little left of and above the switch's middle it is the green of
# the side that the knob leaves bare while the music is on.
music_x=$((music_x - 12)) music_y=$((music_y - 4))
tap 202 577 green
tap 376 24 blue
tap "$music_x" "$music_y" green
eventually shows "$music_x" "$music_y" other || fail "One click did not turn the music off: $(colour "$music_x" "$music_y")."
sleep 1
shows "$music_x" "$music_y" other || fail "The music went on again after one click: $(colour "$music_x" "$music_y")."

# The account, and a new account's name typed at full speed.
tap "$account_x" "$account_y" white
tap 168 447 green
type_into 202 353 "Harbour-Keeper_42x"

# The sign-in gift's OK, then the settings again, which now offer the gift code, and its window once Redeem is up.
# The name's window may still show its own green button where the sign-in gift's OK comes: the gift's ribbon first.
eventually ribbon 95 235 || fail "The sign-in gift never came: $(colour 95 235)."
dismiss 202 441 green 95 235
points="$(settings_points --signed-in settings/gift_code)" || fail "The gift code's point could not be had."
read -r gift_x gift_y <<<"$points"
tap 376 24 blue
tap "$gift_x" "$gift_y" white
eventually shows 202 462 green || fail "The gift code's window never came."
code="SALT-2030-xq7Zw"
type_into 202 406 "$code"
eventually grep -qs '"code_id"' "$work/request" || fail "The gift code was never sent."
grep -q "\"code_id\": \"$code\"" "$work/request" || fail "The gift code arrived as: $(grep -o '"code_id"[^,]*' "$work/request")"

xdotool mousemove --window "$window" 202 300 click 4 key Escape key Escape

# fills_screen: the window covers the whole screen.
fills_screen() {
  local WIDTH HEIGHT
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "$WIDTH $HEIGHT" == "$(xdotool getdisplaygeometry)" ]]
}

# F11 fills the screen, and the next start fills it again, with a window manager to grant it or without one.
if [[ -z "$under_wine" ]]; then
  [[ "$wm" == none ]] || xdotool windowactivate --sync "$window" 2>/dev/null || true
  xdotool key F11
  eventually fills_screen || fail "F11 did not fill the screen: $(xdotool getwindowgeometry "$window")"
fi

# Closing the window saves, and keeps where the window was.
if [[ -n "$under_wine" ]]; then
  "$1" taskkill /im Saltmarket.exe >/dev/null 2>&1 || fail "The window could not be closed."
else
  kill -TERM "$pid" || fail "The game ended by itself."
fi

wait "$pid" || fail "The game did not quit cleanly."
pid=
grep -q '"window"' "$work/data/settings.json" || fail "The window's place was not kept."
! grep -q '^Error' "$work/log" || fail "The game logged an error."

# Logging off ends the session under the game, which Windows may end as soon as its window has answered: it saves,
# closes the store and keeps the window's place before it answers.
if [[ -n "$under_wine" ]]; then
  mkdir "$work/session"
  "${game[@]}" --data-dir "$work/session" --size 405x720 >>"$work/log" 2>&1 &
  pid=$!
  eventually grep -qs '"start_game"' "$work/session/logs/analytics.jsonl" || fail "The boot did not finish again."
  "$1" wineboot --end-session >/dev/null 2>&1 || fail "The session could not be ended."
  { wait "$pid"; } 2>/dev/null || true
  pid=
  grep -q '"window": {' "$work/session/settings.json" || fail "Logging off did not keep the window's place."
  [[ -s "$work/session/saves.db" && ! -e "$work/session/saves.db-wal" ]] || fail "Logging off did not close the store."
  ! grep -q '^Error' "$work/log" || fail "The game logged an error."
  exit 0
fi

grep -q '"isFullScreen": true' "$work/data/settings.json" || fail "Full screen was not kept."
# start_again WHEN: starts the game once more on the same data, and waits for its window.
start_again() {
  "${game[@]}" --data-dir "$work/data" >>"$work/log" 2>&1 &
  pid=$!
  eventually find_window || fail "No window opened $1."
}
# quit WHEN: ends the game as the system does, and fails unless it quits cleanly.
quit() {
  kill -TERM "$pid"
  wait "$pid" || fail "The game did not quit cleanly $1."
  pid=
}
start_again again
eventually fills_screen || fail "The window did not open on the whole screen again."

# Alt+Enter goes back to the window as it was, and that is kept instead.
# is_sized WxH: the window has that size.
is_sized() {
  local WIDTH HEIGHT
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "${WIDTH}x$HEIGHT" == "$1" ]]
}
xdotool key alt+Return
eventually is_sized 405x720 || fail "Alt+Enter left a window of $(xdotool getwindowgeometry "$window"), not 405x720."
quit "the second time"
grep -q '"isFullScreen": false' "$work/data/settings.json" || fail "Leaving full screen was not kept."
! grep -q '^Error' "$work/log" || fail "The game logged an error."

# Wholly under another window it rests, where the X server says so and where a compositing manager draws the screen.
# busy SECONDS: the share of one core, in percent, that the game took over that time, threads that ended meanwhile
# included; its threads that took any are left in "$threads", each with its share.
busy() {
  local before after ticks
  before="$(thread_ticks)"
  ticks="$(process_ticks)"
  sleep "$1"
  ticks=$(($(process_ticks) - ticks))
  after="$(thread_ticks)"
  threads="$(join -a 2 <(echo "$before") <(echo "$after") |
    awk -v hz="$(getconf CLK_TCK)" -v s="$1" 'NF == 3 { t = $3 - $2 } NF == 2 { t = $2 } t > 0 { printf "%s %d%% ", $1, t * 100 / (hz * s) }')"
  threads+="($(wc -l <<<"$before") threads, then $(wc -l <<<"$after"))"
  echo $((ticks * 100 / ($(getconf CLK_TCK) * $1)))
}
process_ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
# thread_ticks: each live thread of the game, as ID:NAME, with the clock ticks it has run, sorted for join.
thread_ticks() {
  local task
  for task in "/proc/$pid/task/"*; do
    echo "${task##*/}:$(tr ' ' _ 2>/dev/null <"$task/comm") $(awk '{print $14 + $15}' "$task/stat" 2>/dev/null)"
  done | awk 'NF == 2' | sort
}
# booted N: the boot has finished N times more than when the game was started again.
boots() { grep -c '"start_game"' "$work/data/logs/analytics.jsonl"; }
booted() { (($(boots) >= boots_before + $1)); }
# Going away, the game schedules its reminders, one line each.
schedules() { cat "$work/data/logs/notifications.jsonl" 2>/dev/null | grep -c '"kind":"schedule"' || true; }
gone_away() { (($(schedules) > schedules_before)); }
over_game() { xdotool search --onlyvisible --name '^Over the game$' >/dev/null 2>&1; }
# covered WHILE: the game started again, and under a window over all of it it comes to rest at 2% of a core or less.
covered() {
  local covered
  boots_before="$(boots)"
  start_again "to be covered$1"
  eventually booted 1 || fail "The boot to be covered$1 did not finish."
  eventually is_sized 405x720 || fail "The window opened at $(xdotool getwindowgeometry "$window"), not 405x720."
  # What the boot left to spare cores is done in a few seconds more.
  sleep 5
  # The time is taken from when the game has gone away, as it says by scheduling its reminders: on a busy machine the
  # other window may take seconds to show, and the game draws until then.
  schedules_before="$(schedules)"
  xmessage -title "Over the game" -geometry 1280x1100+0+0 "A window over the game" &
  helpers+=($!)
  eventually over_game || fail "The window over the game$1 never showed."
  eventually gone_away || fail "The game never went away under another window$1."
  # What the boot gave to spare cores before the cover may still be finishing on a busy machine, on threads that end
  # as they finish: within half a minute the game rests, and stays at rest, for two spells running.
  local away=$SECONDS first= rested=0 since
  while ((rested < 2)); do
    since=$((rested == 0 ? SECONDS : since))
    covered="$(busy 5)"
    first="${first:-$covered}"
    ((covered <= 2)) && rested=$((rested + 1)) || rested=0
    ((rested == 2 || SECONDS - away < 30)) ||
      fail "Under another window$1, the game took $covered% of a core half a minute on (at first $first%): $threads"
  done
  kill "${helpers[-1]}"
  echo "Under another window$1, the game took $covered% of a core, at rest from $((since - away)) s after it went away, at first $first%."
}
covered ""
quit "after it was covered"

# With xfwm4's compositing on, the X server draws every window apart and never says that one is covered: the game
# looks for itself at the windows above it. Compositing goes off again for what follows.
if [[ "$wm" == xfwm4 && -z "$under_wine" ]]; then
  composited() { dotnet run --file "$ROOT/tools/x11-composited.cs"; }
  # The xfwm4 replaced goes before its successor has set itself up, and a window that opens between them is taken by
  # neither at first: the game starts again only once the new one has taken a window of its own.
  # replace_xfwm4 OPTION: xfwm4 starts again in place of itself, with that option, and manages windows.
  replace_xfwm4() {
    local before probe
    before="$(xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null)"
    xfwm4 --replace "$1" >/dev/null 2>&1 &
    helpers+=($!)
    replaced() {
      [[ "$(xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null)" != "$before" ]] && wmctrl -m 2>/dev/null | grep -q '^Name: Xfwm4'
    }
    eventually replaced || fail "xfwm4 did not start again in place of itself."
    xmessage -title "Taken by xfwm4" -geometry 300x100+900+900 "A window for xfwm4 to take" &
    probe=$!
    probe_framed() {
      local id
      id="$(xdotool search --onlyvisible --name '^Taken by xfwm4$' 2>/dev/null | head -1)" && [[ -n "$id" ]] &&
        xprop -id "$id" _NET_FRAME_EXTENTS 2>/dev/null | grep -q '='
    }
    eventually probe_framed || fail "xfwm4, started again, did not take a window."
    kill "$probe"
    wait "$probe" 2>/dev/null || true
  }
  replace_xfwm4 --compositor=on
  eventually composited || fail "xfwm4 did not start compositing."
  covered " with compositing on"
  # Uncovered, it draws again.
  sleep 2
  shown="$(busy 3)"
  ((shown > 10)) || fail "Uncovered again, with compositing on, the game took only $shown% of a core."
  quit "after it was covered with compositing on"
  replace_xfwm4 --compositor=off
  eventually eval '! composited' || fail "xfwm4 did not stop compositing."
fi

# Maximised, and minimised from there, the next start is maximised again; un-maximised, it goes back to the window it
# was. Nothing maximises a window without a window manager.
[[ "$wm" != none ]] || exit 0
# is_maximised: the window manager says the window is maximised both ways.
is_maximised() { xprop -id "$window" _NET_WM_STATE 2>/dev/null | grep MAXIMIZED_VERT | grep -q MAXIMIZED_HORZ; }
is_minimised() { xprop -id "$window" WM_STATE 2>/dev/null | grep -q Iconic; }
start_again "a third time"
eventually is_sized 405x720 || fail "The window opened at $(xdotool getwindowgeometry "$window"), not 405x720."
wmctrl -i -r "$window" -b add,maximized_vert,maximized_horz
eventually is_maximised || fail "$wm did not maximise the window."
# As a player would, once the game has seen it maximised: the system does not say so of a window already minimised.
sleep 2
xdotool windowminimize "$window"
eventually is_minimised || fail "$wm did not minimise the window."
quit "while minimised"
grep -q '"isMaximised": true' "$work/data/settings.json" || fail "Maximised was not kept."
grep -q '"width": 405' "$work/data/settings.json" || fail "The place to go back to was not kept: $(cat "$work/data/settings.json")"
start_again "a fourth time"
eventually is_maximised || fail "The window did not open maximised again: $(xdotool getwindowgeometry "$window")"
! is_sized 405x720 || fail "The window says it is maximised, but is 405x720."
wmctrl -i -r "$window" -b remove,maximized_vert,maximized_horz
eventually is_sized 405x720 || fail "Un-maximised, the window is $(xdotool getwindowgeometry "$window"), not 405x720."
quit "the fourth time"
grep -q '"isMaximised": false' "$work/data/settings.json" || fail "Leaving maximised was not kept."
! grep -q '^Error' "$work/log" || fail "The game logged an error."

# Maximised one way only, as a tile to half the screen is, the window keeps its own size; a size of the player's own
# is kept however near the screen's it comes.
is_tall() { xprop -id "$window" _NET_WM_STATE 2>/dev/null | grep -q MAXIMIZED_VERT && ! is_sized 405x720; }
boots_before="$(boots)"
start_again "a fifth time"
eventually booted 1 || fail "The fifth boot did not finish."
wmctrl -i -r "$window" -b add,maximized_vert
eventually is_tall || fail "$wm did not maximise the window upwards: $(xdotool getwindowgeometry "$window")"
sleep 1
quit "the fifth time"
grep -q '"height": 720' "$work/data/settings.json" || fail "The height given upwards was kept: $(cat "$work/data/settings.json")"
boots_before="$(boots)"
start_again "a sixth time"
eventually booted 1 || fail "The sixth boot did not finish."
xdotool windowsize --sync "$window" 1230 1040
eventually is_sized 1230x1040 || fail "The window is $(xdotool getwindowgeometry "$window"), not 1230x1040."
sleep 1
quit "the sixth time"
grep -q '"width": 1230' "$work/data/settings.json" || fail "A size near the screen's was not kept: $(cat "$work/data/settings.json")"
! grep -q '^Error' "$work/log" || fail "The game logged an error."
