#!/usr/bin/env bash
# The "memory at rest" figure of bench/measure-pairs.sh alone, quickly: the game started with a fresh data folder, the
# consent and title tapped, its resident memory REST seconds after `game: entered`, paired with StaticScene's REST
# seconds after its first frame. DUMP names a folder that gets each run's smaps_rollup and smaps at that moment.
# Usage: measure-memory.sh [PAIRS] (default 3); REST (60); PROG names another build of the game.
set -u
cd "$(dirname "$0")/.."
PROG=${PROG:-src/Desktop/bin/Release/net10.0/CrystalNebula.dll}
STATIC=bench/startup/StaticScene/bin/Release/net10.0/StaticScene.dll
PAIRS=${1:-3}; REST=${REST:-60}; DUMP=${DUMP:-}
for f in "$PROG" "$STATIC"; do [ -f "$f" ] || { echo "build first: dotnet build CrystalNebula.slnx -c Release"; exit 1; }; done
. bench/display.sh
dump() { [ -n "$DUMP" ] || return 0; mkdir -p "$DUMP"; cat /proc/$1/smaps_rollup > "$DUMP/$2-$3.rollup"; cat /proc/$1/smaps > "$DUMP/$2-$3.smaps"; }
ratios=(); games=(); statics=()
# The game's figure, REST seconds after it entered; nothing when it ended before (its last lines are shown).
game_rss() {
  local data pid game rss
  data=$(mktemp -d)
  XDG_DATA_HOME=$data dotnet "$PROG" > "$data/out.txt" 2>&1 & pid=$!
  until_line "title: a new game begins" "$data/out.txt"
  w=$(timeout 20 xdotool search --sync --pid $pid --name "^Crystal Nebula$" | head -1)
  xdotool mousemove --window "$w" 270 480; sleep 1
  xdotool mousemove --window "$w" 270 601 click 1; sleep 0.3
  xdotool mousemove --window "$w" 270 480 click 1
  until_line "game: entered" "$data/out.txt"; game=$(now)
  wait_secs "$REST" "$game"; rss=$(rss_mib $pid 2>/dev/null); [ -n "$rss" ] && dump $pid game $1
  [ -n "$rss" ] || { echo "the game ended before its figure:" >&2; tail -3 "$data/out.txt" >&2; }
  end_game $pid; rm -rf "$data"
  echo "$rss"
}
for pair in $(seq 1 "$PAIRS"); do
  # A run ended from outside is run again.
  for try in 1 2 3; do grss=$(game_rss $pair); [ -n "$grss" ] && break; done
  [ -n "$grss" ] || { echo "pair $pair: no figure"; continue; }

  out=$(mktemp)
  dotnet "$STATIC" > "$out" 2>&1 & bpid=$!
  until_line "first frame drawn" "$out"; bstart=$(now)
  bwin=$(xdotool search --sync --pid $bpid --name "^Static scene$" | head -1)
  xdotool mousemove --window "$bwin" 270 480
  wait_secs "$REST" "$bstart"; srss=$(rss_mib $bpid); dump $bpid static $pair
  end_game $bpid; rm -f "$out"
  ratio=$(echo "scale=3; $grss / $srss" | bc)
  echo "pair $pair: game $grss MiB, static $srss MiB, ratio ${ratio}x"
  games+=("$grss"); statics+=("$srss"); ratios+=("$ratio")
done
close_display
median() { printf '%s\n' "$@" | sort -g | awk '{v[NR]=$1} END {print NR%2 ? v[(NR+1)/2] : (v[NR/2]+v[NR/2+1])/2}'; }
echo "medians of $PAIRS pairs, ${REST} s at rest: game $(median "${games[@]}") MiB, static $(median "${statics[@]}") MiB, ratio $(median "${ratios[@]}")x"
