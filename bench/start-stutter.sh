#!/usr/bin/env bash
# The frames of the start card while the generated levels it offers are proven ahead, under Xvfb.
# Usage (from the project's root): bench/start-stutter.sh [RUNS] [FRAMES] [FPS]
#   RUNS    fresh starts, 3 by default; FRAMES a run, 600 by default; FPS the cap, 0 (uncapped) by default
# Each run starts a new player (a fresh prefs folder) on the start card of the first level, where the proofs of
# the level of the day and of the first endless level begin, and prints the log's frame summary (frames after
# the first 10): the median, the worst, and the worst as a multiple of the median, then the five worst frames from
# the run's --frame-log (frame number, its length, update, drawing, showing, collections, collector ms), to tell which part
# of a frame stuttered. Proofs take several seconds, so 600 uncapped frames cover them.
# GAME=path/to/Pathline.Desktop.dll measures another build (one without --frame-log: set FRAME_LOG=0).
set -eu
runs=${1:-3}; frames=${2:-600}; fps=${3:-0}
program=${GAME:-src/Pathline.Desktop/bin/Release/net10.0/Pathline.Desktop.dll}
[ -n "${GAME:-}" ] || dotnet build src/Pathline.Desktop -c Release -v q -nologo >/dev/null
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
for i in $(seq "$runs"); do
  prefs="$tmp/prefs$i"; mkdir -p "$prefs"
  log=(); [ "${FRAME_LOG:-1}" = 0 ] || log=(--frame-log "$prefs/frames.csv")
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$program" --prefs "$prefs" --fps "$fps" --frames "$frames" "${log[@]}" >/dev/null 2>&1
  line=$(grep 'frame times over' "$prefs/pathline.log" | tail -1)
  median=$(sed -E 's/.*: median ([0-9.]+) ms, worst ([0-9.]+) ms; drawing.*/\1/' <<<"$line")
  worst=$(sed -E 's/.*: median ([0-9.]+) ms, worst ([0-9.]+) ms; drawing.*/\2/' <<<"$line")
  echo "run $i: median $median ms, worst $worst ms ($(awk -v w="$worst" -v m="$median" 'BEGIN {printf "%.2f", w / m}')x the median)"
  grep 'frame parts' "$prefs/pathline.log" | tail -1 | sed -E 's/.*ms; /  /'
  # A frame's step is the time since the frame before began, so a slow frame is the one before the long step:
  # each line gives that frame's number and length, then its update, drawing, showing, collections and pause.
  [ -f "$prefs/frames.csv" ] && awk -F, 'NR > 1 { if (NR > 12) printf "%s,%s,%s\n", $1 - 1, $2, prev; prev = $3 "," $4 "," $5 "," $6 "," $7 }' \
    "$prefs/frames.csv" | sort -t, -k2 -g -r | head -5 | sed 's/^/  worst: /'
done
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
