"""Orders a season's levels 11-19 and 21-29 into a rising curve by what their plans measured.

    python3 tools/forge/curve.py SEASON        shows the order it would make
    python3 tools/forge/curve.py SEASON --apply renames the level files and their plans into that order

Within each group the level whose first throw wins most often comes first; a par of 2 counts as harder
than any par of 1 with a share close to it (the share is halved for the sort).
"""
import json, os, sys

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


def measure(folder, n):
    with open(os.path.join(folder, f"level{n}.plan.json")) as fh:
        plan = json.load(fh)
    with open(os.path.join(folder, f"level{n}.json")) as fh:
        title = json.load(fh)["title"]
    par = len(plan["throws"])
    share = plan.get("firstThrowShare", 0) * 100
    return n, title, par, share, share / par


def main():
    season = int(sys.argv[1])
    folder = os.path.join(REPO, "assets/levels/Level", f"Season{season}")
    moves = []
    for first in (11, 21):
        group = [measure(folder, n) for n in range(first, first + 9)]
        ordered = sorted(group, key=lambda g: -g[4])
        for slot, g in zip(range(first, first + 9), ordered):
            print(f"{slot:2}: {g[1]:<28} par {g[2]} share {g[3]:5.1f} %  (was {g[0]})")
            moves.append((g[0], slot))
    if "--apply" not in sys.argv:
        return
    for old, _ in moves:
        for suffix in (".json", ".plan.json"):
            os.rename(os.path.join(folder, f"level{old}{suffix}"), os.path.join(folder, f"tmp{old}{suffix}"))
    for old, new in moves:
        for suffix in (".json", ".plan.json"):
            os.rename(os.path.join(folder, f"tmp{old}{suffix}"), os.path.join(folder, f"level{new}{suffix}"))


if __name__ == "__main__":
    main()
