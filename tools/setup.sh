# Sourced by run.sh, test.sh and playtest.sh: installs what is lacking and builds.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
CONFIGURATION="${CONFIGURATION:-Release}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A Wayland window has its frame from the compositor, or else from libdecor and a plugin of its.
GRAPHICS_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1 libgl1-mesa-dri libegl1 libwayland-client0 libwayland-cursor0 libwayland-egl1 libxkbcommon0 libdecor-0-0 libdecor-0-plugin-1-cairo)
HEADLESS_PACKAGES=(xvfb xauth)

fail() {
  echo "$1" >&2
  exit 1
}

require_sdk() {
  dotnet --list-sdks 2>/dev/null | grep -q '^10\.' ||
    fail "Saltmarket needs the .NET 10 SDK, with dotnet on the PATH."
}

# Only on Debian and its kin; other desktops come with their graphics libraries.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f='${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    fail "Could not install them. Install these packages and try again: ${missing[*]}"
}

# Quiet unless it fails.
build() {
  local output
  output="$(dotnet build "$ROOT/$1" --configuration "$CONFIGURATION" --verbosity quiet -nodeReuse:false 2>&1)" ||
    fail "$output"
}

# With the build's own progress, for a player who waits for the game. The console logger, not the terminal's own: that
# one keeps only a timer on screen and drops the build's messages, the count of the first build's compiling among them.
build_showing() {
  echo "Building Saltmarket (the first build takes a minute or two)" >&2
  dotnet build "$ROOT/$1" --configuration "$CONFIGURATION" --verbosity minimal -nodeReuse:false -tl:off -clp:NoSummary >&2 ||
    fail "The build failed; its errors are above."
}

# unused_native DIR: the files in DIR that the game never uses and the desktop project leaves out of every build, by
# the project's own list; nothing when the build is clean.
unused_native() {
  local pattern
  pattern="$(sed -n 's:.*<UnusedNative>^\(.*\)\$</UnusedNative>.*:\1:p' "$ROOT/src/desktop/Saltmarket.Desktop.csproj")"
  [[ -n "$pattern" ]] || fail "The desktop project lists nothing it leaves out."
  find "$1" -regextype posix-extended -iregex ".*/$pattern"
}

# stray_native DIR: the native files in DIR (executables and libraries for Linux, Windows or macOS that are not .NET
# assemblies) that the desktop project does not name among those the game runs on; nothing when there are none.
stray_native() {
  local needed file kind
  needed="$(sed -n 's:.*<NeededNative>\(.*\)</NeededNative>.*:\1:p' "$ROOT/src/desktop/Saltmarket.Desktop.csproj")"
  [[ -n "$needed" ]] || fail "The desktop project names no native file it needs."
  while IFS= read -r -d '' file; do
    kind="$(file -b "$file")"
    [[ "$kind" =~ ELF|PE32|Mach-O && "$kind" != *Mono/.Net* ]] || continue
    [[ "$(basename "$file")" =~ $needed ]] || echo "$file"
  done < <(find "$1" -type f -print0)
}

# The built assembly of a project, given the project's name and the assembly's if it differs.
assembly() {
  echo "$ROOT/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$CONFIGURATION")/${2:-$1}.dll"
}
