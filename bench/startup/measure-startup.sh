#!/usr/bin/env bash
# Launch and idle figures of the real program: launch to the first drawn frame, to the title, the tap to the running
# game, and the CPU the running game takes at rest with focus, without focus and minimised. Runs on a display of its
# own (Xvfb with the twm window manager, so focus and minimising work) with a fresh data folder; needs xvfb, twm and
# xdotool (apt) and a Release build (dotnet build CrystalNebula.slnx -c Release). Prints one line per figure; pass a
# number to repeat the run and see the spread.
set -u
cd "$(dirname "$0")/../.."
PROG=src/Desktop/bin/Release/net10.0/CrystalNebula.dll
RUNS=${1:-1}
for tool in Xvfb twm xdotool bc; do command -v $tool >/dev/null || { echo "needs $tool"; exit 1; }; done
[ -f "$PROG" ] || { echo "build first: dotnet build CrystalNebula.slnx -c Release"; exit 1; }

disp=":$(( 500 + RANDOM % 300 ))"
Xvfb "$disp" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
sleep 1
rc=$(mktemp); printf 'RandomPlacement\nNoTitle\n' > "$rc"
DISPLAY=$disp twm -f "$rc" >/dev/null 2>&1 & wm=$!
sleep 1
export DISPLAY=$disp
TCK=$(getconf CLK_TCK)
cpu() { awk '{print $14+$15}' /proc/$1/stat; }
share() { echo "scale=1; ($2-$1)*100/$TCK/$3" | bc; }
now() { date +%s.%N; }
until_line() { for i in $(seq 1 3000); do grep -q "$1" "$2" && return 0; sleep 0.005; done; return 1; }

for run in $(seq 1 "$RUNS"); do
  data=$(mktemp -d)
  start=$(now)
  XDG_DATA_HOME=$data dotnet "$PROG" > "$data/out.txt" 2>&1 & pid=$!
  until_line "window: first frame drawn" "$data/out.txt"
  until_line "title: a new game begins" "$data/out.txt"; title=$(now)
  w=$(xdotool search --sync --pid $pid --name "^Crystal Nebula$" | head -1)
  xdotool mousemove --window "$w" 270 480; sleep 0.3
  # The consent's start button, then the title (design coordinates x 0.75 in the 540x960 window).
  xdotool mousemove --window "$w" 270 601 click 1; sleep 0.3
  tap=$(now); xdotool mousemove --window "$w" 270 480 click 1
  until_line "game: entered" "$data/out.txt"; game=$(now)
  sleep 3; c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); fg=$(share $c0 $c1 10)
  xdotool mousemove 1200 1000; sleep 2; c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); away=$(share $c0 $c1 10)
  xdotool mousemove --window "$w" 270 480; sleep 1; xdotool windowminimize "$w"; sleep 2
  c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); mini=$(share $c0 $c1 10)
  first=$(grep -o "first frame drawn [0-9]* ms" "$data/out.txt" | grep -o "[0-9]*")
  echo "run $run: first frame ${first} ms; title ready $(echo "scale=2; $title-$start" | bc) s; tap to game $(echo "scale=3; $game-$tap" | bc) s;" \
    "cpu of a core at rest: ${fg} % focused, ${away} % without focus, ${mini} % minimised"
  kill -9 $pid; wait $pid 2>/dev/null; rm -rf "$data"
done
kill $wm $xvfb 2>/dev/null; rm -f "$rc"
