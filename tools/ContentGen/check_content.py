"""Checks the shipped static data under resources/Tsvs/ against the rules the game relies on: the file
format, fixed ids and keys, references between tables, contiguous levels, cells that must not be blank,
and a text for every key in every language.

    python3 tools/ContentGen/check_content.py        (exit code 1 when a rule is broken)
"""

import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import text_keys  # noqa: E402
import tsv  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
TSVS = os.path.join(ROOT, "resources", "Tsvs")
TABLES = ["globals", "r", "factories", "building_boosts", "buildings", "buff_attr", "buff_target", "cards_levels",
          "cards", "loot_boxes", "quest_types", "quests", "planet_r_range", "planets", "ship_levels", "ships",
          "stargate", "stargate_formulas", "shop", "tutorials", "daily", "ufo", "texts"]
TYPE_WORDS = {"id", "key", "int", "double", "string", "bool", "float"}
LANGUAGE_CODES = {"af", "ar", "eu", "by", "bg", "ca", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el",
                  "iw", "hu", "is", "in", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk",
                  "sl", "es", "sv", "th", "tr", "uk", "vi", "zh-hans", "zh-hant"}
REQUIRED_LANGUAGES = {"en", "zh-hans", "ja", "ru"}
GAME_TITLE = "Voidmarch Settlers: The Outpost"

GLOBAL_FIELDS = {
    "DATA_VERSION": "int", "OFFLINE_MAX_TIME": "double", "OFFLINE_MIN_TIME": "double",
    "DAILY_REWARDS_INITIAL_TIME": "double", "DAILY_REWARDS_INTERVAL": "double", "NEW_SPECIES_GEM_REWARD_AMOUNT": "int",
    "LINK_PRIVACY": "string", "LINK_TERMS_OF_SERVICE": "string", "QUEST_MAX_SHOWING": "int",
    "SCI_AMOUNT_PER_BOOST": "int", "INIT_RES_AMOUNT_SCI": "int", "INIT_RES_AMOUNT_R1": "int",
    "MIN_PRODUCE_TIME": "double", "TAB_CARDS_UNLOCK_LEVEL": "int", "SHOP_UNLOCK_LEVEL": "int",
    "SHOP_SINGLE_CARD_LOOT": "string", "SHOP_SINGLE_CARD_REFRESH_TIME": "double", "SHOP_SINGLE_CARD_COST": "double",
    "SHOP_FREE_BOX_CD": "double", "SHOP_FREE_BOX_MAX_COUNT": "int", "SHOP_FREE_BOX_INIT_COUNT": "int",
    "SHOP_NBPACK_POPOUT_LEVEL": "string", "SHOP_NBPACK_DURATION": "double", "AD_BOOST_MAX_HOURS": "int",
    "AD_BOOST_REWARD_HOURS_PER_AD": "int", "AD_BOOST_VALUE": "int", "EXP_UNLOCK_LEVEL": "int",
    "EXP_AD_ACC_MULTIPLIER": "int", "EXP_AD_ACC_TIME": "double", "EXP_GEM_ACC_PER_MIN": "double",
    "EXP_AUTO_REFRESH_CD": "double", "EXP_REFRESH_COST": "int", "LINK_SOCIAL_FACEBOOK": "string",
    "LINK_SOCIAL_TWITTER": "string", "LINK_SOCIAL_INSTAGRAM": "string", "LINK_SOCIAL_DISCORD": "string",
    "LINK_SOCIAL_REDDIT": "string", "FREE_GEMS_BY_AD_MAX_TIMES": "int", "FREE_GEMS_BY_AD_CD_HOURS": "int",
    "FREE_GEMS_COUNT_BY_AD": "int", "FREE_GEMS_COUNT_BY_SOCIAL": "int", "FREE_GEMS_COUNT_BY_DISCORD": "int",
    "UNLOCK_LEVEL_FOR_AD_BOOST": "int", "UNLOCK_LEVEL_FOR_UPGRADE_MULTI": "int", "RATE_POP_LEVEL": "string",
    "CONTACT_EMAIL_MORVEL": "string", "IAP_BEGINNER_PACK_LIMIT_TIME": "int", "IAP_BEGINNER_PACK_AUTO_POP_LV": "string",
    "MAX_DEVICE_TIME_OFFSET": "int", "AD_INTERSTITIAL_SHOW_MIN_LEVEL": "int", "CARD_EXCHANGE_RULE_CARD_AMOUNT": "int",
    "CARD_EXCHANGE_RULE_SCI_AMOUNT": "int", "SHIP_EXLOPRE_SCI_BUFF_Y": "double", "SHIP_EXLOPRE_HC_BUFF_Y": "double",
    "SHIP_EXLOPRE_CARD_BUFF_Y": "double", "SHIP_SYS_UNLOCK_LV": "int", "STARGATE_UNLOCK_LV": "int",
    "FLY_RES_MAX_AMOUNT": "int", "PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT": "int",
    "PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO": "double", "SHARE_URL_APP_STORE": "string",
    "SHARE_URL_GOOGLE_PLAY": "string", "FLY_AD_UNLOCK": "int", "FLY_AD_PROB": "double", "FLY_AD_INTERVA_MIN": "int",
    "FLY_AD_INTERVA_MAX": "int", "FLY_AD_MULTIPLIER": "double",
}
# build settings that a (downloadable) table must not carry
BUILD_SETTING_KEYS = {k for k in GLOBAL_FIELDS if k.startswith(("LINK_", "SHARE_URL_")) or k == "CONTACT_EMAIL_MORVEL"}

RES_TYPES = ["Unknown", "material", "fuel", "sci", "hc", "factory", "card"]
FIXED_RES = {1: "mat_01", 2: "mat_02", 3: "mat_03", 4: "mat_04", 5: "mat_05", 6: "fuel_01", 7: "sci", 8: "hc",
             9: "R1", 10: "R2", 11: "R3", 12: "R4", 13: "R5", 14: "card"}
FIXED_BUFF_ATTRS = {1: "auto", 2: "speed", 3: "production", 4: "sci_bonus", 5: "cost_reduce",
                    9: "explore_duration_percent", 10: "explore_duration_const", 11: "explore_material",
                    13: "ad_ratio", 16: "explore_card", 23: "explore_extra_loot_percent", 24: "explore_extra_loot_const"}
FIXED_SHIPS = {1: "ship_001", 2: "ship_002", 3: "ship_003", 4: "ship_004", 5: "ship_005"}
FIXED_STARGATES = {1: "stargate_production_x2", 2: "stargate_production_x3", 3: "stargate_production_x5"}
FIXED_FORMULAS = {1: "min_30", 2: "hour_1", 3: "hour_4", 4: "hour_8"}
TUTORIAL_STEPS = [
    (1, "tut_welcome_1"), (2, "tut_welcome_2"), (3, "tut_welcome_3"), (4, "tut_welcome_4"), (5, "tut_tap"),
    (7, "tut_unlock_building"), (8, "tut_collect_building"), (9, "tut_upgrade_building"), (10, "tut_first_quest"),
    (11, "tut_finish_quest"), (17, "tut_open_card_detail"), (18, "tut_card_detail"), (19, "tut_card_detail_2"),
    (20, "tut_card_detail_3"), (21, "tut_open_shop"), (22, "tut_claim_freebox"), (23, "tut_open_station"),
    (24, "tut_station_detail"), (25, "tut_station_detail_fuel"), (26, "tut_station_claim_fuel"),
    (27, "tut_station_start_btn"), (28, "tut_station_start_detail"), (29, "tut_station_start_detail_2"),
    (30, "tut_station_start_detail_3"), (31, "tut_station_complete"), (32, "tut_expedition"),
    (33, "tut_expedition_select_ship"), (34, "tut_expedition_select_planet"), (35, "tut_expedition_confirm"),
    (36, "tut_expedition_speed_up"), (37, "tut_expedition_claim_hc"), (38, "tut_expedition_use_hc"),
    (39, "tut_expedition_complete"), (40, "tut_ship_detail_upgrade"), (41, "tut_ship_detail_upgrade_2"),
    (42, "tut_ship_detail_upgrade_3"), (43, "tut_ship_detail_upgrade_4"),
]
TIP_POSITIONS = ["None", "ScreenUpper", "ScreenLower", "ScreenMiddle", "ScreenMiddleUpper", "ScreenMiddleLower",
                 "HighlightUpper", "HighlightLower"]
HAND_DIRECTIONS = ["None", "Up", "Down", "Left", "Right"]
SHOP_TYPES = ["None", "GEM", "BeginnerPack", "RemoveAD", "FREECARD", "CARD", "BOX", "FREEBOX", "SCI", "TIME", "FUEL",
              "MatPack", "SHIP"]
SHOP_STORES = ["None", "Common", "AppStore", "GooglePlay", "CNAndroid", "CNAppStore"]
CUR_STORE = "GooglePlay"
PROMOTIONS = ["Unknown", "None", "Popular", "Valuable"]
PRODUCT_TYPES = {"Consumable", "NonConsumable", "Subscription"}
UNLOCK_KINDS = ["planet", "ad", "res", "iap"]
UFO_REWARDS = ["None", "R", "hc", "sci", "BOX"]
COLOR = re.compile(r"^#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")
INT = re.compile(r"^\s*[+-]?\d+\s*$")
FLOAT = re.compile(r"^\s*[+-]?(\d[\d,]*)?(\.\d*)?([eE][+-]?\d+)?\s*$")


class Checker:
    def __init__(self):
        self.errors = []
        self.tables = {}
        self.fields = {}

    def fail(self, table, message):
        self.errors.append("%s: %s" % (table, message))

    # ------------------------------------------------------------ format

    def load(self):
        for name in TABLES:
            path = os.path.join(TSVS, name + ".txt")
            if not os.path.exists(path):
                self.fail(name, "missing file %s" % path)
                continue
            with open(path, encoding="utf-8") as f:
                raw = f.read()
            if raw.endswith("\n"):
                self.fail(name, "ends with a line break (the reader would add an empty data row)")
            lines = [line for line in raw.split("\n") if not line.startswith("#")]
            if lines and lines[0].split("\t")[0].startswith("#"):
                self.fail(name, "first column is a comment column")
            try:
                fields, rows = tsv.read(path)
            except ValueError as e:
                self.fail(name, str(e))
                continue
            width = len(fields)
            short = [r for r in rows if len(r) < width]
            if short:
                self.fail(name, "%d data rows are shorter than the header" % len(short))
                rows = [r for r in rows if len(r) == width]
            for col, kind in fields:
                if kind not in TYPE_WORDS:
                    self.fail(name, "column %s has unknown type word %r" % (col, kind))
            for row in rows:
                for col, kind in fields:
                    self._typed(name, row, col, kind)
            if name != "globals" and name != "texts":
                if fields[0][0] != "id":
                    self.fail(name, "first column is not id")
                ids = [r.get("id") for r in rows]
                if len(set(ids)) != len(ids):
                    self.fail(name, "repeated id")
                if any(c == "key" for c, _ in fields):
                    keys = [r.get("key") for r in rows]
                    if len(set(keys)) != len(keys) or any(not k or not k.strip() for k in keys):
                        self.fail(name, "keys must be unique and not blank")
            self.tables[name] = rows
            self.fields[name] = fields

    def _typed(self, table, row, col, kind):
        value = row.get(col, "")
        if kind in ("id", "int") and value.strip() and not INT.match(value):
            self.fail(table, "%s=%r is not an integer (row %s)" % (col, value, row.get("id")))
        elif kind in ("id", "int") and value.strip() and abs(int(value)) > 2 ** 31 - 1:
            self.fail(table, "%s=%r overflows a 32-bit integer" % (col, value))
        elif kind in ("double", "float") and value.strip() and not FLOAT.match(value):
            self.fail(table, "%s=%r is not a number (row %s)" % (col, value, row.get("id")))

    # ------------------------------------------------------------ helpers

    def t(self, name):
        return self.tables.get(name, [])

    def by_key(self, name):
        return {r["key"]: r for r in self.t(name)}

    def snu(self, table, text, what, keys=None, positive=True):
        parts = text.split(":")
        if len(parts) < 2 or not FLOAT.match(parts[1]) or not parts[1].strip():
            self.fail(table, "%s %r is not key:amount" % (what, text))
            return None
        if parts[0] != parts[0].strip() or not parts[0]:
            self.fail(table, "%s %r has a blank or padded key" % (what, text))
        if keys is not None and parts[0] not in keys:
            self.fail(table, "%s %r names an unknown key" % (what, text))
        amount = float(parts[1].replace(",", ""))
        if positive and amount <= 0:
            self.fail(table, "%s %r needs a positive amount" % (what, text))
        return parts[0], amount

    def snu_list(self, table, text, what, keys=None, positive=True):
        if not text.strip():
            self.fail(table, "%s is blank" % what)
            return []
        return [s for s in (self.snu(table, p, what, keys, positive) for p in text.split(",")) if s]

    def need_text(self, table, key, what):
        self.text_refs.append((table, key, what))

    # ------------------------------------------------------------ tables

    def check(self):
        self.text_refs = []
        self.check_globals()
        self.check_resources()
        self.check_regions_and_buildings()
        self.check_buffs_and_cards()
        self.check_loot_boxes()
        self.check_quests_and_planets()
        self.check_ships()
        self.check_stargate()
        self.check_shop()
        self.check_tutorial_daily_ufo()
        self.check_texts()

    def check_globals(self):
        rows = self.t("globals")
        seen = set()
        for r in rows:
            k, v = r.get("key", ""), r.get("value", "")
            if k in seen:
                self.fail("globals", "key %s repeated" % k)
            seen.add(k)
            if k not in GLOBAL_FIELDS:
                self.fail("globals", "key %s names no constant" % k)
                continue
            if k in BUILD_SETTING_KEYS:
                self.fail("globals", "%s is a build setting and belongs in resources/Data" % k)
            kind = GLOBAL_FIELDS[k]
            if kind == "int" and not INT.match(v):
                self.fail("globals", "%s=%r is not an integer" % (k, v))
            if kind == "double" and not (FLOAT.match(v) and v.strip()):
                self.fail("globals", "%s=%r is not a number" % (k, v))
            if kind == "string" and not v.strip():
                self.fail("globals", "%s is blank" % k)
        self.g = {r["key"]: r["value"] for r in rows}
        path = os.path.join(TSVS, "data_version.txt")
        version = open(path, encoding="utf-8").read().strip() if os.path.exists(path) else None
        if version is None or not version.isdigit():
            self.fail("data_version", "missing or not a number")
        elif self.g.get("DATA_VERSION", "23030201").strip() != version:
            self.fail("data_version", "differs from globals DATA_VERSION")

    def check_resources(self):
        rows = self.t("r")
        got = {int(r["id"]): r["key"] for r in rows}
        for i, k in FIXED_RES.items():
            if got.get(i) != k:
                self.fail("r", "id %d must be %s" % (i, k))
        for r in rows:
            if r["type"] not in RES_TYPES[1:]:
                self.fail("r", "%s: type %r is no resource kind" % (r["key"], r["type"]))
            if not COLOR.match(r["name_color"]):
                self.fail("r", "%s: bad colour %r" % (r["key"], r["name_color"]))
            self.need_text("r", r["name_key"], r["key"])
            self.need_text("r", r["desc_key"], r["key"])
            self._sprite("r", r["sprite_icon"])
        self.res_keys = {r["key"] for r in rows}
        self.res_type = {r["key"]: r["type"] for r in rows}

    def _sprite(self, table, path):
        if not path.startswith("Sprites/") or ".." in path.split("/") or path.endswith("/"):
            self.fail(table, "sprite path %r must lie under Sprites/" % path)
        self.sprites.add(path)

    def check_regions_and_buildings(self):
        regions = self.t("factories")
        for i, r in enumerate(regions, start=1):
            if int(r["id"]) != i or r["key"] != "f%d" % i:
                self.fail("factories", "regions must be f1, f2 ... with ids 1, 2 ...")
            if self.res_type.get(r["product"]) != "factory":
                self.fail("factories", "%s: product %s is not a region product" % (r["key"], r["product"]))
            if r["unlock"].strip():
                self.snu("factories", r["unlock"], r["key"] + " unlock", self.res_keys)
            elif i != 1:
                self.fail("factories", "%s: only the first region may be active at once" % r["key"])
            self.need_text("factories", r["name_key"], r["key"])
        if len(regions) > 5:
            self.fail("factories", "at most five regions")
        if regions and (regions[0]["product"] != "R1" or regions[0]["unlock"].strip()):
            self.fail("factories", "f1 must produce R1 and be active at once")
        products = [r["product"] for r in regions]
        if len(set(products)) != len(products):
            self.fail("factories", "every region needs a product of its own")
        region_product = {r["key"]: r["product"] for r in regions}
        buildings = self.t("buildings")
        self.building_keys = {b["key"] for b in buildings}
        f1 = [b for b in buildings if b["factory"] == "f1"]
        if not f1 or f1[0]["key"] != "bd.a.01":
            self.fail("buildings", "bd.a.01 must be the first building of f1")
        for r in regions[1:]:
            if not any(b["factory"] == r["key"] for b in buildings):
                self.fail("buildings", "region %s has no building" % r["key"])
        for b in buildings:
            k = b["key"]
            if not k.startswith("bd.") or len(k.split(".")) != 3:
                self.fail("buildings", "%s: keys are bd.<region>.<nn>" % k)
            if b["factory"] not in region_product:
                self.fail("buildings", "%s: unknown region %s" % (k, b["factory"]))
            elif b["product"] != region_product[b["factory"]]:
                self.fail("buildings", "%s: produces %s, not its region's product" % (k, b["product"]))
            if float(b["time"]) <= 0 or float(b["amount"]) <= 0:
                self.fail("buildings", "%s: time and amount must be positive" % k)
            if float(b["cost_inc"]) <= 1:
                self.fail("buildings", "%s: cost_inc must be above 1" % k)
            if "," in b["cost_base"]:
                self.fail("buildings", "%s: cost_base is one amount" % k)
            self.snu("buildings", b["cost_base"], k + " cost_base", self.res_keys)
            if int(b["unlock_lv"]) < 1:
                self.fail("buildings", "%s: unlock_lv below 1" % k)
            self.need_text("buildings", b["name_key"], k)
            self._sprite("buildings", b["sprite_icon"])
        boosts = self.t("building_boosts")
        cols = [c for c, _ in self.fields.get("building_boosts", [])]
        for b in buildings:
            if "_" + b["key"] not in cols:
                self.fail("building_boosts", "no column _%s" % b["key"])
        for c in cols[2:]:
            if c[1:] not in self.building_keys:
                self.fail("building_boosts", "column %s names no building" % c)
        last = 0
        for i, r in enumerate(boosts, start=1):
            if int(r["id"]) != i:
                self.fail("building_boosts", "ids must run 1, 2, 3 ...")
            if int(r["level"]) <= last:
                self.fail("building_boosts", "levels must rise with the id")
            last = int(r["level"])
            for c in cols[2:]:
                if not r.get(c, "").strip() or float(r[c]) <= 0:
                    self.fail("building_boosts", "row %s: %s must be a positive factor" % (r["id"], c))
        if not boosts or int(boosts[0]["level"]) > 1:
            self.fail("building_boosts", "needs a first row at level 1 or below")

    def _buffs(self, table, owner, text, allow_targets):
        pieces = [p.strip() for p in text.split(",") if p.strip()]
        if not pieces:
            self.fail(table, "%s has no buff" % owner)
        for p in pieces:
            parts = p.split(":")
            if len(parts) < 3:
                self.fail(table, "%s: buff %r is not target:attr:value" % (owner, p))
                continue
            target, attr, value = parts[0], parts[1], parts[2]
            if attr not in self.attr_keys:
                self.fail(table, "%s: unknown attribute %s" % (owner, attr))
            if not FLOAT.match(value) or not value.strip():
                self.fail(table, "%s: buff value %r" % (owner, value))
            if "*" in target:
                if target not in self.buff_targets:
                    self.fail(table, "%s: wildcard target %s has no buff_target row" % (owner, target))
            elif target not in allow_targets:
                self.fail(table, "%s: target %s names no building" % (owner, target))
        return pieces

    def check_buffs_and_cards(self):
        attrs = self.t("buff_attr")
        got = {int(r["id"]): r["key"] for r in attrs}
        for i, k in FIXED_BUFF_ATTRS.items():
            if got.get(i) != k:
                self.fail("buff_attr", "id %d must be %s" % (i, k))
        self.attr_keys = {r["key"] for r in attrs}
        self.attr_id = {r["key"]: int(r["id"]) for r in attrs}
        for r in attrs:
            self.need_text("buff_attr", r["desc_key"], r["key"])
            self._sprite("buff_attr", r["sprite_icon"])
        self.buff_targets = {r["key"] for r in self.t("buff_target")}
        for r in self.t("buff_target"):
            if "*" not in r["key"]:
                self.fail("buff_target", "%s has no wildcard" % r["key"])
            self.need_text("buff_target", r["name_key"], r["key"])
            self.need_text("buff_target", r["param_key"], r["key"])
            self._sprite("buff_target", r["sprite_icon"])
        levels = {}
        for r in self.t("cards_levels"):
            levels.setdefault(int(r["star"]), []).append(r)
        self.card_top = {}
        for star in (1, 2, 3):
            rows = sorted(levels.get(star, []), key=lambda r: int(r["level"]))
            lvls = [int(r["level"]) for r in rows]
            if lvls != list(range(1, len(lvls) + 1)) or len(lvls) < 2:
                self.fail("cards_levels", "star %d: levels must run 1, 2, ... without gaps" % star)
            self.card_top[star] = len(lvls)
            for r in rows:
                if float(r["multiplier"]) <= 0 or float(r["sci_bonus"]) <= 0:
                    self.fail("cards_levels", "star %d level %s: factors must be positive" % (star, r["level"]))
                if int(r["level"]) < len(lvls) and int(r["cost_copies"]) < 1:
                    self.fail("cards_levels", "star %d level %s: an upgrade needs copies" % (star, r["level"]))
        cards = self.t("cards")
        self.card_keys = {c["key"] for c in cards}
        expected_names = {k for k in text_keys.FAMILY_KEYS if k.startswith("card_name_")}
        if {c["name_key"] for c in cards} != expected_names:
            self.fail("cards", "the cards must use exactly the %d card name keys" % len(expected_names))
        for c in cards:
            if not re.match(r"^card\.[A-Za-z0-9_]+$", c["key"]):
                self.fail("cards", "%s: card keys are card.<name>" % c["key"])
            if c["key"] in self.res_keys:
                self.fail("cards", "%s is also a resource key" % c["key"])
            if int(c["star"]) not in (1, 2, 3):
                self.fail("cards", "%s: star must be 1 to 3" % c["key"])
            if c["factory"] not in {r["key"] for r in self.t("factories")}:
                self.fail("cards", "%s: unknown region" % c["key"])
            self._buffs("cards", c["key"], c["buffs"], self.building_keys)
            if int(c["unlock_lv"]) < 1:
                self.fail("cards", "%s: unlock_lv below 1" % c["key"])
            self.need_text("cards", c["name_key"], c["key"])
            self.need_text("cards", c["desc_key"], c["key"])
            self._sprite("cards", c["sprite_icon"])
            self._sprite("cards", c["sprite_detail"])

    def check_loot_boxes(self):
        self.boxes = self.by_key("loot_boxes")
        shop_unlock = int(self.g.get("SHOP_UNLOCK_LEVEL", "5"))
        for b in self.t("loot_boxes"):
            k = b["key"]
            lists = {}
            for col in ("kinds_determined", "kinds_random_w", "counts_determined", "counts_random_w"):
                entries = self.snu_list("loot_boxes", b[col], "%s %s" % (k, col), {"1", "2", "3"}, positive=False)
                stars = [e[0] for e in entries]
                if col.endswith("determined") and len(set(stars)) != len(stars):
                    self.fail("loot_boxes", "%s %s: a star may be listed once" % (k, col))
                lists[col] = dict(entries)
            for col in ("kinds_random_n", "counts_random_n"):
                if int(b[col]) > 0 and sum(lists[col.replace("_n", "_w")].values()) <= 0:
                    self.fail("loot_boxes", "%s: weighted draws need a positive weight" % k)
            kinds_possible = {s for s, n in lists["kinds_determined"].items() if n > 0}
            if int(b["kinds_random_n"]) > 0:
                kinds_possible |= {s for s, w in lists["kinds_random_w"].items() if w > 0}
            copies_possible = {s for s, n in lists["counts_determined"].items() if n > 0}
            if int(b["counts_random_n"]) > 0:
                copies_possible |= {s for s, w in lists["counts_random_w"].items() if w > 0}
            for s in copies_possible - kinds_possible:
                self.fail("loot_boxes", "%s: copies of star %s would be lost (no kinds)" % (k, s))
            sci = b["sci"].split("~")
            if len(sci) != 2 or not all(INT.match(x) for x in sci) or int(sci[0]) > int(sci[1]):
                self.fail("loot_boxes", "%s: sci must be min~max" % k)
            if b["materials"].strip():
                for key, _ in self.snu_list("loot_boxes", b["materials"], k + " materials", self.res_keys):
                    if self.res_type.get(key) != "material":
                        self.fail("loot_boxes", "%s: %s is not a material" % (k, key))
            if not COLOR.match(b["name_color"]):
                self.fail("loot_boxes", "%s: bad colour" % k)
            self.need_text("loot_boxes", b["name_key"], k)
            self._sprite("loot_boxes", b["box_sprite"])
            for suffix in ("_up", "_down"):
                self.sprites.add(b["box_sprite"] + suffix)
            b["_yields_card_at_1"] = any(
                any(int(c["star"]) == int(s) and int(c["unlock_lv"]) <= max(1, shop_unlock) for c in self.t("cards"))
                for s in copies_possible & kinds_possible)

    def check_quests_and_planets(self):
        types = {r["id"] for r in self.t("quest_types")}
        for i in ("1", "2", "3", "4", "5"):
            if i not in types:
                self.fail("quest_types", "kind %s missing" % i)
        for r in self.t("quest_types"):
            self.need_text("quest_types", r["brief_desc_key"], r["id"])
            self.need_text("quest_types", r["desc_key"], r["id"])
        planets = self.t("planets")
        for i, p in enumerate(planets, start=1):
            if int(p["id"]) != i or int(p["level"]) != i:
                self.fail("planets", "planet ids must equal their levels 1, 2, 3 ...")
                break
        expected_names = [k for k in text_keys.FAMILY_KEYS if k.startswith("planet_name_")]
        if [p["name_key"] for p in planets] != expected_names:
            self.fail("planets", "planets must run up to the last planet name key, in order")
        for p in planets:
            k = p["key"]
            for key, _ in self.snu_list("planets", p["prestige_rewards"], k + " prestige_rewards",
                                        self.res_keys | self.card_keys):
                if key == "card":
                    self.fail("planets", "%s: reward names the card pseudo-resource" % k)
            if p["prestige_box"] not in self.boxes:
                self.fail("planets", "%s: unknown prestige box" % k)
            if int(p["expedition_duration"]) <= 0:
                self.fail("planets", "%s: expedition_duration must be positive" % k)
            for piece in p["expedition_rewards"].split(","):
                parts = piece.split(":")
                if len(parts) != 3 or parts[0] not in self.res_keys or not INT.match(parts[1]) or \
                        not INT.match(parts[2]) or int(parts[1]) > int(parts[2]):
                    self.fail("planets", "%s: loot %r is not key:min:max" % (k, piece))
                elif self.res_type[parts[0]] not in ("material", "fuel"):
                    self.fail("planets", "%s: loot %s is no material or fuel" % (k, parts[0]))
            self.need_text("planets", p["name_key"], k)
            self.need_text("planets", p["desc_key"], k)
            self._sprite("planets", p["sprite_icon"])
            if not p["template"].strip():
                self.fail("planets", "%s: template is blank" % k)
        for r in self.t("planet_r_range"):
            if r["res_type"] not in RES_TYPES or int(r["min"]) > int(r["max"]):
                self.fail("planet_r_range", "row %s: bad type or bounds" % r["id"])
            self._sprite("planet_r_range", r["sprite_icon"])
        quests = self.t("quests")
        if not quests or quests[0]["id"] != "101" or quests[0]["level"] != "1":
            self.fail("quests", "the first quest must be id 101 on planet 1")
        levels = {int(p["level"]) for p in planets}
        per_level = {}
        for q in quests:
            k = q["key"]
            lv = int(q["level"])
            per_level[lv] = per_level.get(lv, 0) + 1
            if lv not in levels:
                self.fail("quests", "%s: planet %d does not exist" % (k, lv))
            kind = q["type"]
            if kind not in ("1", "2", "3", "4", "5"):
                self.fail("quests", "%s: type %s has no behaviour" % (k, kind))
            target = q["target"]
            if kind == "1" and target not in self.building_keys:
                self.fail("quests", "%s: %s is no building" % (k, target))
            if kind in ("2", "3") and target not in self.res_keys:
                self.fail("quests", "%s: %s is no resource" % (k, target))
            if kind in ("4", "5") and target != "0" and target not in self.card_keys:
                self.fail("quests", "%s: %s is no card" % (k, target))
            if not q["target_value"].strip() or float(q["target_value"]) <= 0:
                self.fail("quests", "%s: target_value must be positive" % k)
            for key, _ in self.snu_list("quests", q["reward"], k + " reward", self.res_keys | self.card_keys):
                pass
            if q["box"].strip() and q["box"] not in self.boxes:
                self.fail("quests", "%s: unknown box %s" % (k, q["box"]))
        for lv in levels:
            if per_level.get(lv, 0) == 0:
                self.fail("quests", "planet %d has no quest" % lv)
        ids = [int(q["id"]) for q in quests]
        if ids != sorted(ids):
            self.fail("quests", "quests must be in id order")

    def check_ships(self):
        ships = self.t("ships")
        got = {int(s["id"]): s["key"] for s in ships}
        if got != FIXED_SHIPS:
            self.fail("ships", "ships must be ship_001 to ship_005 with ids 1 to 5")
        self.ship_cond = {}
        for s in ships:
            parts = s["unlock_condition"].split(":")
            if len(parts) != 3 or parts[0] not in UNLOCK_KINDS or not FLOAT.match(parts[2]) or not parts[2].strip():
                self.fail("ships", "%s: condition %r is not kind:target:value" % (s["key"], s["unlock_condition"]))
                continue
            if parts[0] == "res" and parts[1] not in self.res_keys:
                self.fail("ships", "%s: res condition names no resource" % s["key"])
            self.ship_cond[s["key"]] = parts
            self.need_text("ships", s["name_key"], s["key"])
            self.need_text("ships", s["desc_key"], s["key"])
            self._sprite("ships", s["sprite_icon"])
            self._sprite("ships", s["sprite_detail"])
        levels = {}
        for r in self.t("ship_levels"):
            levels.setdefault(r["ship_key"], []).append(r)
        for key in got.values():
            rows = sorted(levels.get(key, []), key=lambda r: int(r["level"]))
            lv = [int(r["level"]) for r in rows]
            if lv != list(range(1, len(lv) + 1)) or not lv:
                self.fail("ship_levels", "%s: levels must run 1, 2, ... without gaps" % key)
                continue
            for r in rows:
                top = int(r["level"]) == len(lv)
                if r["buffs"].strip() or top:
                    for piece in r["buffs"].split(","):
                        parts = piece.split(":")
                        if len(parts) < 3 or parts[1] not in self.attr_keys or not FLOAT.match(parts[2]) \
                                or not parts[2].strip():
                            self.fail("ship_levels", "%s %s: buff %r" % (key, r["level"], piece))
                            continue
                        if self.attr_id[parts[1]] in (23, 24) and parts[0] not in self.res_keys:
                            self.fail("ship_levels", "%s %s: extra loot names no resource" % (key, r["level"]))
                        if not parts[1].startswith("explore_") and parts[1] != "ad_ratio":
                            self.fail("ship_levels", "%s %s: %s does not act on ships" % (key, r["level"], parts[1]))
                if top and r["cost_items"].strip():
                    self.fail("ship_levels", "%s: the top level has no upgrade cost" % key)
                if not top:
                    for k, _ in self.snu_list("ship_levels", r["cost_items"], "%s %s cost" % (key, r["level"]), self.res_keys):
                        if not k.startswith("mat_"):
                            self.fail("ship_levels", "%s %s: costs are materials" % (key, r["level"]))
                if r["extra_res_desc_key"].strip():
                    self.need_text("ship_levels", r["extra_res_desc_key"], key)
                elif any(p.split(":")[1:2] in (["explore_extra_loot_const"], ["explore_card"]) for p in r["buffs"].split(",")):
                    self.fail("ship_levels", "%s %s: extra_res_desc_key needed" % (key, r["level"]))

    def check_stargate(self):
        gates = self.t("stargate")
        if {int(s["id"]): s["key"] for s in gates} != FIXED_STARGATES:
            self.fail("stargate", "rows must be the three fixed stargates")
        for s in gates:
            self._buffs("stargate", s["key"], s["buffs"], self.building_keys)
            if not COLOR.match(s["cost_color"]):
                self.fail("stargate", "%s: bad colour" % s["key"])
            self.need_text("stargate", s["desc_key"], s["key"])
        formulas = self.t("stargate_formulas")
        if {int(f["id"]): f["key"] for f in formulas} != FIXED_FORMULAS:
            self.fail("stargate_formulas", "rows must be the four fixed durations")
        for f in formulas:
            if int(f["duration"]) <= 0:
                self.fail("stargate_formulas", "%s: duration must be positive" % f["key"])
            self.need_text("stargate_formulas", f["desc_key"], f["key"])
            for s in gates:
                col = "_" + s["key"]
                if col not in f:
                    self.fail("stargate_formulas", "no column %s" % col)
                else:
                    self.snu("stargate_formulas", f[col], "%s %s" % (f["key"], col), self.res_keys)

    def check_shop(self):
        rows = self.t("shop")
        ids = [int(r["id"]) for r in rows]
        store_ids = []
        for r in rows:
            k, kind, store = r["key"], r["type"], r["store"]
            if kind not in SHOP_TYPES[1:]:
                self.fail("shop", "%s: type %r" % (k, kind))
            if store not in SHOP_STORES[1:]:
                self.fail("shop", "%s: store %r" % (k, store))
            if r["promotion"].strip() and r["promotion"] not in PROMOTIONS[1:]:
                self.fail("shop", "%s: promotion %r" % (k, r["promotion"]))
            is_product = kind in ("GEM", "BeginnerPack", "RemoveAD") or (kind == "SHIP" and store != "Common")
            if is_product:
                if store != CUR_STORE:
                    self.fail("shop", "%s: store products belong to %s" % (k, CUR_STORE))
                if r["product_type"] not in PRODUCT_TYPES:
                    self.fail("shop", "%s: product_type %r" % (k, r["product_type"]))
                if not r["content_id"].strip() or not r["display_price"].strip():
                    self.fail("shop", "%s: product id and display price needed" % k)
                store_ids.append(r["content_id"])
                if r["price"].strip():
                    self.fail("shop", "%s: store products have no in-game price" % k)
            elif store == CUR_STORE and r["product_type"] not in PRODUCT_TYPES:
                self.fail("shop", "%s: a row of the store needs a product type" % k)
            if kind == "RemoveAD" and r["product_type"] != "NonConsumable":
                self.fail("shop", "%s: remove-ads must be NonConsumable" % k)
            if kind == "FREECARD":
                if not r["price"].startswith("AD:"):
                    self.fail("shop", "%s: the video offer is priced AD:<n>" % k)
            elif kind == "FREEBOX":
                if r["price"].strip():
                    self.fail("shop", "%s: free crates have no price" % k)
            elif kind == "SHIP":
                ship = r["content_id"] if store == "Common" else (r["content_id"].split(".") + [""])[1]
                if ship not in self.ship_cond:
                    self.fail("shop", "%s: %s is no ship" % (k, r["content_id"]))
                else:
                    cond = self.ship_cond[ship][0]
                    if (store == "Common") != (cond == "res"):
                        self.fail("shop", "%s: Common ship rows sell res ships, store rows iap ships" % k)
            elif not is_product:
                self.snu("shop", r["price"], k + " price", self.res_keys)
            if kind in ("BOX", "FREEBOX", "CARD", "FREECARD", "MatPack"):
                box = self.boxes.get(r["content_id"])
                if box is None:
                    self.fail("shop", "%s: %s is no loot box" % (k, r["content_id"]))
                elif kind == "MatPack" and not box["materials"].strip():
                    self.fail("shop", "%s: a material pack needs materials" % k)
                elif kind in ("CARD", "FREECARD") and not box["_yields_card_at_1"]:
                    self.fail("shop", "%s: its box yields no card on planet 1" % k)
            if kind in ("SCI", "FUEL", "TIME", "CARD", "FREECARD") and int(r["count"]) <= 0:
                self.fail("shop", "%s: count must be positive" % k)
            self.need_text("shop", r["name_key"], k)
            self.need_text("shop", r["desc_key"], k)
            self._sprite("shop", r["sprite_icon"])
        if len(set(store_ids)) != len(store_ids):
            self.fail("shop", "product ids must be unique")
        for kind in ("FREECARD", "FREEBOX", "GEM", "SCI"):
            if not any(r["type"] == kind for r in rows):
                self.fail("shop", "no %s row" % kind)
        for kind in ("GEM", "SCI"):
            counts = [int(r["count"]) for r in sorted(rows, key=lambda r: int(r["id"])) if r["type"] == kind]
            if counts != sorted(counts):
                self.fail("shop", "%s rows must grow in count with the id (top-up offers)" % kind)
        for ship, cond in self.ship_cond.items():
            if cond[0] in ("res", "iap") and not any(
                    r["type"] == "SHIP" and (r["content_id"] == ship or r["content_id"].endswith("." + ship)) for r in rows):
                self.fail("shop", "ship %s is sold but has no shop row" % ship)
        if ids != sorted(ids):
            self.fail("shop", "rows must be in id order")

    def check_tutorial_daily_ufo(self):
        steps = [(int(r["id"]), r["key"]) for r in self.t("tutorials")]
        if steps != TUTORIAL_STEPS:
            self.fail("tutorials", "steps must be the named steps in order")
        for r in self.t("tutorials"):
            if r["tips_position"] not in TIP_POSITIONS or r["hand_direction"] not in HAND_DIRECTIONS:
                self.fail("tutorials", "%s: tip position or hand direction" % r["key"])
            if r["param"].strip():
                self.snu_list("tutorials", r["param"], r["key"] + " param", self.res_keys)
            self.need_text("tutorials", r["text"], r["key"])
        by_id = {int(r["id"]): r for r in self.t("tutorials")}
        for step in (26, 37):
            if step in by_id and not by_id[step]["param"].strip():
                self.fail("tutorials", "step %d hands out a reward and needs a param" % step)
        daily = self.t("daily")
        if [int(r["id"]) for r in daily] != list(range(1, len(daily) + 1)) or not daily:
            self.fail("daily", "ids must run 1, 2, 3 ...")
        for r in daily:
            if r["type"] == "DEFAULT":
                if r["reward"] not in self.res_keys or int(r["count"]) <= 0:
                    self.fail("daily", "day %s: resource reward" % r["id"])
            elif r["type"] == "LOOT":
                if r["reward"] not in self.boxes:
                    self.fail("daily", "day %s: unknown box" % r["id"])
            else:
                self.fail("daily", "day %s: type must be DEFAULT or LOOT" % r["id"])
        classes = set()
        for r in self.t("ufo"):
            classes.add(r["class"])
            if r["class"] not in ("RES", "AD"):
                self.fail("ufo", "row %s: class" % r["id"])
            if r["param1"] not in UFO_REWARDS[1:4]:
                self.fail("ufo", "row %s: reward kind %r (BOX grants nothing)" % (r["id"], r["param1"]))
            rng = r["param2"].split("~")
            if len(rng) != 2 or not all(FLOAT.match(x) and x.strip() for x in rng) or float(rng[0]) > float(rng[1]):
                self.fail("ufo", "row %s: range" % r["id"])
        if classes != {"RES", "AD"}:
            self.fail("ufo", "needs rows of both classes")

    def check_texts(self):
        fields = self.fields.get("texts")
        rows = self.t("texts")
        if not fields:
            return
        langs = [c for c, _ in fields[1:]]
        if fields[0][0] != "key":
            self.fail("texts", "first column must be key")
        for lan in langs:
            if lan not in LANGUAGE_CODES:
                self.fail("texts", "column %s is no language code" % lan)
        if not REQUIRED_LANGUAGES <= set(langs) or len(langs) < 7:
            self.fail("texts", "English and at least six more languages, Chinese, Japanese and Russian among them")
        texts = {}
        for r in rows:
            k = r["key"]
            if not k.strip():
                self.fail("texts", "blank key")
            if k in texts:
                self.fail("texts", "key %s repeated" % k)
            texts[k] = r
            for lan in langs:
                if not r.get(lan, "").strip():
                    self.fail("texts", "%s has no %s text" % (k, lan))
            en = _placeholders(r.get("en", ""))
            for lan in langs:
                if _placeholders(r.get(lan, "")) != en:
                    self.fail("texts", "%s: placeholders of %s differ from English" % (k, lan))
                if _bad_braces(r.get(lan, "")):
                    self.fail("texts", "%s: unbalanced braces in %s" % (k, lan))
        for k in text_keys.ALL_KEYS + text_keys.EXTRA_CODE_KEYS:
            if k not in texts:
                self.fail("texts", "missing key %s" % k)
        for table, k, what in self.text_refs:
            if k not in texts:
                self.fail("texts", "missing key %s (used by %s %s)" % (k, table, what))
        for k, args in FORMAT_ARGS.items():
            if k in texts and _placeholders(texts[k]["en"]) - set(args):
                self.fail("texts", "%s uses placeholders beyond %s" % (k, sorted(args)))
            if k in texts and not args <= _placeholders(texts[k]["en"]) and k not in OPTIONAL_ARGS:
                self.fail("texts", "%s should show %s" % (k, sorted(args - _placeholders(texts[k]["en"]))))
        for k in PLAIN_KEYS:
            if k in texts and _placeholders(texts[k]["en"]):
                self.fail("texts", "%s is shown unformatted and must not hold placeholders" % k)
        # the loading screen, the window and the feedback mail show the title as the product name, so every
        # text that names the game names it the same way, in every language
        for k, r in texts.items():
            if GAME_TITLE in r["en"]:
                for lan in langs:
                    if GAME_TITLE not in r.get(lan, ""):
                        self.fail("texts", "%s: the %s text names the game otherwise than \"%s\"" % (k, lan, GAME_TITLE))


# keys filled with string formatting, and the arguments they get
FORMAT_ARGS = {
    "FORMAT_SPEED_PER_SECOND": {0}, "FORMAT_CD_SECOND": {0}, "FORMAT_CD_MINUTE": {0, 1},
    "FORMAT_CD_HOUR": {1, 2}, "FORMAT_CD_DAY": {2, 3}, "FORMAT_RES_NOT_ENOUGH": {0},
    "FORMAT_SHIP_BUFF_UNLOCK_DESC": {0}, "FORMAT_AD_BOOST_ADD_HOURS": {0}, "FORMAT_AD_BOOST_BUFF_FROM_SHIP": {0, 1},
    "FORMAT_OWNED": {0, 1}, "FORMAT_UNLOCK_LV_CARD_CELL": {0}, "FORMAT_MAX_CARD_LV": {0}, "FORMAT_LV_INFO": {0},
    "FORMAT_LV_BRIEF_INFO": {0}, "FORMAT_ADD_LV_IN_BTN": {0}, "FORMAT_COLLECT_RES_UNLOCK_FACTORY": {0},
    "FORMAT_UNLOCK_LV": {0}, "FORMAT_MAINT_TAB_UNLOCK_LV": {0}, "FORMAT_FREE_GEMS_AD_TITLE": {0, 1},
    "FORMAT_APP_VERSION": {0, 1}, "FORMAT_DATA_VERSTION": {0}, "FORMAT_OFFLINE_DESC": {0},
    "FORMAT_STARGATE_PRICE_UNIT": {0, 1}, "FORMAT_UNLOCK_SHIP_BY_CREATE_PLANET": {0, 1},
    "FORMAT_UNLOCK_SHIP_BY_WATCH_AD": {0, 1}, "FORMAT_SHIP_UPGRADE_RES_ENOUGH": {0, 1},
    "FORMAT_SHIP_UPGRADE_RES_NOT_ENOUGH": {0, 1}, "FORMAT_REDUSE_EXP_TIME_BY_AD": {0}, "FORMAT_DESC_CONTACT": {0},
    "FORMAT_DOWNLOAD_ASSETS_PROGRESS": {0}, "FORMAT_TITLE_HOW_GET_RES": {0}, "ALIEN_DETAIL_BTN_EXCHANGE_CARD": {0},
    "FORMAT_IAP_NAME": {0}, "FORMAT_IAP_DESC": {0}, "FORMAT_SHOP_TIME_NAME": {0}, "FORMAT_SHOP_SCI_NAME": {0},
    "FORMAT_SHOP_FUEL_NAME": {0}, "QUEST_BRIEF_DESC_UPGRADE": {0}, "QUEST_BRIEF_DESC_UNLOCK": {0},
    "QUEST_BRIEF_DESC_COLLECT_RES": {0}, "QUEST_BRIEF_DESC_SPEND_RES": {0}, "QUEST_DESC_UPGRADE": {0},
    "QUEST_DESC_UNLOCK": {0}, "QUEST_DESC_COLLECT_RES": {0}, "QUEST_DESC_SPEND_RES": {0},
    "BUFF_TARGET_ALL": {0}, "BUFF_TARGET_REGION": {0},
    "BUFF_ATTR_explore_duration_percent": {0}, "BUFF_ATTR_explore_duration_const": {0},
    "BUFF_ATTR_explore_material": {0}, "BUFF_ATTR_ad_ratio": {0}, "BUFF_ATTR_explore_card": {0},
    "BUFF_ATTR_explore_extra_loot_percent": {0}, "BUFF_ATTR_extra_res": {0},
}
# arguments a text may leave out (the count shown elsewhere, or an optional unit)
OPTIONAL_ARGS = {"FORMAT_CD_MINUTE", "FORMAT_CD_HOUR", "FORMAT_CD_DAY", "FORMAT_UNLOCK_SHIP_BY_CREATE_PLANET",
                 "BUFF_TARGET_ALL", "FORMAT_IAP_DESC", "FORMAT_APP_VERSION"}
# keys shown as they are: a placeholder would appear on screen
PLAIN_KEYS = ["BUFF_ATTR_auto", "BUFF_ATTR_speed", "BUFF_ATTR_production", "BUFF_ATTR_sci_bonus",
              "BUFF_ATTR_cost_reduce", "TEXT_CARD_NOT_ENOUGH_TIP", "TEXT_CAN_UPGRADE", "SHIP_STATUS_IDLE",
              "SHIP_STATUS_WORKING", "SHIP_STATUS_COMPLETED", "TEXT_IN_EXPEDITION", "TEXT_EXP_NOT_STSART",
              "TEXT_EXPEDITION_FINISHED", "TEXT_LOADING", "TEXT_PROMPT", "TEXT_CONFIRM", "TEXT_COPIED",
              "POP_TITLE_CLAIM_REWARD", "TEXT_PHOTO_SAVED", "DESC_HOW_GET_FUEL"]


def _placeholders(text):
    return {int(m) for m in re.findall(r"\{(\d+)(?::[^}]*)?\}", text)}


def _bad_braces(text):
    stripped = re.sub(r"\{\d+(?::[^}]*)?\}", "", text)
    return "{" in stripped or "}" in stripped


def main():
    checker = Checker()
    checker.sprites = set()
    checker.load()
    if all(name in checker.tables for name in TABLES[:-1]):
        checker.check()
    for e in checker.errors:
        print("ERROR", e)
    if "--sprites" in sys.argv:
        for s in sorted(checker.sprites):
            print(s)
    print("%d tables checked, %d problems" % (len(checker.tables), len(checker.errors)))
    return 1 if checker.errors else 0


if __name__ == "__main__":
    sys.exit(main())
