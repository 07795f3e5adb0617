# Shared by the measurement scripts over the real program (source it): a display of its own (Xvfb with the twm
# window manager, so focus follows the pointer and minimising works), and helpers to read a process's CPU time.
# A fresh machine gets what is missing from apt (./test.sh installs Xvfb and the libraries the window needs).
missing=()
for tool in Xvfb:xvfb twm:twm xdotool:xdotool bc:bc /usr/bin/time:time; do
  command -v "${tool%%:*}" >/dev/null || missing+=("${tool##*:}")
done
if [ ${#missing[@]} -gt 0 ]; then
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  echo "installing: ${missing[*]}"
  { $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${missing[@]}"; } >/dev/null \
    || { echo "needs ${missing[*]} (apt-get install failed)"; exit 1; }
fi
# USE_DISPLAY names a running X server (1280x1024) to use instead of a new one; twm is still started on it and ended after.
if [ -n "${USE_DISPLAY:-}" ]; then
  disp=$USE_DISPLAY; xvfb=""
else
  disp=":$(( 500 + RANDOM % 300 ))"
  Xvfb "$disp" -screen 0 1280x1024x24 -nolisten tcp -noreset >/dev/null 2>&1 & xvfb=$!
  sleep 1
fi
rc=$(mktemp); printf 'RandomPlacement\nNoTitle\n' > "$rc"
# twm asks for its fonts as a font set, which fails in a UTF-8 locale on a bare font path: it runs in the C locale.
DISPLAY=$disp LC_ALL=C twm -f "$rc" >/dev/null 2>&1 & wm=$!
sleep 1
# Without the window manager no window gets focus or minimises, and the game never pauses: the figures would be wrong.
kill -0 $wm 2>/dev/null || { echo "twm did not start on $disp"; kill $xvfb 2>/dev/null; exit 1; }
export DISPLAY=$disp
TCK=$(getconf CLK_TCK)
cpu() { awk '{print $14+$15}' /proc/$1/stat; }
# The CPU time of the process's threads of Mesa's software rasteriser (named llvmpipe-N).
raster_cpu() { cat /proc/$1/task/*/stat 2>/dev/null | awk '$2 ~ /llvmpipe/ {t += $14 + $15} END {print t + 0}'; }
share() { echo "scale=1; ($2-$1)*100/$TCK/$3" | bc; }
# The time now in seconds, into the caller's variable t: Bash 5's clock needs no process of its own; older shells
# fall back on date.
clock_now() { t=${EPOCHREALTIME:-}; [ -n "$t" ] || t=$(date +%s.%N); t=${t/,/.}; }
now() { local t; clock_now; echo "$t"; }
# Standard input to standard output, each line led by its arrival time. A read that blocks wakes as the line is
# written; polling the file finds it only after a sleep and a grep's start, tens of milliseconds late while the
# program being measured keeps every core busy.
stamp_lines() { local line t; while IFS= read -r line; do clock_now; printf '%s %s\n' "$t" "$line"; done; }
# A process's resident memory (MiB), and a sleep until $1 seconds after the time $2 (none when past it).
rss_mib() { awk '/^VmRSS/ {printf "%.1f", $2/1024}' /proc/$1/status; }
wait_secs() { local left; left=$(echo "$1 - ($(now) - $2)" | bc); [ "${left:0:1}" = "-" ] || sleep "$left"; }
# The arrival time of the first line holding $1 in the stamped file $2.
line_time() { grep -m1 -- "$1" "$2" | cut -d' ' -f1; }
until_line() { for i in $(seq 1 3000); do grep -q "$1" "$2" && return 0; sleep 0.005; done; return 1; }
# The game ends as a closed window would: the signal takes its quit path (a build that ignores it is killed).
end_game() {
  kill -TERM $1
  for i in $(seq 1 100); do kill -0 $1 2>/dev/null || break; sleep 0.1; done
  kill -9 $1 2>/dev/null; wait $1 2>/dev/null
}
close_display() { kill $wm $xvfb 2>/dev/null; rm -f "$rc"; }
