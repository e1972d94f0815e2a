#!/usr/bin/env bash
# Plays the real game on a small disk of its own, fills the disk during play, and frees it: the warning that progress
# is not saved comes within a few seconds of the fill, before any write is refused, and goes once saving works again,
# also where writes are refused in short bursts between ones that land, as on a disk that other programs fill and free
# by turns.
# The game runs under a umask that lets everyone in, and everything that it writes is still its owner's alone.
# Usage: [SHOTS=DIR] disk.sh COMMAND... (the game's command), on a display. Mounts a tmpfs: as root, or in a namespace
# of its own where the system lets a user have one.
set -eo pipefail
if ((EUID != 0)) && [[ -z "$DISK_NAMESPACE" ]]; then
  DISK_NAMESPACE=1 exec unshare --user --map-root-user --mount "$0" "$@"
fi
source "$(dirname "$0")/../tools/setup.sh"
install_packages imagemagick x11-utils xdotool
game=("$@")
work="$(mktemp -d)"
disk="$work/disk"
pid=
window=
trap '[[ -z "$pid" ]] || kill -9 "$pid" 2>/dev/null; umount -l "$disk" 2>/dev/null; rm -rf "$work"' EXIT
export SALTMARKET_NO_MESSAGE_BOX=1

fail() {
  echo "$1" >&2
  [[ -z "$window" || -z "$SHOTS" ]] || import -window "$window" "$SHOTS/failed.png" 2>/dev/null || true
  cat "$work/log" >&2
  exit 1
}

source "$(dirname "$0")/screen.sh"

mkdir "$disk"
mount -t tmpfs -o size=3m tmpfs "$disk" || fail "A small disk could not be mounted."
(umask 000 && exec "${game[@]}" --data-dir "$disk/data/Saltmarket" --size 405x720) >"$work/log" 2>&1 &
pid=$!
find_window() { window="$(xdotool search --onlyvisible --name "^Saltmarket$" 2>/dev/null | head -1)" && [[ -n "$window" ]]; }
eventually find_window || fail "No window opened."
eventually grep -qs '"start_game"' "$disk/data/Saltmarket/logs/analytics.jsonl" || fail "The boot did not finish."

# owner_only: every file and folder of the game's is its owner's alone; those that are not are named.
owner_only() {
  local open
  open="$(find "$disk/data" \( -type f ! -perm 600 \) -o \( -type d ! -perm 700 \) -printf '%m %p\n')"
  [[ -z "$open" ]] || fail "Under umask 000, these are open to others: $open"
}
owner_only

# Open for business, so that the stall earns and there is something to save every two seconds.
tap 202 577 green
sleep 3

fill() { cat /dev/zero >"$disk/filler" 2>/dev/null || true; }
told() { (($(grep -c 'The player is told that progress' "$work/log") >= $1)); }
withdrawn() { (($(grep -c 'the warning is withdrawn' "$work/log") >= $1)); }
# notice: a notice's red title band is on screen, which covers more of the window than anything red in play.
notice() {
  local share
  share="$(import -window "$window" png:- 2>/dev/null |
    convert png:- -fx '(r>0.7&&g<0.35&&b<0.4)?1:0' -format '%[fx:mean*1000]' info: 2>/dev/null)" || return 1
  ((${share%.*} >= 8))
}
shot() { [[ -z "$SHOTS" ]] || import -window "$window" "$SHOTS/$1.png"; }
# within SECONDS COMMAND...: the command succeeds within that many seconds.
within() {
  local deadline=$((SECONDS + $1))
  until "${@:2}"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# A write may still land on a full disk where the store's log has room left over; the player is told of the full disk
# all the same, at once, since the writes that follow will be refused.
refused() { (($(grep -c 'Writing to the device failed' "$work/log") >= $1)); }
fill
filled=$SECONDS
since_fill=$EPOCHREALTIME
within 3 told 1 || fail "The disk was full, and the player was not told within 3 s."
told_after="$(awk "BEGIN { printf \"%.1f\", $EPOCHREALTIME - $since_fill }")"
within 5 notice || fail "The player was told, but the window shows no warning."
echo "The warning was raised $told_after s after the disk was filled, and seen on screen $((SECONDS - filled)) s after it."
shot disk-full
within 60 refused 1 || fail "The disk was full for a minute, and no write was refused."
notice || fail "Writes were refused, and the warning did not hold."
rm "$disk/filler"
start=$SECONDS
within 12 withdrawn 1 || fail "Saving worked again for 12 s, and the warning stayed."
within 3 eval '! notice' || fail "The warning was withdrawn, but the window still shows it."
echo "The warning closed $((SECONDS - start)) s after the disk was freed."
shot disk-freed

# Writes refused in short bursts, between ones that land: the warning comes with the first and holds across them.
for burst in 2 3 4; do
  fill
  within 60 refused "$burst" || fail "The disk was full again for a minute, and no write was refused."
  sleep 0.5
  rm "$disk/filler"
  freed=$SECONDS
  within 3 told 2 || fail "Writes were refused in bursts, and the player was not told."
  sleep 2
done
notice || fail "Writes were refused in bursts, and the warning did not hold across them."
shot disk-bursts
within 12 withdrawn 2 || fail "Saving worked again after the bursts, and the warning stayed."
echo "After the bursts, the warning closed $((SECONDS - freed)) s after the disk was last freed."

owner_only
kill -TERM "$pid"
wait "$pid" || fail "The game did not quit cleanly."
pid=
owner_only
echo "Under umask 000, all $(find "$disk/data" | wc -l) files and folders that the game made are its owner's alone."

# Files left open to everyone, as an earlier version made them, are closed to others when the game starts on them.
find "$disk/data/Saltmarket" -type d -exec chmod 777 {} + -o -type f -exec chmod 666 {} +
starts="$(grep -c '"start_game"' "$disk/data/Saltmarket/logs/analytics.jsonl")"
(umask 000 && exec "${game[@]}" --data-dir "$disk/data/Saltmarket" --size 405x720) >"$work/log" 2>&1 &
pid=$!
started() { (($(grep -cs '"start_game"' "$disk/data/Saltmarket/logs/analytics.jsonl") > starts)); }
eventually started || fail "The game did not start again on the files left open."
sleep 3
owner_only
kill -TERM "$pid"
wait "$pid" || fail "The game did not quit cleanly after a start on the files left open."
pid=
owner_only
echo "All $(find "$disk/data" | wc -l) files and folders left open to everyone were closed to others at the next start."
