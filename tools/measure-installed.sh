#!/usr/bin/env bash
# Measures the packaged game beside GNOME Aisleriot (its Spider, "sol --variation spider") in one run:
#   - start to first frame: for both, process start to the window shown (polled with xdotool, so within
#     about 10 ms); for the game also its own trace, process start to the first drawn frame;
#     the median of RUNS starts each (default 7), taking turns, after one warm-up each;
#   - resident and private memory 10 s after start, with the game's largest mappings: for the game at a
#     first start (the rules open over the board) and for a returning player (the board alone);
#   - the package's size.
# The game runs from the tarball tools/package.sh wrote (the same program as in the package), with no .NET
# in its environment. Uses the running X display, or starts an Xvfb of its own.
#
#   tools/measure-installed.sh [TARBALL]
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${RUNS:-7}
window_size=${WINDOW_SIZE:-1280x720}
tarball=$(realpath "${1:-$(ls -t artifacts/package/spider-solitaire-*-linux-x64.tar.gz 2>/dev/null | head -n 1)}")
[ -f "$tarball" ] || { echo "No tarball: run tools/package.sh first, or name one." >&2; exit 1; }
command -v sol >/dev/null || [ -x /usr/games/sol ] || { echo "Aisleriot is not installed (apt-get install aisleriot)." >&2; exit 1; }

work=$(mktemp -d)
xvfb_pid=
pid=
cleanup() {
    [ -n "$pid" ] && kill "$pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
tar -xzf "$tarball" -C "$work"
game=$(echo "$work"/spider-solitaire-*/usr/games/spider)

if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 90 220); do
        [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
    done
    Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=$display
    for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
fi

# Each program gets a home of its own and nothing of .NET's in its environment.
mkdir -p "$work/home"
run_clean() {
    exec env -i DISPLAY="$DISPLAY" HOME="$work/home" XDG_RUNTIME_DIR="$work/home" PATH=/usr/local/bin:/usr/bin:/bin:/usr/games \
        LANG=C.UTF-8 NO_AT_BRIDGE=1 "$@"
}
start_game() { run_clean "$game" --window "$window_size" --data-dir "$work/data" --offline --trace "$work/trace.txt" >/dev/null 2>&1 & pid=$!; }
start_sol() { run_clean sol --variation spider >/dev/null 2>&1 & pid=$!; }

# Sets $shown to the milliseconds from the process's start to its window being shown; leaves it running.
# A start that ends before showing a window is tried again, three times at most.
shown_after() {
    local start attempt
    for attempt in 1 2 3; do
        start=$(date +%s%N)
        "$1"
        until xdotool search --onlyvisible --pid "$pid" >/dev/null 2>&1; do
            if ! kill -0 "$pid" 2>/dev/null; then
                echo "$1: the program ended before showing a window (attempt $attempt)" >&2
                wait "$pid" 2>/dev/null || true
                continue 2
            fi
            sleep 0.005
        done
        shown=$((($(date +%s%N) - start) / 1000000))
        return
    done
    exit 1
}
stop() { kill -TERM "$pid"; wait "$pid" 2>/dev/null || true; pid=; }
median() { sort -n | awk '{v[NR] = $1} END {print v[int((NR + 1) / 2)]}'; }

game_shown=() sol_shown=() game_first=()
for run in $(seq 0 "$runs"); do
    rm -f "$work/trace.txt"
    shown_after start_game
    game_ms=$shown
    until grep -q '^first-frame' "$work/trace.txt" 2>/dev/null; do sleep 0.01; done
    first=$(awk '$1 == "first-frame" {print $2}' "$work/trace.txt")
    stop
    shown_after start_sol
    stop
    if [ "$run" -gt 0 ]; then
        game_shown+=("$game_ms") game_first+=("$first") sol_shown+=("$shown")
    fi
done
echo "== start to first frame, ms ($runs starts each, window $window_size)"
echo "game, window shown:      ${game_shown[*]} -> median $(printf '%s\n' "${game_shown[@]}" | median)"
echo "game, first drawn frame: ${game_first[*]} -> median $(printf '%s\n' "${game_first[@]}" | median)"
echo "Aisleriot, window shown: ${sol_shown[*]} -> median $(printf '%s\n' "${sol_shown[@]}" | median)"

memory() {
    awk -v who="$1" '/^VmRSS/ {r = $2} /^RssAnon/ {a = $2} END {
        printf "%s: resident %.1f MiB, private %.1f MiB\n", who, r / 1024, a / 1024 }' "/proc/$pid/status"
}
# The game's own trace says how many of its pictures are uploaded for drawing (textures of the screens shown).
pictures() {
    awk '$1 == "pictures" {n = $2; k = $3} END {printf "  pictures uploaded for drawing: %d, %.1f MiB\n", n, k / 1024}' "$work/trace.txt"
}
largest_mappings() {
    echo "  largest mappings (MiB resident, of it private):"
    awk '/^[0-9a-f]+-[0-9a-f]+ / {name = ($6 == "" ? "[anonymous]" : $6)} /^Rss:/ {rss[name] += $2} /^Anonymous:/ {anon[name] += $2}
        END {for (n in rss) if (rss[n] >= 1024) printf "  %6.1f %6.1f  %s\n", rss[n] / 1024, anon[n] / 1024, n}' "/proc/$pid/smaps" | sort -rn | head -10
}
echo "== memory 10 s after start"
# A first start opens the rules over the board (and then the new-theme notice).
start_game
sleep 10
memory "game, first start"
pictures
largest_mappings
# Escape closes both; the game saves as it quits, so the next start is a returning player's: the board alone.
window=$(xdotool search --onlyvisible --pid "$pid" | head -n 1)
for _ in 1 2; do
    xdotool windowfocus --sync "$window" key Escape
    sleep 1.5
done
stop
start_game
sleep 10
memory "game, returning player"
pictures
largest_mappings
stop
start_sol
sleep 10
memory Aisleriot
stop

echo "== package"
for built in "$(dirname "$tarball")"/*.deb "$tarball"; do
    [ -f "$built" ] && echo "$(basename "$built"): $(du -k "$built" | cut -f1) KiB"
done
