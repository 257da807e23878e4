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
