#!/usr/bin/env bash
# Processor time the game takes in its window while seen, behind another window and minimised: it starts the game
# (any game options may follow, default the menu) in a virtual display of its own with a window manager (openbox, so
# that minimising works), waits WARMUP seconds (default 12), then counts the process's CPU time for SECONDS (default
# 10) with the window in the foreground, behind another window that has the focus (xmessage), and minimised, and
# prints the cores used in each. Needs Xvfb, openbox, xdotool and xmessage (apt-get install xvfb openbox xdotool
# x11-utils). BUILD=aot measures the native build.
#   bench/SkyHop.Bench/Power/run-background-cpu.sh                          the menu
#   bench/SkyHop.Bench/Power/run-background-cpu.sh --scene day --level 10   a flight (it pauses when the focus goes)
set -euo pipefail
cd "$(dirname "$0")/../../.."
repo="$PWD"
source bench/SkyHop.Bench/game-build.sh
game_build "${BUILD:-jit}"
args=("$@")
[ ${#args[@]} -gt 0 ] || args=(--scene MainMenu)
seconds="${SECONDS_MEASURED:-10}" warmup="${WARMUP:-12}"
work="$(mktemp -d)"
exec 3> "$work/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 >/dev/null 2>&1 & xvfb=$!
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"
openbox >/dev/null 2>&1 & wm=$!
"${game[@]}" --data-dir "$work/data" --width 1280 --height 720 "${args[@]}" >"$work/game.log" 2>&1 & pid=$!
other=""
trap 'kill $pid $other $wm $xvfb 2>/dev/null; rm -rf "$work"' EXIT
sleep "$warmup"
tick=$(getconf CLK_TCK)
cores() {
  local a b
  a=$(awk '{print $14 + $15}' "/proc/$pid/stat"); sleep "$seconds"; b=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  awk -v a="$a" -v b="$b" -v t="$tick" -v s="$seconds" 'BEGIN { printf "%.2f", (b - a) / t / s }'
}
window=$(xdotool search --name '^Sky Hop$' | head -1)
echo "foreground: $(cores) cores"
xmessage -geometry 400x120+40+40 "another window" & other=$!
sleep 1; xdotool search --sync --name '^xmessage$' windowactivate; sleep 3
echo "unfocused:  $(cores) cores"
xdotool windowactivate "$window"; sleep 3
xdotool windowminimize "$window"; sleep 3
echo "minimised:  $(cores) cores"
xdotool windowactivate "$window"; sleep 2
grep -E 'Frame rate|app open ad' "$work/game.log" | cut -c25- || true
