# Sourced by the window's checks: waits and looks at the game's window, "$window", as a player would, and clicks and
# types in it. Each caller has its own fail.

# within SECONDS COMMAND...: the command succeeds within that many seconds.
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# eventually COMMAND...: the command succeeds within a minute.
eventually() { within 60 "$@"; }

# settings_points [--signed-in] PATH...: the middles of the settings' widgets at the paths in the checks' 405x720
# window, as the game lays them out (signed in to an account or not), as the words "X Y" of each in turn. A point of
# the checks' own would stay behind when the settings are laid out anew.
settings_points() {
  local points
  points="$(dotnet "$(assembly Saltmarket.Playtest)" points --size 405x720 "$@" 2>&1)" || {
    echo "$points" >&2
    return 1
  }
  echo $points
}

# Every step waits for what the window shows, never for a time: a busy machine may take seconds over a frame.

# colour X Y: the mean colour of a strip just below a point, which on a button is under its label, as "R G B".
colour() {
  import -window "$window" -crop "40x4+$(($1 - 20))+$(($2 + 10))" +repage -resize '1x1!' -depth 8 txt:- 2>/dev/null |
    sed -n '2s/^[^(]*(\([0-9]*\),\([0-9]*\),\([0-9]*\).*/\1 \2 \3/p'
}

# shade R G B: green or blue for the buttons, white for the rows and fields of a window, or other.
shade() {
  if (($2 > 150 && $2 > $1 + 60 && $2 > $3 + 60)); then
    echo green
  elif (($3 > 200 && $3 > $1 + 100)); then
    echo blue
  elif (($1 >= 250 && $2 >= 250 && $3 >= 250)); then
    echo white
  else
    echo other
  fi
}

# ribbon X Y: the point is a ribbon's red, as across the top of a window that has just opened over the game.
ribbon() {
  local rgb
  rgb=($(colour "$1" "$2")) && ((${#rgb[@]} == 3 && rgb[0] > 180 && rgb[0] > rgb[1] + 100 && rgb[0] > rgb[2] + 100))
}

# shows X Y SHADE: the point has that shade and holds still, so that whatever opens there has come to rest.
shows() {
  local first
  first="$(colour "$1" "$2")" && [[ -n "$first" && "$(shade $first)" == "$3" ]] || return 1
  sleep 0.3
  [[ "$(colour "$1" "$2")" == "$first" ]]
}

# tap X Y SHADE: a click on what shows there once it has come.
tap() {
  eventually shows "$1" "$2" "$3" || fail "Nothing $3 came to rest at $1,$2: $(colour "$1" "$2")."
  xdotool mousemove --window "$window" "$1" "$2" click 1
}

# dismiss X Y SHADE RX RY: a click on a window's button, and then its ribbon at RX,RY gone. A window that is still
# arriving keeps the pointer off, as it does a player's; a machine too busy to show it moving can show it at rest while
# it arrives, so while the button still shows and the ribbon stays, the click is given again, at most twice more.
dismiss() {
  local attempt
  for attempt in 1 2 3; do
    tap "$1" "$2" "$3"
    for _ in {1..50}; do
      unribboned "$4" "$5" && return 0
      sleep 0.1
    done
    shows "$1" "$2" "$3" && ribbon "$4" "$5" || break
    echo "The window at $4,$5 stayed after click $attempt on $1,$2." >&2
  done
  eventually unribboned "$4" "$5" || fail "Clicks on $1,$2 left the window at $4,$5 open."
}
unribboned() { ! ribbon "$1" "$2"; }

# field X Y: a digest of how a text field looks around a point.
field() { import -window "$window" -crop "160x24+$(($1 - 80))+$(($2 - 12))" +repage rgb:- 2>/dev/null | md5sum; }

changed() { [[ "$(field "$1" "$2")" != "$3" ]]; }

# type_into X Y TEXT: a click on a field, and once its caret shows that it has the keys, the text typed at full speed.
type_into() {
  local before
  eventually shows "$1" "$2" white || fail "No field came to rest at $1,$2."
  before="$(field "$1" "$2")"
  xdotool mousemove --window "$window" "$1" "$2" click 1
  eventually changed "$1" "$2" "$before" || fail "The field at $1,$2 never took the keys."
  xdotool type --delay 0 "$3"
  xdotool key Return
}

