#!/usr/bin/env bash
# Runs Debian's gl-117 (another OpenGL flight game) as the peer: its own settings folder at the top quality and the
# longest view range, a window of the given size, sound off; then, through xdotool, Training → Free flight → Start
# mission and F2, the chase view. Usage: peer-gl-117.sh WIDTH HEIGHT   (inside the X display the harness opened;
# needs xdotool, and ImageMagick's import for PEER_SHOT)
set -euo pipefail
width="$1" height="$2"
home="$(mktemp -d)"
trap 'rm -rf "$home"' EXIT
mkdir -p "$home/.gl-117"
cat > "$home/.gl-117/conf" <<CONF
 width = $width
 height = $height
 bpp = 24
 fullscreen = 0
 quality = 5
 view = 100
 dithering = 1
 antialiasing = 1
 specialeffects = 1
 dynamiclighting = 1
 sound = 0
 music = 0
 controls = 1
 difficulty = 1
 brightness = 0
 physics = 0
CONF
HOME="$home" /usr/games/gl-117 >/dev/null 2>&1 &
game=$!
# The menu's buttons sit at fixed fractions of the window.
press() {
  xdotool mousemove "$(awk -v f="$1" -v w="$width" 'BEGIN { printf "%d", f * w }')" "$(awk -v f="$2" -v h="$height" 'BEGIN { printf "%d", f * h }')"
  sleep 1; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; sleep "${3:-3}"
}
sleep 8
press 0.156 0.185      # TRAINING
press 0.648 0.331      # FREE FLIGHT
press 0.680 0.731 8    # START MISSION
xdotool mousemove $((width / 2)) $((height / 2))
xdotool key F2         # chase view
# PEER_SHOT=FILE keeps a picture of the flight a little later, to check the view and quality that were measured.
if [ -n "${PEER_SHOT:-}" ]; then sleep 15; import -window root "$PEER_SHOT"; fi
wait "$game" || true
