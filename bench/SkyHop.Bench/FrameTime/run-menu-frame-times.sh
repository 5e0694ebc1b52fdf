#!/usr/bin/env bash
# Frame-time harness for the front end while idle: the menu scene (first screen over the showroom) and the garage
# tool scene, each in the game window at 1280x720 under Xvfb, uncapped, 600 measured frames after a 60-frame
# warm-up, RUNS times (default 3). Prints each run's median, 99th percentile and bytes allocated per frame.
set -euo pipefail
cd "$(dirname "$0")/../../.."
runs="${1:-3}"
out="${2:-$(mktemp -d)}"
mkdir -p "$out"
dotnet build -c Release src/SkyHop -v quiet -nologo >/dev/null
for scene in MainMenu garage; do
  for run in $(seq 1 "$runs"); do
    rm -rf "$out/data"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet src/SkyHop/bin/Release/net10.0/SkyHop.dll \
      --scene "$scene" --frames 660 --width 1280 --height 720 \
      --frame-times "$out/$scene-run$run.txt" --data-dir "$out/data" 2>>"$out/stderr.log" | grep '^frame-times:' | sed "s/^/$scene: /"
  done
done
echo "per-frame figures: $out"
