#!/usr/bin/env bash
# Checks the archives release.sh made, as a player would meet them:
#   - Linux: unpacked into an empty folder and started with a bare environment (no SDK, no
#     dotnet on the PATH, no DOTNET_ variables), it wins forklift level 2 headless; the result is
#     read from its data folder (the log's result line and the stored progress).
#   - Windows and macOS: each archive holds its native raylib library for the right processor,
#     the game's icon and version, and the licence notices.
#
#   packaging/check-release.sh [ARCHIVE-FOLDER]   (default artifacts/release)
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
folder="$(cd "${1:-$root/artifacts/release}" && pwd)"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
failures=0

fail() { echo "FAIL: $*" >&2; failures=$((failures + 1)); }
pass() { echo "ok: $*"; }

# How many times a byte pattern (a Perl regex) occurs in a file.
count() { perl -0777 -ne "print scalar(() = /$2/g)" "$1"; }

# A Perl regex for TEXT in UTF-16 (little-endian), as Windows resources hold it.
utf16() { printf '%s' "$1" | sed 's/[.+]/\\&/g; s/\\\{0,1\}./&\\x00/g'; }

# The CPU type of a 64-bit Mach-O file (0x0100000c arm64, 0x01000007 x86-64), empty for anything else.
macho_cpu() { perl -0777 -ne 'my ($m, $c) = unpack("V V", $_); printf("0x%08x", $c) if $m == 0xfeedfacf' "$1"; }

notices() { # FOLDER
  local f
  for f in README.txt dotnet-runtime-LICENSE.txt dotnet-runtime-THIRD-PARTY-NOTICES.txt Jitter2-LICENSE.txt \
      Raylib-cs.txt raylib.txt System.CommandLine.txt Roboto-LICENSE.txt; do
    [ -s "$1/$f" ] || fail "$1 lacks the licence notice $f"
  done
}

check_linux() {
  local archive="$folder/Groundwork-$version-linux-x64.tar.gz" game data home result
  [ -f "$archive" ] || { fail "no Linux archive $archive"; return; }
  mkdir -p "$work/linux" "$work/linux-data" "$work/linux-home"
  tar -C "$work/linux" -xzf "$archive"
  game="$work/linux/Groundwork-$version-linux-x64"
  data="$work/linux-data"
  home="$work/linux-home"
  for f in Groundwork libraylib.so groundwork.png groundwork.desktop install.sh README.txt assets/fonts/Roboto-Regular.ttf; do
    [ -e "$game/$f" ] || fail "the Linux archive lacks $f"
  done
  notices "$game/licenses"
  [ -x "$game/Groundwork" ] || fail "the Linux game is not executable"
  # The ads stay offline, as in the tests: online they answer at real-time moments.
  echo '{ "network": { "Reachability": "offline" } }' > "$data/settings.json"
  # A PATH of a few system tools and nothing else: the SDK's dotnet (often in /usr/bin) is not on it.
  local bin="$work/bare-bin" tool
  mkdir -p "$bin"
  for tool in sh env cat ls uname; do ln -s "$(command -v "$tool")" "$bin/$tool"; done
  if env -i PATH="$bin" sh -c 'command -v dotnet' >/dev/null 2>&1; then fail "dotnet is reachable on the bare PATH"; fi
  local started=$SECONDS
  if ! (cd "$work" && env -i HOME="$home" PATH="$bin" LANG=C.UTF-8 "$game/Groundwork" --headless --autoplay --until-result \
      --seconds 300 --mode 4 --level 1 --data-dir "$data" > "$work/linux-run.txt" 2>&1); then
    tail -n 20 "$work/linux-run.txt" >&2
    fail "the unpacked Linux game did not exit 0"
  fi
  result="$(sed -n 's/.*\(Level result: .*\)\.$/\1/p' "$data/groundwork.log" | head -n 1)"
  if [[ "$result" == "Level result: Success"* ]] && grep -q '"CheckLastLevelLifter": *1' "$data/prefs.json"; then
    pass "the unpacked Linux build, with no SDK on the PATH, won forklift level 2 ($result; $((SECONDS - started)) s)"
  else
    tail -n 20 "$data/groundwork.log" >&2 || true
    fail "the unpacked Linux build did not win forklift level 2 (${result:-no result line})"
  fi
  head -n 1 "$data/groundwork.log" | grep -q "Groundwork $version" || fail "the Linux build's log does not begin with Groundwork $version"
  # The menu entry installs into a home of its own and points at the unpacked game.
  env -i HOME="$home" PATH=/usr/bin:/bin sh "$game/install.sh" > /dev/null || fail "install.sh failed"
  local entry="$home/.local/share/applications/groundwork.desktop"
  if grep -qx "Exec=\"$game/Groundwork\"" "$entry" && [ -s "$home/.local/share/icons/hicolor/256x256/apps/groundwork.png" ]; then
    pass "install.sh put the menu entry and icon in place"
  else
    fail "install.sh did not install the menu entry and icon"
  fi
}

check_windows() {
  local archive="$folder/Groundwork-$version-win-x64.zip" game exe before=$failures
  [ -f "$archive" ] || { fail "no Windows archive $archive"; return; }
  mkdir -p "$work/win"
  unzip -q "$archive" -d "$work/win"
  game="$work/win/Groundwork-$version-win-x64"
  exe="$game/Groundwork.exe"
  [ -f "$exe" ] && [ "$(head -c 2 "$exe")" = MZ ] || { fail "the Windows archive lacks Groundwork.exe"; return; }
  [ "$(head -c 2 "$game/raylib.dll" 2>/dev/null)" = MZ ] || fail "the Windows archive lacks raylib.dll"
  # The icon group holds the PNG images of groundwork.ico; the version block names the version.
  local icons version_block
  icons="$(count "$exe" '\x89PNG\r\n\x1a\n')"
  version_block="$(count "$exe" "$(utf16 ProductVersion)(?:\\x00\\x00)+$(utf16 "$version")")"
  [ "$icons" -ge 6 ] || fail "Groundwork.exe carries no icon ($icons PNG images)"
  # The PE optional header's subsystem: 2 is a windowed program (no console), 3 a console one.
  [ "$(perl -0777 -ne 'my $pe = unpack("V", substr($_, 0x3c, 4)); print unpack("v", substr($_, $pe + 24 + 68, 2))' "$exe")" = 2 ] \
    || fail "Groundwork.exe would open a console window"
  [ "$version_block" -ge 1 ] || fail "Groundwork.exe's version block does not say $version"
  notices "$game/licenses"
  [ "$failures" -ne "$before" ] || pass "the Windows archive: a windowed Groundwork.exe with its icon and version $version, raylib.dll, the notices"
}

check_macos() { # RID CPU
  local rid="$1" cpu="$2" archive="$folder/Groundwork-$version-$1.zip" app before=$failures
  [ -f "$archive" ] || { fail "no macOS archive $archive"; return; }
  mkdir -p "$work/$rid"
  unzip -q "$archive" -d "$work/$rid"
  app="$work/$rid/Groundwork-$version-$rid/Groundwork.app/Contents"
  [ "$(macho_cpu "$app/MacOS/Groundwork")" = "$cpu" ] || fail "$rid: Groundwork.app has no $cpu executable"
  [ -x "$app/MacOS/Groundwork" ] || fail "$rid: the executable lost its executable bit"
  [ "$(macho_cpu "$app/MacOS/libraylib.dylib")" = "$cpu" ] || fail "$rid: Groundwork.app has no $cpu libraylib.dylib"
  [ "$(head -c 4 "$app/Resources/groundwork.icns")" = icns ] || fail "$rid: Groundwork.app has no icns icon"
  grep -q '<string>groundwork.icns</string>' "$app/Info.plist" || fail "$rid: Info.plist does not name the icon"
  grep -q "<string>$version</string>" "$app/Info.plist" || fail "$rid: Info.plist does not say $version"
  notices "$work/$rid/Groundwork-$version-$rid/licenses"
  [ "$failures" -ne "$before" ] || pass "the $rid archive: Groundwork.app with its $cpu executable and libraylib.dylib, the icns icon, the notices"
}

echo "== checking the archives of Groundwork $version in $folder"
ls -l "$folder"/Groundwork-"$version"-* | awk '{ printf "%s  %.1f MB\n", $NF, $5 / 1048576 }'
check_linux
check_windows
check_macos osx-arm64 0x0100000c
[ -f "$folder/Groundwork-$version-osx-x64.zip" ] && check_macos osx-x64 0x01000007
if [ "$failures" -gt 0 ]; then
  echo "$failures check(s) of the release archives failed." >&2
  exit 1
fi
echo "Every release archive checked."
