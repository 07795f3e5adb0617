#!/usr/bin/env bash
# Sets up a fresh Debian machine (apt packages, NuGet restore), builds everything,
# runs every test project side by side (tools/TestShards; screen tests under Xvfb) and the benchmarks once as a dry job.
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

if ! dotnet build CrystalNebula.slnx -c Release -nologo -v q; then
  echo "build failed"; echo "0 passed, 1 failed"; exit 1
fi

results=TestResults
rm -rf "$results"; mkdir -p "$results"
status=0

# The benchmarks' dry run checks no times: it runs beside the tests, on the cores they leave over.
bench_pid=""
if [ -f bench/Bench.csproj ] && [ "${SKIP_BENCH:-0}" != 1 ]; then
  nice -n 10 dotnet run -c Release --project bench --no-build -- --dry >"$results/bench-dry.log" 2>&1 &
  bench_pid=$!
fi

# Every test project, in shards side by side balanced by tests/test-times.tsv, each screen-test shard on an
# Xvfb of its own and ahead of the others for the CPU; per-shard results and logs land in TestResults/<project>-<n>/.
# Arguments go on to it: `./test.sh --record` also rewrites the times file from this run.
dotnet run -c Release --project tools/TestShards --no-build -- \
  --results "$results" --counts "$results/counts" "$@" tests/*/*.csproj || status=1
passed=0; failed=1
[ -f "$results/counts" ] && read -r passed failed <"$results/counts"

if [ -n "$bench_pid" ] && ! wait "$bench_pid"; then
  echo "benchmark dry run failed (see $results/bench-dry.log)"; tail -n 30 "$results/bench-dry.log"; status=1
fi

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
