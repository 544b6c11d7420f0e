#!/usr/bin/env bash
# Starts the built program in a window under an Xvfb of its own COUNT times (default 300), JOBS at
# a time (default 4), and counts the runs that did not exit 0. Usage: bench/window-starts.sh [COUNT] [JOBS]
# PROGRAM names another build's JusticeRoad.dll; XVFB_DISPLAY a display number for the Xvfb.
set -uo pipefail
cd "$(dirname "$0")/.."
count=${1:-300}
jobs=${2:-4}
program=${PROGRAM:-src/Desktop/bin/Debug/net10.0/JusticeRoad.dll}
[ -f "$program" ] || { echo "build first: dotnet build JusticeRoad.slnx -c Debug" >&2; exit 1; }
work=$(mktemp -d /tmp/jr-starts-XXXXXX)
for n in ${XVFB_DISPLAY:-$(seq 300 399)}; do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
    xvfb=$!
    for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    if kill -0 "$xvfb" 2>/dev/null && [ -e "/tmp/.X11-unix/X$n" ]; then display=":$n"; break; fi
done
[ -n "${display:-}" ] || { echo "could not start Xvfb" >&2; exit 1; }
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
sleep 0.5

start() {
    local i=$1
    mkdir -p "$work/$i"
    DISPLAY=$display XDG_DATA_HOME="$work/$i" timeout 60 dotnet "$program" --frames 3 \
        >"$work/$i/out" 2>"$work/$i/err"
    echo "$i $?" >>"$work/codes"
}
runs=()
for i in $(seq 1 "$count"); do
    start "$i" &
    runs+=($!)
    while [ "$(jobs -rp | wc -l)" -ge "$((jobs + 1))" ]; do sleep 0.05; done
done
# A run already reaped while the loop counted jobs is done; wait says so on stderr.
for run in "${runs[@]}"; do wait "$run" 2>/dev/null; done
done_runs=$(wc -l <"$work/codes")
failed=$(awk '$2 != 0' "$work/codes" | wc -l)
awk '$2 != 0 { print "run " $1 " exited " $2 }' "$work/codes"
for i in $(awk '$2 != 0 { print $1 }' "$work/codes" | head -3); do echo "--- run $i stderr:"; tail -5 "$work/$i/err"; done
echo "$done_runs windowed starts, $failed failed"
[ "$failed" -eq 0 ] && [ "$done_runs" -eq "$count" ]
