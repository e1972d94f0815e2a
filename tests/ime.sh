#!/usr/bin/env bash
# Types Japanese into the real game through ibus and its Anthy engine, as a player with an input method does: what is
# being composed shows in the field, the clause being converted is marked, the list of candidates opens beside the
# field, and the Enter that commits the text submits nothing; the next Enter does.
# Usage: ime.sh COMMAND... (the game's command), on a display of its own. SHOTS=DIR keeps the pictures.
set -eo pipefail
source "$(dirname "$0")/../tools/setup.sh"
install_packages imagemagick x11-utils xdotool openbox ibus ibus-anthy dbus-daemon
# A session of its own, whose bus and settings service see the same home as the input method: the engine reads its
# settings straight from the file that the service writes.
if [[ -z "$IME_WORK" ]]; then
  work="$(mktemp -d)"
  export IME_WORK="$work" HOME="$work/home" XDG_RUNTIME_DIR="$work/runtime"
  mkdir -p "$HOME" && mkdir -m 700 "$XDG_RUNTIME_DIR"
  status=0
  dbus-run-session -- "$0" "$@" || status=$?
  rm -rf "$work"
  exit $status
fi
game=("$@")
work="$IME_WORK"
pid=
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; ibus exit >/dev/null 2>&1; kill $(jobs -p) 2>/dev/null || true' EXIT
# The input method's own windows look for no accessibility bus, which this session does not have: waiting for one
# on a busy machine can take the panel down.
export SALTMARKET_NO_MESSAGE_BOX=1 LANG=C.UTF-8 XMODIFIERS=@im=ibus NO_AT_BRIDGE=1
mkdir -p "$work/data"

fail() {
  echo "$1" >&2
  [[ -z "$SHOTS" ]] || import -window root "$SHOTS/failed.png"
  cat "$work/log" >&2 2>/dev/null
  exit 1
}

source "$(dirname "$0")/screen.sh"

# shot NAME: the screen as it is, kept when asked for.
shot() { [[ -z "$SHOTS" ]] || import -window root -crop 405x760+0+0 +repage "$SHOTS/$1.png"; }

# The engine starts in its Latin mode, which passes the keys through; it is told to start with hiragana. Its Python
# must be the system's, whatever else the path leads to first.
PATH="/usr/bin:/bin:$PATH" ibus-daemon --xim --replace --daemonize
engine_ready() { ibus list-engine 2>/dev/null | grep -q '^ *anthy '; }
eventually engine_ready || fail "ibus has no Anthy engine."
gsettings set org.freedesktop.ibus.engine.anthy.common input-mode 0
# Setting the engine reports a failure even when it is set: what is asked afterwards is what counts. It is set before
# the game's window asks for its input context, which then starts with it.
use_anthy() {
  ibus engine anthy >/dev/null 2>&1 || true
  [[ "$(ibus engine 2>/dev/null)" == anthy ]]
}
eventually use_anthy || fail "ibus did not take Anthy."
xim_ready() { xprop -root XIM_SERVERS 2>/dev/null | grep -q ibus; }
eventually xim_ready || fail "ibus offers no input method to X clients."
# The panel draws the list of candidates; it starts beside the daemon, on a busy machine some seconds after it.
panel_ready() { pgrep -f ibus-ui-gtk3 >/dev/null; }
eventually panel_ready || fail "ibus started no panel to show its candidates."
openbox --sm-disable >/dev/null 2>&1 &

"${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
find_window() { window="$(xdotool search --onlyvisible --name "^Saltmarket$" 2>/dev/null | head -1)" && [[ -n "$window" ]]; }
eventually find_window || fail "No window opened."
xdotool windowmove --sync "$window" 0 0
eventually grep -qs '"start_game"' "$work/data/logs/analytics.jsonl" || fail "The boot did not finish."

# Open for business, then the settings, the account and the field for a new account's name.
points="$(settings_points settings/account)" || fail "The account's point could not be had."
read -r account_x account_y <<<"$points"
tap 202 577 green
tap 376 24 blue
tap "$account_x" "$account_y" white
tap 168 447 green
eventually shows 202 353 white || fail "The account's name field never came."
empty="$(field 202 353)"
xdotool mousemove --window "$window" 202 353 click 1
eventually changed 202 353 "$empty" || fail "The name field never took the keys."

# underline X Y: how many rows thick the line is under the text of a field whose middle is at a point, past the text
# and the caret and the gap below them; 0 for none.
underline() {
  import -window "$window" -crop "120x20+$(($1 - 60))+$2" +repage png:- 2>/dev/null |
    convert - -threshold 40% -negate -scale '1x20!' -depth 8 txt:- | awk -F'[(,]' 'NR > 1 { dark = $3 > 40; clear = $3 < 8 }
      NR > 1 && !gap { gap = clear; next }
      gap && dark { rows++; next }
      gap && rows { exit }
      END { print rows + 0 }'
}
thicker_than() { (($(underline 202 353) > $1)); }
no_underline() { (($(underline 202 353) == 0)); }

no_underline || fail "The empty field is underlined already."
# On a busy machine the input method can join the field some while after it has the focus, and keys that come before
# it go in as plain text: five keys, as wide a line as the underline is seen by, are typed until they compose, and
# are taken back, before anything is timed.
composes_some() {
  xdotool type --delay 100 aaaaa
  within 15 thicker_than 0 && return 0
  xdotool key --delay 100 BackSpace BackSpace BackSpace BackSpace BackSpace
  sleep 1
  return 1
}
tries=0
until composes_some; do
  ((++tries < 5)) || fail "No keys typed into the field composed through ibus, in five tries."
done
xdotool key Escape
eventually no_underline || fail "Escape did not take back the keys that first composed."
eventually shows 202 353 white || fail "The name field went after the first keys composed."

# At full speed on a slow machine: with the game held to two cores, 20 keys 50 ms apart, and the field has shown all
# that they compose within 0.2 s of the last. Each frame takes every key that waits for it, however slow frames are;
# one a frame would leave the field seconds behind. The same keys typed slowly show the same, so none was lost.
taskset -a -p -c 0,1 "$pid" >/dev/null
# A digest of the middle of the name field and of the line under what is composed, from one end of the field to the
# other: the text stands in the middle, 20 composed keys' of it reaching nearly from end to end, and the caret that
# blinks after it stands above the line, and right of the middle once ten keys are composed.
field_parts=(160x22+122+341 296x4+54+363)
name_field() {
  local part
  for part in "${field_parts[@]}"; do import -window "$window" -crop "$part" +repage rgb:- 2>/dev/null; done | md5sum
}
blank="$(name_field)"
is_field() { [[ "$(name_field)" == "$1" ]]; }
is_not_field() { ! is_field "$1"; }
# settling COMMAND...: runs the command that presses the keys, then prints how many ms after the last the field last
# changed. The field is read straight from the X server every few ms, never through a screenshot tool, whose own start
# on a busy machine takes longer than what is timed.
settling() {
  /usr/bin/python3 "$(dirname "$0")/settle.py" "$window" "${field_parts[@]}" -- "$@" ||
    fail "The field was still changing 30 s after the last key."
}
# type_settling DELAY: types 20 keys DELAY ms apart, and prints how long the field took to settle after the last.
type_settling() { settling xdotool type --delay "$1" aaaaaaaaaaaaaaaaaaaa; }
settled=$(type_settling 50)
fast="$(name_field)"
thicker_than 0 || fail "The keys typed at full speed composed nothing."
shot typed-fast
echo "20 keys through ibus on two cores: the field settled ${settled} ms after the last."
((settled <= 200)) || fail "The field settled ${settled} ms after the last of 20 keys typed 50 ms apart, not within 200."
xdotool key Escape
eventually is_field "$blank" || fail "Escape did not take back what the keys composed."
type_settling 250 >/dev/null
is_field "$fast" || fail "The keys typed at full speed showed otherwise than typed slowly: some were lost."
# The part of the field looked at sees the last key too, so that a key lost at the end would show.
xdotool key BackSpace
eventually is_not_field "$fast" || fail "The last composed key does not show where the field is looked at."

# Keys that compose nothing go through the input method too, and each frame takes all of them that wait: ten
# BackSpaces at full speed leave what ten keys typed slowly show, and the field settles as soon.
xdotool key Escape
eventually is_field "$blank" || fail "Escape did not take back what the keys composed."
settling xdotool type --delay 250 aaaaaaaaaa >/dev/null
half="$(name_field)"
xdotool key Escape
eventually is_field "$blank" || fail "Escape did not take back what the keys composed."
type_settling 250 >/dev/null
settled=$(settling xdotool key --delay 50 BackSpace BackSpace BackSpace BackSpace BackSpace BackSpace BackSpace \
  BackSpace BackSpace BackSpace)
echo "10 BackSpaces through ibus on two cores: the field settled ${settled} ms after the last."
((settled <= 200)) || fail "The field settled ${settled} ms after the last of 10 BackSpaces 50 ms apart, not within 200."
is_field "$half" || fail "Ten BackSpaces at full speed left otherwise than ten keys fewer typed slowly."

# The caret keys move within what is being composed, and each one waiting is taken as well, in its turn: five Lefts
# and a letter at full speed settle as soon as letters alone do, and put the letter where the same keys pressed slowly
# put it. The letter is what shows, so the time is the arrows' too: a frame that took one key of them each would show
# it late.
settled=$(settling xdotool key --delay 50 Left Left Left Left Left i)
echo "5 Left keys and a letter through ibus on two cores: the field settled ${settled} ms after the last."
((settled <= 200)) || fail "The field settled ${settled} ms after 5 Left keys and a letter 50 ms apart, not within 200."
moved="$(name_field)"
[[ "$moved" != "$half" ]] || fail "The letter after the Left keys composed nothing."
xdotool key Escape
eventually is_field "$blank" || fail "Escape did not take back what the keys composed."
settling xdotool type --delay 250 aaaaaaaaaa >/dev/null
settling xdotool key --delay 250 Left Left Left Left Left i >/dev/null
is_field "$moved" || fail "Left keys and a letter at full speed composed otherwise than pressed slowly."
xdotool key Escape
eventually is_field "$blank" || fail "Escape did not take back what the keys composed."
xdotool type --delay 80 kanji
eventually thicker_than 0 || fail "Nothing underlined showed in the field while it was composed."
composed=$(underline 202 353)
shot composing

# A space converts, and the clause being converted is marked more heavily.
xdotool key space
eventually thicker_than "$composed" || fail "The clause being converted was not marked: $(underline 202 353) rows."
shot converted

# A second space opens the list of candidates, which stands just below the field, at its caret.
xdotool key space
candidates() {
  local list WIDTH HEIGHT X Y
  list="$(xdotool search --onlyvisible --class ibus-ui-gtk3 2>/dev/null | tail -1)" && [[ -n "$list" ]] || return 1
  eval "$(xdotool getwindowgeometry --shell "$list")"
  echo "$X $Y"
}
# On a busy machine a space can reach the engine while the panel that draws the list is still busy with the last one;
# a player who sees no list presses space again, and so does this, at most three times more, each a candidate on.
listed() {
  local tries
  for tries in 1 2 3 4; do
    within 15 candidates >/dev/null && return 0
    ((tries < 4)) || break
    # The panel can leave on a busy machine, and the daemon does not start it again: a desktop session would, and
    # the engine is taken again, since a new panel starts with the first engine of its list.
    if ! panel_ready; then
      echo "The panel that lists candidates had gone: started again."
      PATH="/usr/bin:/bin:$PATH" /usr/libexec/ibus-ui-gtk3 >/dev/null 2>&1 &
      eventually panel_ready || fail "The panel that lists candidates would not start again."
      sleep 2
      eventually use_anthy || fail "ibus did not take Anthy again after its panel started again."
    fi
    echo "No list of candidates 15 s after a space: another space."
    xdotool key space
  done
  return 1
}
listed || fail "The list of candidates never opened (engine $(ibus engine 2>/dev/null), panel $(pgrep -f ibus-ui-gtk3 |
  head -1 || echo none), its windows: $(xdotool search --class ibus-ui-gtk3 2>/dev/null | tr '\n' ' '))."
read -r list_x list_y <<<"$(candidates)"
eval "$(xdotool getwindowgeometry --shell "$window" | sed 's/^/WINDOW_/')"
field_x=$((WINDOW_X + 202)) field_y=$((WINDOW_Y + 353))
((list_y > field_y - 40 && list_y < field_y + 100 && list_x > field_x - 200 && list_x < field_x + 200)) ||
  fail "The list of candidates opened at $list_x,$list_y, not beside the field at $field_x,$field_y."
shot candidates

# Enter commits and leaves the form where it is; the next Enter sends it, and the sign-in gift comes.
xdotool key Return
eventually no_underline || fail "The text was not committed: it is still underlined."
shot committed
sleep 1
shows 202 353 white || fail "The form went after the Enter that committed the text."
xdotool key Return
eventually shows 202 441 green || fail "The next Enter did not send the form."
! grep -q '^Error' "$work/log" || fail "The game logged an error."
echo "Typed through ibus and Anthy: composed, converted, listed beside the field, committed, then sent."
