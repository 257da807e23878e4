"""
Ships chosen candidates as levels: each line of FILE is "LEVEL CANDIDATE | title | idea"; the candidate's props and
spawners are written as RuffWinglevelLEVEL.json into the scratch assets and the repository, with the title, the
idea and the key mechanic. Prove the shipped numbers with the forge afterwards, so their plans sit beside them:

    python3 ship.py chapter.txt && ./forge.sh 3 21 22 ... 30
"""
import collections, json, os, sys

WORK = os.environ.get('FORGE_WORK', '/tmp/level-forge')
SRC = os.path.join(WORK, 'assets', 'levels', 'LevelGameRuffWing')
DST = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'levels', 'LevelGameRuffWing')

for line in open(sys.argv[1]):
    line = line.strip()
    if not line or line.startswith('#'): continue
    head, title, idea = [s.strip() for s in line.split('|')]
    final, cand = head.split()
    d = json.load(open(f'{SRC}/RuffWinglevel{cand}.json'), object_pairs_hook=collections.OrderedDict)
    out = collections.OrderedDict(title=title, idea=idea, keyMechanic=d['keyMechanic'], props=d['props'], spawners=d['spawners'])
    text = json.dumps(out, indent=1) + '\n'
    for folder in (SRC, DST):
        with open(f'{folder}/RuffWinglevel{final}.json', 'w') as f:
            f.write(text)
    print(final, cand, title)
