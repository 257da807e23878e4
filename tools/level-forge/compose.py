"""
Composes candidate cannon levels from hand-made structures (a tunnel of monsters, an ice floor over a saw, a
laser hall with its switch on the roof, ...), each built with some random sizes, heights and counts, and writes
them into the scratch copy of the assets as RuffWinglevelN.json with N from FIRST:

    python3 compose.py FIRST COUNT SEED '[["icebridge"], ["icebridge", "woodhut"]]'

The first name of each recipe gives the level's key mechanic. The forge then proves them (see README.md).
"""
import json, os, random, sys, math

WORK = os.environ.get('FORGE_WORK', '/tmp/level-forge')
DIR = os.path.join(WORK, 'assets', 'levels', 'LevelGameRuffWing')


def write(n, title, idea, props, enemies, key=''):
    d = dict(title=title, idea=idea)
    if key: d['keyMechanic'] = key
    d['props'] = [dict(kind='ground', x=0, y=-4.9, w=24.8, h=1.4),
                  dict(kind='wall', x=-12.9, y=1.2, w=0.6, h=16), dict(kind='wall', x=12.9, y=1.2, w=0.6, h=16)] + props
    sp = [dict(kind='player', x=-10.4, y=-3.5)]
    for i, (x, y) in enumerate(enemies):
        sp.append(dict(kind='enemy', x=round(x, 2), y=round(y, 2), delay=round(0.8 + 0.2 * i, 1)))
    d['spawners'] = sp
    with open(f'{DIR}/RuffWinglevel{n}.json', 'w') as f:
        json.dump(d, f, indent=1)

G = -4.2          # ground top
MY = 0.6          # a monster stands this far above a surface

def M(kind, x, y, w=None, h=None, **kw):
    d = dict(kind=kind, x=round(x, 2), y=round(y, 2))
    if w is not None: d['w'] = round(w, 2)
    if h is not None: d['h'] = round(h, 2)
    for k, v in kw.items(): d[k] = round(v, 2) if isinstance(v, float) else v
    return d

def post(x, top, w=0.4, bottom=G, mat='metal', **kw):
    return M(mat, x, (top + bottom) / 2, w, top - bottom, **kw)

U = lambda r, a, b: round(r.uniform(a, b), 2)

# every module: r, left edge x0, base surface g -> (props, monsters, width, key)
def corridor(r, x0, g):
    n = r.choice([2, 3, 4]); gap = U(r, 1.3, 1.8); roof = g + U(r, 1.6, 2.3)
    w = n * gap + 0.8
    P = [M('metal', x0 + w / 2, roof + 0.15, w, 0.3), post(x0 + w - 0.2, roof, 0.3, bottom=g)]
    if r.random() < 0.5: P.append(post(x0 + U(r, 0.2, 0.6), roof, 0.3, bottom=roof - U(r, 0.5, 0.9)))   # a lintel hangs at the mouth
    E = [(x0 + 0.9 + i * gap, g + MY) for i in range(n)]
    return P, E, w + 0.3, 'swell'

def ramp(r, x0, g):
    n = r.choice([2, 3, 4]); ang = U(r, 8, 22); step = U(r, 1.4, 2.0); L = n * step + 1.0
    hi = g + U(r, 1.0, 2.2)
    yc = hi + L / 2 * math.sin(math.radians(ang)); xc = x0 + L / 2
    top_y = yc + L / 2 * math.sin(math.radians(ang)); low_y = yc - L / 2 * math.sin(math.radians(ang))
    P = [M('ground', xc, yc, L, 0.4, rot=-ang), post(x0 + 0.4, top_y - 0.25, 0.5, bottom=g), post(x0 + L - 0.4, low_y - 0.25, 0.5, bottom=g)]
    E = []
    for i in range(n):
        t = (0.9 + i * step) - L / 2
        E.append((xc + t * math.cos(math.radians(ang)), yc - t * math.sin(math.radians(ang)) + 0.2 + MY))
    return P, E, L + 0.2, 'swell'

def shelfrow(r, x0, g):
    n = r.choice([2, 3, 4]); gap = U(r, 1.4, 1.9); h = g + U(r, 2.2, 4.2); w = n * gap + 0.6; head = U(r, 1.5, 2.0)
    P = [M('metal', x0 + w / 2, h - 0.15, w, 0.3), M('metal', x0 + w / 2, h + head, w, 0.3), post(x0 + w - 0.15, h + head - 0.15, 0.3, bottom=h),
         post(x0 + U(r, 0.4, 1.0), h - 0.3, 0.4, bottom=g), post(x0 + w - U(r, 0.4, 1.0), h - 0.3, 0.4, bottom=g)]
    E = [(x0 + 0.8 + i * gap, h + MY) for i in range(n)]
    return P, E, w + 0.3, 'swell'

def pillars(r, x0, g):
    n = r.choice([2, 3]); gap = U(r, 2.0, 3.2); base = U(r, 1.0, 2.6); rise = U(r, -0.8, 1.2); pw = U(r, 0.7, 1.2)
    mat = r.choice(['metal', 'metal', 'stone'])
    P, E = [], []
    for i in range(n):
        top = g + max(0.8, base + rise * i)
        x = x0 + 0.5 + i * gap
        P.append(post(x, top, pw, bottom=g, mat=mat, **({'health': 3} if mat == 'stone' else {})))
        E.append((x, top + MY))
    return P, E, (n - 1) * gap + 1.2, 'split'

def woodhut(r, x0, g):
    w = U(r, 1.6, 2.6); h = U(r, 1.1, 1.8)
    P = [post(x0 + 0.2, g + h, 0.3, bottom=g, mat='wood'), post(x0 + w - 0.2, g + h, 0.3, bottom=g, mat='wood'), M('wood', x0 + w / 2, g + h + 0.15, w + 0.3, 0.3)]
    E = [(x0 + w / 2, g + MY)]
    if r.random() < 0.6: E.append((x0 + w / 2, g + h + 0.3 + MY))
    return P, E, w + 0.4, 'wall-break'

def stonefort(r, x0, g):
    h = U(r, 1.4, 2.2); w = U(r, 1.8, 2.8); t = U(r, 0.4, 0.7); hp = r.choice([1, 2, 2, 3])
    P = [post(x0 + t / 2, g + h, t, bottom=g, mat='stone', health=hp), post(x0 + w - t / 2, g + h, t, bottom=g, mat='stone', health=hp),
         M('stone', x0 + w / 2, g + h + 0.2, w + 0.4, 0.4, health=hp)]
    E = [(x0 + w / 2, g + MY)] + ([(x0 + w / 2, g + h + 0.4 + MY)] if r.random() < 0.5 else [])
    return P, E, w + 0.5, 'stone-break'

def stonetower(r, x0, g):
    k = r.choice([2, 3, 4]); s = U(r, 0.6, 0.9)
    P = [M('stone', x0 + 0.45, g + s / 2 + i * s, s, s, health=r.choice([1, 2, 3])) for i in range(k)]
    E = [(x0 + 0.45, g + k * s + MY), (x0 + 1.5, g + MY)]
    return P, E, 2.0, 'stone-break'

def icebridge(r, x0, g):
    n = r.choice([1, 2, 2, 3]); cw = U(r, 1.2, 1.5) * n + 0.4; fl = g + U(r, 1.6, 3.2); stick = U(r, 0.7, 1.4); L = cw + stick
    P = [M('ice', x0 + L / 2, fl - 0.15, L, 0.3, static=True, health=1),
         M('metal', x0 + stick + cw / 2, fl + 1.45, cw + 0.4, 0.3),
         post(x0 + stick, fl + 1.3, 0.3, bottom=fl + 0.25), post(x0 + stick + cw + 0.3, fl + 1.6, 0.3, bottom=g)]
    if r.random() < 0.5: P.append(M('spike', x0 + stick + cw / 2, g + 0.15, cw, 0.3))
    else:
        for i in range(max(1, n - 1) if n > 1 else 1): P.append(M('saw', x0 + stick + (i + 1) * cw / (max(1, n - 1) + 1), g + 0.65, r=U(r, 0.5, 0.65)))
    E = [(x0 + stick + 0.85 + (cw - 0.4) / n * i, fl + MY) for i in range(n)]
    return P, E, L + 0.7, 'ice-break'

def woodfloor(r, x0, g):
    n = r.choice([1, 2, 2, 3]); cw = U(r, 1.2, 1.5) * n + 0.4; fl = g + U(r, 1.5, 2.8); stick = U(r, 0.6, 1.2); L = cw + stick
    P = [M('wood', x0 + L / 2, fl - 0.15, L, 0.3, static=True),
         M('metal', x0 + stick + cw / 2, fl + 1.45, cw + 0.4, 0.3),
         post(x0 + stick, fl + 1.3, 0.3, bottom=fl + 0.25), post(x0 + stick + cw + 0.3, fl + 1.6, 0.3, bottom=g)]
    if r.random() < 0.5: P.append(M('spike', x0 + stick + cw / 2, g + 0.15, cw + 0.4, 0.3)); k = 'spikes'
    else: P.append(M('saw', x0 + stick + cw / 2, g + 0.6, r=U(r, 0.5, 0.7))); k = 'saw'
    E = [(x0 + stick + 0.85 + (cw - 0.4) / n * i, fl + MY) for i in range(n)]
    return P, E, L + 0.7, k

def lasermod(r, x0, g):
    n = r.choice([2, 3, 4]); roof = g + U(r, 1.4, 1.9); gap = U(r, 1.1, 1.5); w = gap * n + 1.4; lid = 'L%d' % r.randrange(1000)
    P = [M('laser', x0 + 0.3, g + 0.55, id=lid, aims=[[1, 0]]), post(x0 + 0.3, g + 0.25, 0.5, bottom=g),
         M('metal', x0 + w / 2, roof + 0.15, w, 0.3), post(x0 + w - 0.15, roof, 0.3, bottom=g), post(x0 + 0.15, roof, 0.3, bottom=g + 0.85)]
    sx = x0 + U(r, 0.5, w - 0.5)
    if r.random() < 0.5:
        P.append(M('switch', sx, roof + 0.3 + 0.35, target=lid))
    else:
        st = roof + U(r, 0.8, 2.0); P.append(post(sx, st, 0.4, bottom=roof + 0.3)); P.append(M('switch', sx, st + 0.35, target=lid))
    E = [(x0 + 1.3 + gap * i, g + MY) for i in range(n)]
    return P, E, w + 0.3, 'laser'

def laserdown(r, x0, g):
    # a laser high on a mast aims down into a roofless pit walled in metal
    n = r.choice([1, 2]); w = U(r, 1.4, 2.0) * n; depth = U(r, 1.6, 2.4); lid = 'D%d' % r.randrange(1000)
    mast = g + depth + U(r, 1.8, 3.0)
    P = [post(x0 + 0.15, g + depth + 1.05, 0.3, bottom=g), post(x0 + w + 0.45, g + depth + 1.05, 0.3, bottom=g),
         M('metal', x0 + w / 2 + 0.3, g + depth + 0.15 + 1.2, w + 1.2, 0.3),
         M('laser', x0 + w / 2 + 0.3, g + depth + 0.95, id=lid, rot=-90, aims=[[1, 0]])]
    sx = x0 - U(r, 1.0, 2.0); sy = g + U(r, 0.0, 2.5)
    if sy > g + 0.3: P.append(post(sx, sy, 0.5, bottom=g))
    else: sy = g
    P.append(M('switch', sx, sy + 0.35, target=lid))
    E = [(x0 + w / 2 + 0.3, g + MY)] if n == 1 else [(x0 + w / 2 + 0.3, g + MY)]
    return P, E, w + 0.9, 'laser'

def containershaft(r, x0, g):
    w = U(r, 1.9, 2.6); top = g + U(r, 3.6, 5.0); cid = 'C%d' % r.randrange(1000); xc = x0 + w / 2
    P = [post(x0 + 0.15, top, 0.3, bottom=g), post(x0 + w - 0.15, top, 0.3, bottom=g), M('metal', xc, top + 0.15, w + 0.3, 0.3),
         M('container', xc, top - 0.05, id=cid, w=w - 0.7, h=U(r, 0.8, 1.0), rope=U(r, 0.5, 0.9))]
    E = [(xc - 0.35, g + MY), (xc + 0.35, g + MY)] if w > 2.2 else [(xc, g + MY)]
    sx = x0 - U(r, 1.0, 2.0); sy = g + U(r, 0.0, 2.5)
    if sy > g + 0.3: P.append(post(sx, sy, 0.5, bottom=g))
    else: sy = g
    P.append(M('switch', sx, sy + 0.35, target=cid))
    return P, E, w + 0.3, 'container'

def slidermod(r, x0, g):
    n = r.choice([1, 2, 3]); w = U(r, 1.2, 1.5) * n + 0.5; fl = g + U(r, 1.8, 3.0); sid = 'S%d' % r.randrange(1000)
    P = [M('slider', x0 + w / 2, fl - 0.15, w, 0.3, id=sid, dx=-(w + 0.4), dy=0, time=0.6),
         M('metal', x0 + w / 2, fl + 1.5, w + 0.6, 0.3), post(x0 - 0.15, fl + 1.35, 0.3, bottom=fl + 0.3), post(x0 + w + 0.15, fl + 1.65, 0.3, bottom=g),
         M('spike', x0 + w / 2, g + 0.15, w, 0.3)]
    sx = x0 - U(r, 1.0, 2.2); sy = g + U(r, 0.0, 2.2)
    if sy > g + 0.3: P.append(post(sx, sy, 0.5, bottom=g))
    else: sy = g
    P.append(M('switch', sx, sy + 0.35, target=sid))
    E = [(x0 + 0.65 + (w - 0.5) / n * i, fl + MY) for i in range(n)]
    return P, E, w + 0.5, 'slider'

def gearmod(r, x0, g):
    w = U(r, 1.8, 2.8); h = U(r, 1.4, 2.0); gr = U(r, 0.6, 0.8)
    P = [M('metal', x0 + w / 2 + 0.2, g + h + 0.15, w + 0.4, 0.3), post(x0 + w + 0.25, g + h, 0.3, bottom=g), M('gear', x0 + 0.05, g + gr + 0.05, r=gr)]
    # monsters stand clear of the turning gear and of the back wall, or they never come to rest
    lo, hi = x0 + 0.05 + gr + 0.6, x0 + w + 0.1 - 0.55
    E = [(lo, g + MY), (hi, g + MY)] if hi - lo >= 1.0 else [((lo + hi) / 2, g + MY)]
    return P, E, w + 0.6, 'gear'

def barrelcage(r, x0, g):
    half = U(r, 1.5, 2.1); w = 2 * half + 1.0; roof = g + U(r, 1.7, 2.3); xc = x0 + w / 2
    P = [post(x0 + 0.15, roof + 0.3, 0.3, bottom=g), post(x0 + w - 0.15, roof + 0.3, 0.3, bottom=g),
         M('metal', x0 + half / 2, roof + 0.15, half, 0.3), M('metal', x0 + w - half / 2, roof + 0.15, half, 0.3),
         post(xc, roof - 0.45, 0.3, bottom=g), M('barrel', xc, roof - 0.05)]
    E = [(xc - 1.1, g + MY), (xc + 1.1, g + MY)]
    if half > 1.8 and r.random() < 0.5: E.append((x0 + 0.7, g + MY))
    return P, E, w + 0.3, 'barrel'

def lyingcage(r, x0, g):
    half = U(r, 2.0, 2.8); w = 2 * half + 1.2; roof = g + U(r, 1.8, 2.2); xc = x0 + w / 2
    P = [post(x0 + 0.15, roof + 0.3, 0.3, bottom=g), post(x0 + w - 0.15, roof + 0.3, 0.3, bottom=g),
         M('metal', x0 + half / 2, roof + 0.15, half, 0.3), M('metal', x0 + w - half / 2, roof + 0.15, half, 0.3),
         post(xc, roof - 0.4, 0.3, bottom=g), M('barrel', xc, roof - 0.05, type='horizontal')]
    E = [(xc - half + 0.5, g + MY), (xc + half - 0.5, g + MY)]
    if r.random() < 0.5: E.append((xc - 1.0, g + MY))
    return P, E, w + 0.3, 'barrel'

MODULES = dict(corridor=corridor, ramp=ramp, shelfrow=shelfrow, pillars=pillars, woodhut=woodhut, stonefort=stonefort, stonetower=stonetower,
               icebridge=icebridge, woodfloor=woodfloor, lasermod=lasermod, laserdown=laserdown, containershaft=containershaft,
               slidermod=slidermod, gearmod=gearmod, barrelcage=barrelcage, lyingcage=lyingcage)

def compose(r, names):
    x = r.uniform(-3.0, 1.5)
    props, enemies, keys = [], [], []
    for nm in names:
        g = G if r.random() < 0.45 else G + U(r, 0.5, 2.0)
        p, e, w, k = MODULES[nm](r, x, g)
        if g > G: props.append(M('metal', x + w / 2 - 0.15, (G + g) / 2, w + 0.2, g - G))   # a plinth lifts the whole structure
        props += p; enemies += e; keys.append(k)
        x += w + r.uniform(0.6, 2.2)
    if x > 12.2: return None
    for (ex, ey) in enemies:
        if ex > 9.6 and ey < -2.6: return None
        if ex > 11.6: return None
    for p in props:
        if p['x'] > 9.8 and p['y'] < -3.0 and p['kind'] in ('switch', 'barrel', 'gear'): return None
    return props, enemies, keys

if __name__ == '__main__':
    first = int(sys.argv[1]); count = int(sys.argv[2]); seed = int(sys.argv[3])
    recipes = json.loads(sys.argv[4])   # list of module-name lists; the first names the key
    r = random.Random(seed)
    n = first; made = 0; tries = 0; meta = {}
    while made < count and tries < count * 50:
        tries += 1
        names = list(r.choice(recipes)); lead = names[0]
        if r.random() < 0.5: names.reverse()
        c = compose(r, names)
        if c is None: continue
        props, enemies, keys = c
        key = keys[names.index(lead)]
        write(n, 'candidate', '+'.join(names), props, enemies, key=key)
        meta[n] = names; n += 1; made += 1
    print(json.dumps(meta))
