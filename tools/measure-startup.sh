#!/usr/bin/env bash
# Measures whether the game's own time service delays start-up: the time from process start to the first
# drawn frame (Release build, real X window) with the service started on loopback (the default) and
# without it (--offline), taking turns, RUNS starts each (default 9) after one warm-up of each; prints
# every figure and the medians, and how long starting the service itself took. Uses the running X display,
# or starts its own Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${RUNS:-9}
source tools/release-host.sh

# One start's first-frame time; a start that ends without drawing (the host failing to open its window,
# say) is counted and tried again, five times at most.
first_frame() {
    local ms= tries=0
    while [ -z "$ms" ]; do
        if [ "$tries" -eq 5 ]; then
            echo "five starts in a row drew no frame ($*)" >&2
            exit 1
        fi
        tries=$((tries + 1))
        rm -f "$work/start.txt"
        "${host[@]}" --window 540x960 --data-dir "$work/data" --frames 1 --trace "$work/start.txt" "$@" >/dev/null 2>&1 || true
        ms=$(awk '$1 == "first-frame" {print $2}' "$work/start.txt" 2>/dev/null)
        [ -n "$ms" ] || echo "$*" >>"$work/failed"
    done
    echo "$ms"
    awk '$1 == "time-server-started" {print $2}' "$work/start.txt" >>"$work/service"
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
echo "starting the service itself (ms): $(sort -n "$work/service" | tr '\n' ' ')"
[ ! -e "$work/failed" ] || echo "($(wc -l <"$work/failed") starts ended without drawing a frame and were tried again)"
