#!/usr/bin/env python3
"""Wins the first scripted one-suit deal in the real window with the keyboard alone: starts the built host on
its own Xvfb display as a new player, closes the rules tutorial and the new-theme notice with Escape, then
presses, for every step of the deal's shipped solution, the keys a player would (arrows to the column, Enter,
Down and Up for the number of cards, arrows to the target, Enter; arrows to the stock and Enter for a deal),
through xdotool. After each step it waits for the board dump to show the step done, then a second; a step
whose keys came while cards still moved is let go and pressed again. Prints the end state.

    dotnet build Spider.slnx -c Debug && python3 tools/keyboard-win.py [DISPLAY_NUMBER]
"""
import json
import os
import pathlib
import subprocess
import sys
import tempfile
import time

REPO = pathlib.Path(__file__).resolve().parents[1]
HOST = REPO / "src/Spider.Desktop/bin/Debug/net10.0/Spider.Desktop.dll"
PLACES = 11  # ten columns and the stock
STOCK = 10
LONGEST_RUN = 13

display = ":" + (sys.argv[1] if len(sys.argv) > 1 else "178")
env = dict(os.environ, DISPLAY=display)
work = pathlib.Path(tempfile.mkdtemp(prefix="keyboard-win-"))
dump = work / "board.json"
xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "2200x2200x24"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
time.sleep(1)
game = subprocess.Popen(["dotnet", str(HOST), "--window", "720x1280", "--data-dir", str(work / "data"), "--dump-board", str(dump)],
                        env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def xdotool(*args):
    return subprocess.run(["xdotool", *args], env=env, capture_output=True, text=True).stdout.strip()


def board():
    for _ in range(20):
        try:
            return json.loads(dump.read_text())
        except (OSError, ValueError):
            time.sleep(0.05)
    return None


def wait(condition, seconds):
    end = time.time() + seconds
    while time.time() < end:
        state = board()
        if state and condition(state):
            return state
        time.sleep(0.15)
    return None


def stop(code):
    game.terminate()
    game.wait(10)
    xvfb.terminate()
    sys.exit(code)


focus = 0


def arrows(target):
    global focus
    right, left = (target - focus) % PLACES, (focus - target) % PLACES
    focus = target
    return ["Right"] * right if right <= left else ["Left"] * left


def column_of(state, identity):
    return next(stack["index"] for stack in state["stacks"] for card in stack["cards"] if card["identity"] == identity)


window = xdotool("search", "--sync", "--onlyvisible", "--name", "^Spider$").split("\n")[0]
xdotool("mousemove", "--window", window, "700", "700")  # the pointer rests on the table, out of the way
wait(lambda state: state["state"] == 1, 60)
time.sleep(3)
for _ in range(2):
    xdotool("key", "--window", window, "Escape")
    time.sleep(1.5)
if not wait(lambda state: state["screen"].startswith("Play_"), 10):
    print("the board did not come to the top")
    stop(1)

steps = [step.strip() for step in json.loads((REPO / "assets/data/PokerData.txt").read_text())[0]["Solution"].split(",")]
xdotool("key", "--window", window, "Right")  # the first arrow shows the focus on the first column
time.sleep(0.3)
retries = 0
for number, step in enumerate(steps):
    before = board()
    if step == "D":
        stock = sum(len(before["stacks"][pile]["cards"]) for pile in range(8, 13))
        keys = arrows(STOCK) + ["Return"]
        done = lambda state: sum(len(state["stacks"][pile]["cards"]) for pile in range(8, 13)) == stock - 10
    else:
        source, rest = step.split(">")
        target, count = (int(part) for part in rest.split(":"))
        source = int(source)
        card = before["stacks"][12 + source]["cards"][-count]["identity"]
        keys = arrows(source - 1) + ["Return"] + ["Down"] * (LONGEST_RUN - 1) + ["Up"] * (count - 1) + arrows(target - 1) + ["Return"]
        done = lambda state: column_of(state, card) in (12 + target, *range(8))
    for attempt in range(3):
        xdotool("key", "--window", window, "--delay", "30", *keys)
        if wait(lambda state: done(state) and not state["pressed"], 8):
            break
        # A press that came while cards still moved was refused, as it is for a player: let go of anything
        # held with a mouse move (which also hides the focus), show the focus again where it is, try again.
        retries += 1
        xdotool("mousemove", "--window", window, "600", "900")
        time.sleep(0.3)
        xdotool("mousemove", "--window", window, "700", "700")
        time.sleep(0.3)
        xdotool("key", "--window", window, "Right")
        time.sleep(0.3)
        keys = arrows(STOCK) + ["Return"] if step == "D" else \
            arrows(source - 1) + ["Return"] + ["Down"] * (LONGEST_RUN - 1) + ["Up"] * (count - 1) + arrows(target - 1) + ["Return"]
    else:
        print(f"step {number + 1} ({step}) did not happen")
        stop(1)
    time.sleep(1.0)

time.sleep(8)
end = board()
print(f"{len(steps)} steps, {retries} retried: state {end['state']} (5 is won), moves {end['moves']}, score {end['score']}")
stop(0 if end["state"] == 5 else 1)
