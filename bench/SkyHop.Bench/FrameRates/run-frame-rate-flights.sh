#!/usr/bin/env bash
# The demo pilot flies one level of each flying scene headless at several fixed frame times and reports, for each
# flight, whether it completed, the coins it collected and the game time it took. The same game at any frame rate
# means the same outcome in every column.
# Usage: run-frame-rate-flights.sh [LEVEL] [SCENES] [RATES]   (defaults: 10, "day night rain", "240 144 60 30 24")
set -euo pipefail
cd "$(dirname "$0")/../../.."
level="${1:-10}"
scenes="${2:-day night rain}"
rates="${3:-240 144 60 30 24}"
dotnet build -c Release src/SkyHop -v quiet -nologo >/dev/null
dll=src/SkyHop/bin/Release/net10.0/SkyHop.dll
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf '%-6s %5s %-9s %5s %9s %9s\n' scene fps outcome coins game_s wall_ms
for scene in $scenes; do
  for fps in $rates; do
    data="$work/$scene-$fps"
    dt=$(awk -v f="$fps" 'BEGIN { printf "%.9f", 1 / f }')
    # 300 s of game time at most; the level ends long before.
    frames=$((fps * 300))
    line=$(dotnet "$dll" --headless --scene "$scene" --level "$level" --autopilot --dt "$dt" --frames "$frames" --data-dir "$data" 2>/dev/null | grep '^headless:')
    wall=$(sed -E 's/.* ([0-9]+) ms wall.*/\1/' <<<"$line")
    game=$(sed -E 's/.*frames, ([0-9.]+) s game time.*/\1/' <<<"$line")
    outcome=failed
    grep -q "Level COmp / $level" "$data/skyhop.log" && outcome=completed
    score=$(python3 -c 'import json,sys; v=json.load(open(sys.argv[1]))["values"]; print(v.get("totalScore",{}).get("int",0))' "$data/prefs.json")
    if [ "$outcome" = completed ]; then coins=$(( (score - 100) / 50 )); else coins=$(( score / 50 )); fi
    printf '%-6s %5s %-9s %5s %9s %9s\n' "$scene" "$fps" "$outcome" "$coins" "$game" "$wall"
  done
done
