"""Makes candidates of a Pellor level from its hand-made template, proves them with LevelForge, keeps the best.

    python3 tools/forge/forge.py SEASON LEVEL [VARIANTS] [--keep]

SEASON is 1-4 as in the folder names. Candidates that do not open at rest, are not won at a three-star par
(two for a boss), or whose plan does not set off the level's key mechanic are dropped; of the rest the one
whose first-throw share is nearest the curve's target for its place in the season is written with --keep.
"""
import json, os, random, subprocess, sys

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.dirname(os.path.dirname(HERE))
sys.path.insert(0, HERE)
import seasons  # noqa: E402

SCRATCH = "/tmp/forge"
FORGE = os.path.join(REPO, "tools/LevelForge/bin/Release/net10.0/LevelForge.dll")


def target_share(season, n):
    scale = {1: 1.0, 2: 0.9, 3: 0.6, 4: 0.8}[season]
    if n <= 19:
        return scale * (30 - (n - 11) * 2.5)
    return scale * max(4, 13 - (n - 21) * 1.1)


def fmt(level):
    out = ["{", f'  "title": {json.dumps(level["title"])},', f'  "idea": {json.dumps(level["idea"])},',
           f'  "keyMechanic": {json.dumps(level["keyMechanic"])},', '  "props": [']
    out += [f"    {json.dumps(p)}" + ("," if i < len(level["props"]) - 1 else "") for i, p in enumerate(level["props"])]
    out += ["  ],", '  "spawners": [']
    out += [f"    {json.dumps(s)}" + ("," if i < len(level["spawners"]) - 1 else "") for i, s in enumerate(level["spawners"])]
    out += ["  ]", "}"]
    return "\n".join(out) + "\n"


def keep_files(src, dest):
    """The level and, when it was proven, its plan beside it."""
    for a, b in ((src, dest), (src[:-5] + ".plan.json", dest[:-5] + ".plan.json")):
        if os.path.exists(a):
            with open(a) as fa, open(b, "w") as fb:
                fb.write(fa.read())
        elif a != src:
            print("no plan yet for", src, "(forge it first)")


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    keep = "--keep" in sys.argv
    season, n = int(args[0]), int(args[1])
    variants = int(args[2]) if len(args) > 2 else 8
    title, idea, key, build, check = seasons.TEMPLATES[(season, n)]
    assets = os.path.join(SCRATCH, f"assets{season}")
    if not os.path.isdir(assets):
        subprocess.run(["cp", "-r", os.path.join(REPO, "assets"), assets], check=True)
    cand_dir = os.path.join(SCRATCH, "cand")
    os.makedirs(cand_dir, exist_ok=True)
    files = []
    for v in range(variants):
        rng = random.Random(v * 7919 + n * 31 + season)
        lvl = build(rng, v == 0)
        lvl.title, lvl.idea, lvl.key = title, idea, key
        f = os.path.join(cand_dir, f"s{season}l{n}v{v}.json")
        with open(f, "w") as fh:
            fh.write(fmt(lvl.json()))
        if os.path.exists(f[:-5] + ".plan.json") and not any(a.startswith("--pick=") or a == "--best" for a in sys.argv):
            os.remove(f[:-5] + ".plan.json")
        files.append(f)
    pick = [a for a in sys.argv if a.startswith("--pick=")]
    if pick:
        v = int(pick[0].split("=")[1])
        dest = os.path.join(REPO, "assets/levels/Level", f"Season{season}", f"level{n}.json")
        keep_files(files[v], dest)
        print("kept variant", v, "as", dest)
        return 0
    results = os.path.join(SCRATCH, "results", f"s{season}l{n}.jsonl")
    if "--best" in sys.argv:
        # choose again from the last forge run of this level, without playing anything
        with open(results) as fh:
            rows = [json.loads(line) for line in fh]
        keep = True
        return choose(rows, season, n, key, check, keep)
    env = dict(os.environ, DOTNET_PROCESSOR_COUNT="3")
    res = subprocess.run(["taskset", "-c", os.environ.get("FORGE_CPUS", "0-2"), "dotnet", FORGE, assets, str(season - 1), str(n)] + files,
                         capture_output=True, text=True, env=env)
    rows = [json.loads(line) for line in res.stdout.splitlines() if line.startswith("{")]
    if res.returncode != 0 or not rows:
        print(res.stderr[-2000:])
    os.makedirs(os.path.join(SCRATCH, "results"), exist_ok=True)
    with open(results, "w") as fh:
        fh.write("".join(json.dumps(r) + "\n" for r in rows))
    return choose(rows, season, n, key, check, keep)


def choose(rows, season, n, key, check, keep):
    boss = n % 10 == 0
    target = target_share(season, n)
    good = []
    for r in rows:
        seen = r.get("mechanics") or []
        ok = (r.get("start") == "ok" and r.get("won") and r.get("stars", 0) >= (2 if boss else 3)
              and r.get("share", 0) >= 2 and key in seen and check(seen))
        print(f'{os.path.basename(r["file"])}: {"OK " if ok else "-- "} start={r.get("start")} won={r.get("won")} par={r.get("par")} '
              f'share={r.get("share")} throws={r.get("throws")} {r.get("reason") or ""} {r.get("error") or ""} '
              f'{" ".join(seen)} chain={r.get("chainKills")}')
        if ok:
            good.append(r)
    if not good:
        print("no candidate kept")
        return 1
    best = min(good, key=lambda r: (abs(r["share"] - target), r["par"]))
    print(f"target share {target:.0f} %: best {os.path.basename(best['file'])} (par {best['par']}, {best['share']} %)")
    if keep:
        to = [a for a in sys.argv if a.startswith("--to=")]
        slot = int(to[0].split("=")[1]) if to else n
        dest = os.path.join(REPO, "assets/levels/Level", f"Season{season}", f"level{slot}.json")
        keep_files(best["file"], dest)
        print("kept as", dest)
    return 0


if __name__ == "__main__":
    sys.exit(main())
