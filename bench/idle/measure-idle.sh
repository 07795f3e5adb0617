#!/usr/bin/env bash
# CPU of the running game at rest after some play, in the foreground and with the window unfocused. The real program
# on a fresh data folder plays in through its --script input (the consent, the title, the tutorial's talk, the first
# galaxy's planets bought, tapped and levelled up by held taps) and quits, which saves; a scripted run steps frames
# flat out, so the measured start is a plain one on the same data folder: the title (tapped through the X server)
# loads the save and enters the game, which is then left alone. CPU is measured for SECONDS with the window focused
# (the pointer over it, no input; the share of Mesa's software rasteriser threads is given apart) and for SECONDS
# after the pointer has left it (twm gives the focus away). A picture
# of the played-in game is kept as idle-RUN.png in the current folder.
# Needs xvfb, twm and xdotool (apt) and a Release build (dotnet build CrystalNebula.slnx -c Release).
# Usage: measure-idle.sh [RUNS] [SECONDS]. Prints one line per run.
set -u
cd "$(dirname "$0")/../.."
PROG=${PROG:-src/Desktop/bin/Release/net10.0/CrystalNebula.dll}
RUNS=${1:-1}; SECS=${2:-15}
[ -f "$PROG" ] || { echo "build first: dotnet build CrystalNebula.slnx -c Release"; exit 1; }
. bench/display.sh

# The play: taps on whatever is up, rounds of it, then the script waits and the game runs on by itself.
play_script() {
  echo "await UIRoot/Top/Panel_GDPR 60"; echo "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start"
  echo "await Title03/Panel_Title 60"; echo "click Title03 Panel_Title/Btn_Title"; echo "await ingame 20"
  local earth=GalaxyList/Content/Galaxy_01/Planet_01
  for round in $(seq 0 149); do
    for i in 1 2 3 4 5 6; do echo "try click PopCampaign Btn_Page"; done
    echo "try click PopNotifyDouble Frame/Buttons/Btn_OK"
    for t in 1 2 3; do echo "try click Tutorial0$t Frame/Buttons/Btn_Close"; done
    echo "try click Galaxy $earth/Btn_Planet"; echo "try hold Galaxy $earth/Console/Btn_Upgrade 0.8"
    local planet=GalaxyList/Content/Galaxy_01/Planet_0$(( 2 + round % 4 ))
    echo "try click Galaxy $planet/Btn_Planet"; echo "try click PopNotifyDouble Frame/Buttons/Btn_OK"
    echo "try hold Galaxy $planet/Console/Btn_Upgrade 0.5"
  done
  echo "try click Galaxy $earth/Btn_Planet"; echo "wait 30"
  echo "shot $1"; echo "quit"
}

for run in $(seq 1 "$RUNS"); do
  data=$(mktemp -d)
  play_script "$PWD/idle-$run.png" > "$data/play.txt"
  XDG_DATA_HOME=$data dotnet "$PROG" --script "$data/play.txt" > "$data/play-out.txt" 2>&1
  grep -q "idle-$run.png" "$data/play-out.txt" || { echo "run $run: the play did not finish"; cat "$data/play-out.txt"; rm -rf "$data"; continue; }
  XDG_DATA_HOME=$data dotnet "$PROG" > "$data/out.txt" 2>&1 & pid=$!
  until_line "title: the saved game is loaded" "$data/out.txt" || { echo "run $run: the save was not loaded"; end_game $pid; continue; }
  w=$(xdotool search --sync --pid $pid --name "^Crystal Nebula$" | head -1)
  # The pointer over the window keeps it focused (twm's focus follows it); a tap on the title enters the game.
  xdotool mousemove --window "$w" 270 480; sleep 0.5; xdotool click 1
  until_line "game: entered" "$data/out.txt" || { echo "run $run: the game was not entered"; end_game $pid; continue; }
  sleep 3; c0=$(cpu $pid); r0=$(raster_cpu $pid); sleep "$SECS"; c1=$(cpu $pid); r1=$(raster_cpu $pid)
  fg=$(share $c0 $c1 "$SECS"); raster=$(share $r0 $r1 "$SECS")
  xdotool mousemove 1200 1000; sleep 2; c0=$(cpu $pid); sleep "$SECS"; c1=$(cpu $pid); away=$(share $c0 $c1 "$SECS")
  echo "run $run: cpu of a core at rest after the play: ${fg} % focused (${raster} % of it Mesa's software rasteriser), ${away} % without focus"
  end_game $pid; rm -rf "$data"
done
close_display
