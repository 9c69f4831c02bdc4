#!/usr/bin/env bash
# The frames of the start card while the generated levels it offers are proven ahead, under Xvfb.
# Usage (from the project's root): bench/start-stutter.sh [RUNS] [FRAMES] [FPS]
#   RUNS    fresh starts, 3 by default; FRAMES a run, 600 by default; FPS the cap, 0 (uncapped) by default
# Each run starts a new player (a fresh prefs folder) on the start card of the first level, where the proofs of
# the level of the day and of the first endless level begin, and prints the log's frame summary (frames after
# the first 10): the median, the worst, and the worst as a multiple of the median. Proofs take several seconds,
# so 600 uncapped frames cover them. GAME=path/to/Pathline.Desktop.dll measures another build.
set -eu
runs=${1:-3}; frames=${2:-600}; fps=${3:-0}
program=${GAME:-src/Pathline.Desktop/bin/Release/net10.0/Pathline.Desktop.dll}
[ -n "${GAME:-}" ] || dotnet build src/Pathline.Desktop -c Release -v q -nologo >/dev/null
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
for i in $(seq "$runs"); do
  prefs="$tmp/prefs$i"; mkdir -p "$prefs"
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$program" --prefs "$prefs" --fps "$fps" --frames "$frames" >/dev/null 2>&1
  line=$(grep 'frame times over' "$prefs/pathline.log" | tail -1)
  median=$(sed -E 's/.*: median ([0-9.]+) ms, worst ([0-9.]+) ms; drawing.*/\1/' <<<"$line")
  worst=$(sed -E 's/.*: median ([0-9.]+) ms, worst ([0-9.]+) ms; drawing.*/\2/' <<<"$line")
  echo "run $i: median $median ms, worst $worst ms ($(awk -v w="$worst" -v m="$median" 'BEGIN {printf "%.2f", w / m}')x the median)"
  grep 'frame parts' "$prefs/pathline.log" | tail -1 | sed -E 's/.*ms; /  /'
done
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
