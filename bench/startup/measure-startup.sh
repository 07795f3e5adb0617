#!/usr/bin/env bash
# Launch and idle figures of the real program, against an empty Raylib window (bench/startup/EmptyWindow): launch to
# the first drawn frame, to the title, and to the running game (the title ready plus the tap to the game, as for a
# player who taps at once), and the CPU the running game takes at rest with focus, without focus and minimised.
# Runs on a display of its own (Xvfb with the twm window manager, so focus and minimising work) with a fresh data
# folder each run; needs xvfb, twm and xdotool (apt) and a Release build (dotnet build CrystalNebula.slnx -c Release).
# Usage: measure-startup.sh [RUNS] [--launch-only]. Prints one line per run, then the medians of the launch figures.
set -u
cd "$(dirname "$0")/../.."
# PROG may name another build of the game (an older one, to compare).
PROG=${PROG:-src/Desktop/bin/Release/net10.0/CrystalNebula.dll}
EMPTY=bench/startup/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll
RUNS=1; IDLE=1
for a in "$@"; do case $a in --launch-only) IDLE=0;; *) RUNS=$a;; esac; done
for f in "$PROG" "$EMPTY"; do [ -f "$f" ] || { echo "build first: dotnet build CrystalNebula.slnx -c Release"; exit 1; }; done
. bench/display.sh
first_ms() { grep -o "first frame drawn [0-9]* ms" "$1" | grep -o "[0-9]*"; }
median() { sort -n | awk '{v[NR]=$1} END {if (NR%2) print v[(NR+1)/2]; else printf "%.3f\n", (v[NR/2]+v[NR/2+1])/2}'; }
figures=$(mktemp)

for run in $(seq 1 "$RUNS"); do
  out=$(mktemp)
  dotnet "$EMPTY" > "$out" 2>&1
  empty=$(first_ms "$out"); rm -f "$out"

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
  first=$(first_ms "$data/out.txt")
  title_s=$(echo "scale=3; $title-$start" | bc); tap_s=$(echo "scale=3; $game-$tap" | bc)
  game_s=$(echo "scale=3; $title_s+$tap_s" | bc)
  echo "$empty $first $title_s $game_s" >> "$figures"
  line="run $run: empty window first frame ${empty} ms; game first frame ${first} ms; title ready ${title_s} s; tap to game ${tap_s} s; launch to game ${game_s} s"
  if [ "$IDLE" = 1 ]; then
    sleep 3; c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); fg=$(share $c0 $c1 10)
    xdotool mousemove 1200 1000; sleep 2; c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); away=$(share $c0 $c1 10)
    xdotool mousemove --window "$w" 270 480; sleep 1; xdotool windowminimize "$w"; sleep 2
    c0=$(cpu $pid); sleep 10; c1=$(cpu $pid); mini=$(share $c0 $c1 10)
    line="$line; cpu of a core at rest: ${fg} % focused, ${away} % without focus, ${mini} % minimised"
  fi
  echo "$line"
  end_game $pid; rm -rf "$data"
done
echo "median of $RUNS: empty window first frame $(cut -d' ' -f1 "$figures" | median) ms;" \
  "game first frame $(cut -d' ' -f2 "$figures" | median) ms; title ready $(cut -d' ' -f3 "$figures" | median) s;" \
  "launch to game $(cut -d' ' -f4 "$figures" | median) s"
rm -f "$figures"
close_display
