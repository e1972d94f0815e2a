#!/usr/bin/env bash
# Checks the format, builds, and runs the tests, the content lint, the gallery's checks, the bot, the monkey, the real
# window and its kills.
# Each check counts as one test.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"
cd "$ROOT"

require_sdk
install_packages "${GRAPHICS_PACKAGES[@]}" "${HEADLESS_PACKAGES[@]}" xdotool netcat-openbsd openbox xfwm4 mutter wmctrl dbus-daemon ibus ibus-anthy sqlite3
dotnet tool restore >/dev/null
build Saltmarket.slnx

passed=0
failed=0
# What failed, named again after the last check with the last lines that it printed: a long run's log is often read
# only from its end. A check's output goes to a file and is shown once it ends, so that a daemon it leaves behind holds
# no pipe open.
failures=()
checked="$(mktemp)"
trap 'rm -f "$checked"' EXIT

check() {
  local status=0
  echo "== $1"
  "${@:2}" >"$checked" 2>&1 || status=$?
  cat "$checked"
  if ((status == 0)); then
    passed=$((passed + 1))
  else
    failed=$((failed + 1)) && echo "FAILED: $1"
    failures+=("$1"$'\n'"$(grep -v '^[[:space:]]*$' "$checked" | tail -n 6 | cut -c 1-300 | sed 's/^/    /')")
  fi
}

run_tests() {
  local report=artifacts/test-results.xml status=0 failing name
  echo "== tests"
  rm -f "$report"
  dotnet "$(assembly Saltmarket.Tests)" -noLogo -noColor -result-xml "$report" || status=$?
  count() { { grep -o "<test [^>]*result=\"$1\"" "$report" 2>/dev/null || true; } | wc -l; }
  failing=$(count Fail)
  while IFS= read -r name; do
    [[ -n "$name" ]] && failures+=("test $name")
  done < <({ grep -o '<test [^>]*result="Fail"' "$report" 2>/dev/null || true; } | sed 's/.* name="\([^"]*\)".*/\1/')

  # A run that crashed reports no failure of its own.
  if ((status != 0 && failing == 0)); then
    failing=1 && failures+=("tests: the run ended with $status before reporting a failure")
  fi
  passed=$((passed + $(count Pass)))
  failed=$((failed + failing))
}

# Draws every player's screen at each size, a process to a size side by side, and fails on any picture whose middle
# band of rows is more than 30% flat colour; a column flat over the whole height is flat in the band too, so the band
# alone decides. The pictures and each size's report, band and whole, are kept in artifacts/flat.
flat_pictures() {
  local size status=0 pids=()
  rm -rf artifacts/flat && mkdir -p artifacts/flat
  for size in "$@"; do
    dotnet "$(assembly Saltmarket.Playtest)" gallery "artifacts/flat/$size" --size "$size" --players --flat 30 \
      >"artifacts/flat/$size.log" 2>&1 &
    pids+=($!)
  done
  for pid in "${pids[@]}"; do wait "$pid" || status=1; done
  for size in "$@"; do grep -v '^artifacts/flat/' "artifacts/flat/$size.log" || true; done
  return "$status"
}

# The Linux download, as tools/publish.sh makes it for players: unpacked and played in the real window, so that the
# build that goes out starts with what it carries and without what it leaves out.
linux_download() {
  local work status=0
  work="$(mktemp -d)"
  tools/publish.sh "$work" linux-x64 && mkdir "$work/unpacked" &&
    tar -C "$work/unpacked" -xzf "$work/saltmarket-linux-x64.tar.gz" &&
    xvfb-run -a -s '-screen 0 1280x1100x24' tests/window.sh "$work/unpacked/saltmarket/Saltmarket" || status=$?
  rm -rf "$work"
  return "$status"
}

check format dotnet csharpier check .
run_tests
check lint dotnet "$(assembly Saltmarket.Playtest)" lint
# Every window, sheet and stage at each shape and size that the game is played in: no text overflows or runs into
# another's letters, no button leaves the screen or covers a stall's tag, and the home screen covers no guest's bubble.
# On a wide window no text is under 12 pixels on a laptop's screen (body text is 16), in the window that a first start
# opens on a 1366x768 laptop (1092x614) and a netbook's (1024x600) among them, nor under 10 at 800x600; 1536x864 is that
# first window on a 1920x1080 monitor.
check "gallery in portrait" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 540x960,1080x1920
check "gallery on wide screens" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 1920x1080,2560x1080,1366x768,1536x864,1280x800,1280x720,1092x614,1024x600 --smallest 12
check "gallery at 800x600" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 800x600 --smallest 10
# Every window, sheet and stage opened in portrait follows the window as it is resized through those sizes, wide and
# back: it shows what it shows opened afresh at each, within a pixel, and keeps what the player was doing in it.
check "windows follow a resize" dotnet "$(assembly Saltmarket.Playtest)" resize
# And through shapes between those, and beyond them, every window, stage and guided step.
check "windows follow a resize between sizes" dotnet "$(assembly Saltmarket.Playtest)" resize \
  --size 1680x1050,2000x800,1200x1000,1440x900,960x600,450x1000
# Every stage played busy in the laptop's first window, on its whole screen, in a small squarer one and a short one:
# no guest's bubble or rising amount over a stall's tag, no two tags over each other, none that reads as another's.
check "stage markers" dotnet "$(assembly Saltmarket.Playtest)" markers --size 1092x614,1366x768,800x600,819x480
# A sweep of the sizes between those above, so that what holds at a named size holds near it: the same checks, with no
# text under 10 pixels and each column of the home screen's side buttons flush along its edge of the screen, and the
# stage's markers, from windows under 800x600's canvas to 4K, squarer and wider ones among them, and portrait ones.
sweep_landscape=640x480,720x540,768x576,854x480,880x660,900x540,960x600,1000x625,1024x576,1152x648,1180x820,1250x703
sweep_landscape+=,1320x742,1400x787,1440x900,1600x900,1680x1050,1700x956,1800x1000
sweep_landscape+=,2048x1152,2200x1000,2304x1296,2400x1350,2560x1440,2880x1620,3000x1250,3200x1800,3440x1440,3840x2160
sweep_portrait=720x1600,800x1200,800x1280,954x1696,1080x2340
check "gallery at a sweep of sizes" dotnet "$(assembly Saltmarket.Playtest)" gallery --check \
  --size "$sweep_landscape,$sweep_portrait" --smallest 10
sweep_markers=640x480,720x480,900x506,960x540,1024x576,1024x768,1152x648,1180x820,1250x703,1280x720,1280x800,1320x742
sweep_markers+=,1400x787,1440x900,1600x900,1680x1050,1700x956,1800x1000,2048x1152,2200x1000,2304x1296,2400x1350,2560x1440
sweep_markers+=,2880x1620,3000x1250,3200x1800,3440x1440,3840x2160
sweep_markers+=,480x800,600x1000,768x1024,$sweep_portrait
check "stage markers at a sweep of sizes" dotnet "$(assembly Saltmarket.Playtest)" markers --size "$sweep_markers"
# A wide monitor's window is filled: every stage's market spans a good share of the band between the side columns,
# as drawn most of it, and a late one's most of it, none of it off the picture or under the interface, and scenery
# before it hides no more than a twentieth of a stall, a counter or a worker.
check "stages fill a wide window" dotnet "$(assembly Saltmarket.Playtest)" fill --size 2560x1080,2880x1200,3440x1440 \
  --least 0.44 --drawn-least 0.66 --hidden-most 0.05
check "late stages fill a wide window" dotnet "$(assembly Saltmarket.Playtest)" fill --size 2560x1080,2880x1200,3440x1440 \
  --only 'stage_?_5,stage_?_6,stage_?_7' --least 0.62 --drawn-least 0.7
# The home screen's narrow cards, the mission's, the shop's offers and the upgrades, in the languages with the longest
# words for large amounts, left to right and right to left.
for locale in de ar ru es; do
  check "home screen in $locale at 1366x768" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 1366x768 \
    --smallest 12 --locale "$locale" --only 'ui-screen-home*,stage_*,tutorial-*,ui-modal-upgrades*,ui-modal-shop,ui-sheet-shop-*,ui-*-stagemission-*'
done
# And in the smallest windows, where type keeps to its least size and the longest words need room of their own.
check "home screen in ru at 640x480 and 700x500" dotnet "$(assembly Saltmarket.Playtest)" gallery --check \
  --size 640x480,700x500 --smallest 10 --locale ru \
  --only 'ui-screen-home*,stage_*,tutorial-*,ui-modal-upgrades*,ui-modal-shop,ui-sheet-shop-*,ui-*-stagemission-*'
# Every window in the language with the longest words, at a laptop's size and at the window a first start opens on one.
check "gallery in ru at 1366x768" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 1366x768 \
  --smallest 12 --locale ru
check "gallery in ru at 1092x614" dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 1092x614 \
  --smallest 12 --locale ru
# In every language shipped, the windows where words run longest beside an icon, a neighbour's words or a cell's
# width (the boxes' buttons, the actions over the dock, the helper, an egg's pets), in a small window, the window that
# a first start opens on a laptop and the laptop's own.
every_locale() {
  local locale status=0
  for locale in content/locales/*.json; do
    locale="$(basename "$locale" .json)"
    dotnet "$(assembly Saltmarket.Playtest)" gallery --check --size 819x480,1092x614,1366x768 --smallest 10 \
      --locale "$locale" --only "$1" || status=1
  done
  return "$status"
}
check "longest words in every language" every_locale \
  'ui-sheet-shop-gacha*,ui-screen-home,ui-screen-home-mid,ui-modal-invite-helper*,ui-modal-pet-egg-showcase'
# A new player through the first world, the guide pointing the way: a throw or a slow search fails it.
check "bot through world 1" dotnet "$(assembly Saltmarket.Playtest)" bot --until 2-1
check monkey dotnet "$(assembly Saltmarket.Playtest)" monkey --steps 1000 --seeds 4
check "monkey at 1920x1080" dotnet "$(assembly Saltmarket.Playtest)" monkey --steps 1000 --seeds 4 --size 1920x1080
if [[ "$(uname)" == Linux ]]; then
  # Every screen that players see fills a wide window with its scene: no picture's middle band is more than 30% flat.
  check "gallery's screens fill the window" flat_pictures 1920x1080 2560x1080 1366x768
  # With no window manager, and under the ones that take clicks to focus or raise a window before passing them on.
  for manager in none openbox xfwm4 mutter; do
    check "window ($manager)" env WINDOW_MANAGER="$manager" xvfb-run -a -s '-screen 0 1280x1100x24' \
      tests/window.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  done
  # As a native Wayland client under a headless sway, through the compositor's own keyboard and mouse.
  check "window (wayland)" tests/wayland.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  # Under a headless weston, which leaves the window's frame to the game, as GNOME does: drawn through libdecor.
  check "window frame (weston)" tests/frame.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  # Typing through an input method, ibus with its Japanese engine, wherever it could be installed.
  if command -v ibus-daemon >/dev/null; then
    check "input method" xvfb-run -a -s '-screen 0 1280x1100x24' tests/ime.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  fi
  # A small disk filled during play, at once and in short bursts: the warning comes within seconds and goes again.
  check "a disk filled during play" xvfb-run -a -s '-screen 0 1280x1100x24' \
    tests/disk.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  # The saves' key cut, padded, given a line end, left to root or removed: the same game or a box, and the copy kept.
  if ((EUID == 0)); then
    check "a key file changed on the disk" xvfb-run -a -s '-screen 0 1280x1100x24' \
      tests/keyfile.sh dotnet "$(assembly Saltmarket.Desktop Saltmarket)"
  fi
  # The download a Linux player unpacks: built as it goes out, then played.
  check "the Linux download" linux_download
  check windows tools/windows.sh
  # Consistency is checked as strictly as in the full run; a busy machine's slow frames stretch the lag, so its bound is
  # looser here than the 3 s that the full run holds the game to.
  check kill dotnet "$(assembly Saltmarket.Playtest)" kill --kills 3 --max-lag 5
fi

for failure in "${failures[@]}"; do echo "FAILED: $failure"; done
echo "$passed passed, $failed failed"
((failed == 0))
