#!/bin/sh
# Opens every screen of the game in a portrait and a landscape window under Xvfb, screenshots each (and a won
# deal's sequence: its last run, the celebration, the reward cards, the result screen), and lays
# the shots of each layout on one page: OUT/portrait.png and OUT/landscape.png (the single shots stay in
# OUT/shots/). Run it after `dotnet build Spider.slnx`; it needs xvfb-run.
#
#     tools/contact-sheet.sh [OUT_DIR]        (default artifacts/contact)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/artifacts/contact}
host=$root/src/Spider.Desktop/bin/Debug/net10.0/Spider.Desktop.dll
[ -f "$host" ] || { echo "Build first: dotnet build Spider.slnx" >&2; exit 1; }
shots=$out/shots
mkdir -p "$shots"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

screens="start settings rules themes reward statistics challenge challenge-won newtheme result rate quit notice question nomove lock unlocked"

# A player who has played before: the first start's rules tutorial and the second start's new-theme notice
# are answered, and every shot starts from a copy of that folder, so the screens open over a plain board.
seed_folder() {
    folder=$work/player-$1
    mkdir -p "$folder"
    printf 'wait 5\nkey back\nframes 60\nquit\n' > "$work/first.script"
    for start in first second; do
        xvfb-run -a -s "-screen 0 1920x1200x24" dotnet "$host" --data-dir "$folder" --window "$2" --seed 7 \
            --no-adverts --offline --script "$work/first.script" > /dev/null 2>&1 || echo "the $start start failed" >&2
    done
}

shoot() { # layout size name [extra args...]
    layout=$1; size=$2; name=$3; shift 3
    folder=$work/$layout-$name
    # The calendar needs today's date: its shots ask the game's own time service on loopback.
    case $name in challenge*) network= ;; *) network=--offline ;; esac
    # Many displays start at once: when two picked the same number, the second try gets another.
    for attempt in 1 2; do
        rm -rf "$folder"
        cp -r "$work/player-$layout" "$folder"
        xvfb-run -a -s "-screen 0 1920x1200x24" dotnet "$host" --data-dir "$folder" --window "$size" --seed 7 \
            --no-adverts $network --screenshot "$shots/$layout-$name.png" "$@" > /dev/null 2>&1 && return 0
    done
    echo "no shot of $name ($layout)" >&2
}

# Rewrites the player's game in data folder $1 as a one-suit deal one tap from the win: the first column holds
# King to 2, the second the Ace, seven whole runs are collected already.
near_win() {
    python3 - "$1/preferences.db" <<'PY'
import json, sqlite3, sys
NO_CARD, FIRST_COLUMN, STACKS = 104, 13, 23
db = sqlite3.connect(sys.argv[1])
record = json.loads(db.execute("select value from preferences where key = '_FreeCell_Game_Data'").fetchone()[0])
entries = [{"poker_index": i, "poker_current_index": 0, "poker_child_index": NO_CARD, "poker_parent_index": NO_CARD, "is_face": True} for i in range(104)]
stacks = [{"poker_index": 0, "poker_current_index": 0, "poker_child_index": NO_CARD, "poker_parent_index": 0, "is_face": False} for _ in range(STACKS)]
def chain(stack, cards):  # cards bottom first; in a one-suit game identity % 13 is the rank less one
    stacks[stack]["poker_child_index"] = cards[0]
    for k, card in enumerate(cards):
        entries[card].update(poker_current_index=stack, poker_parent_index=cards[k - 1] if k else NO_CARD,
                             poker_child_index=cards[k + 1] if k + 1 < len(cards) else NO_CARD, is_face=True)
chain(FIRST_COLUMN, list(range(12, 0, -1)))
chain(FIRST_COLUMN + 1, [0])
for slot in range(7):
    chain(slot, list(range(13 * (slot + 1), 13 * (slot + 2))))
record.update(gameType=0, nextType=0, gameState=2, gameStepNumber=120, gameTime=300.0, poker_index_list=entries + stacks, recordStep=[], redoStep=[])
db.execute("update preferences set value = ? where key = '_FreeCell_Game_Data'", (json.dumps(record),))
db.commit()
PY
}

# A won deal's sequence: the last tap (on the Ace, at window pixels $2), the last run flying home, the
# celebration, the reward cards, and once those are sent away with the back key, the result screen.
won_script() {
    printf 'wait 4\nclick %s\nwait 1\nscreenshot %s\nwait 2.5\nscreenshot %s\nwait 3\nscreenshot %s\nkey back\nwait 3\nscreenshot %s\nquit\n' \
        "$2" "$shots/$1-won-run.png" "$shots/$1-won-celebration.png" "$shots/$1-won-reward.png" "$shots/$1-won-result.png" > "$work/won-$1.script"
}

# The tutorial's pages, one screenshot each, turned with its forward button (at $2 in design units).
tutorial_script() {
    printf 'wait 4\n' > "$work/rules-$1.script"
    for page in 1 2 3 4 5 6; do
        printf 'frames 60\nscreenshot %s\nclick design %s\n' "$shots/$1-rules-$page.png" "$2" >> "$work/rules-$1.script"
    done
    printf 'frames 30\nquit\n' >> "$work/rules-$1.script"
}

for layout in portrait landscape; do
    if [ "$layout" = portrait ]; then size=540x960; columns=6; forward="384 -472"; ace="85 180"
    else size=960x540; columns=4; forward="640 -264"; ace="134 101"; fi
    seed_folder "$layout" "$size"
    shoot "$layout" "$size" board --frames 150 &
    for name in $screens; do
        [ "$name" = rules ] && continue
        shoot "$layout" "$size" "$name" --screen "$name" --frames 200 &
    done
    # The settings list once more, turned by the wheel to its end (the rows below the first screenful).
    printf 'wait 5\nscroll design 0 0 -30\nframes 30\nscreenshot %s\nframes 5\nquit\n' "$shots/$layout-settings-end.png" > "$work/settings-end-$layout.script"
    cp -r "$work/player-$layout" "$work/$layout-settings-end"
    xvfb-run -a -s "-screen 0 1920x1200x24" dotnet "$host" --data-dir "$work/$layout-settings-end" --window "$size" --seed 7 \
        --no-adverts --offline --screen settings --script "$work/settings-end-$layout.script" > /dev/null 2>&1 || echo "no scrolled settings shot ($layout)" >&2 &
    won_script "$layout" "$ace"
    cp -r "$work/player-$layout" "$work/$layout-won"
    near_win "$work/$layout-won"
    xvfb-run -a -s "-screen 0 1920x1200x24" dotnet "$host" --data-dir "$work/$layout-won" --window "$size" \
        --no-adverts --offline --script "$work/won-$layout.script" > /dev/null 2>&1 || echo "no won-deal shots ($layout)" >&2 &
    tutorial_script "$layout" "$forward"
    cp -r "$work/player-$layout" "$work/$layout-rules"
    xvfb-run -a -s "-screen 0 1920x1200x24" dotnet "$host" --data-dir "$work/$layout-rules" --window "$size" --seed 7 \
        --no-adverts --offline --screen rules --script "$work/rules-$layout.script" > /dev/null 2>&1 || echo "no tutorial shots ($layout)" >&2 &
    wait
    set --
    for name in board $screens won-run won-celebration won-reward won-result; do
        if [ "$name" = rules ]; then
            for page in 1 2 3 4 5 6; do
                [ -f "$shots/$layout-rules-$page.png" ] && set -- "$@" "rules $page=$shots/$layout-rules-$page.png"
            done
        elif [ -f "$shots/$layout-$name.png" ]; then
            set -- "$@" "$name=$shots/$layout-$name.png"
        fi
        if [ "$name" = settings ] && [ -f "$shots/$layout-settings-end.png" ]; then
            set -- "$@" "settings, scrolled=$shots/$layout-settings-end.png"
        fi
    done
    dotnet run --project "$root/tools/Spider.ArtTool" --no-build -- contact "$out/$layout.png" "Spider, $layout $size" "$columns" "$@"
done
