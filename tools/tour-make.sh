#!/usr/bin/env bash
# Builds the working tree (Release) and writes its tour in both languages: OUT/en and OUT/ko, each with a log
# beside it (OUT/en.log, OUT/ko.log). Runs under a private Xvfb when no DISPLAY is set. Compare two such folders
# with tools/tour-compare.sh.
set -uo pipefail
if [ $# -ne 1 ] || [ "$1" = "-h" ] || [ "$1" = "--help" ]; then
  echo "usage: $0 OUT" >&2
  exit 2
fi
out=$(mkdir -p "$1" && cd "$1" && pwd) || { echo "cannot make $1" >&2; exit 2; }
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v q >"$out/build.log" 2>&1 \
  || { cat "$out/build.log" >&2; echo "build failed" >&2; exit 1; }

xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  command -v Xvfb >/dev/null 2>&1 || { echo "no DISPLAY and no Xvfb (apt-get install xvfb)" >&2; exit 1; }
  disp=":$(( 500 + RANDOM % 400 ))"
  Xvfb "$disp" -screen 0 1280x1024x24 -nolisten tcp -noreset >/dev/null 2>&1 &
  xvfb_pid=$!
  export DISPLAY="$disp"
  sleep 1
fi

status=0
for lang in en ko; do
  rm -rf "${out:?}/$lang"
  start=$(date +%s%N)
  dotnet src/Desktop/bin/Release/net10.0/CrystalNebula.dll --tour "$out/$lang" --language "$lang" >"$out/$lang.log" 2>&1
  rc=$?
  ms=$(( ($(date +%s%N) - start) / 1000000 ))
  count=$(find "$out/$lang" -maxdepth 1 -name '*.png' 2>/dev/null | wc -l)
  printf '%s: %d pictures in %d.%d s (exit %d)\n' "$lang" "$count" $((ms / 1000)) $((ms % 1000 / 100)) "$rc"
  [ "$rc" -eq 0 ] || { status=1; tail -n 20 "$out/$lang.log" >&2; }
done
exit "$status"
