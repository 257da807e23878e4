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


lit = lambda k=1: (lambda f: f.get("barrelsLit", 0) >= k)  # noqa: E731

# ---------------------------------------------------------------- season 1: wood, chests, metal, towers


@level(1, 11, "Twin Towers", "A monster on each of two wooden towers: a bomb between their feet brings both down.", "tower")
def _(l, j):
    a, b = j(2.6, 0.3), j(4.9, 0.3)
    for x in (a, b):
        top = l.tower(x, FLOOR, 1.3, j(1.6, 0.2))
        l.enemy(x, top)
    l.metal(7.4, FLOOR, 0.5, 2.2)


@level(1, 12, "Chest Stack", "Two chests stacked into a wall: blasts do not pass a chest, so lob the bomb over them.", "chest")
def _(l, j):
    x = j(2.8, 0.3)
    t = l.chest(x, FLOOR, 1.0)
    l.chest(x, t, 1.0)
    l.enemy(x + j(1.4, 0.2), FLOOR)
    l.enemy(x + j(2.6, 0.2), FLOOR)
    l.metal(x + 3.8, FLOOR, 0.4, 2.6)


@level(1, 13, "Upstairs, Downstairs", "One monster on a metal roof, one under it: the roof stops a blast, so each floor needs its own bomb.", "roof")
def _(l, j):
    x = j(4.2, 0.3)
    l.metal(x + 1.3, FLOOR, 0.35, 1.2)
    l.add("metal", x=x, y=FLOOR + 1.35, w=3.0, h=0.3)
    l.enemy(x - 0.2, FLOOR)
    l.wood(x + 0.9, FLOOR + 1.5, 0.3, 0.8)
    l.enemy(x - 0.4, FLOOR + 1.5)


@level(1, 14, "Down the Slide", "A metal slide runs down into the wooden hut: a bomb dropped at its top rolls in through the door.", "ramp")
def _(l, j):
    l.metal(0.2, FLOOR, 0.4, 2.4)
    l.add("metal", x=1.6, y=-1.3, w=3.2, h=0.25, rot=-22)
    hx = j(4.8, 0.2)
    l.add("metal", x=hx, y=FLOOR + 1.55, w=2.4, h=0.3)
    l.wood(hx + 1.05, FLOOR, 0.3, 1.4)
    l.enemy(hx + 0.2, FLOOR)
    l.wood(hx - 0.6, FLOOR + 1.7, 0.8, 0.8)
    l.metal(hx + 2.5, FLOOR, 0.4, 3.0)


@level(1, 15, "Woodpile", "A pyramid of wooden crates with monsters on it and beside it: blast its foot and the pile comes down.", "wood")
def _(l, j):
    x0, s = j(3.0, 0.3), 0.8
    for row, count in enumerate((4, 3, 2)):
        for i in range(count):
            l.wood(x0 + (i + row * 0.5) * s, FLOOR + row * s, s, s)
    l.enemy(x0 + 1.5 * s - 0.4 + 0.4, FLOOR + 3 * s)
    l.enemy(x0 + 4 * s + 0.3, FLOOR)
    l.enemy(x0 - s - 0.1, FLOOR)
    l.metal(7.8, FLOOR, 0.4, 1.8)


@level(1, 16, "Wooden Door", "A metal wall with a wooden door: blast the door open, then send a bomb through.", "wood")
def _(l, j):
    x = j(3.2, 0.3)
    l.metal(x, FLOOR + 1.2, 0.5, 3.0)
    l.wood(x, FLOOR, 0.5, 1.2)
    l.enemy(x + j(1.3, 0.2), FLOOR)
    l.enemy(x + j(2.6, 0.2), FLOOR)
    l.add("metal", x=x + 2.0, y=FLOOR + 2.4, w=3.6, h=0.3)
    l.metal(x + 3.7, FLOOR, 0.4, 2.25)


@level(1, 17, "The Balcony", "A monster on a railed balcony, one below behind a chest: two heights, two bombs.", "chest")
def _(l, j):
    x = j(5.2, 0.3)
    top = l.ledge(x, FLOOR + 2.4, 2.4)
    l.wood(x - 1.05, top, 0.25, 0.8)
    l.enemy(x + 0.3, top)
    l.chest(x - 1.9, FLOOR, 0.9)
    l.enemy(x - 0.8, FLOOR)


@level(1, 18, "The Long Table", "Three monsters along a wooden table: knock out its middle leg and the whole table drops into one blast.", "tower")
def _(l, j):
    x, h = j(4.2, 0.3), j(1.8, 0.2)
    for dx in (-1.8, 0, 1.8):
        l.wood(x + dx, FLOOR, 0.3, h)
    l.wood(x, FLOOR + h, 4.2, 0.3)
    for dx in (-1.4, 0, 1.4):
        l.enemy(x + dx, FLOOR + h + 0.3)
    l.metal(x + 3.0, FLOOR, 0.4, 1.4)


@level(1, 19, "The Keep", "A two-floor wooden keep: a monster on each floor and a chest on the roof to shield the top one.", "tower")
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
