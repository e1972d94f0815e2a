#!/usr/bin/env bash
# Prints the licences of everything that a build for RID ships: the .NET runtime, SDL, each NuGet package whose code
# it carries and the fonts. A package's own licence files are used where it has them; otherwise the text of the
# licence its package names, under the copyright it states. Texts that several packages share are printed once.
# Usage: tools/licences.sh RID
set -eo pipefail
source "$(dirname "$0")/setup.sh"
rid="${1:?Usage: licences.sh RID}"
packages="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
texts="$ROOT/tools/licences"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The native assets of the other systems are not in this build.
case "$rid" in
  linux-*) other='\.(Win32|macOS)$' ;;
  win-*) other='\.(Linux|Linux\.NoDependencies|macOS)$' ;;
  osx-*) other='\.(Win32|Linux|Linux\.NoDependencies)$' ;;
esac

# section NAME FILE...: one licence, under the names of what it covers.
declare -A covers=() order=()
count=0
section() {
  local name="$1" digest
  shift
  digest="$(cat "$@" | md5sum | cut -c1-32)"
  if [[ -z "${covers[$digest]}" ]]; then
    cat "$@" >"$work/$digest"
    order[$count]="$digest"
    count=$((count + 1))
    covers[$digest]="$name"
  else
    covers[$digest]+=", $name"
  fi
}

# tagged NAME EXPRESSION COPYRIGHT: a licence named by its package, with the package's copyright line above it.
tagged() {
  local text
  text="$(find "$texts" -iname "$2.txt" | head -1)"
  [[ -n "$text" ]] || fail "$1 is under $2, whose text is not in tools/licences."
  printf '%s\n\n' "$3" >"$work/notice-$count"
  section "$1" "$work/notice-$count" "$text"
}

dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
section ".NET runtime" "$dotnet_root/LICENSE.txt"
section ".NET runtime (third-party notices)" "$dotnet_root/ThirdPartyNotices.txt"
tagged "SDL 3" Zlib "Copyright (C) 1997-2026 Sam Lantinga <slouken@libsdl.org>"

while read -r id version; do
  [[ -n "$id" ]] && ! [[ "$id" =~ $other ]] || continue
  folder="$packages/${id,,}/$version"
  nuspec="$folder/${id,,}.nuspec"
  [[ -f "$nuspec" ]] || fail "The package $id $version is not in $packages: restore first."
  mapfile -t own < <(find "$folder" -maxdepth 1 -type f \( -iname 'licen[cs]e*' -o -iname 'third-party-notices*' \) | sort)
  if ((${#own[@]})); then
    for file in "${own[@]}"; do
      section "$id" "$file"
    done
    continue
  fi
  expression="$(sed -n 's:.*<license type="expression">\([^<]*\)</license>.*:\1:p' "$nuspec")"
  copyright="$(sed -n 's:.*<copyright>\([^<]*\)</copyright>.*:\1:p' "$nuspec")"
  [[ -n "$copyright" ]] || copyright="$(sed -n 's:.*<authors>\([^<]*\)</authors>.*:\1:p' "$nuspec")"
  [[ "${copyright,,}" == *copyright* || "$copyright" == *©* ]] || copyright="Copyright (c) $copyright"
  # One package states no licence in its metadata; its project publishes it under the MIT licence.
  [[ -n "$expression" || "$id" != MessageFormat ]] || expression=MIT
  [[ -n "$expression" ]] || fail "The package $id states no licence."
  tagged "$id" "$expression" "$copyright"
done < <(dotnet list "$ROOT/src/desktop" package --include-transitive | awk '$1 == ">" { print $2, $NF }' | sort -u)

for font in "$ROOT"/content/fonts/*-OFL.txt; do
  section "font $(basename "$font" -OFL.txt)" "$font"
done

echo "Saltmarket carries the software and fonts below. Each section names what it covers, then gives its licence."
for ((index = 0; index < count; index++)); do
  digest="${order[$index]}"
  printf '\n%s\n%s\n\n' "==== ${covers[$digest]} ====" ""
  cat "$work/$digest"
done
