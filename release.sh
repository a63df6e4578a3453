#!/usr/bin/env bash
# Builds the release archives a player downloads: self-contained, ReadyToRun builds for Linux,
# Windows and macOS, each with the game, its native raylib library, the icon, a player README and
# the licence notices of everything shipped.
#
#   ./release.sh [VERSION] [RID...]
#
# VERSION must be the <Version> of Directory.Build.props (the one place the version is set); leave
# it out to build that version. RIDs default to linux-x64 win-x64 osx-arm64 osx-x64. The archives
# go to artifacts/release (RELEASE_OUT overrides it):
#   Groundwork-VERSION-linux-x64.tar.gz   the game folder, with install.sh for the menu entry
#   Groundwork-VERSION-win-x64.zip        Groundwork.exe (icon and version block) and its files
#   Groundwork-VERSION-osx-*.zip          Groundwork.app (unsigned bundle) and the notices
set -euo pipefail

root="$(cd "$(dirname "$0")" && pwd)"
cd "$root"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

stated="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)"
version="${1:-$stated}"
[ $# -gt 0 ] && shift
if [ "$version" != "$stated" ]; then
  echo "Directory.Build.props says version $stated, not $version: set <Version>$version</Version> there and commit it first." >&2
  exit 2
fi
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

for tool in dotnet tar gzip zip perl; do
  command -v "$tool" >/dev/null 2>&1 || { echo "release.sh needs $tool (apt-get install $tool)" >&2; exit 1; }
done

out="${RELEASE_OUT:-$root/artifacts/release}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
packages="${packages%/}"
icons="$root/packaging/icons"

# The package folder of a dependency, as restore left it (lower-case id, exact version).
package() { echo "$packages/$(echo "$1" | tr '[:upper:]' '[:lower:]')/$2"; }

# The controls table of the repository README, for the player README.
controls() { awk '/^## Controls/ { on = 1; next } on && /^\|/ { print; seen = 1; next } seen { exit }' README.md; }

player_readme() { # RID START-TEXT DATA-FOLDER-TEXT
  local platform="$1" start="$2" data="$3"
  VERSION="$version" PLATFORM="$platform" START="$start" DATA="$data" CONTROLS="$(controls)" \
    perl -pe 's/\@(VERSION|PLATFORM|START|DATA|CONTROLS)\@/$ENV{$1}/g' packaging/README-player.txt
}

# The version of a library the build shipped, read from its deps.json.
shipped() { sed -n "s:.*\"$2/\\([^\"]*\\)\".*:\\1:p" "$1" | head -n 1; }

licences() { # RID GAME-FOLDER DEST
  local rid="$1" deps="$2/Groundwork.Desktop.deps.json" dest="$3" runtime jitter raylib commandline
  runtime="$(shipped "$deps" "runtimepack.Microsoft.NETCore.App.Runtime.$rid")"
  jitter="$(shipped "$deps" Jitter2)"
  raylib="$(shipped "$deps" Raylib-cs)"
  commandline="$(shipped "$deps" System.CommandLine)"
  mkdir -p "$dest"
  local dotnet_pack
  dotnet_pack="$(package "Microsoft.NETCore.App.Runtime.$rid" "$runtime")"
  cp "$dotnet_pack/LICENSE.TXT" "$dest/dotnet-runtime-LICENSE.txt"
  cp "$dotnet_pack/THIRD-PARTY-NOTICES.TXT" "$dest/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
  cp "$(package Jitter2 "$jitter")/LICENSE" "$dest/Jitter2-LICENSE.txt"
  cp "$(package Jitter2 "$jitter")/THIRD-PARTY-NOTICES.txt" "$dest/Jitter2-THIRD-PARTY-NOTICES.txt"
  cp packaging/licenses/Raylib-cs.txt packaging/licenses/raylib.txt packaging/licenses/System.CommandLine.txt "$dest/"
  cp src/Groundwork.Desktop/assets/fonts/LICENSE-Roboto.txt "$dest/Roboto-LICENSE.txt"
  cat > "$dest/README.txt" <<EOF
What Groundwork $version ships, and under which licence:

  .NET runtime $runtime          MIT License           dotnet-runtime-LICENSE.txt, dotnet-runtime-THIRD-PARTY-NOTICES.txt
  Jitter2 $jitter (physics)       MIT License           Jitter2-LICENSE.txt, Jitter2-THIRD-PARTY-NOTICES.txt
  Raylib-cs $raylib               zlib License          Raylib-cs.txt
  raylib 5.5 (native library)    zlib License          raylib.txt
  System.CommandLine $commandline   MIT License           System.CommandLine.txt
  Roboto (the font)              Apache License 2.0    Roboto-LICENSE.txt
EOF
}

publish() { # RID
  local rid="$1" kind=()
  # A double-clicked Windows game opens no console window beside it (the log is in the data folder).
  [[ "$rid" == win-* ]] && kind=(-p:WindowedGame=true)
  echo "== $rid: dotnet publish (self-contained, ReadyToRun)"
  dotnet publish src/Groundwork.Desktop/Groundwork.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true "${kind[@]}" -o "$work/$rid/publish" -nologo -v quiet </dev/null
  # API docs are for developers; the pdbs stay, so a crash report's stack names its lines.
  rm -f "$work/$rid/publish/"*.xml
}

linux() {
  local rid="$1" name="Groundwork-$version-$1" dir
  dir="$work/$rid/$name"
  mv "$work/$rid/publish" "$dir"
  mv "$dir/Groundwork.Desktop" "$dir/Groundwork"
  cp "$icons/groundwork.png" "$dir/groundwork.png"
  cp packaging/linux/groundwork.desktop packaging/linux/install.sh "$dir/"
  chmod +x "$dir/Groundwork" "$dir/install.sh"
  player_readme "Linux x64" "$(cat packaging/linux/start.txt)" "  \$XDG_DATA_HOME/Groundwork, normally ~/.local/share/Groundwork" > "$dir/README.txt"
  licences "$rid" "$dir" "$dir/licenses"
  tar -C "$work/$rid" -czf "$out/$name.tar.gz" "$name"
}

windows() {
  local rid="$1" name="Groundwork-$version-$1" dir
  dir="$work/$rid/$name"
  mv "$work/$rid/publish" "$dir"
  mv "$dir/Groundwork.Desktop.exe" "$dir/Groundwork.exe"
  player_readme "Windows x64" "$(cat packaging/windows/start.txt)" "  %APPDATA%\\Groundwork (C:\\Users\\<you>\\AppData\\Roaming\\Groundwork)" \
    | sed 's/$/\r/' > "$dir/README.txt"
  licences "$rid" "$dir" "$dir/licenses"
  (cd "$work/$rid" && rm -f "$out/$name.zip" && zip -qr -9 "$out/$name.zip" "$name")
}

macos() {
  local rid="$1" name="Groundwork-$version-$1" dir app
  dir="$work/$rid/$name"
  app="$dir/Groundwork.app/Contents"
  mkdir -p "$app/Resources"
  mv "$work/$rid/publish" "$app/MacOS"
  mv "$app/MacOS/Groundwork.Desktop" "$app/MacOS/Groundwork"
  chmod +x "$app/MacOS/Groundwork"
  cp "$icons/groundwork.icns" "$app/Resources/groundwork.icns"
  sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
  printf 'APPL????' > "$app/PkgInfo"
  local arch="Apple silicon"
  [ "$rid" = osx-x64 ] && arch="Intel"
  player_readme "macOS, $arch" "$(cat packaging/macos/start.txt)" "  ~/Library/Application Support/Groundwork" > "$dir/README.txt"
  licences "$rid" "$app/MacOS" "$dir/licenses"
  cp -R "$dir/licenses" "$app/Resources/licenses"
  (cd "$work/$rid" && rm -f "$out/$name.zip" && zip -qry -9 "$out/$name.zip" "$name")
}

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-*) publish "$rid"; linux "$rid" ;;
    win-*) publish "$rid"; windows "$rid" ;;
    osx-*) publish "$rid"; macos "$rid" ;;
    *) echo "Unknown runtime $rid: give linux-x64, win-x64, osx-arm64 or osx-x64." >&2; exit 2 ;;
  esac
done

echo "== archives in $out"
for rid in "${rids[@]}"; do
  ls -l "$out"/Groundwork-"$version"-"$rid".* | awk '{ printf "%s  %.1f MB\n", $NF, $5 / 1048576 }'
done
