#!/usr/bin/env bash
# Builds a self-contained release of the game for one platform: a folder a player can start with no .NET SDK.
#
#   tools/publish.sh RID OUTDIR      RID: linux-x64, win-x64 or osx-arm64
#
# The folder holds the game (BottleShoot, or BottleShoot.exe), the .NET runtime, the native raylib library and
# the third-party licences. A Linux release also holds the desktop entry, the icons (painted by the game itself)
# and install.sh, which installs it all into ~/.local.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ $# -ne 2 ]; then
  echo "usage: tools/publish.sh RID OUTDIR   (RID: linux-x64, win-x64 or osx-arm64)" >&2
  exit 2
fi
rid=$1
out=$2
case "$rid" in
  linux-x64) native=libraylib.so; game=BottleShoot ;;
  win-x64) native=raylib.dll; game=BottleShoot.exe ;;
  osx-arm64) native=libraylib.dylib; game=BottleShoot ;;
  *) echo "publish.sh: unknown platform '$rid'; choose linux-x64, win-x64 or osx-arm64" >&2; exit 2 ;;
esac

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
# ReadyToRun compiles the game's own code ahead of time, so a start does not wait for the JIT.
dotnet publish src/Desktop -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true -o "$out" -v quiet -nologo

for need in "$game" "$native" licenses/1-raylib-cs.txt; do
  [ -e "$out/$need" ] || { echo "publish.sh: the release in $out has no $need" >&2; exit 1; }
done

if [ "$rid" = linux-x64 ]; then
  cp tools/release/bottle-shoot.desktop tools/release/install.sh "$out/"
  chmod +x "$out/install.sh"
  # The icons are painted by the game's own code; this needs a Linux x64 machine, as the release does to run.
  if [ "$(uname -s)-$(uname -m)" = Linux-x86_64 ]; then
    "$out/$game" --write-icons "$out/icons"
  else
    echo "publish.sh: not on Linux x64, so the release has no icon files (the window still draws its own)" >&2
  fi
fi
echo "publish.sh: $rid release in $out ($(du -sh "$out" | cut -f1))"
