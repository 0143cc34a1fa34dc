#!/usr/bin/env bash
# Measures the desktop host (Release build) in a real X window, driven by xdotool as a player would:
#   - start to the first drawn frame (the median of five warm starts after one warm-up);
#   - resident and private memory 10 s after start, with the largest mappings;
#   - CPU while the dealt board sits idle (IDLE_SECONDS, default 60), first with the game clock stopped
#     (no move made yet), then after a row is dealt (the clock runs, and the game's automatic hints play
#     every few seconds, as they do for a player who stops);
#   - CPU while a card is held and moved in circles at about 100 moves a second for DRAG_SECONDS (default 20);
#   - CPU while a row is dealt from the stock;
#   - the time per frame (update plus draw submission) while 104 nodes animate (--bench).
# CPU is the host process's user and system time (every thread, the software GL driver's included) as a
# share of one core; the X server's own share is printed beside it when this script started the server.
# Uses the running X display, or starts its own Xvfb. HOST_FLAGS adds flags to every run (for example
# --full-redraw to measure drawing the whole window every frame); HOST_DLL measures another build.
set -euo pipefail
cd "$(dirname "$0")/.."

idle_seconds=${IDLE_SECONDS:-60}
drag_seconds=${DRAG_SECONDS:-20}
bench_frames=${BENCH_FRAMES:-1200}
window_size=${WINDOW_SIZE:-1280x960}
read -r -a extra <<< "${HOST_FLAGS:-}"

if [ -z "${HOST_DLL:-}" ]; then
    dotnet build src/Spider.Desktop -c Release --nologo -v quiet >/dev/null
    HOST_DLL=src/Spider.Desktop/bin/Release/net10.0/Spider.Desktop.dll
fi
host=(dotnet "$HOST_DLL")
work=$(mktemp -d)
xvfb_pid=
game_pid=
cleanup() {
    [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 90 140); do
        [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
    done
    Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=$display
    for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
fi

hz=$(getconf CLK_TCK)
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# Waits up to $2 seconds for the board file to satisfy the Python expression $1 (the board is `b`).
wait_board() {
    python3 - "$work/board.json" "$1" "${2:-60}" <<'EOF'
import json, sys, time
path, condition, seconds = sys.argv[1], sys.argv[2], float(sys.argv[3])
until = time.time() + seconds
while time.time() < until:
    try:
        b = json.load(open(path))
        if eval(condition):
            sys.exit(0)
    except (OSError, ValueError):
        pass
    time.sleep(0.05)
sys.exit("the board never showed: " + condition)
EOF
}

# Prints "x y" of a point on the top card of a column whose top card another column takes (or the first top card).
movable_card() {
    python3 - "$work/board.json" <<'EOF'
import json, sys
b = json.load(open(sys.argv[1]))
tops = [s["cards"][-1] for s in b["stacks"][13:23] if s["cards"]]
ranks = {t["rank"] for t in tops if t["face"]}
pick = next((t for t in tops if t["face"] and t["selectable"] and t["rank"] + 1 in ranks), tops[0])
x, y, w, h = pick["rect"]
print(int(x + w / 2), int(y + h / 3))
EOF
}

stock_card() {
    python3 - "$work/board.json" <<'EOF'
import json, sys
b = json.load(open(sys.argv[1]))
x, y, w, h = next(s["cards"][-1]["rect"] for s in reversed(b["stacks"][8:13]) if s["cards"])
print(int(x + w / 2), int(y + h / 2))
EOF
}

# CPU share of the host (and of the X server, when ours) over the command "$@".
cpu_over() {
    local label=$1
    shift
    local start_ticks xvfb_start wall_start
    start_ticks=$(ticks "$game_pid")
    xvfb_start=$([ -n "$xvfb_pid" ] && ticks "$xvfb_pid" || echo 0)
    wall_start=$(date +%s.%N)
    "$@"
    local wall end_ticks xvfb_end
    end_ticks=$(ticks "$game_pid")
    xvfb_end=$([ -n "$xvfb_pid" ] && ticks "$xvfb_pid" || echo 0)
    wall=$(awk -v a="$wall_start" -v b="$(date +%s.%N)" 'BEGIN {print b - a}')
    awk -v t=$((end_ticks - start_ticks)) -v x=$((xvfb_end - xvfb_start)) -v hz="$hz" -v s="$wall" -v l="$label" -v ours="$xvfb_pid" \
        'BEGIN { printf "%s: %.2f %% of one core over %.1f s", l, 100 * t / hz / s, s;
                 if (ours != "") printf " (X server %.2f %%)", 100 * x / hz / s; printf "\n" }'
}

echo "== start to first frame (ms, five warm starts after one warm-up), window $window_size"
firsts=()
for run in 0 1 2 3 4 5; do
    "${host[@]}" --window "$window_size" --data-dir "$work/start" --frames 1 --trace "$work/start.txt" "${extra[@]}" >/dev/null 2>&1
    if [ "$run" -gt 0 ]; then
        firsts+=("$(awk '$1 == "first-frame" {print $2}' "$work/start.txt")")
    fi
done
printf '%s\n' "${firsts[@]}" | sort -n | tr '\n' ' '
echo "-> median $(printf '%s\n' "${firsts[@]}" | sort -n | sed -n 3p)"

# A first run makes a returning player (a first play opens the rules and then the new-theme notice, each
# closed here with Escape; the game saves at quit) and finds where the cards lie. The measured run writes
# no board dump (writing one whenever the board rests would add a file write to every frame of a drag).
"${host[@]}" --window "$window_size" --seed 7 --data-dir "$work/data" --dump-board "$work/board.json" "${extra[@]}" >/dev/null 2>&1 &
game_pid=$!
wait_board 'b["state"] == 1'
window=$(xdotool search --sync --onlyvisible --pid "$game_pid" --name '^Spider$' | head -1)
for _ in 1 2 3 4; do
    sleep 2
    opened=$(python3 -c 'import json, sys; print(json.load(open(sys.argv[1])).get("screen") or "")' "$work/board.json")
    [[ -z "$opened" || "$opened" == Play_* ]] && break
    xdotool windowfocus --sync "$window" key Escape
    wait_board "b.get('screen') != '$opened'" 20
done
read -r cx cy <<< "$(movable_card)"
read -r sx sy <<< "$(stock_card)"
kill -TERM "$game_pid"
wait "$game_pid" || true

"${host[@]}" --window "$window_size" --seed 7 --data-dir "$work/data" --trace "$work/game.txt" "${extra[@]}" >/dev/null 2>&1 &
game_pid=$!
for _ in $(seq 600); do grep -q "game entered" "$work/game.txt" 2>/dev/null && break; sleep 0.1; done
# The deal's animation is over well within these 10 s.
sleep 10
echo "== memory 10 s after the game opened"
awk '/^VmRSS/ {r = $2} /^RssAnon/ {a = $2} /^RssFile/ {f = $2} END {
    printf "resident %d MiB: private %d MiB, mapped from files %d MiB\n", r / 1024, a / 1024, f / 1024 }' "/proc/$game_pid/status"
echo "largest mappings (resident MiB):"
awk '/^[0-9a-f]+-[0-9a-f]+ / {name = ($6 == "" ? "[anonymous]" : $6)} /^Rss:/ {rss[name] += $2}
    END {for (n in rss) if (rss[n] >= 2048) printf "  %6.1f  %s\n", rss[n] / 1024, n}' "/proc/$game_pid/smaps" | sort -rn | head -8

window=$(xdotool search --sync --onlyvisible --pid "$game_pid" --name '^Spider$' | head -1)
xdotool windowfocus --sync "$window"

echo "== CPU"
cpu_over "idle, board dealt, clock stopped (${idle_seconds} s)" sleep "$idle_seconds"

drag_in_circles() {
    local steps=$((drag_seconds * 100)) commands=(mousemove --window "$window" "$cx" "$cy" mousedown 1)
    for i in $(seq 1 "$steps"); do
        commands+=(mousemove --window "$window"
            "$(awk -v c="$cx" -v i="$i" 'BEGIN {x = c + 120 * sin(i / 16); printf "%d", x < 2 ? 2 : x }')"
            "$(awk -v c="$cy" -v i="$i" 'BEGIN {printf "%d", c + 150 + 120 * cos(i / 16) }')" sleep 0.008)
    done
    xdotool "${commands[@]}"
}
# The game shows a hint over the board after some seconds without input; a tap on the empty table ends
# it, and the drag that follows starts well before the next.
xdotool mousemove --window "$window" "$(( ${window_size%x*} / 2 ))" "$(( ${window_size#*x} * 3 / 4 ))" click 1
sleep 1
cpu_over "dragging a card in circles (${drag_seconds} s)" drag_in_circles
xdotool mousemove --window "$window" "$cx" "$cy" mouseup 1
sleep 2

# A row takes about a second and a half to deal; the window is three seconds.
deal_row() {
    xdotool mousemove --window "$window" "$sx" "$sy" click 1
    sleep 3
}
cpu_over "dealing a row from the stock (3 s)" deal_row

cpu_over "idle after the deal (${idle_seconds} s): the clock runs, automatic hints play" sleep "$idle_seconds"
kill -TERM "$game_pid"
wait "$game_pid" || true
game_pid=
awk '$1 == "frames" {print "frames over the game run: " $2 " run, " $4 " drawn, " $6 " of them only in part"}' "$work/game.txt"

echo "== time per frame with 104 animated nodes (update plus draw submission)"
"${host[@]}" --window 1080x1920 --data-dir "$work/bench" --bench "$bench_frames" "${extra[@]}" 2>/dev/null
