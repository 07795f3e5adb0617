#!/usr/bin/env bash
# Compares two tour folders pixel for pixel (every PNG under them, subfolders matched by path, e.g. two outputs of
# tools/tour-make.sh). Prints each picture that differs with its count of differing pixels, and each that is in
# one folder only; exits 0 when every picture is the same, 1 when any differs or is missing, 2 on wrong arguments.
set -uo pipefail
if [ $# -ne 2 ]; then
  echo "usage: $0 FIRST SECOND" >&2
  exit 2
fi
first=$(cd "$1" 2>/dev/null && pwd) || { echo "not a folder: $1" >&2; exit 2; }
second=$(cd "$2" 2>/dev/null && pwd) || { echo "not a folder: $2" >&2; exit 2; }
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
log=$(mktemp)
trap 'rm -f "$log"' EXIT
dotnet build tools/TourCompare/TourCompare.csproj -c Release -nologo -v q >"$log" 2>&1 \
  || { cat "$log" >&2; echo "build failed" >&2; exit 2; }
dotnet tools/TourCompare/bin/Release/net10.0/CrystalNebula.TourCompare.dll "$first" "$second"
