"""The hand-made templates of Pellor levels 11-30: each builds one layout with a little jitter per variant."""
from kit import Level, FLOOR, jit

TEMPLATES = {}
ANY = lambda f: True  # noqa: E731


def level(season, n, title, idea, key, check=ANY):
    def wrap(fn):
        def build(rng, base):
            j = (lambda v, d: v) if base else (lambda v, d: jit(rng, v, d))
            lv = Level(title, idea, key)
            fn(lv, j)
            return lv
        TEMPLATES[(season, n)] = (title, idea, key, build, check)
        return fn
    return wrap


lit = lambda k=1: (lambda seen: "barrel" in seen and (k < 2 or "barrel-chain" in seen))  # noqa: E731

# ---------------------------------------------------------------- season 1: wood, chests, metal, towers


@level(1, 11, "Twin Towers", "A monster on each of two wooden towers: a bomb between their feet brings both down.", "wall-break")
def _(l, j):
    a, b = j(2.6, 0.3), j(4.9, 0.3)
    for x in (a, b):
        top = l.tower(x, FLOOR, 1.3, j(1.6, 0.2))
        l.enemy(x, top)
    l.metal(7.4, FLOOR, 0.5, 2.2)


@level(1, 12, "Chest Stack", "Two chests stacked into a wall: blasts do not pass a chest, so lob the bomb over them.", "blast")
def _(l, j):
    x = j(2.8, 0.3)
    t = l.chest(x, FLOOR, 1.0)
    l.chest(x, t, 1.0)
    l.enemy(x + j(1.4, 0.2), FLOOR)
    l.enemy(x + j(2.6, 0.2), FLOOR)
    l.metal(x + 3.8, FLOOR, 0.4, 2.6)


@level(1, 13, "Upstairs, Downstairs", "One monster on a metal roof, one under it: the roof stops a blast, so each floor needs its own bomb.", "blast")
def _(l, j):
    x = j(4.2, 0.3)
    l.metal(x + 1.3, FLOOR, 0.35, 1.2)
    l.add("metal", x=x, y=FLOOR + 1.35, w=3.0, h=0.3)
    l.enemy(x - 0.2, FLOOR)
    l.wood(x + 0.9, FLOOR + 1.5, 0.3, 0.8)
    l.enemy(x - 0.4, FLOOR + 1.5)


@level(1, 14, "Down the Slide", "A metal slide runs down into the wooden hut: a bomb dropped at its top rolls in through the door.", "blast")
def _(l, j):
    l.metal(0.2, FLOOR, 0.4, 2.4)
    l.add("metal", x=1.6, y=-1.3, w=3.2, h=0.25, rot=-22)
    hx = j(4.8, 0.2)
    l.add("metal", x=hx, y=FLOOR + 1.55, w=2.4, h=0.3)
    l.wood(hx + 1.05, FLOOR, 0.3, 1.4)
    l.enemy(hx + 0.2, FLOOR)
    l.wood(hx - 0.6, FLOOR + 1.7, 0.8, 0.8)
    l.metal(hx + 2.5, FLOOR, 0.4, 3.0)


@level(1, 15, "Woodpile", "A pyramid of wooden crates with monsters on it and beside it: blast its foot and the pile comes down.", "wall-break")
def _(l, j):
    x0, s = j(3.0, 0.3), 0.8
    for row, count in enumerate((4, 3, 2)):
        for i in range(count):
            l.wood(x0 + (i + row * 0.5) * s, FLOOR + row * s, s, s)
    l.enemy(x0 + 1.5 * s - 0.4 + 0.4, FLOOR + 3 * s)
    l.enemy(x0 + 4 * s + 0.3, FLOOR)
    l.enemy(x0 - s - 0.1, FLOOR)
    l.metal(7.8, FLOOR, 0.4, 1.8)


@level(1, 16, "Wooden Door", "A metal wall with a wooden door: blast the door open, then send a bomb through.", "wall-break")
def _(l, j):
    x = j(3.2, 0.3)
    l.metal(x, FLOOR + 1.2, 0.5, 3.0)
    l.wood(x, FLOOR, 0.5, 1.2)
    l.enemy(x + j(1.3, 0.2), FLOOR)
    l.enemy(x + j(2.6, 0.2), FLOOR)
    l.add("metal", x=x + 2.0, y=FLOOR + 2.4, w=3.6, h=0.3)
    l.metal(x + 3.7, FLOOR, 0.4, 2.25)


@level(1, 17, "The Balcony", "A monster on a railed balcony, one below behind a chest: two heights, two bombs.", "blast")
def _(l, j):
    x = j(5.2, 0.3)
    top = l.ledge(x, FLOOR + 2.4, 2.4)
    l.wood(x - 1.05, top, 0.25, 0.8)
    l.enemy(x + 0.3, top)
    l.chest(x - 1.9, FLOOR, 0.9)
    l.enemy(x - 0.8, FLOOR)


@level(1, 18, "The Long Table", "Three monsters along a wooden table: knock out its middle leg and the whole table drops into one blast.", "wall-break")
def _(l, j):
    x, h = j(4.2, 0.3), j(1.8, 0.2)
    for dx in (-1.8, 0, 1.8):
        l.wood(x + dx, FLOOR, 0.3, h)
    l.wood(x, FLOOR + h, 4.2, 0.3)
    for dx in (-1.4, 0, 1.4):
        l.enemy(x + dx, FLOOR + h + 0.3)
    l.metal(x + 3.0, FLOOR, 0.4, 1.4)


@level(1, 19, "The Keep", "A two-floor wooden keep: a monster on each floor and a chest on the roof to shield the top one.", "wall-break")
def _(l, j):
    x = j(4.8, 0.2)
    t1 = l.tower(x, FLOOR, 2.2, 1.3)
    l.enemy(x, FLOOR)
    t2 = l.tower(x, t1, 2.2, 1.3)
    l.enemy(x + 0.2, t1)
    l.chest(x - 0.5, t2, 0.8)
    l.enemy(x + 0.5, t2)
    l.metal(x + 2.4, FLOOR, 0.4, 2.0)


@level(1, 20, "Timber Yard", "Two guards on the yard's wooden stands; the boss then lands in the open yard between them: keep bombs for its three hits.", "boss")
def _(l, j):
    for x in (1.2, 7.2):
        t = l.tower(x, FLOOR, 1.2, j(1.4, 0.1))
        l.enemy(x, t)
    l.metal(4.2, FLOOR, 3.2, 0.3, static=True)
    l.boss(4.2, FLOOR + 0.3)
    l.wood(2.4, FLOOR, 0.3, 0.9)
    l.wood(6.0, FLOOR, 0.3, 0.9)

@level(1, 21, "Letterbox", "A metal wall with one narrow slot at monster height: only a flat, hard throw through the slot reaches the monsters behind.", "blast")
def _(l, j):
    x, gap = j(3.4, 0.2), j(1.1, 0.05)
    l.metal(x, FLOOR + 0.3 + gap, 0.4, 4.0)
    l.metal(x, FLOOR, 0.4, 0.3)
    l.enemy(x + 1.0, FLOOR)
    l.enemy(x + 2.1, FLOOR)
    l.add("metal", x=x + 1.9, y=FLOOR + 1.6, w=3.4, h=0.3)
    l.metal(x + 3.45, FLOOR, 0.3, 1.45)
    l.wood(x - 1.0, FLOOR, 0.8, 0.8)
    l.enemy(x - 1.0, FLOOR + 0.8)


@level(1, 22, "Chest in the Corner", "A monster tucked in the corner behind a chest under a metal roof: shove the chest out, then finish it.", "blast")
def _(l, j):
    x = j(5.6, 0.2)
    l.add("metal", x=x, y=FLOOR + 1.5, w=2.4, h=0.3)
    l.metal(x + 1.05, FLOOR, 0.3, 1.35)
    l.chest(x - 0.7, FLOOR, 1.0)
    l.enemy(x + 0.35, FLOOR)
    l.enemy(x, FLOOR + 1.65)
    l.wood(x - 2.4, FLOOR, 0.3, 1.2)


@level(1, 23, "High Perch", "A monster on a tall metal pillar behind a taller wooden screen, another at its foot: break the screen or lob high.", "wall-break")
def _(l, j):
    x = j(5.4, 0.2)
    l.metal(x, FLOOR, 0.6, 2.6)
    l.enemy(x, FLOOR + 2.6)
    l.wood(x - 0.9, FLOOR, 0.3, 3.6)
    l.enemy(x + 1.0, FLOOR)
    l.metal(x + 1.9, FLOOR, 0.3, 1.6)


@level(1, 24, "Three Floors", "A monster on every floor of a three-storey wooden tower: bring the floors down one blast at a time.", "wall-break")
def _(l, j):
    x = j(4.8, 0.2)
    b = FLOOR
    for k in range(3):
        l.enemy(x + (0.15 if k % 2 else -0.15), b)
        b = l.tower(x, b, 2.1, 1.2)
    l.metal(x + 2.0, FLOOR, 0.4, 2.0)


@level(1, 25, "Hidden Pair", "Two monsters hidden behind wooden walls on either side of a metal pillar: break the near wall, drop in beside the far one.", "wall-break")
def _(l, j):
    x = j(4.6, 0.2)
    l.metal(x, FLOOR, 0.5, 3.0)
    for d in (-1, 1):
        l.wood(x + d * 1.6, FLOOR, 0.3, 1.6)
        l.enemy(x + d * 0.85, FLOOR)
    l.add("metal", x=x - 0.8, y=FLOOR + 3.15, w=2.2, h=0.3)


@level(1, 26, "Deep Pocket", "A monster at the bottom of a metal pocket under a wooden lid: break the lid and drop a bomb straight in.", "wall-break")
def _(l, j):
    x = j(4.8, 0.2)
    l.metal(x - 0.95, FLOOR, 0.3, 1.9)
    l.metal(x + 0.95, FLOOR, 0.3, 1.9)
    l.wood(x, FLOOR + 1.9, 2.3, 0.3)
    l.enemy(x, FLOOR)
    l.enemy(x + 0.5, FLOOR + 2.2)
    l.chest(x - 2.0, FLOOR, 0.9)


@level(1, 27, "Far Shelf", "Monsters on a high shelf at the back, behind a wall of wooden crates: break through or arc over.", "wall-break")
def _(l, j):
    x = j(6.3, 0.1)
    top = l.ledge(x, FLOOR + 2.2, 2.4)
    for k in range(2):
        l.wood(x - 1.0, top + k * 0.7, 0.5, 0.7)
    l.enemy(x - 0.1, top)
    l.enemy(x + 0.9, top)
    l.add("metal", x=x + 0.2, y=top + 2.0, w=2.2, h=0.3)
    l.enemy(x - 1.8, FLOOR)


@level(1, 28, "Chest Fort", "A fort of four chests around two monsters under a metal lid: blast the chests apart, then reach in.", "blast")
def _(l, j):
    x = j(4.8, 0.2)
    l.chest(x - 1.65, FLOOR, 0.9)
    l.chest(x - 1.65, FLOOR + 0.9, 0.9)
    l.chest(x + 1.65, FLOOR, 0.9)
    l.chest(x + 1.65, FLOOR + 0.9, 0.9)
    l.add("metal", x=x, y=FLOOR + 1.95, w=4.3, h=0.3)
    l.enemy(x - 0.58, FLOOR)
    l.enemy(x + 0.58, FLOOR)
    l.enemy(x, FLOOR + 2.1)


@level(1, 29, "The Citadel", "Metal walls, a wooden gate, a chest and a tower: three monsters in a citadel that gives way only in the right order.", "wall-break")
def _(l, j):
    x = j(3.6, 0.1)
    l.metal(x, FLOOR + 1.2, 0.4, 1.6)
    l.wood(x, FLOOR, 0.4, 1.2)
    l.enemy(x + 0.9, FLOOR)
    l.chest(x + 2.0, FLOOR, 0.9)
    l.enemy(x + 3.1, FLOOR)
    l.add("metal", x=x + 1.9, y=FLOOR + 2.95, w=4.2, h=0.3)
    l.metal(x + 3.85, FLOOR, 0.3, 2.8)
    t = l.tower(x + 1.9, FLOOR + 3.1, 1.4, 0.9)
    l.enemy(x + 1.9, t)


@level(1, 30, "Castle Hill", "Guards on the steps of the hill; the boss then lands on its flat top, behind the wooden rampart.", "boss")
def _(l, j):
    l.metal(1.6, FLOOR, 1.4, 0.6)
    l.enemy(1.6, FLOOR + 0.6)
    l.metal(3.0, FLOOR, 1.4, 1.2)
    l.enemy(3.0, FLOOR + 1.2)
    l.metal(5.6, FLOOR, 3.8, 1.8)
    l.wood(3.9, FLOOR + 1.8, 0.3, 0.9)
    l.boss(5.8, FLOOR + 1.8)
    l.wood(7.3, FLOOR + 1.8, 0.3, 0.9)


# ---------------------------------------------------------------- season 2: stone and barrels, with wood and chests


@level(2, 11, "Barrel in the Hut", "A barrel waits inside a wooden hut: any blast that breaks in sets it off among the monsters.", "barrel", lit())
def _(l, j):
    x = j(4.0, 0.3)
    top = l.tower(x, FLOOR, 2.0, 1.3)
    l.barrel(x, FLOOR)
    l.enemy(x, top)
    l.enemy(x + j(1.9, 0.2), FLOOR)
    l.stone(x + 3.2, FLOOR, 0.5, 2.0, static=True)


@level(2, 12, "Barrel on the Chest", "The chest shields the monsters from the front, but the barrel on top of it blasts down behind.", "barrel", lit())
def _(l, j):
    x = j(3.0, 0.3)
    t = l.chest(x, FLOOR, 1.1)
    l.barrel(x, t)
    l.enemy(x + j(1.3, 0.1), FLOOR)
    l.enemy(x + j(2.5, 0.2), FLOOR)
    l.stone(x + 3.6, FLOOR, 0.5, 2.4, static=True)
    l.add("metal", x=x + 1.9, y=FLOOR + 2.3, w=2.4, h=0.3)


@level(2, 13, "Lying Barrel Bridge", "A lying barrel on the wooden bridge between two stone towers: its side blasts reach both monsters.", "barrel", lit())
def _(l, j):
    a, b = j(1.8, 0.2), j(6.4, 0.2)
    h = j(2.0, 0.2)
    for x in (a, b):
        l.stone(x, FLOOR, 0.9, h, static=True)
        l.enemy(x, FLOOR + h)
    mid = (a + b) / 2
    l.wood(mid, FLOOR + h - 0.3, b - a - 0.9, 0.3)
    l.wood(mid, FLOOR, 0.3, h - 0.3)
    l.barrel(mid, FLOOR + h, "horizontal")


@level(2, 14, "Stone Hut", "A stone hut takes three blasts to break, but the barrel beside its wall is one more blast for free.", "stone-break")
def _(l, j):
    x = j(4.6, 0.3)
    l.stone(x - 0.9, FLOOR, 0.4, 1.4, health=2)
    l.stone(x + 0.9, FLOOR, 0.4, 1.4, health=2)
    l.stone(x, FLOOR + 1.4, 2.2, 0.35, health=2)
    l.enemy(x, FLOOR)
    l.barrel(x - 1.6, FLOOR)
    l.enemy(x + 1.8, FLOOR)
    l.metal(x + 2.8, FLOOR, 0.4, 1.6)


@level(2, 15, "Powder Tower", "A wooden tower with a barrel on every floor and monsters around it: one spark and the tower goes up floor by floor.", "barrel", lit(2))
def _(l, j):
    x = j(4.2, 0.3)
    t1 = l.tower(x, FLOOR, 1.6, 1.2)
    l.barrel(x, FLOOR)
    t2 = l.tower(x, t1, 1.6, 1.2)
    l.barrel(x, t1)
    l.enemy(x, t2)
    l.enemy(x - 1.6, FLOOR)
    l.enemy(x + 1.9, FLOOR)
    l.stone(x + 3.0, FLOOR, 0.5, 1.8, static=True)


@level(2, 16, "Rocket or Roof", "Two monsters under a wooden roof, shut in by a chest: light the rocket on the back shelf and it flies in under the roof.", "rocket-barrel")
def _(l, j):
    hx = j(2.6, 0.2)
    l.chest(hx, FLOOR, 1.0)
    l.add("wood", x=hx + 1.7, y=FLOOR + 1.45, w=3.6, h=0.3)
    l.wood(hx + 3.3, FLOOR, 0.3, 1.3)
    l.enemy(hx + 1.2, FLOOR)
    l.enemy(hx + 2.3, FLOOR)
    top = l.ledge(7.6, FLOOR + 1.4, 1.2)
    l.barrel(7.6, top, "rocket", toX=j(4.2, 1.0), toY=j(-2.0, 1.0), force=j(1.2, 0.3), countdown=2)


@level(2, 17, "Stone Steps", "Monsters on a staircase of stone with a lying barrel on the top step: the barrel's side blast sweeps the stairs.", "barrel", lit())
def _(l, j):
    x = j(3.0, 0.2)
    for i in range(3):
        h = 0.7 * (i + 1)
        l.stone(x + i * 1.3, FLOOR, 1.3, h, static=True)
        if i < 2:
            l.enemy(x + i * 1.3, FLOOR + h)
    l.barrel(x + 2.6, FLOOR + 2.1, "horizontal")
    l.enemy(x + 4.1, FLOOR)
    l.metal(x + 5.0, FLOOR, 0.4, 1.4)


@level(2, 18, "Barrel Stairs", "Two barrels climb the steps under a metal ceiling to the monsters at the top: light the bottom one.", "barrel-chain")
def _(l, j):
    x = j(2.0, 0.2)
    l.barrel(x, FLOOR)
    l.metal(x + 2.0, FLOOR, 1.4, 1.5)
    l.barrel(x + 2.0, FLOOR + 1.5)
    l.metal(x + 4.0, FLOOR, 2.6, 2.0)
    l.enemy(x + 3.6, FLOOR + 2.0)
    l.enemy(x + 4.6, FLOOR + 2.0)
    l.add("metal", x=x + 3.2, y=FLOOR + 3.75, w=4.4, h=0.3)


@level(2, 19, "Rubble", "Cracked stone blocks heaped in front of the monsters' shelter: one blast breaks them, the next finds the monsters.", "stone-break")
def _(l, j):
    x = j(4.2, 0.2)
    l.add("metal", x=x + 1.2, y=FLOOR + 1.55, w=3.0, h=0.3)
    l.metal(x + 2.6, FLOOR, 0.3, 1.4)
    for i in range(2):
        l.stone(x - 0.35, FLOOR + i * 0.7, 0.7, 0.7, health=1)
    l.enemy(x + 0.6, FLOOR)
    l.enemy(x + 1.7, FLOOR)
    l.stone(x + 0.8, FLOOR + 1.7, 0.7, 0.7, health=1)


@level(2, 20, "Powder Store", "Guards by the powder store, then the boss lands under its two barrels: the barrels are the boss's extra hits.", "boss", lit())
def _(l, j):
    l.enemy(0.6, FLOOR)
    l.chest(1.6, FLOOR, 0.9)
    l.enemy(2.6, FLOOR)
    for x in (4.2, 7.0):
        top = l.ledge(x, FLOOR + 2.4, 1.2)
        l.barrel(x, top)
    l.stone(8.2, FLOOR, 0.5, 1.4, static=True)
    l.boss(5.6, FLOOR)


@level(2, 6, "Rocket Barrel", "The monsters shelter in a stone hut that opens away from you: light the rocket barrel by the back wall and it flies in.", "rocket-barrel")
def _(l, j):
    hx = 2.2
    l.stone(hx, FLOOR, 0.4, 1.5, static=True)
    l.add("stone", x=hx + 1.6, y=FLOOR + 1.65, w=3.6, h=0.3, static=True, health=3)
    l.enemy(hx + 0.9, FLOOR)
    l.enemy(hx + 2.0, FLOOR)
    l.barrel(j(7.8, 0.2), FLOOR, "rocket", toX=j(4.2, 1.0), toY=j(-2.0, 0.8), force=j(1.2, 0.3), countdown=2)


@level(2, 7, "Chain of Three", "Three barrels in a low stone tunnel lead to the monsters at its end: light the first and the chain carries the blast in.", "barrel-chain")
def _(l, j):
    x = j(1.2, 0.1)
    gap = j(2.1, 0.15)
    l.add("stone", x=x + 3.9, y=FLOOR + 1.25, w=6.6, h=0.3, static=True, health=3)
    l.stone(x + 7.1, FLOOR, 0.3, 1.1, static=True)
    for i in range(3):
        l.barrel(x + 0.2 + i * gap, FLOOR)
    l.enemy(x + 0.2 + 2 * gap + 1.4, FLOOR)
    l.enemy(x + 0.2 + 2 * gap + 2.4, FLOOR)


@level(2, 21, "Long Fuse", "Four barrels along a stone trench, the monsters at its far end under the roof: only the first barrel can be reached.", "barrel-chain")
def _(l, j):
    x = j(0.2, 0.1)
    gap = j(1.7, 0.1)
    l.add("metal", x=x + 3.9, y=FLOOR + 1.2, w=6.6, h=0.3)
    l.metal(x + 7.1, FLOOR, 0.3, 1.05)
    for i in range(4):
        l.barrel(x + 0.3 + i * gap, FLOOR)
    l.enemy(x + 0.3 + 3 * gap + 1.1, FLOOR)
    l.stone(x + 1.4, FLOOR + 1.35, 0.5, 0.9, static=True)
    l.stone(x + 4.4, FLOOR + 1.35, 0.5, 1.4, static=True)


@level(2, 22, "Stone Curtain", "A thick stone curtain shields the monsters; the lying barrel on top of it throws its blast down both sides.", "barrel")
def _(l, j):
    x = j(3.4, 0.2)
    l.stone(x, FLOOR, 0.6, 2.2, static=True)
    l.barrel(x, FLOOR + 2.2, "horizontal")
    l.enemy(x + 1.2, FLOOR)
    l.enemy(x + 2.3, FLOOR)
    l.enemy(x - 1.3, FLOOR)
    l.chest(x - 2.3, FLOOR, 0.9)
    l.metal(x + 3.4, FLOOR, 0.4, 2.6)
    l.add("metal", x=x + 1.9, y=FLOOR + 2.8, w=2.6, h=0.3)


@level(2, 23, "The Shaft", "A monster at the foot of a narrow stone shaft, a barrel beside it: drop the bomb straight down the shaft.", "barrel")
def _(l, j):
    x = j(4.1, 0.2)
    w = j(1.7, 0.1)
    l.stone(x - w / 2 - 0.25, FLOOR, 0.5, 3.2, static=True)
    l.stone(x + w / 2 + 0.25, FLOOR + 1.1, 0.5, 2.1, static=True)
    l.barrel(x, FLOOR)
    l.enemy(x + w / 2 + 0.9, FLOOR)
    l.enemy(x + w / 2 + 1.9, FLOOR)
    l.add("metal", x=x + w / 2 + 1.5, y=FLOOR + 1.25, w=2.4, h=0.3)
    l.metal(x + w / 2 + 2.7, FLOOR, 0.3, 1.1)


@level(2, 24, "Lying Low", "A lying barrel under the gap in a long low shelter, a monster at each end: its side lobes find both, a bomb finds neither.", "barrel")
def _(l, j):
    x, g = j(4.4, 0.2), j(1.2, 0.1)
    half = (6.4 - g) / 2
    l.add("metal", x=x - g / 2 - half / 2, y=FLOOR + 1.15, w=half, h=0.3)
    l.add("metal", x=x + g / 2 + half / 2, y=FLOOR + 1.15, w=half, h=0.3)
    l.metal(x - 3.05, FLOOR, 0.3, 1.0)
    l.metal(x + 3.05, FLOOR, 0.3, 1.0)
    l.barrel(x, FLOOR, "horizontal")
    l.enemy(x - 2.3, FLOOR)
    l.enemy(x + 2.3, FLOOR)


@level(2, 25, "Powder Hill", "A stone hill with a barrel on every step and the monsters at its top: start at the bottom and let the chain climb.", "barrel-chain")
def _(l, j):
    x = j(2.4, 0.2)
    for i in range(3):
        h = 0.8 * (i + 1)
        l.stone(x + i * 1.6, FLOOR, 1.6, h, static=True)
        l.barrel(x + i * 1.6 - 0.3, FLOOR + h)
    l.enemy(x + 3.2 + 0.4, FLOOR + 2.4)
    l.stone(x + 4.9, FLOOR, 1.0, 3.2, static=True)
    l.enemy(x + 4.9, FLOOR + 3.2)
    l.add("metal", x=x + 3.9, y=FLOOR + 4.6, w=3.0, h=0.3)


@level(2, 26, "Stone Lid", "The monsters wait in a pit under a cracked stone lid with a barrel on it: the barrel breaks the lid, the next bomb drops in.", "stone-break")
def _(l, j):
    x = j(4.6, 0.2)
    l.add("metal", x=x - 2.6, y=-3.6, w=2.4, h=1.2)
    l.add("metal", x=x + 2.6, y=-3.6, w=2.4, h=1.2)
    l.stone(x, -3.0, 2.9, 0.3, health=2)
    l.barrel(x + 0.6, -2.7)
    l.enemy(x - 0.5, FLOOR)
    l.enemy(x + 0.5, FLOOR)
    l.metal(x + 3.4, -3.0, 0.4, 1.2)


@level(2, 27, "Fuse Line", "Three barrels climb a metal staircase to the monster on the high shelf: only the bottom barrel is in reach.", "barrel-chain")
def _(l, j):
    x = j(1.2, 0.1)
    for i in range(3):
        h = 0.9 * i
        if h:
            l.metal(x + i * 1.8, FLOOR, 1.2, h)
        l.barrel(x + i * 1.8, FLOOR + h)
    l.metal(x + 5.3, FLOOR, 1.6, 2.7)
    l.enemy(x + 5.0, FLOOR + 2.7)
    l.add("metal", x=x + 3.9, y=FLOOR + 4.3, w=6.2, h=0.3)
    l.metal(x + 0.9, FLOOR + 1.3, 0.3, 2.85)


@level(2, 28, "Two Rooms", "Two stone rooms open towards each other, a monster in each; the lying barrel between them reaches both doorways.", "barrel")
def _(l, j):
    a, b = j(1.2, 0.2), j(7.9, 0.1)
    l.stone(a, FLOOR, 0.4, 1.4, static=True)
    l.add("stone", x=a + 0.9, y=FLOOR + 1.55, w=2.2, h=0.3, static=True, health=3)
    l.enemy(a + 0.9, FLOOR)
    l.stone(b, FLOOR, 0.4, 1.4, static=True)
    l.add("stone", x=b - 0.9, y=FLOOR + 1.55, w=2.2, h=0.3, static=True, health=3)
    l.enemy(b - 0.9, FLOOR)
    mid = (a + b) / 2
    l.metal(mid, FLOOR, 0.8, 0.4)
    l.barrel(mid, FLOOR + 0.4, "horizontal")
    l.add("metal", x=mid, y=FLOOR + 2.9, w=1.6, h=0.3)


@level(2, 29, "Stone Fortress", "A fortress of stone with barrels at its corners: every blast cracks the walls, and the barrels crack them more.", "stone-break")
def _(l, j):
    x = j(4.6, 0.2)
    l.stone(x - 1.4, FLOOR, 0.5, 2.0, health=2)
    l.stone(x + 1.4, FLOOR, 0.5, 2.0, health=2)
    l.stone(x, FLOOR + 2.0, 3.3, 0.4, health=2)
    l.enemy(x - 0.5, FLOOR)
    l.enemy(x + 0.5, FLOOR)
    l.barrel(x - 2.1, FLOOR)
    l.barrel(x + 2.1, FLOOR)
    l.enemy(x, FLOOR + 2.4)
    l.metal(x + 3.3, FLOOR, 0.4, 2.0)


@level(2, 30, "Rocket Battery", "Guards on the battery's stone steps; the boss lands in the yard the three rocket barrels are aimed at.", "boss")
def _(l, j):
    l.stone(0.8, FLOOR, 1.2, 0.8, static=True)
    l.enemy(0.8, FLOOR + 0.8)
    l.stone(2.2, FLOOR, 1.2, 1.4, static=True)
    l.enemy(2.2, FLOOR + 1.4)
    l.metal(8.0, FLOOR, 1.2, 1.8)
    for i, (rx, ry) in enumerate(((8.0, FLOOR + 1.8), (6.9, FLOOR), (3.3, FLOOR))):
        l.barrel(rx, ry, "rocket", toX=j(5.2, 0.4), toY=j(-2.6, 0.6), force=1.0, countdown=2 + i)
    l.boss(5.2, FLOOR)

# ---------------------------------------------------------------- season 3: ice, saws and spikes, with the earlier props


@level(3, 1, "Saw on the Ledge", "A saw sets off any bomb that touches it: one monster sits on a roofed ledge, and the saw at its open end is the way to it.", "saw")
def _(l, j):
    l.metal(3.3, FLOOR, 0.3, 1.85)
    l.add("metal", x=4.7, y=-2.2, w=3.0, h=0.3)
    l.saw(3.4, j(-1.45, 0.05), 0.55)
    l.add("metal", x=4.9, y=j(-0.45, 0.1), w=2.8, h=0.3)
    l.metal(6.35, -2.05, 0.3, 1.45)
    l.enemy(j(4.7, 0.05), -2.05)
    l.enemy(5.3, -0.3)


@level(3, 4, "Slippery Slope", "A monster sheltered on a wooden ledge at the top of an ice slope: break the ledge's far end and it slides down onto the spikes.", "spikes")
def _(l, j):
    l.add("ice", x=4.6, y=-2.8, w=3.4, h=0.3, static=True, rot=-26)
    l.wood(2.1, -1.75, j(3.0, 0.1), 0.3, static=True)
    l.metal(0.8, FLOOR, 0.3, 2.45)
    l.ice(2.45, -1.45, 0.3, 1.45)
    l.add("ice", x=3.3, y=0.15, w=2.0, h=0.3, static=True)
    l.enemy(j(3.25, 0.1), -1.45)
    l.spike(6.75, 1.3)
    l.metal(7.55, FLOOR, 0.3, 1.2)
    l.metal(3.3, FLOOR, 0.3, 2.0)


@level(3, 6, "Saw Gate", "A saw waits just inside the gap in the ice house: a bomb thrown through the gap meets it and goes off beside the monster within.", "saw")
def _(l, j):
    l.ice(2.4, FLOOR, 0.4, 1.4)
    l.add("ice", x=2.4, y=-0.9, w=0.4, h=1.4, static=True)
    l.add("ice", x=4.3, y=-0.05, w=4.2, h=0.3, static=True)
    l.ice(6.25, FLOOR, 0.3, 3.85)
    l.saw(j(3.2, 0.05), j(-2.2, 0.1), 0.42)
    l.enemy(3.95, FLOOR)
    l.enemy(5.2, 0.1)


@level(3, 7, "Ice Steps", "Ice steps lead up to a monster; a chest on the top step can shove it off onto the spikes that wait below.", "spikes")
def _(l, j):
    l.ice(2.0, FLOOR, 1.2, 0.8)
    l.ice(3.2, FLOOR, 1.2, 1.6)
    l.ice(4.9, FLOOR, 2.2, 2.4)
    l.chest(4.3, FLOOR + 2.4, 0.9)
    l.enemy(5.45, FLOOR + 2.4)
    l.add("ice", x=5.3, y=FLOOR + 3.75, w=1.6, h=0.3, static=True)
    l.spike(6.6, 1.2)
    l.metal(7.35, FLOOR, 0.3, 1.0)


@level(3, 10, "Ice Boss", "Guards on either side of the saw post, then the boss comes down among three barrels: the barrels are its extra hits.", "boss")
def _(l, j):
    l.metal(2.25, FLOOR, 0.3, 1.2)
    l.saw(2.25, -2.6, 0.5)
    l.enemy(1.0, FLOOR)
    l.enemy(3.5, FLOOR)
    l.ice(4.5, FLOOR, 0.4, 1.8)
    l.barrel(5.3, FLOOR)
    l.ledge(6.6, FLOOR + 2.5, 1.4, post=False)
    l.barrel(6.6, FLOOR + 2.5)
    l.barrel(7.95, FLOOR)
    l.boss(6.6, FLOOR)


@level(3, 11, "Barrel on the Ice Wall", "Ice stops every blast, so the monsters behind the ice wall are safe from bombs; not from the barrel on top of it.", "barrel")
def _(l, j):
    x = j(3.2, 0.2)
    t = l.ice(x, FLOOR, 0.9, 1.5)
    l.barrel(x, t)
    l.enemy(x + 1.2, FLOOR)
    l.enemy(x + 2.3, FLOOR)
    l.add("ice", x=x + 1.85, y=FLOOR + 2.45, w=2.3, h=0.3, static=True)
    l.ice(x + 3.15, FLOOR, 0.3, 2.3)


@level(3, 12, "Parapet", "Monsters behind an ice parapet on a wooden shelf over spikes: the parapet stops a blast, the shelf's wooden leg does not.", "spikes")
def _(l, j):
    x, top = j(4.8, 0.2), FLOOR + 1.8
    l.spike(x, 3.2)
    l.wood(x - 1.2, FLOOR, 0.3, 1.5, static=True)
    l.metal(x + 1.45, FLOOR, 0.3, 1.5)
    l.wood(x, FLOOR + 1.5, 3.2, 0.3)
    l.ice(x - 1.45, top, 0.3, 1.0, static=False)
    l.enemy(x - 0.6, top)
    l.enemy(x + 0.6, top)


@level(3, 13, "Saws Below", "Two monsters on a wooden deck with saws turning under it: blow out the deck and they drop onto the saws.", "saw")
def _(l, j):
    x = j(4.6, 0.2)
    l.ice(x - 1.8, FLOOR, 0.4, 1.6)
    l.ice(x + 1.8, FLOOR, 0.4, 1.6)
    l.wood(x, FLOOR + 1.6, 4.0, 0.3)
    l.saw(x - 0.7, FLOOR + 0.5, 0.45)
    l.saw(x + 0.7, FLOOR + 0.5, 0.45)
    l.enemy(x - 0.7, FLOOR + 1.9)
    l.enemy(x + 0.7, FLOOR + 1.9)


@level(3, 14, "Crates on the Spikes", "Two monsters on wooden crates standing in a spike bed: blow a crate away and its monster drops onto the spikes.", "spikes")
def _(l, j):
    x = j(3.6, 0.2)
    l.spike(x + 1.6, 4.2)
    for dx in (0.3, 2.9):
        l.ice(x + dx, FLOOR + 0.35, 0.8, 0.5)
        l.wood(x + dx, FLOOR + 0.85, 0.8, 0.8)
        l.enemy(x + dx, FLOOR + 1.65)
    l.ice(x + 1.6, FLOOR + 0.35, 0.5, 2.2)


@level(3, 15, "Saw Mill", "Monsters on the sawmill's wooden crates with a saw turning beside each: a blast that breaks the crates tips them onto the saws.", "saw")
def _(l, j):
    x = j(2.6, 0.2)
    for i in range(3):
        sx = x + i * 2.0
        l.wood(sx, FLOOR, 1.1, 0.9)
        l.enemy(sx, FLOOR + 0.9)
        l.saw(sx + 1.0, FLOOR + 0.4, 0.35)
    l.add("metal", x=x + 2.0, y=FLOOR + 3.6, w=5.4, h=0.3)


@level(3, 16, "Cold Storage", "Monsters in an ice box under a wooden lid, a third on the lid: blow the lid off, then drop a bomb in.", "wall-break")
def _(l, j):
    x = j(4.6, 0.2)
    l.ice(x - 1.4, FLOOR, 0.4, 1.8)
    l.ice(x + 1.4, FLOOR, 0.4, 1.8)
    l.wood(x, FLOOR + 1.8, 3.3, 0.3, static=True)
    l.enemy(x - 0.5, FLOOR)
    l.enemy(x + 0.5, FLOOR)
    l.enemy(x + 0.9, FLOOR + 2.1)
    l.saw(x + 2.6, FLOOR + 2.6, 0.45)
    l.metal(x + 2.6, FLOOR, 0.3, 2.15)


@level(3, 17, "Cracked Pillars", "Monsters behind ice guards on cracked stone pillars over spikes: break the pillars to bring them down within reach.", "stone-break")
def _(l, j):
    x = j(3.4, 0.2)
    l.spike(x + 1.8, 4.6)
    for i, h in enumerate((1.2, 1.8, 1.2)):
        l.stone(x + i * 1.8, FLOOR + 0.35, 0.6, h, health=1, static=True)
        l.metal(x + i * 1.8, FLOOR + 0.35 + h, 1.2, 0.2)
        l.ice(x + i * 1.8 - 0.5, FLOOR + 0.55 + h, 0.2, 0.9, static=False)
        l.enemy(x + i * 1.8 + 0.1, FLOOR + 0.55 + h)


@level(3, 18, "Saw Bridge", "A wooden bridge between two ice towers, saws turning under it: a blast through the bridge drops its monsters onto the saws.", "saw")
def _(l, j):
    x = j(4.6, 0.2)
    l.ice(x - 2.0, FLOOR, 0.8, 2.0)
    l.ice(x + 2.0, FLOOR, 0.8, 2.0)
    l.wood(x, FLOOR + 2.0, 3.4, 0.3)
    l.saw(x - 0.6, FLOOR + 0.45, 0.4)
    l.saw(x + 0.6, FLOOR + 0.45, 0.4)
    l.enemy(x - 0.5, FLOOR + 2.3)
    l.enemy(x + 0.6, FLOOR + 2.3)


@level(3, 19, "Hazard Hall", "Saw above, spikes below, ice between: a barrel on the ice shelf is the way to the monsters at both heights.", "barrel")
def _(l, j):
    x = j(4.4, 0.2)
    l.ledge(x, FLOOR + 1.9, 2.4, kind="ice")
    l.barrel(x - 0.6, FLOOR + 1.9)
    l.enemy(x + 0.5, FLOOR + 1.9)
    l.spike(x + 2.5, 1.2)
    l.enemy(x + 0.8, FLOOR)
    l.saw(x + 0.2, FLOOR + 3.8, 0.5)
    l.ice(x - 1.5, FLOOR, 0.4, 1.2)


@level(3, 20, "Frozen Arena", "Guards on the arena's two ice ledges over spikes; the boss lands on the metal floor between them.", "boss")
def _(l, j):
    for x in (1.0, 7.4):
        l.ledge(x, FLOOR + 1.6, 1.4, kind="ice")
        l.enemy(x, FLOOR + 1.6)
    l.spike(2.3, 1.0)
    l.spike(6.1, 1.0)
    l.metal(4.2, FLOOR, 2.6, 0.3)
    l.boss(4.2, FLOOR + 0.3)


@level(3, 21, "Ice Well", "Monsters at the bottom of a deep, narrow ice well: only a steep lob drops in.", "blast")
def _(l, j):
    x, w = j(4.6, 0.2), j(2.4, 0.1)
    l.ice(x - w / 2 - 0.2, FLOOR, 0.4, 3.0)
    l.ice(x + w / 2 + 0.2, FLOOR, 0.4, 3.0)
    l.enemy(x - 0.5, FLOOR)
    l.enemy(x + 0.55, FLOOR)
    l.saw(x - w / 2 - 0.2, FLOOR + 3.4, 0.4)


@level(3, 22, "Saw Sentinel", "A saw on a post stands before the monsters' ice pen and sets off every bomb that grazes it: lob clean over it.", "blast")
def _(l, j):
    x = j(5.2, 0.2)
    l.metal(x - 2.0, FLOOR, 0.3, 1.9)
    l.saw(x - 2.0, FLOOR + 2.4, 0.65)
    l.ice(x - 0.9, FLOOR, 0.3, 1.4)
    l.enemy(x, FLOOR)
    l.enemy(x + 1.0, FLOOR)
    l.ice(x + 1.9, FLOOR, 0.3, 1.6)


@level(3, 23, "Domino Spikes", "Wooden slabs stand on end in a spike trench with monsters between: knock the first and they fall in order.", "spikes")
def _(l, j):
    x = j(3.0, 0.2)
    l.spike(x + 2.2, 5.0)
    for i in range(4):
        l.ice(x + i * 1.4, FLOOR + 0.35, 0.5, 0.3)
        l.wood(x + i * 1.4, FLOOR + 0.65, 0.3, 1.6)
        if i in (1, 3):
            l.ice(x + i * 1.4 - 0.7, FLOOR + 0.35, 0.6, 0.3)
            l.enemy(x + i * 1.4 - 0.7, FLOOR + 0.65)


@level(3, 24, "Ice Cave", "An ice cave opens only away from you; the barrel at its mouth is the one thing that reaches the monster inside.", "barrel")
def _(l, j):
    x = j(1.8, 0.2)
    l.ice(x, FLOOR, 0.4, 2.0)
    l.add("ice", x=x + 1.6, y=FLOOR + 2.15, w=3.6, h=0.3, static=True)
    l.barrel(x + 3.0, FLOOR)
    l.enemy(x + 2.0, FLOOR)
    l.enemy(x + 4.1, FLOOR)
    l.metal(x + 5.4, FLOOR, 0.3, 1.4)


@level(3, 25, "Spike Gallery", "Three monsters on three wooden perches over one long spike bed: each perch falls to the right blast.", "spikes")
def _(l, j):
    x = j(2.8, 0.2)
    l.spike(x + 2.4, 5.4)
    for i in range(3):
        h = 0.9 + 0.6 * i
        l.metal(x + i * 2.2, FLOOR + 0.35, 0.3, h)
        l.wood(x + i * 2.2, FLOOR + 0.35 + h, 1.2, 0.25)
        l.enemy(x + i * 2.2, FLOOR + 0.6 + h)


@level(3, 26, "Saw Bounce", "A saw hangs over the roofed monsters: a bomb that bounces up off the ice ramp meets it and goes off beside them.", "saw")
def _(l, j):
    x = j(4.6, 0.2)
    l.add("ice", x=x - 1.8, y=FLOOR + 0.4, w=1.8, h=0.25, static=True, rot=30)
    l.add("metal", x=x + 0.6, y=FLOOR + 1.5, w=2.6, h=0.3)
    l.metal(x + 1.75, FLOOR, 0.3, 1.35)
    l.saw(x - 0.3, FLOOR + 2.3, 0.45)
    l.enemy(x, FLOOR)
    l.enemy(x + 0.9, FLOOR)


@level(3, 27, "Spiked Shelf", "Monsters on a shelf of loose ice over spikes, shielded in front: a barrel under the shelf heaves the ice off.", "spikes")
def _(l, j):
    x = j(4.8, 0.2)
    l.spike(x, 3.0)
    l.metal(x - 1.7, FLOOR, 0.4, 1.6)
    l.metal(x + 1.7, FLOOR, 0.4, 1.6)
    l.ice(x, FLOOR + 1.6, 3.8, 0.3, static=False)
    l.ice(x - 1.8, FLOOR + 1.9, 0.3, 0.9, static=False)
    l.enemy(x - 0.6, FLOOR + 1.9)
    l.enemy(x + 0.6, FLOOR + 1.9)
    l.barrel(x - 2.6, FLOOR)


@level(3, 28, "Ice Pillars", "Monsters on three tall ice pillars with saws turning in the gaps: a bomb that drops into a gap meets a saw at the monsters' feet.", "saw")
def _(l, j):
    x = j(3.0, 0.2)
    for i in range(3):
        l.ice(x + i * 2.0, FLOOR, 0.9, 2.2 + 0.3 * i)
        l.enemy(x + i * 2.0, FLOOR + 2.2 + 0.3 * i)
    for i in range(2):
        l.saw(x + 1.0 + i * 2.0, FLOOR + 1.6 + 0.3 * i, 0.4)


@level(3, 29, "Saw-Mouthed Well", "Saws turn on both lips of the ice well: a bomb that grazes one goes off too high, only a clean drop reaches the monster at the bottom.", "blast")
def _(l, j):
    x, w = j(4.4, 0.2), j(2.2, 0.1)
    l.ice(x - w / 2 - 0.2, FLOOR, 0.4, 2.8)
    l.ice(x + w / 2 + 0.2, FLOOR, 0.4, 2.8)
    l.saw(x - w / 2 - 0.2, FLOOR + 3.15, 0.35)
    l.saw(x + w / 2 + 0.2, FLOOR + 3.15, 0.35)
    l.enemy(x, FLOOR)
    l.enemy(x + w / 2 + 1.3, FLOOR)
    l.metal(x + w / 2 + 2.3, FLOOR, 0.3, 1.3)


@level(3, 30, "Glacier Throne", "Guards on the ice steps; the boss then lands on its high ice throne between two barrels: the barrels are its extra hits.", "boss")
def _(l, j):
    l.ice(1.0, FLOOR, 1.0, 1.0)
    l.enemy(1.0, FLOOR + 1.0)
    l.ice(2.4, FLOOR, 1.0, 1.6)
    l.enemy(2.4, FLOOR + 1.6)
    l.ice(5.8, FLOOR, 3.4, 1.4)
    l.barrel(4.5, FLOOR + 1.4)
    l.barrel(7.1, FLOOR + 1.4)
    l.boss(5.8, FLOOR + 1.4)



# ---------------------------------------------------------------- season 4: lasers, switches, gears, balloons, with the earlier props


def laser(l, x, y, lid="L", base=True, **f):
    l.add("laser", x=x, y=y, id=lid, **f)
    if base:
        l.add("metal", x=x, y=y - 0.3, w=0.6, h=0.2)


def switch(l, x, target="L", bottom=FLOOR):
    l.add("switch", x=x, y=bottom + 0.35, target=target)


@level(4, 3, "Beam Above", "A laser in the roof of the sealed room points down at the monsters once its switch outside is hit; no bomb gets in.", "switch")
def _(l, j):
    l.metal(3.0, FLOOR, 0.3, 3.05)
    l.add("metal", x=4.8, y=-1.0, w=3.9, h=0.3)
    l.metal(6.6, FLOOR, 0.3, 3.05)
    l.add("laser", x=3.45, y=-1.4, id="L", aims=[[1, -2.2], [1, -0.9]])
    switch(l, j(-3.0, 0.3))
    l.enemy(4.3, FLOOR)
    l.enemy(5.55, FLOOR)


@level(4, 6, "Sweeping Beam", "The switch starts a laser that turns: it sweeps over monsters at every height.", "laser")
def _(l, j):
    l.add("laser", x=2.0, y=-2.0, id="L", turn=-1.2, aims=[[1, 0.6]])
    l.add("metal", x=2.0, y=-2.3, w=0.6, h=0.2)
    l.add("metal", x=3.4, y=-2.6, w=1.0, h=0.25)
    switch(l, -2.6)
    l.metal(1.1, FLOOR, 0.3, 1.8)
    l.add("metal", x=6.8, y=-1.25, w=1.2, h=0.3)
    l.metal(7.25, FLOOR, 0.3, 2.8)
    l.enemy(5.6, FLOOR)
    l.enemy(3.4, -2.47)
    l.enemy(6.7, -1.1)


@level(4, 8, "Blinking Guard", "A blinking laser guards the way into the monsters' covered shelf: a bomb that meets the beam goes off in it, right beside them.", "laser")
def _(l, j):
    l.add("laser", x=2.6, y=-4.0, id="L", on=True, blink=True, onTime=1.2, offTime=1.2, aims=[[0, 1]])
    l.add("metal", x=2.6, y=0.6, w=1.2, h=0.3)
    l.add("metal", x=4.5, y=-2.0, w=3.0, h=0.3)
    l.metal(3.6, FLOOR, 0.3, 2.05)
    l.add("metal", x=4.7, y=j(-0.4, 0.1), w=3.2, h=0.3)
    l.metal(6.15, -1.85, 0.3, 1.3)
    l.enemy(3.5, -1.85)
    l.enemy(4.6, -1.85)


@level(4, 10, "Volcano Boss", "Guards first; the boss then lands in front of the laser its switch can start.", "boss")
def _(l, j):
    laser(l, 1.6, -3.6, base=False)
    l.add("metal", x=1.6, y=-3.95, w=0.6, h=0.5)
    l.add("metal", x=3.0, y=-1.2, w=0.4, h=2.0)
    switch(l, -2.8)
    l.barrel(2.5, FLOOR)
    l.enemy(j(3.4, 0.05), FLOOR)
    l.enemy(4.5, FLOOR)
    l.boss(6.0, FLOOR)


@level(4, 11, "Burning Legs", "A switch starts the laser aimed at the wooden legs of the monsters' bridge: the beam burns them and the spikes wait below.", "laser")
def _(l, j):
    x = j(4.8, 0.2)
    laser(l, 0.6, -3.7)
    switch(l, -2.4)
    l.spike(x, 1.5)
    l.wood(x - 1.0, FLOOR, 0.3, 1.6)
    l.wood(x + 1.0, FLOOR, 0.3, 1.6)
    l.wood(x, FLOOR + 1.6, 2.6, 0.3)
    l.enemy(x - 0.5, FLOOR + 1.9)
    l.enemy(x + 0.5, FLOOR + 1.9)
    l.add("metal", x=x, y=FLOOR + 3.3, w=3.0, h=0.3)
    l.metal(x + 1.65, FLOOR, 0.3, 3.45)


@level(4, 12, "Beam and Barrel", "Behind the stone wall a barrel sits between the monsters, and the switch's laser points right at it.", "switch")
def _(l, j):
    x = j(4.6, 0.2)
    laser(l, x - 1.6, FLOOR + 0.45, base=False)
    l.metal(x - 1.6, FLOOR, 0.5, 0.25)
    switch(l, j(-1.8, 0.3))
    l.stone(x - 1.0, FLOOR + 1.2, 0.5, 2.25, static=True)
    l.barrel(x + 0.35, FLOOR)
    l.enemy(x - 0.55, FLOOR)
    l.enemy(x + 1.3, FLOOR)
    l.add("metal", x=x + 0.3, y=FLOOR + 3.65, w=3.2, h=0.3)
    l.metal(x + 1.8, FLOOR, 0.3, 3.5)


@level(4, 13, "Two Gears", "Two turning gears guard two monsters on two shelves: knock each gear loose, then finish what it guarded.", "gear")
def _(l, j):
    for sx, top in ((3.6, FLOOR + 1.3), (6.2, FLOOR + 2.6)):
        l.ledge(sx, top, 1.8)
        l.enemy(sx + 0.3, top)
        l.add("gear", x=sx - 1.25, y=top + 0.55, r=0.55)


@level(4, 14, "Switch on the Roof", "The switch sits on the roof of the monsters' metal house; the laser inside waits for it.", "switch")
def _(l, j):
    x = j(4.8, 0.2)
    l.metal(x - 1.7, FLOOR, 0.3, 1.6)
    l.metal(x + 1.7, FLOOR, 0.3, 1.6)
    l.add("metal", x=x, y=FLOOR + 1.75, w=3.7, h=0.3)
    switch(l, x + j(0.3, 0.3), bottom=FLOOR + 1.9)
    laser(l, x - 1.2, FLOOR + 0.45, base=False)
    l.enemy(x, FLOOR)
    l.enemy(x + 1.0, FLOOR)
    l.enemy(x - 1.1, FLOOR + 1.9)


@level(4, 15, "Laser Works", "One switch, one laser, three beams through a yard of crates: each beam burns its way to its own monster.", "laser")
def _(l, j):
    laser(l, 1.2, -1.5, aims=[[1, 0], [1, -0.5], [1, 0.4]])
    switch(l, -1.0)
    l.metal(0.2, FLOOR, 0.3, 2.2)
    l.ledge(6.4, 0.3, 1.2)
    l.enemy(6.4, 0.3)
    l.ledge(5.2, -1.0, 1.2, post=False)
    l.metal(5.6, FLOOR, 0.3, 2.9)
    l.enemy(5.0, -1.0)
    l.wood(3.4, FLOOR, 0.8, 0.8)
    l.enemy(4.4, FLOOR)
    l.wood(3.4, FLOOR + 0.8, 0.8, 0.8)


@level(4, 16, "Chest in the Beam", "The laser is on, but a chest stands in its beam: shove the chest aside and the beam finds the barrel beside the monsters.", "laser")
def _(l, j):
    x = j(4.2, 0.2)
    laser(l, 0.8, FLOOR + 0.45, base=False, on=True)
    l.metal(0.8, FLOOR, 0.5, 0.25)
    l.chest(x - 1.6, FLOOR, 0.9)
    l.barrel(x, FLOOR)
    l.enemy(x + 0.9, FLOOR)
    l.enemy(x + 2.0, FLOOR)
    l.stone(x + 0.9, FLOOR + 1.3, 3.0, 0.3, static=True)
    l.metal(x + 2.7, FLOOR, 0.3, 1.3)
    l.stone(x - 0.7, FLOOR + 0.9, 0.3, 1.6, static=True, health=3)


@level(4, 17, "Gear and Barrel", "A gear turns in front of the barrel between the monsters: knock the gear down, then the barrel is yours.", "gear")
def _(l, j):
    x = j(4.6, 0.2)
    top = l.ledge(x, FLOOR + 1.8, 2.6)
    l.barrel(x, top)
    l.enemy(x - 0.8, top)
    l.enemy(x + 0.8, top)
    l.add("gear", x=x - 2.0, y=top + 0.5, r=0.6)
    l.add("metal", x=x, y=top + 1.6, w=3.0, h=0.3)
    l.metal(x + 1.45, top, 0.3, 1.45)


@level(4, 18, "Two Switches", "Two rooms, two lasers, two switches: each switch lights the beam of the room it stands before.", "switch")
def _(l, j):
    for i, (rx, sx) in enumerate(((2.2, 0.6), (6.0, 4.4))):
        lid = f"L{i}"
        laser(l, rx - 0.8, FLOOR + 0.45, lid=lid, base=False)
        l.metal(rx - 0.8, FLOOR, 0.5, 0.25)
        switch(l, sx - 0.4, lid)
        l.add("metal", x=rx + 0.2, y=FLOOR + 1.45, w=2.6, h=0.3)
        l.metal(rx + 1.35, FLOOR, 0.3, 1.3)
        l.metal(rx - 1.05, FLOOR + 0.8, 0.3, 0.5)
        l.enemy(rx + 0.5, FLOOR)


@level(4, 19, "Gear in the Beam", "The laser is on, but a gear turns in its path and stops the beam: knock the gear loose and the beam reaches the monsters.", "gear")
def _(l, j):
    y = j(-1.2, 0.2)
    laser(l, 0.8, y, on=True)
    l.metal(0.8, FLOOR, 0.3, y - 0.4 - FLOOR)
    l.add("gear", x=j(2.8, 0.2), y=y, r=0.55)
    l.ledge(5.6, y - 0.55, 2.6)
    l.enemy(5.0, y - 0.55)
    l.enemy(6.1, y - 0.55)
    l.add("metal", x=5.6, y=y + 1.0, w=2.8, h=0.3)


@level(4, 20, "Reactor", "Guards on the reactor's ledges by the laser; the boss then lands on the reactor floor with barrels at its sides.", "boss")
def _(l, j):
    laser(l, 0.8, FLOOR + 1.5, aims=[[1, 0]])
    l.metal(0.8, FLOOR, 0.3, 1.2)
    switch(l, -2.0)
    l.ledge(2.6, FLOOR + 1.0, 1.4, post=False)
    l.metal(2.6, FLOOR, 0.3, 0.7)
    l.enemy(2.6, FLOOR + 1.0)
    l.ledge(4.0, FLOOR + 1.0, 1.0, post=False)
    l.metal(4.0, FLOOR, 0.3, 0.7)
    l.enemy(4.0, FLOOR + 1.0)
    l.metal(4.9, FLOOR + 0.9, 0.3, 1.6)
    l.barrel(5.25, FLOOR)
    l.barrel(7.95, FLOOR + 0.3)
    l.metal(7.95, FLOOR, 0.9, 0.3)
    l.boss(6.5, FLOOR)


@level(4, 21, "Hidden Switch", "The switch hides under a low shelf where only a rolled bomb reaches; its laser waits behind the stone.", "switch")
def _(l, j):
    x = j(0.6, 0.2)
    l.add("metal", x=x, y=FLOOR + 0.75, w=2.4, h=0.3)
    l.metal(x + 1.05, FLOOR + 0.9, 0.3, 1.4)
    switch(l, x - 0.2)
    laser(l, 3.6, FLOOR + 0.45, base=False)
    l.metal(3.6, FLOOR, 0.5, 0.25)
    l.stone(4.3, FLOOR + 0.9, 0.5, 2.6, static=True)
    l.enemy(5.3, FLOOR)
    l.enemy(6.4, FLOOR)
    l.add("metal", x=5.6, y=FLOOR + 3.65, w=3.2, h=0.3)
    l.metal(7.1, FLOOR, 0.3, 3.5)


@level(4, 22, "Gear Curtain", "A curtain of three turning gears shields the monsters under the roof: knock the gears loose, then the shelf is open.", "gear")
def _(l, j):
    x = j(5.4, 0.2)
    top = l.ledge(x, FLOOR + 1.6, 2.6)
    for k in range(3):
        l.add("gear", x=x - 1.7, y=top + 0.45 + k * 0.95, r=0.45)
    l.add("metal", x=x, y=top + 2.9, w=3.0, h=0.3)
    l.metal(x + 1.45, top, 0.3, 2.75)
    l.enemy(x - 0.6, top)
    l.enemy(x + 0.5, top)
    l.enemy(x + 0.2, top + 3.05)


@level(4, 23, "Balloon Chain", "The beam pops the balloon, its barrel drops onto the spikes and blows, and that blast lights the barrel by the roofed monster.", "balloon")
def _(l, j):
    l.add("laser", x=0.8, y=-0.5, id="L")
    l.add("metal", x=0.8, y=-0.8, w=0.8, h=0.2)
    l.metal(2.0, FLOOR, 0.4, 2.4)
    switch(l, j(-2.8, 0.2))
    l.add("balloon", x=j(3.8, 0.1), y=-0.6, load="barrel", rope=0.6)
    l.spike(3.8, 0.8)
    l.enemy(2.9, FLOOR)
    l.barrel(j(5.7, 0.1), FLOOR)
    l.enemy(6.6, FLOOR)
    l.add("metal", x=6.2, y=FLOOR + 1.45, w=2.6, h=0.3)
    l.metal(7.35, FLOOR, 0.3, 1.3)


@level(4, 24, "Turning Beam", "The switch starts a turning laser in the middle of the room; monsters on wooden shelves all around it.", "laser")
def _(l, j):
    laser(l, 4.6, -1.6, turn=1.5, aims=[[1, 0]])
    l.metal(4.6, FLOOR, 0.3, 2.3)
    switch(l, j(-1.0, 0.3))
    for sx, sy in ((2.6, -2.4), (6.6, -2.4), (3.2, 0.6), (6.2, 0.8)):
        l.wood(sx, sy - 0.25, 1.2, 0.25, static=True)
        l.enemy(sx, sy)


@level(4, 25, "Power Station", "Two beams from one laser: one burns straight to a monster, the other is stopped by a gear until the gear is knocked loose.", "gear")
def _(l, j):
    laser(l, 1.0, -2.0, aims=[[1, 0], [1, 0.5]])
    l.metal(1.0, FLOOR, 0.3, 1.9)
    switch(l, -1.6)
    l.add("gear", x=3.0, y=-1.0, r=0.55)
    l.ledge(5.8, -0.25, 1.4)
    l.enemy(5.8, -0.25)
    l.enemy(5.2, -2.55)
    l.add("metal", x=5.2, y=-2.7, w=1.4, h=0.3)
    l.wood(3.8, FLOOR, 0.8, 0.8)


@level(4, 26, "Double Door", "The laser is on, and two stone doors stand in its beam: crack both and the beam reaches the monsters.", "stone-break")
def _(l, j):
    laser(l, 0.6, FLOOR + 0.45, on=True, base=False)
    l.metal(0.6, FLOOR, 0.5, 0.25)
    for dx in (2.2, 3.6):
        l.stone(dx, FLOOR, 0.4, 1.0, health=1, static=True)
        l.metal(dx, FLOOR + 1.0, 0.5, 2.0)
    l.enemy(5.0, FLOOR)
    l.enemy(6.2, FLOOR)
    l.enemy(5.6, FLOOR + 1.6)
    l.add("metal", x=5.4, y=FLOOR + 1.45, w=3.4, h=0.3)
    l.metal(7.0, FLOOR, 0.3, 1.3)


@level(4, 27, "Switch Behind Ice", "The switch waits behind an ice wall that no blast passes: lob over the wall to start the laser in the cave.", "switch")
def _(l, j):
    x = j(2.6, 0.2)
    l.ice(x, FLOOR, 0.4, 2.2)
    switch(l, x + 0.7)
    l.ice(x + 1.4, FLOOR + 1.0, 0.3, 2.0)
    laser(l, x + 2.0, FLOOR + 0.45, base=False)
    l.metal(x + 2.0, FLOOR, 0.5, 0.25)
    l.add("ice", x=x + 3.3, y=FLOOR + 1.55, w=3.0, h=0.3, static=True)
    l.ice(x + 4.7, FLOOR, 0.3, 1.4)
    l.enemy(x + 3.2, FLOOR)
    l.enemy(x + 4.1, FLOOR)


@level(4, 28, "Balloon in the Beam", "A balloon hangs in the beam's path before the monsters' high ledge: start the laser and it pops the balloon and carries on.", "balloon")
def _(l, j):
    laser(l, 0.8, 0.5)
    l.metal(0.8, FLOOR, 0.3, 4.4)
    switch(l, j(1.8, 0.2))
    l.add("balloon", x=j(3.4, 0.2), y=0.5, load="stone", rope=0.6)
    l.ledge(6.0, 0.05, 2.0)
    l.enemy(5.6, 0.05)
    l.enemy(6.6, 0.05)
    l.add("metal", x=6.0, y=1.7, w=2.4, h=0.3)
    l.spike(3.4, 1.4)


@level(4, 29, "The Laboratory", "Three beams wait on a switch that hides behind a gear and under a roof: knock the gear loose, hit the switch, and each beam finds its monster.", "gear")
def _(l, j):
    l.add("gear", x=0.0, y=FLOOR + 0.65, r=0.6)
    switch(l, 0.85)
    l.metal(1.45, FLOOR, 0.3, 2.2)
    l.add("metal", x=0.6, y=FLOOR + 2.35, w=2.0, h=0.3)
    laser(l, 2.2, -1.2, aims=[[1, 0], [1, -0.6], [1, 0.5]])
    l.metal(2.2, FLOOR, 0.3, 2.6)
    l.add("metal", x=6.4, y=-1.9, w=1.2, h=0.3)
    l.add("metal", x=6.4, y=0.2, w=1.2, h=0.3)
    l.metal(7.15, FLOOR, 0.3, 4.55)
    l.enemy(6.3, -1.75)
    l.enemy(6.2, FLOOR)
    l.enemy(6.4, 0.35)
    l.wood(4.0, FLOOR, 0.8, 0.8)


@level(4, 30, "Laser Citadel", "Guards in the citadel's two rooms, each with its own laser and switch; the boss then lands on the high stage between two barrels.", "boss")
def _(l, j):
    for i, (rx, sx) in enumerate(((1.8, 0.2), (4.4, 3.2))):
        lid = f"L{i}"
        laser(l, rx - 0.6, FLOOR + 0.45, lid=lid, base=False)
        l.metal(rx - 0.6, FLOOR, 0.5, 0.25)
        switch(l, sx - 0.4, lid)
        l.add("metal", x=rx + 0.3, y=FLOOR + 1.45, w=2.0, h=0.3)
        l.enemy(rx + 0.4, FLOOR)
    l.metal(6.9, FLOOR, 3.4, 1.6)
    l.barrel(5.45, FLOOR + 1.6)
    l.barrel(8.35, FLOOR + 1.6)
    l.boss(6.9, FLOOR + 1.6)
