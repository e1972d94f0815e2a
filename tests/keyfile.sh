#!/usr/bin/env bash
# Changes the saves' key as editors, sync tools and one start with sudo leave it, starts the real game on it, and looks
# at what the player sees: the same game, or a box that names the file and the fix, or, where the key is truly lost, a
# notice that says where the old game was kept. In every case the last good copy of the saves is still there: opening
# the same game where the key still reads, or kept byte for byte where it does not.
# Usage: [SHOTS=DIR] keyfile.sh COMMAND... (the game's command), on a display, as root: the key left to root is read
# by the game run as another user.
set -eo pipefail
source "$(dirname "$0")/../tools/setup.sh"
install_packages imagemagick x11-utils xdotool openbox
game=("$@")
work="$(mktemp -d)"
chmod 755 "$work"
pid=
manager=
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; [[ -z "$manager" ]] || kill "$manager" 2>/dev/null; rm -rf "$work"' EXIT
player=nobody

fail() {
  echo "$1" >&2
  [[ -z "$SHOTS" ]] || import -window root "$SHOTS/failed.png" 2>/dev/null || true
  cat "$work/log" >&2 2>/dev/null || true
  exit 1
}

source "$(dirname "$0")/screen.sh"

if [[ -z "$WINDOW_MANAGER" || "$WINDOW_MANAGER" == openbox ]]; then
  openbox >/dev/null 2>&1 &
  manager=$!
fi

# The other user reaches the display through a copy of its cookie.
if [[ -n "$XAUTHORITY" ]]; then
  cp "$XAUTHORITY" "$work/xauth"
  chown "$player" "$work/xauth"
fi

# start WHO FOLDER: the game on that data folder, as root or as the other user with a home of its own; its log is in
# $work/log, and $pid is the game's own.
start() {
  local as=()
  if [[ "$1" != root ]]; then
    mkdir -p "$work/home"
    chown "$player" "$work/home"
    as=(setpriv --reuid="$player" --regid="$(id -g "$player")" --clear-groups
      env HOME="$work/home" XAUTHORITY="$work/xauth" DOTNET_CLI_HOME="$work/home")
  fi
  (umask 077 && exec "${as[@]}" "${game[@]}" --data-dir "$2" --size 405x720 --debug) >"$work/log" 2>&1 &
  pid=$!
}

window=
find_window() { window="$(xdotool search --onlyvisible --name "^Saltmarket$" 2>/dev/null | head -1)" && [[ -n "$window" ]]; }
booted() { grep -qs '"start_game"' "$1/logs/analytics.jsonl" && (($(grep -c '"start_game"' "$1/logs/analytics.jsonl") > $2)); }

# play WHO FOLDER SHOT [first]: one start that gets past the boot, saves, and quits as closing the window does.
play() {
  local starts
  starts="$(grep -cs '"start_game"' "$2/logs/analytics.jsonl" || true)"
  start "$1" "$2"
  eventually find_window || fail "No window opened."
  eventually booted "$2" "${starts:-0}" || fail "The boot did not finish."
  # The first start opens the stall for business, so that the game that opens later is plainly this one.
  [[ "${starts:-0}" != 0 || "$4" != first ]] || tap 202 577 green
  sleep 4
  shot "$3"
  kill -TERM "$pid"
  wait "$pid" || fail "The game did not quit cleanly."
  pid=
}

shot() { [[ -z "$SHOTS" || -z "$1" ]] || import -window root "$SHOTS/$1.png"; }

# opens_same_game WHO FOLDER: the folder's good copy, alone with the key, opens the game that the first start began.
opens_same_game() {
  local check="$work/check"
  rm -rf "$check"
  mkdir -p "$check"
  cp -p "$2/saves.db.good" "$2/saves.db.key" "$check/"
  chown -R "$(stat -c %u "$2")" "$check"
  play "$1" "$check" ""
  grep -q "Taken from the copy" "$work/log" || fail "The good copy of $2 was not what the game opened."
  grep -q "\[LOAD DATA\]:$first_player" "$work/log" || fail "The good copy of $2 holds another game than the first."
  grep -q "NEW ACCOUNT" "$work/log" && fail "The good copy of $2 began a new game."
  true
}

cases=("cut to 64" "cut to 95" "padded" "a line end" "root-owned" "copy root-owned" "removed")
for change in "${cases[@]}"; do
  name="${change// /-}"
  folder="$work/$name/Saltmarket"
  who=root
  [[ "$change" == *root-owned ]] && who="$player"
  mkdir -p "$folder"
  chown -R "$(id -u "$who")" "$work/$name"
  play "$who" "$folder" "" first
  first_player="$(grep -o 'NEW ACCOUNT\]:[^ ]*' "$work/log" | head -1 | cut -d: -f2)"
  [[ -n "$first_player" ]] || fail "The first start began no game."
  key="$folder/saves.db.key"
  copy="$(md5sum <"$folder/saves.db.good")"
  case "$change" in
  "cut to 64") head -c 64 "$key" >"$work/key" && cat "$work/key" >"$key" ;;
  "cut to 95") head -c 95 "$key" >"$work/key" && cat "$work/key" >"$key" ;;
  padded) printf 'left by a sync tool' >>"$key" ;;
  "a line end") printf '\n' >>"$key" ;;
  root-owned) chown root:root "$key" ;;
  "copy root-owned") chown root:root "$folder/saves.db.good" ;;
  removed) rm "$key" ;;
  esac

  if [[ "$change" == *root-owned ]]; then
    unread="$key"
    [[ "$change" == root-owned ]] || unread="$folder/saves.db.good"
    start "$who" "$folder"
    box() { xdotool search --onlyvisible --name "Saltmarket cannot start" >/dev/null 2>&1; }
    eventually box || fail "A file left to root gave no box."
    sleep 1
    shot "key-$name"
    grep -q "chown -R" "$work/log" || fail "The box does not give the fix."
    grep -q "$unread" "$work/log" || fail "The box does not name $unread."
    # Quit, as the player presses it: the box takes keys once it has the focus.
    xdotool windowactivate --sync "$(xdotool search --onlyvisible --name "Saltmarket cannot start" | head -1)"
    xdotool key Return
    wait "$pid" && fail "The game went on without $unread." || pid=
    [[ "$(md5sum <"$folder/saves.db.good")" == "$copy" ]] || fail "The good copy changed though $unread was only unreadable."
    ls "$folder" | grep -Eq 'damaged|earlier|elsewhere|another-game|unreadable' && fail "Something was set aside for $unread, which was only unreadable."
    chown "$player" "$unread"
    play "$who" "$folder" ""
    grep -q "\[LOAD DATA\]:$first_player" "$work/log" || fail "With $unread given back, the game did not open."
    echo "$change: a box names $(basename "$unread") and the fix; nothing set aside; the good copy is as it was; given back, the game opens."
  elif [[ "$change" == removed ]]; then
    play "$who" "$folder" "key-$name"
    grep -q "NEW ACCOUNT" "$work/log" || fail "A lost key did not begin a new game."
    [[ "$(md5sum <"$folder/saves.db.damaged-1.good")" == "$copy" ]] || fail "The lost game's good copy was not kept."
    # The notice, word for word: what is kept, under which names, and what to rename them to.
    # Each file by its bare name, the folder once, each held apart from the sentence by invisible marks.
    name() { printf '\u2066%s\u2069' "$1"; }
    told="[Notice] Your saved game could not be read. It has been kept in the data folder, and a new game has begun.  "
    told+="It is kept as it was: $(name saves.db.damaged-1), $(name saves.db.damaged-1.good). To play it again, quit "
    told+="the game and rename these to $(name saves.db), $(name saves.db.good) in place of the new game's; where its "
    told+="key is damaged or missing, put a sound copy of the key at $(name saves.db.key) first.  "
    told+="These files are in your data folder: $(name "$folder")"
    grep -qF "$told" "$work/log" || fail "The notice does not say where the old game is and how it comes back: $(grep -F '[Notice]' "$work/log")"
    echo "$change: a new game, told where the old one was kept and how to take it back; its good copy kept byte for byte as saves.db.damaged-1.good."
  else
    play "$who" "$folder" "key-$name"
    grep -q "\[LOAD DATA\]:$first_player" "$work/log" || fail "With its key $change, the game did not open."
    ls "$folder" | grep -Eq 'damaged|earlier|elsewhere|another-game|unreadable' && fail "With its key $change, the saves were set aside."
    opens_same_game "$who" "$folder"
    echo "$change: the same game opens, nothing is set aside, and its good copy opens the same game."
  fi
done
