#!/usr/bin/env bash
# Starts the built window program many times under Xvfb and counts how each start ended, to catch faults that
# show only now and then at start-up (a crash in a native library, a display that refuses the connection).
#
# Usage (from the project's root, after `dotnet build src/Pathline.Desktop -c Release`):
#   bench/start-loop.sh [--starts N] [--workers N] [--load] [--shared] [--churn] [--stall] [--bin PATH] [--out DIR] [-- game options]
#   --starts N   how many starts in all (default 100)
#   --workers N  starts running at once (default 2)
#   --load       three busy loops at nice 19, pinned to three cores, while it runs
#   --shared     one Xvfb for every start (as a test run has), instead of xvfb-run -a for each
#   --churn      with --shared: a client (python3) that keeps joining and leaving that display, so the server
#                resets whenever it is the last to leave (a start that connects then is dropped)
#   --stall      with --shared: freeze that Xvfb for up to half a second now and then, so it answers late
#   --bin PATH   the program to start (default: the Release build in src/)
#   --out DIR    where the log of each failed start goes, with its core dump (default: a new folder in /tmp)
# Each start runs 30 frames with its own throw-away preferences. It prints one line per exit status with its
# count, and the kernel's segfault lines written while it ran.
set -u
starts=100 workers=2 load=0 shared=0 churn=0 stall=0
bin=src/Pathline.Desktop/bin/Release/net10.0/Pathline.Desktop
out=$(mktemp -d /tmp/start-loop.XXXXXX)
while [ $# -gt 0 ]; do
  case $1 in
    --starts) starts=$2; shift ;;
    --workers) workers=$2; shift ;;
    --load) load=1 ;;
    --shared) shared=1 ;;
    --churn) churn=1 ;;
    --stall) stall=1 ;;
    --bin) bin=$2; shift ;;
    --out) out=$2; shift ;;
    --) shift; break ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
  shift
done
bin=$(realpath "$bin")
mkdir -p "$out"
[ -x "$bin" ] || { echo "no program at $bin: build it first" >&2; exit 2; }
helpers=()
trap 'for p in "${helpers[@]}"; do kill -CONT "$p" 2>/dev/null; kill "$p" 2>/dev/null; done' EXIT
if [ $load = 1 ]; then
  for _ in 1 2 3; do taskset -c 0-2 nice -n 19 bash -c 'while :; do :; done' & helpers+=($!); done
fi
display=
if [ $shared = 1 ]; then
  n=150; while [ -e /tmp/.X11-unix/X$n ] || [ -e /tmp/.X$n-lock ]; do n=$((n + 1)); done
  display=:$n
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!; helpers+=($xvfb)
  sleep 1
  if [ $churn = 1 ]; then
    # Connects and leaves at once, over and over: each leave resets the server when no start holds it.
    DISPLAY=$display python3 -c '
import ctypes
x = ctypes.CDLL("libX11.so.6"); x.XOpenDisplay.restype = ctypes.c_void_p; x.XCloseDisplay.argtypes = [ctypes.c_void_p]
while True:
    d = x.XOpenDisplay(None)
    if d: x.XCloseDisplay(d)' >/dev/null 2>&1 & helpers+=($!)
  fi
  if [ $stall = 1 ]; then
    (while :; do sleep 0.$((RANDOM % 3))$((RANDOM % 10)); kill -STOP $xvfb; sleep 0.$((RANDOM % 5))$((RANDOM % 10)); kill -CONT $xvfb; done) & helpers+=($!)
  fi
fi
kernel_before=$(dmesg 2>/dev/null | wc -l)

one() {
  local i=$1 prefs rc; shift
  prefs=$(mktemp -d)
  local run=("$bin" --frames 30 --prefs "$prefs" "$@")
  (
    cd "$out" || exit 1
    ulimit -c unlimited
    export DOTNET_DbgEnableMiniDump=1 DOTNET_DbgMiniDumpType=4 DOTNET_DbgMiniDumpName="$out/dump.%p"
    if [ -n "$display" ]; then DISPLAY=$display timeout 60 "${run[@]}"
    else timeout 60 xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"; fi
  ) >"$out/start.$i.log" 2>&1
  rc=$?
  [ $rc = 0 ] && rm -f "$out/start.$i.log"
  rm -rf "$prefs"
  echo "$rc" >>"$out/status.$((i % workers))"
}
worker() {
  local w=$1; shift
  for ((i = w; i < starts; i += workers)); do one "$i" "$@"; done
}
running=()
for ((w = 0; w < workers; w++)); do worker "$w" "$@" & running+=($!); done
wait "${running[@]}"
cat "$out"/status.* | sort -n | uniq -c | awk '{printf "%5d starts ended with status %s%s\n", $1, $2, ($2 == 139 ? " (segfault)" : "")}'
dmesg 2>/dev/null | tail -n +$((kernel_before + 1)) | grep -F "$(basename "$bin" | cut -c1-15)" | grep segfault
echo "logs of failed starts: $out"
