"""Building blocks for Pellor levels: props and structures placed on the floor (top at y = -4.2)."""
import random

FLOOR = -4.2
ENEMY_UP = 0.6      # a monster stands this far above the surface it spawns on
BOSS_UP = 1.0


def r2(v):
    return round(v, 2)


class Level:
    def __init__(self, title, idea, key):
        self.title, self.idea, self.key = title, idea, key
        self.props, self.spawners = [], []
        self.delay = 0.8

    def add(self, kind, **f):
        p = {"kind": kind}
        p.update({k: (r2(v) if isinstance(v, float) else v) for k, v in f.items()})
        self.props.append(p)
        return p

    # plain blocks; y is the bottom of the block unless centre=True
    def block(self, kind, x, bottom, w, h, **f):
        self.add(kind, x=x, y=bottom + h / 2, w=w, h=h, **f)
        return bottom + h

    def wood(self, x, bottom, w, h, **f): return self.block("wood", x, bottom, w, h, **f)
    def metal(self, x, bottom, w, h, **f): return self.block("metal", x, bottom, w, h, **f)
    def chest(self, x, bottom, s=1.0): return self.block("chest", x, bottom, s, s)
    def stone(self, x, bottom, w, h, health=3, static=False): return self.block("stone", x, bottom, w, h, health=health, static=static)
    def ice(self, x, bottom, w, h, static=True): return self.block("ice", x, bottom, w, h, static=static)

    def ledge(self, x, top, w, post=True, kind="metal", thick=0.3):
        """A static shelf whose top is at `top`, on a metal post down to the floor."""
        if post:
            self.metal(x, FLOOR, 0.35, top - thick - FLOOR)
        self.add(kind, x=x, y=top - thick / 2, w=w, h=thick, **({"static": True} if kind in ("wood", "stone", "ice") else {}))
        return top

    def tower(self, x, bottom, width, height, kind="wood", leg=0.3, deck=0.3):
        """Two legs and a deck on them: the deck's top comes back."""
        self.block(kind, x - width / 2 + leg / 2, bottom, leg, height)
        self.block(kind, x + width / 2 - leg / 2, bottom, leg, height)
        return self.block(kind, x, bottom + height, width, deck)

    def alcove(self, x, top, w, h, kind="metal"):
        """A shelf with a back wall on the left and a roof: open only to the right. Its floor's top is `top`."""
        self.metal(x + w / 2 - 0.6, FLOOR, 0.35, top - 0.3 - FLOOR)
        self.add(kind, x=x + w / 2, y=top - 0.15, w=w, h=0.3)
        self.add(kind, x=x + 0.15, y=top + h / 2, w=0.3, h=h)
        self.add(kind, x=x + w / 2, y=top + h + 0.15, w=w, h=0.3)

    def barrel(self, x, bottom, type="round", **f):
        h = {"round": 0.8, "horizontal": 0.62, "rocket": 0.9}[type]
        if type == "round":
            return self.add("barrel", x=x, y=bottom + h / 2 + 0.005, **f)
        return self.add("barrel", x=x, y=bottom + h / 2 + 0.005, type=type, **f)

    def saw(self, x, y, r=0.5): return self.add("saw", x=x, y=y, r=r)
    def spike(self, x, w, bottom=FLOOR, h=0.35): return self.add("spike", x=x, y=bottom + h / 2 - 0.005, w=w, h=h, rot=0)

    def enemy(self, x, surface, delay=None):
        if delay is None:
            delay = self.delay
            self.delay = r2(self.delay + 0.2)
        self.spawners.append({"kind": "enemy", "x": r2(x), "y": r2(surface + ENEMY_UP), "delay": delay})

    def boss(self, x, surface, delay=2.0):
        self.spawners.append({"kind": "boss", "x": r2(x), "y": r2(surface + BOSS_UP), "delay": delay})

    def json(self):
        return {"title": self.title, "idea": self.idea, "keyMechanic": self.key, "props": self.props,
                "spawners": [{"kind": "player", "x": -6.2, "y": -3.4}] + self.spawners}


def jit(rng, v, d):
    return v + rng.uniform(-d, d)
