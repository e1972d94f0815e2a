#!/usr/bin/env bash
# Writes self-contained, ready-to-run builds into DIR: a tarball for Linux, a zip for Windows, and an app bundle in a
# zip for each kind of Mac. Each holds the content, the fonts and the licences of all it carries, and no debug files.
# Usage: tools/publish.sh DIR [linux-x64 | win-x64 | osx-arm64 | osx-x64]... (all four when none is named)
set -eo pipefail
source "$(dirname "$0")/setup.sh"
[[ -n "$1" ]] || fail "Usage: playtest.sh publish DIR [RID]..."
mkdir -p "$1"
target="$(cd "$1" && pwd)"
shift
if (($#)); then wanted=("$@"); else wanted=(linux-x64 win-x64 osx-arm64 osx-x64); fi
for rid in "${wanted[@]}"; do
  [[ "$rid" =~ ^(linux-x64|win-x64|osx-arm64|osx-x64)$ ]] || fail "There is no build for $rid."
done
cd "$ROOT"

# wants RID: whether the build for RID was asked for.
wants() { [[ " ${wanted[*]} " == *" $1 "* ]]; }

require_sdk
install_packages zip unzip file librsvg2-bin
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# publish RID FOLDER: the game and everything it needs, in FOLDER.
publish() {
  local output
  output="$(dotnet publish src/desktop -c Release -r "$1" --self-contained -p:DebugType=none -o "$2" \
    --verbosity quiet -nodeReuse:false 2>&1)" || fail "$output"
  # The packages bring debug files of their native libraries along, which no player needs.
  find "$2" -name '*.pdb' -delete
  # Nor what the desktop project leaves out: a new package must not bring it back.
  local unused
  unused="$(unused_native "$2")"
  [[ -z "$unused" ]] || fail "The build for $1 carries what the game never uses: $unused"
  unused="$(stray_native "$2")"
  [[ -z "$unused" ]] || fail "The build for $1 carries native files that the desktop project does not name: $unused"
  tools/licences.sh "$1" >"$2/LICENCES.txt"
}

# An icon file holds PNGs of several sizes, each after a type of four letters and its length.
icns() {
  local size type entries=()
  for size in 128:ic07 256:ic08 512:ic09 1024:ic10; do
    type="${size#*:}"
    size="${size%:*}"
    rsvg-convert -w "$size" -h "$size" -o "$work/icon-$size.png" content/icons/icon-shop.svg
    { printf '%s' "$type"; printf '%08x' $(($(stat -c %s "$work/icon-$size.png") + 8)) | xxd -r -p
      cat "$work/icon-$size.png"; } >"$work/entry-$size"
    entries+=("$work/entry-$size")
  done
  { printf 'icns'; printf '%08x' $(($(cat "${entries[@]}" | wc -c) + 8)) | xxd -r -p; cat "${entries[@]}"; } >"$1"
}

if wants linux-x64; then
  echo "Linux" >&2
  publish linux-x64 "$work/saltmarket"
  tar -C "$work" -czf "$target/saltmarket-linux-x64.tar.gz" saltmarket
fi

if wants win-x64; then
  echo "Windows" >&2
  publish win-x64 "$work/windows/Saltmarket"
  (cd "$work/windows" && rm -f "$target/saltmarket-win-x64.zip" && zip -qr "$target/saltmarket-win-x64.zip" Saltmarket)
fi

# plist_value FILE KEY: the string that follows KEY in a property list.
plist_value() {
  tr -d '\n' <"$1" | grep -o "<key>$2</key>[[:space:]]*<[a-z]*>[^<]*" | sed 's:.*<\([a-z]*\)>\([^<]*\)$:\2:'
}

# check_bundle ZIP ARCH: no Mac starts here, so the bundle is read instead, as unpacked from its zip. The system finds
# the executable and the icon through the property list and runs nothing without its executable bit; Apple silicon
# runs nothing without at least an ad hoc signature (Intel Macs ask for none). Each native library must hold code for
# the Mac it is for.
check_bundle() {
  local unpacked="$work/check-$2" app plist executable icon library
  rm -rf "$unpacked" && mkdir "$unpacked" && unzip -q "$1" -d "$unpacked"
  app="$unpacked/Saltmarket.app/Contents"
  plist="$app/Info.plist"
  [[ -f "$plist" ]] || fail "$1 has no Info.plist."
  [[ "$(plist_value "$plist" CFBundlePackageType)" == APPL ]] || fail "$1 is not marked as an application."
  [[ "$(plist_value "$plist" CFBundleShortVersionString)" == "$version" ]] || fail "$1 does not say its version."
  [[ -n "$(plist_value "$plist" CFBundleIdentifier)" ]] || fail "$1 has no identifier."
  executable="$app/MacOS/$(plist_value "$plist" CFBundleExecutable)"
  [[ -f "$executable" && -x "$executable" ]] || fail "$1 does not hold its executable, or lost its executable bit."
  icon="$app/Resources/$(plist_value "$plist" CFBundleIconFile).icns"
  [[ -f "$icon" && "$(head -c 4 "$icon")" == icns && $((16#$(xxd -s 4 -l 4 -p "$icon"))) == "$(stat -c %s "$icon")" ]] ||
    fail "$1 has no whole icon file."
  for library in "$executable" "$app"/MacOS/*.dylib; do
    [[ "$(file -b "$library")" == *Mach-O*"$2"* ]] || fail "$(basename "$library") in $1 holds no code for $2."
    [[ "$2" != arm64 ]] || LC_ALL=C grep -q $'\xfa\xde\x0c\x02' "$library" ||
      fail "$(basename "$library") in $1 is not signed."
  done
  [[ -f "$app/MacOS/libSDL3.dylib" && -d "$app/MacOS/content/fonts" && -s "$app/MacOS/LICENCES.txt" ]] ||
    fail "$1 lacks the window's library, the content or the licences."
}

for rid in osx-arm64 osx-x64; do
  wants "$rid" || continue
  echo "macOS ($rid)" >&2
  app="$work/$rid/Saltmarket.app"
  publish "$rid" "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  icns "$app/Contents/Resources/Saltmarket.icns"
  cat >"$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Saltmarket</string>
  <key>CFBundleDisplayName</key><string>Saltmarket</string>
  <key>CFBundleIdentifier</key><string>example.saltmarket</string>
  <key>CFBundleExecutable</key><string>Saltmarket</string>
  <key>CFBundleIconFile</key><string>Saltmarket</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
  chmod +x "$app/Contents/MacOS/Saltmarket"
  (cd "$work/$rid" && rm -f "$target/saltmarket-$rid.zip" && zip -qry "$target/saltmarket-$rid.zip" Saltmarket.app)
  arch="${rid#osx-}"
  check_bundle "$target/saltmarket-$rid.zip" "${arch/x64/x86_64}"
done

for archive in "$target"/saltmarket-*; do
  printf '%s %s MB\n' "$(basename "$archive")" "$(($(stat -c %s "$archive") / 1000000))"
done
