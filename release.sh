#!/usr/bin/env bash
# Builds the archives a player downloads, self-contained (no .NET needed on the player's machine):
#   dist/pathline-VERSION-linux-x64.tar.gz   the program, the desktop entry, its icons, install.sh, uninstall.sh
#   dist/pathline-VERSION-win-x64.zip        the program (Pathline.Desktop.exe) with raylib.dll
# each with the players' README, the game's LICENSE and THIRD-PARTY-NOTICES.txt, and the fonts and levels the
# program reads beside itself. The version and the commit are stamped into the program (--version, the log).
#
#   ./release.sh VERSION [--untrimmed] [--only linux-x64|win-x64]
#
# VERSION is such as 1.2.0 or 1.2.0-rc.1. The .NET libraries are trimmed (see src/Pathline.Desktop's project
# file for what is kept); --untrimmed ships them whole. The tree must be committed: the program names the
# commit it was built from, and a build with changes of its own would name the wrong one. Needs git, tar, gzip
# and zip beside the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")"

usage() { echo "usage: ./release.sh VERSION [--untrimmed] [--only linux-x64|win-x64]" >&2; exit 2; }
[ $# -ge 1 ] || usage
version=$1; shift
trimmed=true
# A self-contained publish of the program is trimmed by its project file; the switch is given only to say no,
# since a global PublishTrimmed=true would also run the trim analysis over the libraries the program keeps whole.
trim_switch=()
targets=(linux-x64 win-x64)
while [ $# -gt 0 ]; do
  case $1 in
    --untrimmed) trimmed=false; trim_switch=(-p:PublishTrimmed=false) ;;
    --only) [ $# -ge 2 ] || usage; case $2 in linux-x64|win-x64) targets=("$2") ;; *) usage ;; esac; shift ;;
    *) usage ;;
  esac
  shift
done
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
  echo "release.sh: '$version' is no version (such as 1.2.0 or 1.2.0-rc.1)" >&2
  exit 2
fi
for tool in git tar gzip zip dotnet; do
  command -v "$tool" >/dev/null || { echo "release.sh: needs $tool on PATH" >&2; exit 1; }
done
if [ -n "$(git status --porcelain)" ]; then
  echo "release.sh: the tree has changes that are not committed; commit or stash them first" >&2
  exit 1
fi
commit=$(git rev-parse HEAD)
# Every file in the archives carries the commit's time, so two builds of one commit pack alike.
stamp=$(git log -1 --format=%cI HEAD)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p dist

# The notices of the .NET runtime pack the program was published with, after the game's own.
notices() {
  local folder=$1 rid=$2 pack runtime packages
  pack=$(grep -o "\"runtimepack.Microsoft.NETCore.App.Runtime.$rid\": \"[^\"]*\"" "$folder/Pathline.Desktop.deps.json" | cut -d'"' -f4)
  packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')}
  runtime="$packages/microsoft.netcore.app.runtime.$rid/$pack/THIRD-PARTY-NOTICES.TXT"
  [ -f "$runtime" ] || { echo "release.sh: the runtime's notices are not at '$runtime'" >&2; exit 1; }
  {
    cat THIRD-PARTY-NOTICES.txt
    printf '\n%s\n' "==============================================================================="
    printf '%s\n\n' "The .NET runtime's own notices, as its package $pack for $rid ships them:"
    cat "$runtime"
  } > "$folder/THIRD-PARTY-NOTICES.txt"
}

for rid in "${targets[@]}"; do
  name="pathline-$version-$rid"
  folder="dist/$name"
  rm -rf "$folder" "dist/$name.tar.gz" "dist/$name.zip"
  echo "== $name (trimmed: $trimmed)"
  dotnet publish src/Pathline.Desktop -c Release -r "$rid" --self-contained -nologo -v:quiet \
    -p:SatelliteResourceLanguages=en "${trim_switch[@]}" \
    -p:Version="$version" -p:SourceRevisionId="$commit" -o "$folder"
  cp release/README.txt "$folder/README.txt"
  cp LICENSE "$folder/LICENSE.txt"
  notices "$folder" "$rid"
  case $rid in
    linux-x64)
      cp release/linux/pathline.desktop release/linux/install.sh release/linux/uninstall.sh "$folder/"
      chmod 755 "$folder/install.sh" "$folder/uninstall.sh" "$folder/Pathline.Desktop"
      tar -C dist --sort=name --owner=0 --group=0 --numeric-owner --mtime="$stamp" -czf "dist/$name.tar.gz" "$name"
      ;;
    win-x64)
      find "$folder" -exec touch -d "$stamp" {} +
      (cd dist && zip -qrX "$name.zip" "$name")
      ;;
  esac
done

echo "== archives"
for rid in "${targets[@]}"; do
  for archive in "dist/pathline-$version-$rid".tar.gz "dist/pathline-$version-$rid".zip; do
    [ -f "$archive" ] && printf '%s  %s bytes (%s unpacked)\n' "$archive" "$(stat -c %s "$archive")" "$(du -sh "dist/pathline-$version-$rid" | cut -f1)"
  done
done
