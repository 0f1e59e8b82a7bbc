#!/usr/bin/env bash
# Screenshots of every scene at 1280 x 720, a third of the way into each level's scripted play
# (menus after half a second), as JPEGs: docs/scenes/shoot.sh OUTDIR [BINARY]
# Needs Xvfb and ImageMagick's convert. Without BINARY it builds the desktop program first.
set -uo pipefail
cd "$(dirname "$0")/../.."
OUT=${1:?usage: docs/scenes/shoot.sh OUTDIR [BINARY]}
BIN=${2:-}
TMP=$(mktemp -d /tmp/rivercross-shots.XXXXXX)
if [ -z "$BIN" ]; then
  dotnet build src/Desktop -c Release -o "$TMP/bin" -v q >"$TMP/build.log" 2>&1 || { tail -20 "$TMP/build.log"; exit 1; }
  BIN="$TMP/bin/rivercross"
fi
mkdir -p "$OUT"
# the scripted drivers' winning times in game seconds; a third of one at 60 frames a second is 20 frames a second
declare -A T=( [4]=205.7 [5]=93.1 [6]=54.6 [7]=25.7 [8]=75.1 [9]=72.2 [10]=205.8 [11]=77.9 [12]=80.3 [13]=25.7
  [14]=56.7 [15]=23.1 [16]=110.6 [18]=36.2 [19]=106.0 [20]=33.4 [21]=102.3 [22]=77.5 [23]=68.2 [24]=94.4 [25]=96.6
  [26]=55.7 [27]=60 [28]=19.6 )
JOBS=${JOBS:-3}
shoot() {
  local n=$1 frames=30 play=""
  if [ -n "${T[$n]:-}" ]; then frames=$(awk -v t="${T[$n]}" 'BEGIN { printf "%d", t * 20 }'); play="--autoplay"; fi
  timeout 900 xvfb-run -a -s "-screen 0 1280x720x24 -noreset" "$BIN" --scene "$n" $play --frames "$frames" \
    --width 1280 --height 720 --screenshot "$TMP/scene-$n.png" --data-dir "$TMP/data-$n" >"$TMP/log-$n.txt" 2>&1
  if [ -s "$TMP/scene-$n.png" ]; then
    convert "$TMP/scene-$n.png" -strip -quality 82 "$OUT/scene-$(printf %02d "$n").jpg" && echo "scene $n: ok"
  else
    echo "scene $n: no picture"; tail -5 "$TMP/log-$n.txt"
  fi
}
for n in ${SCENES:-0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25 26 27 28}; do
  shoot "$n" &
  while [ "$(jobs -rp | wc -l)" -ge "$JOBS" ]; do sleep 0.5; done
done
wait
rm -rf "$TMP"
