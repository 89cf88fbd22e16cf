"""A simple player over the design numbers, used to set every planet's quest targets and rewards.

The player is attentive: it taps the planet until the first building stands, collects manual buildings with
a reaction delay that grows with the number of buildings it must tap, buys the upgrade that pays itself back
soonest (waiting for it when it cannot pay yet), and upgrades cards whenever copies and science allow. It
never watches ads, buys nothing in the shop, opens no boxes and ignores the stargate and expeditions, so real
players who use those features move faster than this one.

Each quest of a planet is fixed at a moment of the simulated run (a fraction of design.planet_minutes): its
target is what the player has reached at that moment, rounded down to a readable number. A second run over
the finished quests, claiming each as soon as its target is met, gives the pacing in balance_report.txt.
"""

import math

import design

TAP_RATE = 3.0            # taps per second before the first building stands
REACTION_BASE = 0.4       # seconds lost per manual collection ...
REACTION_PER_BUILDING = 0.35  # ... plus this much for every other manual building in the list
MIN_PRODUCE_TIME = 0.5
SCI_PER_BOOST = 5
QUEST_LIMIT = 3
SPEND_SHARE = 0.4         # part of the simulated spending that a spend quest asks for
FOCUS_WEIGHT = 0.5        # replaying finished quests, the player rates buildings with a level target twice as good


class Sim:
    def __init__(self):
        self.buildings = design.buildings()
        self.by_key = {b["key"]: b for b in self.buildings}
        self.card_rows = {c["key"]: c for c in design.cards(self.buildings)}
        self.card_levels = {(r["star"], r["level"]): r for r in design.card_levels()}
        self.cards = {}          # key -> [level, copies]
        self.sci = 0.0
        self.hc = 0.0
        self.inventory = {}      # other kept resources (fuel, materials)
        self.given = set()       # cards handed out so far
        self.boost_prefix = []
        acc = 1.0
        for lv in design.BOOST_LEVELS:
            acc *= design.boost_factor(lv)
            self.boost_prefix.append((lv, acc))

    # ------------------------------------------------------------ card effects

    def _buff_value(self, card, value, attr):
        row = self.card_levels[(card["star"], max(1, self.cards[card["key"]][0]))]
        return value * (row["sci_bonus"] if attr == "sci_bonus" else row["multiplier"])

    def refresh_buffs(self):
        self.speed = {b["key"]: 1.0 for b in self.buildings}
        self.prod = {b["key"]: 1.0 for b in self.buildings}
        self.auto = {b["key"]: False for b in self.buildings}
        self.cost_reduce = 1.0
        self.sci_bonus = 0.0
        for key, (level, _copies) in self.cards.items():
            if level < 1:
                continue
            card = self.card_rows[key]
            for piece in card["buffs"].split(","):
                target, attr, value = piece.split(":")
                v = self._buff_value(card, float(value), attr)
                if attr == "cost_reduce":
                    self.cost_reduce *= v
                    continue
                if attr == "sci_bonus":
                    self.sci_bonus += v
                    continue
                for b in self.buildings:
                    if _match(b["key"], target):
                        if attr == "auto":
                            self.auto[b["key"]] = True
                        elif attr == "speed":
                            self.speed[b["key"]] *= v
                        elif attr == "production":
                            self.prod[b["key"]] *= v

    def gain_card(self, key, copies):
        entry = self.cards.setdefault(key, [0, 0])
        if entry[0] == 0:
            entry[0] = 1
        entry[1] += copies
        self.given.add(key)

    def upgrade_cards(self):
        done = 0
        changed = True
        while changed:
            changed = False
            for key in sorted(self.cards, key=lambda k: self.card_rows[k]["id"]):
                level, copies = self.cards[key]
                star = self.card_rows[key]["star"]
                if (star, level + 1) not in self.card_levels:
                    continue
                row = self.card_levels[(star, level)]
                if copies >= row["cost_copies"] and self.sci >= row["cost_sci"]:
                    self.cards[key] = [level + 1, copies - row["cost_copies"]]
                    self.sci -= row["cost_sci"]
                    done += 1
                    changed = True
        if done:
            self.refresh_buffs()
        return done

    # ------------------------------------------------------------ one planet

    def boost(self, level):
        acc = 1.0
        for lv, value in self.boost_prefix:
            if lv <= max(level, 1):
                acc = value
        return acc

    def next_boost_level(self, level):
        for lv, _ in self.boost_prefix:
            if lv > level:
                return lv
        return None

    def rate(self, b, level, manual_count):
        if level <= 0:
            return 0.0
        key = b["key"]
        t = b["time"] / self.speed[key]
        cycle = max(t, MIN_PRODUCE_TIME)
        excess = max(1.0, MIN_PRODUCE_TIME / t)
        r = b["amount"] * level * self.prod[key] * excess * self.boost(level) / cycle
        if not self.auto[key]:
            overhead = REACTION_BASE + REACTION_PER_BUILDING * max(0, manual_count - 1)
            r *= cycle / (cycle + overhead)
        return r

    def price(self, b, level, n):
        if level == 0 and n == 1 and b["tier"] == 0 and b["region"] != 0:
            return 0.0
        c = b["cost_inc"]
        total = b["cost_amount"] * c ** level * (c ** n - 1) / (c - 1)
        return max(round(total / self.cost_reduce), n)

    def run_planet(self, level, plan_fn):
        """Plays planet `level` until its quests are done; returns (quests, seconds)."""
        self.refresh_buffs()
        goal = design.planet_minutes(level) * 60.0
        levels = {b["key"]: 0 for b in self.buildings}
        res = {r[1]: 0.0 for r in design.REGIONS}
        collected = {r[1]: 0.0 for r in design.REGIONS}
        spent = {r[1]: 0.0 for r in design.REGIONS}
        active = {0: True, 1: False, 2: False}
        activation = {1: 0.0, 2: 0.0}
        stats = dict(card_copies=0.0, card_upgrades=0.0)
        unlocked = [b for b in self.buildings if b["unlock_lv"] <= level]
        region_unlocked = {i: any(b["region"] == i for b in unlocked) for i in range(3)}
        t = 0.0

        def manual_count():
            return sum(1 for b in unlocked if levels[b["key"]] > 0 and not self.auto[b["key"]])

        def incomes():
            m = manual_count()
            inc = [0.0, 0.0, 0.0]
            for b in unlocked:
                inc[b["region"]] += self.rate(b, levels[b["key"]], m)
            if levels["bd.a.01"] == 0:
                inc[0] += TAP_RATE
            return inc

        def snapshot():
            return dict(levels=dict(levels), collected=dict(collected), spent=dict(spent), stats=dict(stats), t=t)

        quests = plan_fn(level, self)
        start = snapshot()
        for q in quests:
            q["status"] = "inactive"
        limit = 1 if level == 1 else QUEST_LIMIT

        def activate():
            showing = sum(1 for q in quests if q["status"] == "active")
            for q in quests:
                if showing >= limit:
                    break
                if q["status"] == "inactive":
                    q["status"] = "active"
                    q["since"] = snapshot()
                    showing += 1

        activate()

        def options(region):
            m = manual_count()
            best = None
            # a player who knows the remaining level targets favours those buildings
            focus = {q["target"] for q in quests if q["status"] == "active" and q["kind"] == "level"
                     and "fixed_value" in q and levels[q["target"]] < q["fixed_value"]}
            for b in unlocked:
                if b["region"] != region:
                    continue
                lv = levels[b["key"]]
                steps = [1]
                nxt = self.next_boost_level(lv)
                if lv > 0 and nxt and nxt - lv > 1 and nxt - lv <= 150:
                    steps.append(nxt - lv)
                for n in steps:
                    cost = self.price(b, lv, n)
                    gain = self.rate(b, lv + n, m + (1 if lv == 0 and not self.auto[b["key"]] else 0)) - self.rate(b, lv, m)
                    if gain <= 0:
                        continue
                    weight = FOCUS_WEIGHT if b["key"] in focus else 1.0
                    cand = (cost, gain, b, n, weight)
                    if best is None or _score(cand, res[b["product"]], inc_now[region]) < _score(best, res[b["product"]], inc_now[region]):
                        best = cand
            return best

        def buy(b, n, cost):
            lv = levels[b["key"]]
            res[b["product"]] -= cost
            spent[b["product"]] += cost
            crossed = sum(1 for blv, _ in self.boost_prefix if lv < blv <= lv + n and blv > 1)
            levels[b["key"]] = lv + n
            self.sci += crossed * (SCI_PER_BOOST + self.sci_bonus)

        def progress(q):
            since = q["since"]
            kind, target = q["kind"], q["target"]
            if kind == "level":
                return levels[target]
            if kind == "collect":
                return collected[target] - since["collected"][target]
            if kind == "spend":
                return spent[target] - since["spent"][target]
            if kind == "cards":
                return stats["card_copies"] - since["stats"]["card_copies"]
            return stats["card_upgrades"] - since["stats"]["card_upgrades"]

        def due(q):
            if q["status"] != "active":
                return False
            if "fixed_value" in q:
                return progress(q) >= q["fixed_value"] - 1e-6
            if q["kind"] == "level" and q.get("fixed_target"):
                return levels[q["target"]] >= q["fixed_target"]
            return t >= q["at"] * goal - 1e-9

        def claim(q):
            fix_target(q)
            q["status"] = "done"
            q["claimed_at"] = t
            for key, amount in q["reward"]:
                self.take_reward(key, amount, stats)
            stats["card_upgrades"] += self.upgrade_cards()
            activate()

        def fix_target(q):
            if "fixed_value" in q:
                q["value"] = q["fixed_value"]
                return
            since = q["since"]
            kind = q["kind"]
            if kind == "level":
                if q.get("fixed_target"):
                    q["value"] = q["fixed_target"]
                    return
                q["target"] = q["pick"](levels, unlocked)
                q["value"] = nice_level(levels[q["target"]])
            elif kind == "collect":
                amount = collected[q["target"]] - since["collected"][q["target"]]
                if amount < 100 and q.get("fallback"):
                    q["target"] = q["fallback"]
                    amount = collected[q["target"]] - since["collected"][q["target"]]
                q["value"] = nice_amount(amount)
            elif kind == "spend":
                # the region the player has spent most in since the quest started
                q["target"] = max(spent, key=lambda k: spent[k] - since["spent"][k])
                # spending comes in bursts (the player saves for a milestone), so ask for well under what
                # this run happened to spend
                q["value"] = nice_amount(SPEND_SHARE * (spent[q["target"]] - since["spent"][q["target"]]))
            elif kind == "cards":
                q["value"] = stats["card_copies"] - since["stats"]["card_copies"]
            elif kind == "upgrade_cards":
                q["value"] = stats["card_upgrades"] - since["stats"]["card_upgrades"]
                if q["value"] < 1:
                    # nothing upgradable this time: count collected copies instead
                    q["kind"] = "cards"
                    q["value"] = stats["card_copies"] - since["stats"]["card_copies"]

        guard = 0
        inc_now = incomes()
        while True:
            guard += 1
            if guard > 2_000_000:
                raise RuntimeError("planet %d does not finish" % level)
            # claim what is due
            progressed = True
            while progressed:
                progressed = False
                for q in quests:
                    if due(q) and _ready(q, levels, unlocked):
                        claim(q)
                        progressed = True
            if all(q["status"] == "done" for q in quests):
                break
            if t > 4 * goal + 600:
                stuck = [(q["kind"], q.get("target"), q.get("fixed_value")) for q in quests if q["status"] != "done"]
                raise RuntimeError("planet %d cannot be finished: %s" % (level, stuck))
            # region activation
            for i in (1, 2):
                if region_unlocked[i] and not active[i] and activation[i] >= _unlock_amount(i):
                    active[i] = True
                    first = next(b for b in unlocked if b["region"] == i)
                    levels[first["key"]] = 1
            inc_now = incomes()
            # purchases
            bought = True
            while bought:
                bought = False
                for region in range(3):
                    if not active[region]:
                        continue
                    best = options(region)
                    if best and best[0] <= res[design.REGIONS[region][1]]:
                        buy(best[2], best[3], best[0])
                        inc_now = incomes()
                        bought = True
            # advance time to the next thing that can happen
            waits = []
            for region in range(3):
                if not active[region]:
                    continue
                best = options(region)
                if best and inc_now[region] > 0:
                    waits.append((best[0] - res[design.REGIONS[region][1]]) / inc_now[region])
            for i in (1, 2):
                if region_unlocked[i] and not active[i]:
                    src = int(design.REGIONS[i][2].split(":")[0][1:]) - 1
                    if inc_now[src] > 0:
                        waits.append((_unlock_amount(i) - activation[i]) / inc_now[src])
            for q in quests:
                if q["status"] != "active":
                    continue
                if "fixed_value" in q:
                    if q["kind"] == "collect":
                        region = next(i for i, r in enumerate(design.REGIONS) if r[1] == q["target"])
                        if inc_now[region] > 0:
                            waits.append((q["fixed_value"] - progress(q)) / inc_now[region])
                elif not q.get("fixed_target"):
                    waits.append(q["at"] * goal - t)
            waits = [w for w in waits if w > 1e-9]
            dt = max(min(waits) if waits else 1.0, 0.05)
            for region in range(3):
                gain = inc_now[region] * dt
                product = design.REGIONS[region][1]
                res[product] += gain
                collected[product] += gain
                for i in (1, 2):
                    if design.REGIONS[i][2].startswith(product + ":"):
                        activation[i] += gain
            t += dt
        return quests, t

    def take_reward(self, key, amount, stats=None):
        if key.startswith("card."):
            self.gain_card(key, int(amount))
            if stats is not None:
                stats["card_copies"] += int(amount)
        elif key == "sci":
            self.sci += amount
        elif key == "hc":
            self.hc += amount
        else:
            self.inventory[key] = self.inventory.get(key, 0) + amount


def _score(cand, have, income):
    cost, gain, weight = cand[0], cand[1], cand[4]
    wait = max(0.0, cost - have) / income if income > 0 else (0.0 if cost <= have else 1e18)
    return (wait + cost / gain) * weight


def _ready(q, levels, unlocked):
    if q["kind"] != "level" or q.get("fixed_target") or "fixed_value" in q:
        return True
    # a level quest needs some built building to point at
    return any(levels[b["key"]] > 0 for b in unlocked)


def _unlock_amount(region_index):
    return float(design.REGIONS[region_index][2].split(":")[1])


def _match(key, mask):
    a, b = key.split("."), mask.split(".")
    return all(m == "*" or m == k for k, m in zip(a, b))


def nice_level(level):
    # a milestone just below reads best ("reach level 25"); otherwise a multiple of five
    for milestone in reversed(design.BOOST_LEVELS):
        if 10 <= milestone <= level and milestone >= 0.8 * level:
            return milestone
    if level >= 20:
        return level // 5 * 5
    return max(level, 1)


def nice_amount(value):
    if value < 10:
        return max(1, int(value))
    digits = int(math.floor(math.log10(value))) - 1
    return int(value // 10 ** digits * 10 ** digits)
