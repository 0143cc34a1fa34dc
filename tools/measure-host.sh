#!/usr/bin/env bash
# Measures the desktop host (Release build) in a real X window: time from start to the first drawn frame
# (warm: the median of five starts after one warm-up), resident memory after start-up, CPU used while the
# demo screen sits idle for IDLE_SECONDS (default 60) with no input, and the time per frame (update plus
# draw submission) while 104 nodes animate. Uses the running X display, or starts its own Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."

idle_seconds=${IDLE_SECONDS:-60}
bench_frames=${BENCH_FRAMES:-1200}

source tools/release-host.sh

echo "== start to first frame (ms, five warm starts after one warm-up)"
firsts=()
for run in 0 1 2 3 4 5; do
    "${host[@]}" --window 540x960 --data-dir "$work/data" --frames 1 --trace "$work/start.txt" 2>/dev/null
    if [ "$run" -gt 0 ]; then
        firsts+=("$(awk '$1 == "first-frame" {print $2}' "$work/start.txt")")
    fi
done
printf '%s\n' "${firsts[@]}" | sort -n | tr '\n' ' '
echo "-> median $(printf '%s\n' "${firsts[@]}" | sort -n | sed -n 3p)"

echo "== resident memory 5 s after start and idle CPU over ${idle_seconds} s"
"${host[@]}" --window 540x960 --data-dir "$work/data" --trace "$work/idle.txt" 2>/dev/null &
pid=$!
sleep 5
rss_kb=$(awk '/^VmRSS/ {print $2}' "/proc/$pid/status")
anon_kb=$(awk '/^RssAnon/ {print $2}' "/proc/$pid/status")
file_kb=$(awk '/^RssFile/ {print $2}' "/proc/$pid/status")
ticks_per_second=$(getconf CLK_TCK)
# CPU ticks of each thread, grouped by thread name (the software GL driver's threads are "llvmpipe-N").
thread_ticks() {
    for task in /proc/"$pid"/task/*; do
        printf '%s %s\n' "$(sed 's/-[0-9]*$//' "$task/comm" 2>/dev/null | tr ' ' '_')" \
            "$(awk '{print $14 + $15}' "$task/stat" 2>/dev/null || echo 0)"
    done | awk 'NF == 2' | awk '{t[$1] += $2} END {for (n in t) print n, t[n]}' | sort
}
cpu_before=$(awk '{print $14 + $15}' "/proc/$pid/stat")
threads_before=$(thread_ticks)
sleep "$idle_seconds"
cpu_after=$(awk '{print $14 + $15}' "/proc/$pid/stat")
threads_after=$(thread_ticks)
kill -TERM "$pid"
wait "$pid" || true
echo "resident memory: $((rss_kb / 1024)) MB ($((anon_kb / 1024)) MB private, $((file_kb / 1024)) MB mapped from files such as the GL driver)"
awk '$1 == "frames" {print "frames over the whole run (start-up included): " $2 " run, " $4 " drawn (the others changed nothing on screen)"}' "$work/idle.txt"
awk -v t=$((cpu_after - cpu_before)) -v hz="$ticks_per_second" -v s="$idle_seconds" \
    'BEGIN { printf "idle CPU: %.2f %% of one core (%.2f s of CPU in %d s)\n", 100 * t / hz / s, t / hz, s }'
join -a 2 -e 0 -o 0,1.2,2.2 <(echo "$threads_before") <(echo "$threads_after") \
    | awk -v hz="$ticks_per_second" -v s="$idle_seconds" -v total=$((cpu_after - cpu_before)) '
        $3 > $2 { printf "  threads named %-16s %.2f %%\n", $1, 100 * ($3 - $2) / hz / s; counted += $3 - $2 }
        END { printf "  threads that ended meanwhile  %.2f %%\n", 100 * (total - counted) / hz / s }'

echo "== time per frame with 104 animated nodes (update plus draw submission)"
"${host[@]}" --window 1080x1920 --data-dir "$work/data" --bench "$bench_frames" 2>/dev/null
