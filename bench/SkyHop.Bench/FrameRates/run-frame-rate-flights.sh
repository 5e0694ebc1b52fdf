#!/usr/bin/env bash
# The demo pilot flies levels of the flying scenes headless at several fixed frame times and reports, for each
# flight, whether it completed, the coins it collected and the game time it took. The same game at any frame rate
# means the same outcome and coins in every row of a level.
# Usage: run-frame-rate-flights.sh [LEVELS] [SCENES] [RATES] [PARALLEL]
#   defaults: "10", "day night rain", "240 144 60 30 24", 4 flights at a time
set -euo pipefail
cd "$(dirname "$0")/../../.."
levels="${1:-10}"
scenes="${2:-day night rain}"
rates="${3:-240 144 60 30 24}"
parallel="${4:-4}"
dotnet build -c Release src/SkyHop -v quiet -nologo >/dev/null
export dll="$PWD/src/SkyHop/bin/Release/net10.0/SkyHop.dll"
export work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

fly() {
  local scene=$1 level=$2 fps=$3
  local data="$work/$scene-$level-$fps" dt line wall game outcome=failed score coins
  dt=$(awk -v f="$fps" 'BEGIN { printf "%.9f", 1 / f }')
  # 300 s of game time at most; every level ends long before.
  line=$(dotnet "$dll" --headless --scene "$scene" --level "$level" --autopilot --dt "$dt" --frames $((fps * 300)) --data-dir "$data" 2>/dev/null | grep '^headless:')
  wall=$(sed -E 's/.* ([0-9]+) ms wall.*/\1/' <<<"$line")
  game=$(sed -E 's/.*frames, ([0-9.]+) s game time.*/\1/' <<<"$line")
  grep -q "Level COmp / $level" "$data/skyhop.log" && outcome=completed
  score=$(python3 -c 'import json,sys; v=json.load(open(sys.argv[1]))["values"]; print(v.get("totalScore",{}).get("int",0))' "$data/prefs.json")
  if [ "$outcome" = completed ]; then coins=$(( (score - 100) / 50 )); else coins=$(( score / 50 )); fi
  printf '%-6s %5s %5s %-9s %5s %9s %9s\n' "$scene" "$level" "$fps" "$outcome" "$coins" "$game" "$wall"
}
export -f fly

printf '%-6s %5s %5s %-9s %5s %9s %9s\n' scene level fps outcome coins game_s wall_ms
for scene in $scenes; do for level in $levels; do for fps in $rates; do echo "$scene $level $fps"; done; done; done |
  xargs -P "$parallel" -L 1 bash -c 'fly "$@"' _ | sort -k1,1 -k2,2n -k3,3nr
