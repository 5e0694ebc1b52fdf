#!/usr/bin/env bash
# Contact sheets of every level: the demo pilot flies each one in the window at a fixed 1/60 s a frame, photographed
# 9 s after the start (lifting off) and 3 s before it flies through its middle ring (the frames come from
# ContactSheets, which flies the same flights headless). One sheet per mode and moment: OUT_DIR/day-start.png, day-mid.png, night-…, rain-…;
# the single pictures stay in OUT_DIR/shots.
#
# Usage: contact-sheets.sh OUT_DIR [BUILD_DIR]
#   BUILD_DIR: a folder holding SkyHop.dll (e.g. `dotnet build -c Release src/SkyHop -o DIR`); default: this tree,
#   built into a temporary folder. JOBS (default 4) flights run at once, each under its own xvfb-run.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$1"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
build="${2:-}"
if [ -z "$build" ]; then
  build="$work/game"
  dotnet build -c Release "$root/src/SkyHop" -o "$build" >/dev/null
fi
dotnet build -c Release "$here" -o "$work/moments" >/dev/null
dotnet "$work/moments/ContactSheets.dll" > "$work/moments.tsv"
mkdir -p "$out/shots"

shoot() {
  local scene="$1" level="$2" moment="$3" frame="$4"
  local data="$work/data-$scene-$level-$moment"
  mkdir -p "$data"
  echo '{"format":1,"values":{"first50":{"int":1},"privacy":{"int":1},"firstFlightDone":{"int":1},"firsttime":{"int":1},"rate":{"int":1}}}' > "$data/prefs.json"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$build/SkyHop.dll" --scene "$scene" --level "$level" --autopilot --no-ads \
    --dt 0.016666 --fps uncapped --frames "$frame" --width 1280 --height 720 --data-dir "$data" \
    --screenshot "$out/shots/$scene-$(printf %02d "$level")-$moment.png" >/dev/null 2>&1 \
    || echo "$scene $level $moment: the flight did not finish" >&2
  rm -rf "$data"
}
export -f shoot
export work out build
while IFS=$'\t' read -r scene level name start mid; do
  echo "$scene $level start $start"
  [ "$mid" -gt 0 ] && echo "$scene $level mid $mid"
done < "$work/moments.tsv" | xargs -P "${JOBS:-4}" -L 1 bash -c 'shoot "$@"' _

for scene in $(cut -f1 "$work/moments.tsv" | uniq); do
  for moment in start mid; do
    tiles=()
    while IFS=$'\t' read -r s level name start mid; do
      [ "$s" = "$scene" ] || continue
      shot="$out/shots/$scene-$(printf %02d "$level")-$moment.png"
      [ -f "$shot" ] || continue
      tiles+=(-label "${scene^} $level: $name ($moment)" "$shot")
    done < "$work/moments.tsv"
    [ ${#tiles[@]} -gt 0 ] || continue
    montage "${tiles[@]}" -tile 5x -geometry 512x288+4+4 -background '#202020' -fill white -pointsize 15 \
      "$out/$scene-$moment.png"
    echo "$out/$scene-$moment.png"
  done
done
