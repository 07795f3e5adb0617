#!/usr/bin/env bash
# The launch, rest and memory figures of the real program, each paired in the same run with a bare Raylib program of
# the same window size, render texture, frame cap and font (bench/startup): EmptyWindow (opens, draws one frame,
# ends), StaticScene (redraws a background, 60 textured quads and 30 text lines every frame) and StillWindow (draws
# that scene for its first frames, then only reads its events). Each pair runs back to back, the game first, on a
# display of its own (bench/display.sh: Xvfb, twm, Mesa's software GL) with a fresh data folder, so a loaded machine
# slows both alike: read the ratios. Per pair:
#   first frame    `--screenshot --frames 1` from launch to exit (wall, CPU of all threads, peak resident memory)
#                  against EmptyWindow's whole run;
#   launch to game the title ready plus the tap to `game: entered` (the consent and title tapped as soon as they
#                  show; each line timed as it arrives) against EmptyWindow's own launch to its first frame;
#   consent page   CPU while the consent page waits for its tap (the page is still; the title's stars twinkle behind its veil) against StillWindow focused;
#   still page     CPU while a page on which nothing moves is shown (`--page ScreenSaver`: the screen saver over the
#                  demo player, focused) against StillWindow focused;
#   main screen    CPU at rest in the game, focused, against StaticScene; resident memory REST seconds after entering
#                  against StaticScene's REST seconds after its first frame;
#   unfocused, minimised  the game's CPU against StillWindow's in the same state.
# Usage: measure-pairs.sh [PAIRS] (default 7); SECS (10) is each CPU window, REST (60) the memory's wait; PROG names
# another build of the game. Needs a Release build (dotnet build CrystalNebula.slnx -c Release) and the program built as
# ./run.sh builds it (`./run.sh --help` does that and ends). Prints one line per
# pair, then the table of medians: the game, its baseline, and the median of the pairs' ratios.
set -u
cd "$(dirname "$0")/.."
# The program as ./run.sh starts it: compiled ahead (ReadyToRun) on x64, the plain build elsewhere.
if [ "$(uname -m)" = x86_64 ]; then
  PROG=${PROG:-src/Desktop/bin/Release/net10.0/linux-x64/publish/CrystalNebula.dll}
else
  PROG=${PROG:-src/Desktop/bin/Release/net10.0/CrystalNebula.dll}
fi
base=bench/startup
EMPTY=$base/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll
STATIC=$base/StaticScene/bin/Release/net10.0/StaticScene.dll
STILL=$base/StillWindow/bin/Release/net10.0/StillWindow.dll
PAIRS=${1:-7}; SECS=${SECS:-10}; REST=${REST:-60}
for f in "$PROG" "$EMPTY" "$STATIC" "$STILL"; do [ -f "$f" ] || { echo "build first: dotnet build CrystalNebula.slnx -c Release, and the program as ./run.sh does"; exit 1; }; done
. bench/display.sh
rows=$(mktemp)
# One figure of one pair: name, the game's value, the baseline's value.
record() { echo "$1|$2|$3" >> "$rows"; }
cpu_rate() { printf "%.4f" "$(echo "scale=4; ($2-$1)/$TCK/$3" | bc)"; }
# CPU-s/s of the process over SECS seconds.
measure_cpu() { local c0 c1; c0=$(cpu $1); sleep "$SECS"; c1=$(cpu $1); cpu_rate $c0 $c1 "$SECS"; }
# A whole run under GNU time: "wall cpu peak-MiB".
timed() {
  local t; t=$(mktemp)
  /usr/bin/time -f "%e %U %S %M" -o "$t" "$@" >/dev/null 2>&1
  awk '{printf "%s %.2f %.1f\n", $1, $2+$3, $4/1024}' "$t"; rm -f "$t"
}
# Starts a baseline that keeps running; sets bpid and bwin, with the pointer over its window.
start_baseline() {
  dotnet "$1" > "$2" 2>&1 & bpid=$!
  until_line "first frame drawn" "$2"; bstart=$(now)
  bwin=$(xdotool search --sync --pid $bpid --name "^$3$" | head -1)
  xdotool mousemove --window "$bwin" 270 480
}
unfocus() { xdotool mousemove 1200 1000; sleep 2; }
minimise() { xdotool mousemove --window "$1" 270 480; sleep 1; xdotool windowminimize "$1"; sleep 2; }

for pair in $(seq 1 "$PAIRS"); do
  data=$(mktemp -d)
  read -r gw gc gm <<< "$(XDG_DATA_HOME=$data timed dotnet "$PROG" --screenshot "$data/first.png" --frames 1)"
  rm -rf "$data"
  out=$(mktemp)
  read -r ew ec em <<< "$(timed dotnet "$EMPTY")"
  dotnet "$EMPTY" > "$out" 2>&1
  elaunch=$(printf "%.3f" "$(echo "scale=3; $(grep -o "first frame drawn [0-9]*" "$out" | grep -o "[0-9]*$")/1000" | bc)"); rm -f "$out"
  record "first frame, wall (s)" "$gw" "$ew"; record "first frame, CPU (s)" "$gc" "$ec"
  record "first frame, memory peak (MiB)" "$gm" "$em"

  data=$(mktemp -d)
  XDG_DATA_HOME=$data dotnet "$PROG" --page ScreenSaver > "$data/out.txt" 2>&1 & pid=$!
  until_line "first frame drawn" "$data/out.txt"
  w=$(xdotool search --sync --pid $pid --name "^Crystal Nebula$" | head -1)
  xdotool mousemove --window "$w" 270 480; sleep 5
  saver=$(measure_cpu $pid)
  end_game $pid; rm -rf "$data"

  data=$(mktemp -d)
  # The game's lines are stamped as they come: the title and the entry are read off their own lines.
  start=$(now)
  XDG_DATA_HOME=$data dotnet "$PROG" > >(stamp_lines > "$data/out.txt") 2>&1 & pid=$!
  until_line "title: a new game begins" "$data/out.txt"; title=$(line_time "title: a new game begins" "$data/out.txt")
  w=$(xdotool search --sync --pid $pid --name "^Crystal Nebula$" | head -1)
  xdotool mousemove --window "$w" 270 480; sleep 1
  consent=$(measure_cpu $pid)
  # The consent's start button, then the title (design coordinates x 0.75 in the 540x960 window).
  xdotool mousemove --window "$w" 270 601 click 1; sleep 0.3
  tap=$(now); xdotool mousemove --window "$w" 270 480 click 1
  until_line "game: entered" "$data/out.txt"; game=$(line_time "game: entered" "$data/out.txt")
  launch=$(printf "%.3f" "$(echo "$title - $start + $game - $tap" | bc)")
  sleep 3; rest=$(measure_cpu $pid)
  wait_secs "$REST" "$game"; grss=$(rss_mib $pid)
  unfocus; away=$(measure_cpu $pid)
  minimise "$w"; mini=$(measure_cpu $pid)
  # The game says when it stops its frames; a run where it never did is shown as such.
  paused=$(grep -c "window: paused" "$data/out.txt")
  end_game $pid; rm -rf "$data"

  out=$(mktemp)
  start_baseline "$STATIC" "$out" "Static scene"; sleep 3; srest=$(measure_cpu $bpid)
  wait_secs "$REST" "$bstart"; srss=$(rss_mib $bpid)
  end_game $bpid
  start_baseline "$STILL" "$out" "Still window"; sleep 3; still=$(measure_cpu $bpid)
  unfocus; saway=$(measure_cpu $bpid)
  minimise "$bwin"; smini=$(measure_cpu $bpid)
  end_game $bpid; rm -f "$out"

  record "launch to game: entered (s)" "$launch" "$elaunch"
  record "CPU at rest, main screen focused (CPU-s/s)" "$rest" "$srest"
  record "CPU, consent page (still page, stars twinkling behind) (CPU-s/s)" "$consent" "$still"
  record "CPU, a page with nothing moving (the screen saver) (CPU-s/s)" "$saver" "$still"
  record "CPU unfocused (CPU-s/s)" "$away" "$saway"
  record "CPU minimised (CPU-s/s)" "$mini" "$smini"
  record "memory after ${REST} s at rest (MiB)" "$grss" "$srss"
  echo "pair $pair: first frame ${gw} s / ${gc} CPU-s / ${gm} MiB (empty ${ew} / ${ec} / ${em}); launch to game ${launch} s" \
    "(empty window ${elaunch} s); at rest ${rest} (static ${srest}), consent ${consent} (still ${still}), screen saver ${saver}, unfocused ${away}" \
    "(${saway}), minimised ${mini} (${smini}) CPU-s/s, paused ${paused} times; memory after ${REST} s ${grss} MiB (static ${srss})"
done
close_display

echo
echo "medians of $PAIRS pairs ($(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg)):"
echo
echo "| figure | game | baseline | ratio |"
echo "|---|---:|---:|---:|"
awk -F'|' '
  { n[$1]++; g[$1, n[$1]] = $2; b[$1, n[$1]] = $3; r[$1, n[$1]] = ($3 > 0) ? $2 / $3 : -1; if (!($1 in seen)) { seen[$1] = 1; order[++k] = $1 } }
  function median(arr, key, count,   i, j, t, v) {
    for (i = 1; i <= count; i++) v[i] = arr[key, i]
    for (i = 2; i <= count; i++) { t = v[i]; for (j = i - 1; j > 0 && v[j] > t; j--) v[j + 1] = v[j]; v[j + 1] = t }
    return count % 2 ? v[(count + 1) / 2] : (v[count / 2] + v[count / 2 + 1]) / 2
  }
  END {
    for (i = 1; i <= k; i++) {
      f = order[i]; ratio = median(r, f, n[f])
      printf "| %s | %.3f | %.3f | %s |\n", f, median(g, f, n[f]), median(b, f, n[f]), ratio < 0 ? "-" : sprintf("%.1fx", ratio)
    }
  }' "$rows"
rm -f "$rows"
