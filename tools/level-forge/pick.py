"""
Chooses a chapter of ten from the forge's results: only levels it proved (the plan triggers the key mechanic, the
level opens at rest, at least 60 % of the winning throws go through the key mechanic, at least three winning aims,
a first-throw share of 5 % or more), none as alike as 0.6 to another chosen or kept level (the tests refuse 0.7),
with the wanted number of two-throw levels and the test (a two-throw level) last; the rest ordered by falling
first-throw share:

    python3 pick.py RANGES TWO_THROW_LEVELS KEPT [FORCED]
    python3 pick.py 8200-8299 3 1,2,3,4,5 8206

RANGES are the candidate numbers to choose from, KEPT the levels already shipped or chosen (never returned, but
compared with), FORCED levels that must be in the chapter. Results are read from $FORGE_WORK/results-*.txt.
"""
import glob, os, re, subprocess, sys

WORK = os.environ.get('FORGE_WORK', '/tmp/level-forge')
FORGE = os.path.join(os.path.dirname(os.path.abspath(__file__)), 'forge.sh')
LIMIT = 0.6
LINE = re.compile(r'(\d+): WON par (\d) \[(.*?)\] keyhit (\w+) \((.*?)\) share (\d+) % chain (\d+)/(\d+) seen (\S*) \| '
                  r'wins2? (\d+) key (\d+)% .*\| (.*)$')


def results():
    found = {}
    for f in glob.glob(os.path.join(WORK, 'results-*.txt')):
        for line in open(f):
            m = LINE.match(line.strip())
            if m:
                n = int(m.group(1))
                found[n] = dict(n=n, par=int(m.group(2)), plan=m.group(3), hit=m.group(4) == 'True', share=int(m.group(6)),
                                chain=int(m.group(7)), monsters=int(m.group(8)), wins=int(m.group(10)), keypct=int(m.group(11)),
                                rest=m.group(12).strip())
    return found


def likeness(numbers):
    out = subprocess.run([FORGE, 'matrix'] + [str(n) for n in numbers], capture_output=True, text=True, check=True).stdout
    pairs = {}
    for line in out.splitlines():
        a, b, value = line.split()
        pairs[(int(a), int(b))] = pairs[(int(b), int(a))] = float(value)
    return lambda a, b: pairs.get((a, b), 0.0)


def main():
    found = results()
    ranges = [tuple(map(int, r.split('-'))) for r in sys.argv[1].split(',')]
    want_two = int(sys.argv[2])
    kept = [int(x) for x in sys.argv[3].split(',') if x]
    forced = [int(x) for x in sys.argv[4].split(',')] if len(sys.argv) > 4 else []
    pool = [r for n, r in sorted(found.items()) if any(a <= n <= b for a, b in ranges) and r['hit'] and r['rest'] == 'rest ok'
            and r['keypct'] >= 60 and r['wins'] >= 3 and r['share'] >= 5 and n not in kept]
    like = likeness(sorted(set([r['n'] for r in pool] + kept + forced)))
    pool = [r for r in pool if all(like(r['n'], k) < LIMIT for k in kept)]
    two = [r for r in pool if r['par'] == 2 and r['n'] not in forced]
    test = min(two, key=lambda r: r['share'] - 3 * r['chain'])['n'] if two else None
    chosen = forced + ([test] if test else [])
    while len(chosen) < 10:
        twos = sum(1 for c in chosen if found[c]['par'] == 2)
        cands = [r for r in pool if r['n'] not in chosen and all(like(r['n'], c) < LIMIT for c in chosen)]
        if not cands: break
        wanted = 2 if twos < want_two else 1
        cands = [r for r in cands if r['par'] == wanted] or cands
        # the least alike first, then the idea most needed, then a share unlike the ones chosen
        best = min(cands, key=lambda r: (round(max([like(r['n'], c) for c in chosen + kept] + [0]), 1), -min(r['keypct'], 90),
                                          -min(abs(r['share'] - found[c]['share']) for c in chosen) if chosen else 0))
        chosen.append(best['n'])
    order = sorted([c for c in chosen if c != test], key=lambda n: -found[n]['share']) + ([test] if test else [])
    for n in order:
        r = found[n]
        print(n, 'par', r['par'], 'share', r['share'], 'wins', r['wins'], 'chain', f"{r['chain']}/{r['monsters']}", 'key', f"{r['keypct']}%", r['plan'])
    print('CHOSEN', ','.join(map(str, order)))


if __name__ == '__main__':
    main()
