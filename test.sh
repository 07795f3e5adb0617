#!/usr/bin/env bash
# Sets up a fresh Debian machine (apt packages, NuGet restore), builds everything,
# runs every test project (screen tests under Xvfb) and the benchmarks once as a dry job.
# Ends with one line "N passed, N failed" summed over all test projects.
set -uo pipefail
cd "$(dirname "$0")"

need_pkgs=()
command -v Xvfb >/dev/null 2>&1 || need_pkgs+=(xvfb)
# Raylib's window and GL needs on a bare machine (libXi also gives the game its raw pointer events); libXtst
# lets the screen tests send input as hardware does. The font ships in assets/.
for lib in libGL.so.1 libX11.so.6 libXrandr.so.2 libXi.so.6 libXcursor.so.1 libXinerama.so.1 libXtst.so.6; do
  ldconfig -p 2>/dev/null | grep -q "$lib" || { need_pkgs+=(libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxtst6); break; }
done
if [ ${#need_pkgs[@]} -gt 0 ]; then
  echo "installing: ${need_pkgs[*]}"
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need_pkgs[@]}" >/dev/null \
    || { echo "apt-get install failed"; echo "0 passed, 1 failed"; exit 1; }
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

xvfb_pid=""
if [ -z "${DISPLAY:-}" ]; then
  disp=":$(( 90 + RANDOM % 400 ))"
  Xvfb "$disp" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  export DISPLAY="$disp"
  sleep 1
fi
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; }
trap cleanup EXIT

if ! dotnet build CrystalNebula.slnx -c Release -nologo -v q; then
  echo "build failed"; echo "0 passed, 1 failed"; exit 1
fi

results=TestResults
rm -rf "$results"; mkdir -p "$results"
status=0
for proj in tests/*/*.csproj; do
  name=$(basename "$proj" .csproj)
  dotnet test "$proj" -c Release --no-build -nologo \
    --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" \
    --results-directory "$results" || status=1
done

passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
expected=$(ls tests/*/*.csproj | wc -l)
found=$(ls "$results"/*.trx 2>/dev/null | wc -l)
if [ "$found" -lt "$expected" ]; then
  echo "only $found of $expected test projects reported results"; status=1
  [ "$failed" -eq 0 ] && failed=1
fi

if [ -f bench/Bench.csproj ] && [ "${SKIP_BENCH:-0}" != 1 ]; then
  if ! dotnet run -c Release --project bench --no-build -- --dry >"$results/bench-dry.log" 2>&1; then
    echo "benchmark dry run failed (see $results/bench-dry.log)"; tail -n 30 "$results/bench-dry.log"; status=1
  fi
fi

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
