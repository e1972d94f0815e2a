#!/usr/bin/env bash
# Starts the real game as a native Wayland client under a headless sway, with no X server anywhere, and plays it
# through the compositor's own keyboard and mouse: the boot, clicks, typing, F11, a resize, a workspace that hides it,
# the output's scale, a tile, closing it, and starting again on what it saved.
# Usage: wayland.sh COMMAND... (the game's command: dotnet Saltmarket.dll).
set -eo pipefail
source "$(dirname "$0")/../tools/setup.sh"
install_packages sway grim wtype jq imagemagick netcat-openbsd "${GRAPHICS_PACKAGES[@]}"
game=("$@")
work="$(mktemp -d)"
pid=
helpers=()
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; kill "${helpers[@]}" 2>/dev/null || true; rm -rf "$work"' EXIT
export SALTMARKET_NO_MESSAGE_BOX=1
unset DISPLAY WAYLAND_DISPLAY SWAYSOCK

# On a failure, what the output showed is left beside the build, with what the game and the pointer said.
fail() {
  echo "$1" >&2
  grim "$ROOT/artifacts/wayland-failed.png" 2>/dev/null && echo "The output showed: $ROOT/artifacts/wayland-failed.png" >&2
  cat "$work/log" >&2 2>/dev/null || true
  sed 's/^/pointer: /' "$work/pointer.log" >&2 2>/dev/null || true
  exit 1
}

source "$(dirname "$0")/screen.sh"

# Sway refuses to run as root: there it runs as a user of its own, made for it, in a runtime folder that user owns.
export XDG_RUNTIME_DIR="$work/runtime"
mkdir -m 700 "$XDG_RUNTIME_DIR"
as_user=()
if ((EUID == 0)); then
  user=saltmarket-wayland
  id "$user" >/dev/null 2>&1 || useradd --system --no-create-home --home-dir /nonexistent --shell /usr/sbin/nologin "$user"
  chown "$user" "$XDG_RUNTIME_DIR"
  chmod 755 "$work"
  as_user=(setpriv --reuid="$user" --regid="$user" --clear-groups)
fi
cat >"$work/config" <<'END'
output HEADLESS-1 resolution 1280x800 scale 1
xwayland disable
for_window [app_id="example.saltmarket"] floating enable, border none, move position 0 0
END
chmod 644 "$work/config"
env HOME="$XDG_RUNTIME_DIR" WLR_BACKENDS=headless WLR_RENDERER=pixman WLR_LIBINPUT_NO_DEVICES=1 \
  "${as_user[@]}" sway --config "$work/config" >"$work/sway.log" 2>&1 &
helpers+=($!)
has_socket() { socket="$(cd "$XDG_RUNTIME_DIR" && ls wayland-* 2>/dev/null | grep -v '\.lock$' | head -1)" && [[ -n "$socket" ]]; }
has_ipc() { SWAYSOCK="$(ls "$XDG_RUNTIME_DIR"/sway-ipc.*.sock 2>/dev/null | head -1)" && [[ -n "$SWAYSOCK" ]]; }
eventually has_socket || fail "sway did not start: $(cat "$work/sway.log")"
eventually has_ipc || fail "sway has no command socket."
# The clients reach it by its full path, each with a runtime folder of its own user's, as in a session.
export WAYLAND_DISPLAY="$XDG_RUNTIME_DIR/$socket" SWAYSOCK XDG_RUNTIME_DIR="$work/clients"
mkdir -m 700 "$XDG_RUNTIME_DIR"

# A keyboard and a mouse of the compositor's own, there for the whole check as a player's are: keys go to the window
# that the compositor gives them to, clicks to the window under the pointer.
wtype -s 3000000 "" &
helpers+=($!)
# It is built first, one build at a time, since checks that run side by side would build it over each other; a busy
# machine may take a while over that, so nothing is clicked until the compositor has given it its pointer.
mkdir -p "$ROOT/artifacts"
flock "$ROOT/artifacts/wayland-pointer.lock" dotnet build "$ROOT/tools/wayland-pointer.cs" >"$work/pointer.log" 2>&1 ||
  fail "The pointer could not be built."
mkfifo "$work/pointer"
dotnet run --no-build --file "$ROOT/tools/wayland-pointer.cs" 1280 800 <"$work/pointer" >"$work/pointer.log" 2>&1 &
helpers+=($!)
exec {pointer}>"$work/pointer"
eventually grep -qx ready "$work/pointer.log" || fail "The compositor gave the check no pointer."

# node FILTER: what sway says of the game's window.
node() { swaymsg -t get_tree 2>/dev/null | jq -e ".. | objects | select(.app_id? == \"example.saltmarket\") | $1"; }
has_window() { node '.pid' >/dev/null; }
is_sized() { [[ "$(node '"\(.rect.width)x\(.rect.height)"' | tr -d '"')" == "$1" ]]; }
# origin: where the window's picture starts on the output, as "X Y".
origin() { node '"\(.rect.x) \(.rect.y)"' | tr -d '"'; }

# The looks and the input of the X window's checks, through a picture of the output and the compositor's devices.
colour() {
  local x y
  read -r x y < <(origin) || return 1
  grim -g "$((x + $1 - 20)),$((y + $2 + 10)) 40x4" -t ppm - 2>/dev/null |
    convert - -resize '1x1!' -depth 8 txt:- 2>/dev/null |
    sed -n '2s/^[^(]*(\([0-9]*\),\([0-9]*\),\([0-9]*\).*/\1 \2 \3/p'
}
field() {
  local x y
  read -r x y < <(origin) || return 1
  grim -g "$((x + $1 - 80)),$((y + $2 - 12)) 160x24" -t ppm - 2>/dev/null | md5sum
}
# point X Y COMMAND: the pointer's command at a point of the window.
point() {
  local x y
  read -r x y < <(origin)
  echo "$3 $((x + $1)) $((y + $2))" >&"$pointer"
}
tap() {
  eventually shows "$1" "$2" "$3" || fail "Nothing $3 came to rest at $1,$2: $(colour "$1" "$2")."
  point "$1" "$2" click
}
type_into() {
  local before
  eventually shows "$1" "$2" white || fail "No field came to rest at $1,$2."
  before="$(field "$1" "$2")"
  point "$1" "$2" click
  eventually changed "$1" "$2" "$before" || fail "The field at $1,$2 never took the keys."
  # Each wtype is a keyboard of its own, whose keys its keymap must reach the game before.
  wtype -s 300 -d 1 "$3"
  wtype -s 300 -k Return
}
# picture: a digest of what the output shows; changes: it moves.
picture() { grim -t ppm - 2>/dev/null | md5sum; }
changes() {
  local first
  first="$(picture)" && sleep 0.5 && [[ "$(picture)" != "$first" ]]
}
# busy SECONDS: the share of one core, in percent, that the game took over that time.
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
busy() {
  local before
  before="$(ticks)"
  sleep "$1"
  echo $((($(ticks) - before) * 100 / ($(getconf CLK_TCK) * $1)))
}

# The update prompt's button opens a link, so a browser of our own counts the clicks on it; gift codes go to a server
# of our own, which keeps what was sent.
mkdir "$work/data" "$work/bin"
echo '{ "game_newest_version_v2": "999.0" }' >"$work/data/remote.json"
printf '#!/bin/sh\necho "$1" >>"%s"\n' "$work/links" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"
touch "$work/links"
opened() { (($(wc -l <"$work/links") == $1)); }
links=0
clicked() {
  links=$((links + $1))
  eventually opened "$links" && sleep 1 && opened "$links" ||
    fail "$(($(wc -l <"$work/links") - links + $1)) links opened for $1 $2."
}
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

PATH="$work/bin:$PATH" "${game[@]}" --data-dir "$work/data" --size 405x720 >"$work/log" 2>&1 &
pid=$!
eventually has_window || fail "No window opened."
eventually is_sized 405x720 || fail "The window is $(node '.rect'), not 405x720."
grep -q '^Info: video driver wayland, OpenGL renderer ' "$work/log" || fail "The log does not name the Wayland driver."
eventually grep -qs '"start_game"' "$work/data/logs/analytics.jsonl" || fail "The boot did not finish."

# Each click once: instant ones, and ones held a while.
eventually shows 254 462 green || fail "The update prompt's button never came."
for _ in {1..20}; do point 254 462 click; done
clicked 20 "instant clicks"
for _ in {1..5}; do
  point 254 462 move
  printf 'press\nwait 50\nrelease\nwait 100\n' >&"$pointer"
done
clicked 5 "clicks held 50 ms"

# Later, Open for business; the account, and a name typed at full speed; then the gift code, which must arrive as
# it was typed.
points="$(settings_points settings/account)" || fail "The account's point could not be had."
read -r account_x account_y <<<"$points"
points="$(settings_points --signed-in settings/gift_code)" || fail "The gift code's point could not be had."
read -r gift_x gift_y <<<"$points"
tap 150 462 blue
tap 202 577 green
tap 376 24 blue
tap "$account_x" "$account_y" white
tap 168 447 green
type_into 202 353 "Harbour-Keeper_42x"
# The name's window may still show its own green button where the sign-in gift's OK comes: the gift's ribbon first.
eventually ribbon 95 235 || fail "The sign-in gift never came: $(colour 95 235)."
dismiss 202 441 green 95 235
tap 376 24 blue
tap "$gift_x" "$gift_y" white
eventually shows 202 462 green || fail "The gift code's window never came."
code="SALT-2030-xq7Zw"
type_into 202 406 "$code"
eventually grep -qs '"code_id"' "$work/request" || fail "The gift code was never sent."
grep -q "\"code_id\": \"$code\"" "$work/request" || fail "The gift code arrived as: $(grep -o '"code_id"[^,]*' "$work/request")"
wtype -s 300 -k Escape -k Escape

# F11 fills the output, and F11 again gives the window back.
is_full() { node '.fullscreen_mode == 1' >/dev/null; }
wtype -s 300 -k F11
eventually is_full || fail "F11 did not fill the output."
wtype -s 300 -k F11
eventually eval '! is_full' || fail "F11 again did not leave the full screen."
eventually is_sized 405x720 || fail "Out of full screen the window is $(node '.rect'), not 405x720."

# A resize by the compositor, and the game draws at the new shape.
# Sway drops a resize asked for while it still settles the window's last change, before it tells the window of it, so
# it is asked again until it holds; it grows a floating window about its middle, so each is put back in the corner.
resize_to() {
  swaymsg "[app_id=\"example.saltmarket\"] resize set $1 $2, move position 0 0" >/dev/null && sleep 0.5 &&
    is_sized "$1x$2"
}
resized() { resize_to 800 540; }
eventually resized || fail "The window did not take the size it was given: $(node '.rect')."
eventually changes || fail "The resized window does not draw."

# Out of sight on another workspace it rests; back in sight it draws again.
swaymsg workspace 2 >/dev/null
sleep 1
hidden="$(busy 5)"
((hidden <= 2)) || fail "Hidden on another workspace, the game took $hidden% of a core."
swaymsg workspace 1 >/dev/null
eventually changes || fail "Back in sight, the window does not draw again."
echo "Hidden on another workspace, the game took $hidden% of a core."
# Hidden and shown again and again, for as long as it takes to rest and a moment more, it wakes each time by itself,
# with no key or click to wake it, whatever it was doing as it was hidden.
for wait in 0.6 0.7 1 1.5 2 3; do
  swaymsg workspace 2 >/dev/null
  sleep "$wait"
  swaymsg workspace 1 >/dev/null
  eventually changes || fail "Hidden for $wait s and shown again, the window does not draw again."
done

# The output's scale goes to 2 while the game runs: it draws on, at the new scale, not doubled by the compositor.
# sharp: a piece of the window's picture, halved and doubled again, is not the same picture.
sharp() {
  local x y
  read -r x y < <(origin) || return 1
  grim -g "$((x + 20)),$((y + 60)) 200x200" -t ppm - >"$work/piece.ppm" 2>/dev/null &&
    convert "$work/piece.ppm" -sample 50% -sample 200% "$work/doubled.ppm" &&
    (($(compare -metric AE "$work/piece.ppm" "$work/doubled.ppm" null: 2>&1 | cut -d' ' -f1) > 0))
}
# A frame just after the window comes back in sight may still be drawn in draft, coarser, on a busy machine.
eventually sharp || fail "At scale 1 the picture already looks doubled."
swaymsg output HEADLESS-1 scale 2 >/dev/null
eventually changes || fail "At scale 2 the window does not draw."
eventually sharp || fail "At scale 2 the picture stays doubled by the compositor."

# A size of the player's own, however near the output's, is the window's; a tile is the compositor's, even one that
# gaps leave well short of the output.
resized_near() { resize_to 630 390; }
eventually resized_near || fail "The window did not take the size it was given: $(node '.rect')."
swaymsg 'gaps inner all set 30, gaps outer all set 30' >/dev/null
swaymsg '[app_id="example.saltmarket"] floating disable' >/dev/null
is_gapped_tile() { node '.rect.width < 620 and .rect.height < 380 and .type == "con"' >/dev/null; }
eventually is_gapped_tile || fail "Tiled, the window is $(node '.rect'), not a tile inside the gaps."

# Closing the window through the compositor saves, and keeps the window's own size, not the tile's.
swaymsg '[app_id="example.saltmarket"] kill' >/dev/null
wait "$pid" || fail "The game did not quit cleanly when its window was closed."
pid=
kept="$(jq -r '.window | "\(.width)x\(.height)"' "$work/data/settings.json")"
[[ "$kept" == 630x390 ]] || fail "The window kept $kept as its size, not 630x390, its own before it was tiled."
! grep -q '^Error' "$work/log" || fail "The game logged an error."

# What a stage earns while it is played is saved when the window is closed, and a second start goes on from it.
playtest() { dotnet "$(assembly Saltmarket.Playtest)" "$@"; }
gold() { playtest balance "$work/trading" | sed -n 's/^gold: //p'; }
started=0
play() {
  "${game[@]}" --data-dir "$work/trading" >>"$work/log" 2>&1 &
  pid=$!
  started=$((started + 1))
  boots() {
    [[ -f "$work/trading/logs/analytics.jsonl" ]] &&
      (($(grep -c '"start_game"' "$work/trading/logs/analytics.jsonl") == started))
  }
  eventually boots || fail "The game did not start on the stage's save ($started)."
  sleep "$1"
  shown="$(node '"\(.rect.width)x\(.rect.height)"' | tr -d '"')"
  swaymsg '[app_id="example.saltmarket"] kill' >/dev/null
  wait "$pid" || fail "The game did not quit cleanly when its window was closed ($started)."
  pid=
}
playtest save "$work/trading" --stage 1-2 >/dev/null || fail "No save could be made for the stage."
before="$(gold)"
play 20
earned="$(gold)"
[[ -n "$before" && -n "$earned" ]] || fail "The saves could not be read."
((earned > before)) || fail "Played and closed, the save holds $earned gold, no more than the $before it began with."
# The second start opens tiled, as a tiling compositor opens every window: the tile is not kept as the window's own.
floating="$(jq -r '.window | "\(.width)x\(.height)"' "$work/trading/settings.json")"
swaymsg 'for_window [app_id="example.saltmarket"] floating disable' >/dev/null
play 2
again="$(gold)"
((again >= earned)) || fail "Started again, the save went back from $earned gold to $again."
kept="$(jq -r '.window | "\(.width)x\(.height)"' "$work/trading/settings.json")"
[[ "$shown" != "$floating" ]] || fail "The second start was not tiled: it showed at $shown, its own size."
[[ "$kept" == "$floating" ]] || fail "Opened tiled at $shown, the window kept $kept as its size, not its own $floating."
! grep -q '^Error' "$work/log" || fail "The game logged an error."
echo "Played and closed, the save went from $before gold to $earned, and started again to $again."
echo "Opened tiled at $shown, the window kept its own size, $kept."
