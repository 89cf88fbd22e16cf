"""The game's design numbers: regions, buildings, milestones, cards, card levels, ships and the pacing goal.

Everything the tables need that is not derived by the balance simulation lives here, so that a designer
changes one number in one place and regenerates.
"""

# ---------------------------------------------------------------- regions and buildings

REGIONS = [
    # key, product, unlock condition (blank = active at once), name key, building letter
    ("f1", "R1", "", "factory_name_01", "a"),
    ("f2", "R2", "R1:1500", "factory_name_02", "b"),
    ("f3", "R3", "R2:6000", "factory_name_03", "c"),
]

# cycle seconds per tier (shared by the regions)
TIER_TIME = [1.0, 2.5, 5.0, 9.0, 16.0, 30.0, 60.0, 110.0, 200.0, 360.0, 600.0]

# per region: production per level per second of tier 0, its growth per tier, price of tier 0 and its growth
REGION_ECONOMY = {
    "a": dict(rate0=0.6, rate_growth=8.0, cost0=5.0, cost_growth=14.0),
    "b": dict(rate0=0.5, rate_growth=8.0, cost0=12.0, cost_growth=14.0),
    "c": dict(rate0=0.4, rate_growth=8.0, cost0=25.0, cost_growth=14.0),
}

# planet level at which each building becomes available
UNLOCK_LEVELS = {
    "a": [1, 1, 1, 2, 3, 5, 7, 10, 14, 20, 28],
    "b": [2, 2, 3, 4, 6, 8, 11, 15, 21, 30, 40],
    "c": [4, 4, 5, 7, 9, 12, 17, 24, 34, 50],
}


def cost_inc(tier):
    return round(1.07 + 0.005 * tier, 3)


def buildings():
    """Rows in table order: region by region, tier by tier."""
    rows = []
    for region_index, (fkey, product, _unlock, _name, letter) in enumerate(REGIONS):
        eco = REGION_ECONOMY[letter]
        for tier, unlock_lv in enumerate(UNLOCK_LEVELS[letter]):
            time = TIER_TIME[tier]
            rate = eco["rate0"] * eco["rate_growth"] ** tier
            cost = eco["cost0"] * eco["cost_growth"] ** tier
            rows.append(dict(
                key="bd.%s.%02d" % (letter, tier + 1),
                name_key="building_name_%d%02d" % (region_index + 1, tier + 1),
                factory=fkey,
                region=region_index,
                tier=tier,
                time=time,
                product=product,
                amount=_nice(rate * time),
                cost_inc=cost_inc(tier),
                cost_base="%s:%s" % (product, _fmt(_nice(cost))),
                cost_amount=_nice(cost),
                unlock_lv=unlock_lv,
                sprite_icon="Sprites/Buildings/bd_%s_%02d" % (letter, tier + 1),
            ))
    return rows


# building level milestones and their output multiplier (one value for every building)
BOOST_LEVELS = [1, 10, 25, 50, 75, 100, 150, 200, 250, 300, 350, 400, 450, 500, 600, 700, 800, 900,
                1000, 1200, 1400, 1600, 1800, 2000, 2500, 3000]


def boost_factor(level):
    if level == 1:
        return 1
    if level in (100, 500, 1000, 2000, 3000):
        return 3
    return 2


# ---------------------------------------------------------------- cards

# card levels: per star, top level, copies per upgrade and the level factor
CARD_STARS = {
    1: dict(top=20, copies=[2, 3, 5, 8, 12, 16, 22, 30, 40, 52, 66, 82, 100, 120, 145, 170, 200, 235, 270],
            sci0=20, sci_growth=1.45, mult_step=0.35, sci_bonus_step=0.5, exchange=4),
    2: dict(top=15, copies=[2, 3, 5, 7, 10, 14, 19, 25, 32, 40, 50, 62, 76, 92],
            sci0=50, sci_growth=1.5, mult_step=0.30, sci_bonus_step=0.6, exchange=10),
    3: dict(top=10, copies=[1, 2, 3, 5, 7, 10, 14, 19, 25],
            sci0=150, sci_growth=1.7, mult_step=0.40, sci_bonus_step=0.8, exchange=40),
}


def card_levels():
    rows = []
    for star, rule in CARD_STARS.items():
        for level in range(1, rule["top"] + 1):
            top = level == rule["top"]
            rows.append(dict(
                star=star, level=level,
                cost_copies=0 if top else rule["copies"][level - 1],
                cost_sci=0 if top else int(round(rule["sci0"] * rule["sci_growth"] ** (level - 1), -1 if level > 3 else 0)),
                multiplier=round(1 + rule["mult_step"] * (level - 1), 3),
                sci_bonus=round(1 + rule["sci_bonus_step"] * (level - 1), 3),
            ))
    return rows


def cards(buildings_rows):
    """Card rows in table order. Every building has a 1-star keeper (auto collection and output) and a
    2-star tuner (cycle speed); nine colony-wide cards work on regions or on everything."""
    rows = []
    for b in buildings_rows:
        region, tier = b["region"] + 1, b["tier"] + 1
        rows.append(dict(
            id=region * 1000 + 100 + tier, star=1, factory=b["factory"], unlock_lv=b["unlock_lv"],
            buffs="%s:auto:1,%s:production:1.5" % (b["key"], b["key"]), role="keeper", building=b["key"]))
    for b in buildings_rows:
        region, tier = b["region"] + 1, b["tier"] + 1
        rows.append(dict(
            id=region * 1000 + 200 + tier, star=2, factory=b["factory"], unlock_lv=max(3, b["unlock_lv"]),
            buffs="%s:speed:1.5" % b["key"], role="tuner", building=b["key"]))
    rows.sort(key=lambda r: r["id"])
    rows += [
        dict(id=6001, star=1, factory="f1", unlock_lv=3, buffs="*:sci_bonus:1", role="scholar", building=None),
        dict(id=6002, star=2, factory="f1", unlock_lv=5, buffs="*:cost_reduce:1.25", role="broker", building=None),
        dict(id=6003, star=3, factory="f1", unlock_lv=5, buffs="*:production:2", role="paragon", building=None),
        dict(id=6011, star=2, factory="f1", unlock_lv=4, buffs="bd.a.*:production:1.5", role="region_prod", building=None),
        dict(id=6012, star=2, factory="f2", unlock_lv=6, buffs="bd.b.*:production:1.5", role="region_prod", building=None),
        dict(id=6013, star=2, factory="f3", unlock_lv=8, buffs="bd.c.*:production:1.5", role="region_prod", building=None),
        dict(id=6016, star=3, factory="f1", unlock_lv=10, buffs="bd.a.*:speed:1.5", role="region_speed", building=None),
        dict(id=6017, star=3, factory="f2", unlock_lv=14, buffs="bd.b.*:speed:1.5", role="region_speed", building=None),
        dict(id=6018, star=3, factory="f3", unlock_lv=18, buffs="bd.c.*:speed:1.5", role="region_speed", building=None),
    ]
    for r in rows:
        r["key"] = "card.%d" % r["id"]
        r["name_key"] = "card_name_%d" % r["id"]
        r["exchange_sci"] = CARD_STARS[r["star"]]["exchange"]
    return rows


# ---------------------------------------------------------------- planets and pacing

PLANET_COUNT = 80

# minutes of the simulated run at which a planet's quest targets are taken. The targets are rounded down, so
# the replay in balance_report.txt finishes each planet in about three fifths of this: a first planet of a few
# minutes, planet 10 within three hours, planets growing longer through the mid-game, and after planet
# MID_GAME_END only slowly, so that the last planet takes two to three times a planet of the mid-game
MID_GAME_END = 40
LATE_GROWTH = 1.02


def planet_minutes(level):
    early = [7, 10, 14, 18, 22, 26, 30, 34, 37]
    if level <= len(early):
        return early[level - 1]
    mid = 40 * 1.054 ** (min(level, MID_GAME_END) - 10)
    return mid * LATE_GROWTH ** max(0, level - MID_GAME_END)


def expedition_duration(level):
    return int(min(1800 * 1.03 ** (level - 1), 28800) // 60 * 60)


PLANET_TEMPLATES = 8


def _nice(value):
    """Two significant digits for values above 100, one decimal below; keeps the tables readable."""
    if value >= 100:
        digits = len(str(int(value))) - 2
        return float(round(value / 10 ** digits) * 10 ** digits)
    if value >= 10:
        return float(round(value))
    return round(value, 2)


def _fmt(value):
    if float(value).is_integer():
        return "%d" % value
    return repr(float(value))
