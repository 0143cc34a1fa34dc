#!/usr/bin/env bash
# Measures whether the game's own time service delays start-up: the time from process start to the first
# drawn frame (Release build, real X window) with the service started on loopback (the default) and
# without it (--offline), taking turns, RUNS starts each (default 9) after one warm-up of each; prints
# every figure and the medians. Uses the running X display, or starts its own Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${RUNS:-9}
dotnet build src/Spider.Desktop -c Release --nologo -v quiet >/dev/null
host=(dotnet src/Spider.Desktop/bin/Release/net10.0/Spider.Desktop.dll)
work=$(mktemp -d)
xvfb_pid=
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 160 220); do
        [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
    done
    Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=$display
    sleep 1
fi

# One start's first-frame time; a start that ends without drawing (the host failing to open its window,
# say) is counted and tried again.
first_frame() {
    local ms=
    while [ -z "$ms" ]; do
        rm -f "$work/start.txt"
        "${host[@]}" --window 540x960 --data-dir "$work/data" --frames 1 --trace "$work/start.txt" "$@" >/dev/null 2>&1 || true
        ms=$(awk '$1 == "first-frame" {print $2}' "$work/start.txt" 2>/dev/null)
        [ -n "$ms" ] || echo "$*" >>"$work/failed"
    done
    echo "$ms"
}

first_frame >/dev/null
first_frame --offline >/dev/null
with=()
without=()
for _ in $(seq "$runs"); do
    ms=$(first_frame) && with+=("$ms")
    ms=$(first_frame --offline) && without+=("$ms")
done

median() { printf '%s\n' "$@" | sort -n | sed -n "$(( ($# + 1) / 2 ))p"; }
echo "== start to first frame (ms), $runs starts each"
echo "with the time service:    ${with[*]} -> median $(median "${with[@]}")"
echo "without it (--offline):   ${without[*]} -> median $(median "${without[@]}")"
[ ! -e "$work/failed" ] || echo "($(wc -l <"$work/failed") starts ended without drawing a frame and were tried again)"
