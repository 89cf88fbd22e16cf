"""Quests and prestige rewards of every planet, fixed by playing the planets one after another in the
balance simulation (balance.Sim). The result is deterministic: the same design gives the same tables."""

import copy

import design
from balance import Sim, nice_amount, nice_level

QUEST_TYPE = {"level": 1, "collect": 2, "spend": 3, "cards": 4, "upgrade_cards": 5}

# colony-wide cards handed out with the prestige of the given planet
GLOBAL_CARD_AT = {3: "card.6001", 4: "card.6011", 5: "card.6002", 6: "card.6003", 7: "card.6012",
                  9: "card.6013", 11: "card.6016", 15: "card.6017", 19: "card.6018"}


# From this planet on, a planet whose replay runs past SMOOTH_SHARE of its scheduled minutes has the quest
# that finished last eased one step at a time (at most SMOOTH_STEPS; the shortest replay's targets are kept),
# so no single quest row makes one planet several times longer than its neighbours. The replay usually lands
# near 0.6 of the schedule.
SMOOTH_FROM = 11
SMOOTH_SHARE = 0.66
SMOOTH_STEPS = 16


def _round5(value):
    return int(max(5, round(value / 5.0) * 5))


def _top_in_region(letter, exclude=()):
    def pick(levels, unlocked):
        built = [b for b in unlocked if b["key"].startswith("bd.%s." % letter) and levels[b["key"]] > 0
                 and b["key"] not in exclude]
        if not built:
            built = [b for b in unlocked if levels[b["key"]] > 0 and b["key"] not in exclude] or \
                    [b for b in unlocked if levels[b["key"]] > 0]
        strong = [b for b in built if levels[b["key"]] >= 10]
        return max(strong or built, key=lambda b: (b["tier"], levels[b["key"]]))["key"]
    return pick


def _newest_built(exclude_from):
    def pick(levels, unlocked):
        taken = {q.get("target") for q in exclude_from if q["kind"] == "level"}
        built = [b for b in unlocked if levels[b["key"]] > 0 and b["key"] not in taken] or \
                [b for b in unlocked if levels[b["key"]] > 0]
        return max(built, key=lambda b: (b["tier"], -b["region"], levels[b["key"]]))["key"]
    return pick


class Progression:
    def __init__(self):
        self.sim = Sim()
        self.keepers = sorted((c for c in self.sim.card_rows.values() if c["role"] == "keeper"),
                              key=lambda c: (c["unlock_lv"], c["id"]))
        self.tuners = sorted((c for c in self.sim.card_rows.values() if c["role"] == "tuner"),
                             key=lambda c: (c["unlock_lv"], c["id"]))
        self.planets = []
        self._copy_cycle = 0
        self._tuner_cycle = 0

    # ------------------------------------------------------------ card hand-outs

    def _pending_keepers(self, level, limit):
        return [c["key"] for c in self.keepers if c["unlock_lv"] <= level and c["key"] not in self.sim.given][:limit]

    def _next_tuner(self, level):
        eligible = [c for c in self.tuners if c["unlock_lv"] <= level
                    and self.sim.card_rows["card.%d" % (c["id"] - 100)]["key"] in self.sim.given]
        if not eligible:
            return None
        pick = eligible[self._tuner_cycle % len(eligible)]
        self._tuner_cycle += 1
        return pick["key"]

    def _owned_for_copies(self, count):
        owned = sorted(self.sim.cards, key=lambda k: self.sim.card_rows[k]["id"])
        picks = []
        for _ in range(min(count, len(owned))):
            picks.append(owned[self._copy_cycle % len(owned)])
            self._copy_cycle += 1
        return picks

    # ------------------------------------------------------------ quest plans

    def plan(self, level, sim):
        sci = _round5(5 + 3 * level)
        hc = 3 + level // 5
        if level == 1:
            return [
                dict(kind="level", target="bd.a.01", fixed_target=1, at=0, reward=[("sci", 5), ("hc", 5)]),
                dict(kind="level", pick=_top_in_region("a"), at=0.3, reward=[("sci", 10)]),
                dict(kind="level", target="bd.a.02", fixed_target=1, at=0, reward=[("sci", 10), ("hc", 5)]),
                dict(kind="collect", target="R1", at=0.7, reward=[("sci", 15)]),
                dict(kind="level", pick=_newest_built([]), at=1.0, reward=[("sci", 20), ("hc", 10)]),
            ]
        product = "R2" if level <= 5 or level % 2 == 0 else "R3"
        quests = []
        a = dict(kind="level", pick=_top_in_region("a"), at=0.35, reward=[("sci", sci), ("hc", hc)])
        b = dict(kind="collect", target=product, fallback="R1", at=0.6, reward=[("sci", sci)])
        c_letter = "c" if level >= 6 and level % 2 == 1 else "b"
        c = dict(kind="level", pick=_top_in_region(c_letter), at=0.8, reward=[("sci", sci)])
        if level >= 4:
            tuner = self._next_tuner(level)
            if tuner:
                c["reward"].append((tuner, 2 + level // 10))
        quests += [a, b]
        extra = None
        if level >= 6 and level % 5 == 1:
            extra = dict(kind="cards", target="0", at=1.0, reward=[("hc", 2 * hc)])
        elif level >= 4 and level % 4 == 0:
            extra = dict(kind="upgrade_cards", target="0", at=1.0, reward=[("hc", 2 * hc)])
        if extra:
            quests.append(extra)
        quests.append(c)
        if level % 3 == 0:
            quests.append(dict(kind="spend", target="R1", at=0.9, reward=[("sci", sci)]))
        d = dict(kind="level", at=1.0, reward=[("sci", 2 * sci), ("hc", hc)])
        d["pick"] = _newest_built(quests)
        new = self._pending_keepers(level, 1)
        if new:
            d["reward"].append((new[0], 2))
        else:
            d["reward"] += [(k, 1 + level // 6) for k in self._owned_for_copies(1)]
        quests.append(d)
        return quests

    # ------------------------------------------------------------ prestige

    def prestige_rewards(self, level):
        rewards = [("sci", _round5(25 + 15 * level)), ("hc", 15 + 3 * level)]
        for key in self._pending_keepers(level + 1, 3):
            rewards.append((key, 3))
        if level in GLOBAL_CARD_AT:
            rewards.append((GLOBAL_CARD_AT[level], 2))
        if level >= 3:
            taken = {k for k, _ in rewards}
            for key in self._owned_for_copies(2):
                if key not in taken:
                    rewards.append((key, 2 + level // 4))
        if level >= 11:
            rewards.append(("fuel_01", 20 + 2 * level))
        if level >= 14:
            mat = "mat_0%d" % min(5, 1 + (level - 14) // 15)
            rewards.append((mat, 10 + level))
        return rewards

    def run(self):
        elapsed = 0.0
        for level in range(1, design.PLANET_COUNT + 1):
            arriving = copy.deepcopy(self.sim)
            quests, seconds = self.sim.run_planet(level, self.plan)
            for q in quests:
                if q["kind"] in ("cards", "upgrade_cards") and q["value"] < 1:
                    raise RuntimeError("planet %d: %s quest has nothing to count" % (level, q["kind"]))
            eased = self.smooth(level, arriving, quests) if level >= SMOOTH_FROM else []
            rewards = self.prestige_rewards(level)
            for key, amount in rewards:
                self.sim.take_reward(key, amount)
            self.sim.upgrade_cards()
            elapsed += seconds
            self.planets.append(dict(
                level=level, quests=quests, seconds=seconds, elapsed=elapsed, prestige_rewards=rewards, eased=eased,
                owned_cards=sum(1 for v in self.sim.cards.values() if v[0] > 0),
                card_levels=sum(v[0] for v in self.sim.cards.values()),
                sci=self.sim.sci,
            ))
        return self.planets

    def smooth(self, level, arriving, quests):
        """Replays the planet from the player as it arrived, with the targets just fixed, and eases the quest
        that finishes last while the replay runs too long. Returns the keys of the eased quests, in order."""
        goal = design.planet_minutes(level) * 60.0
        eased = []
        seconds, last = self._replay(level, arriving, quests)
        best = (seconds, [q["value"] for q in quests], [])
        for _ in range(SMOOTH_STEPS):
            if seconds <= SMOOTH_SHARE * goal or not _ease(quests[last]):
                break
            eased.append("%s %s" % (quests[last]["kind"], quests[last]["target"]))
            seconds, last = self._replay(level, arriving, quests)
            if seconds < 0.99 * best[0]:
                best = (seconds, [q["value"] for q in quests], list(eased))
        # a quest that waits for something other than its amount (a spend quest waiting for the next purchase
        # in its region) gains nothing from lower targets, which would only read worse: keep the best state
        for q, value in zip(quests, best[1]):
            q["value"] = value
        return best[2]

    @staticmethod
    def _replay(level, arriving, quests):
        """Seconds the planet takes a player who arrives as `arriving` did, and the index of the quest it
        finishes last."""
        fixed = _fixed(quests)
        done, seconds = copy.deepcopy(arriving).run_planet(level, lambda _lv, _sim, fixed=fixed: fixed)
        return seconds, max(range(len(done)), key=lambda i: done[i]["claimed_at"])

    def verify(self):
        """Plays the finished tables again with a fresh player who claims every quest as soon as its target
        is met; returns the seconds each planet takes. This is the pacing the tables actually give."""
        sim = Sim()
        times = []
        for p in self.planets:
            fixed = _fixed(p["quests"])
            _quests, seconds = sim.run_planet(p["level"], lambda _lv, _sim, fixed=fixed: fixed)
            for key, amount in p["prestige_rewards"]:
                sim.take_reward(key, amount)
            sim.upgrade_cards()
            times.append(seconds)
        return times


def _fixed(quests):
    return [dict(kind=q["kind"], target=q["target"], fixed_value=q["value"], reward=list(q["reward"])) for q in quests]


def _ease(quest):
    """Lowers a fixed target one readable step; False when it cannot go lower."""
    value = quest["value"]
    if quest["kind"] == "level":
        lower = nice_level(value - 1) if value > 1 else value
    elif quest["kind"] in ("collect", "spend"):
        lower = nice_amount(0.8 * value)
    else:
        lower = max(1, value - 1)
    if lower >= value:
        return False
    quest["value"] = lower
    return True
