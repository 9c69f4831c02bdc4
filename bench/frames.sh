#!/usr/bin/env bash
# Frame times of the game beside the bare scene (bench/Pathline.BareScene), in alternating runs under Xvfb.
# Usage (from the project's root): bench/frames.sh [PAIRS] [WxH] [MSAA] [FRAMES]
#   PAIRS   runs of each, taken turn about (bare, game, bare, game ...), 6 by default
#   WxH     window size, 540x960 by default (1080x1920 for the large one)
#   MSAA    4 (default) or 0
#   FRAMES  frames a run, 700 by default; each side's median is over the frames after its first 100
# The game plays the busiest level (the last of the catalogue) with bench/busiest-stroke.json: a 260-point stroke
# drawn from the walker and walked, at a fixed step, uncapped (--fps 0). Each run prints its median and worst frame
# (a game run also its update, drawing and showing, and its garbage collections, from the log's second line);
# the last lines give the median of the medians of each side and their ratio (game / bare), and the load the
# machine was under. GAME=path/to/Pathline.Desktop.dll measures another build of the game (an older one, say).
set -eu
pairs=${1:-6}; size=${2:-540x960}; msaa=${3:-4}; frames=${4:-700}
w=${size%x*}; h=${size#*x}
program=${GAME:-src/Pathline.Desktop/bin/Release/net10.0/Pathline.Desktop.dll}
[ -n "${GAME:-}" ] || dotnet build src/Pathline.Desktop -c Release -v q -nologo >/dev/null
# 4 samples is the game's default, so a build from before --msaa is measured the same way.
smooth=(); [ "$msaa" = 4 ] || smooth=(--msaa "$msaa")
dotnet build bench/Pathline.BareScene -c Release -v q -nologo >/dev/null
screen="-screen 0 $((w + 100))x$((h + 100))x24"
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
bare=(); game=()
for i in $(seq "$pairs"); do
  line=$(xvfb-run -a -s "$screen" dotnet bench/Pathline.BareScene/bin/Release/net10.0/Pathline.BareScene.dll \
    --size "$size" --msaa "$msaa" --frames "$frames" | tail -1)
  echo "bare $i: ${line#*; }"
  bare+=("$(sed -E 's/.*frames: median ([0-9.]+) ms.*/\1/' <<<"$line")")
  prefs="$tmp/prefs$i"; mkdir -p "$prefs"
  echo '{"levelNum": 14, "hintHold": 1}' >"$prefs/prefs.json"
  echo "{\"width\": $w, \"height\": $h}" >"$prefs/window.json"
  xvfb-run -a -s "$screen" dotnet "$program" \
    --prefs "$prefs" --fps 0 "${smooth[@]}" --frames "$frames" --script bench/busiest-stroke.json >/dev/null 2>&1
  line=$(grep 'frame times over' "$prefs/pathline.log" | tail -1)
  echo "game $i: $line"
  grep 'frame parts' "$prefs/pathline.log" | tail -1 | sed 's/^/  /' || true
  game+=("$(sed -E 's/.*: median ([0-9.]+) ms, worst.*drawing.*/\1/' <<<"$line")")
done
median() { printf '%s\n' "$@" | sort -g | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
b=$(median "${bare[@]}"); g=$(median "${game[@]}")
echo "median of $pairs runs at $size, msaa $msaa: bare scene $b ms, game $g ms, ratio $(awk -v g="$g" -v b="$b" 'BEGIN {printf "%.2f", g / b}')"
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
