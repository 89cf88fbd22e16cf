"""Invented proper names (planets, alien species) with their renderings in every script we ship.

A name is a list of syllables; each syllable has a Latin, Cyrillic, Katakana and Hanzi form, so one
name reads naturally in every language column without hand transliteration.
"""

import random

# consonant -> (latin, cyrillic)
_CONSONANTS = {
    "k": ("k", "к"), "t": ("t", "т"), "n": ("n", "н"), "m": ("m", "м"), "r": ("r", "р"),
    "s": ("s", "с"), "v": ("v", "в"), "d": ("d", "д"), "z": ("z", "з"), "b": ("b", "б"),
    "g": ("g", "г"), "l": ("l", "л"),
}
_VOWELS = {"a": "а", "e": "е", "i": "и", "o": "о", "u": "у"}

_KATAKANA = {
    "ka": "カ", "ke": "ケ", "ki": "キ", "ko": "コ", "ku": "ク",
    "ta": "タ", "te": "テ", "ti": "ティ", "to": "ト", "tu": "トゥ",
    "na": "ナ", "ne": "ネ", "ni": "ニ", "no": "ノ", "nu": "ヌ",
    "ma": "マ", "me": "メ", "mi": "ミ", "mo": "モ", "mu": "ム",
    "ra": "ラ", "re": "レ", "ri": "リ", "ro": "ロ", "ru": "ル",
    "la": "ラ", "le": "レ", "li": "リ", "lo": "ロ", "lu": "ル",
    "sa": "サ", "se": "セ", "si": "シ", "so": "ソ", "su": "ス",
    "va": "ヴァ", "ve": "ヴェ", "vi": "ヴィ", "vo": "ヴォ", "vu": "ヴ",
    "da": "ダ", "de": "デ", "di": "ディ", "do": "ド", "du": "ドゥ",
    "za": "ザ", "ze": "ゼ", "zi": "ジ", "zo": "ゾ", "zu": "ズ",
    "ba": "バ", "be": "ベ", "bi": "ビ", "bo": "ボ", "bu": "ブ",
    "ga": "ガ", "ge": "ゲ", "gi": "ギ", "go": "ゴ", "gu": "グ",
    "a": "ア", "e": "エ", "i": "イ", "o": "オ", "u": "ウ",
}
_HANZI = {
    "ka": "卡", "ke": "克", "ki": "基", "ko": "科", "ku": "库",
    "ta": "塔", "te": "特", "ti": "提", "to": "托", "tu": "图",
    "na": "纳", "ne": "内", "ni": "尼", "no": "诺", "nu": "努",
    "ma": "玛", "me": "梅", "mi": "米", "mo": "莫", "mu": "穆",
    "ra": "拉", "re": "雷", "ri": "里", "ro": "罗", "ru": "鲁",
    "la": "兰", "le": "勒", "li": "莉", "lo": "洛", "lu": "卢",
    "sa": "萨", "se": "塞", "si": "西", "so": "索", "su": "苏",
    "va": "瓦", "ve": "维", "vi": "薇", "vo": "沃", "vu": "武",
    "da": "达", "de": "德", "di": "迪", "do": "多", "du": "杜",
    "za": "扎", "ze": "泽", "zi": "齐", "zo": "佐", "zu": "祖",
    "ba": "巴", "be": "贝", "bi": "比", "bo": "博", "bu": "布",
    "ga": "加", "ge": "格", "gi": "吉", "go": "戈", "gu": "古",
    "a": "阿", "e": "埃", "i": "伊", "o": "奥", "u": "乌",
}
# final consonant -> (latin, cyrillic, katakana, hanzi)
_FINALS = {
    "n": ("n", "н", "ン", "恩"), "r": ("r", "р", "ル", "尔"), "s": ("s", "с", "ス", "斯"),
    "k": ("k", "к", "ク", "克"), "th": ("th", "т", "ス", "斯"),
}


class Name:
    def __init__(self, syllables, final):
        self.syllables = syllables
        self.final = final

    @property
    def latin(self):
        text = "".join(self.syllables) + (_FINALS[self.final][0] if self.final else "")
        return text[:1].upper() + text[1:]

    @property
    def cyrillic(self):
        out = []
        for syl in self.syllables:
            if len(syl) == 2:
                out.append(_CONSONANTS[syl[0]][1] + _VOWELS[syl[1]])
            else:
                out.append("э" if not out and syl == "e" else _VOWELS[syl])
        if self.final:
            out.append(_FINALS[self.final][1])
        text = "".join(out)
        return text[:1].upper() + text[1:]

    @property
    def katakana(self):
        text = "".join(_KATAKANA[s] for s in self.syllables)
        return text + (_FINALS[self.final][2] if self.final else "")

    @property
    def hanzi(self):
        text = "".join(_HANZI[s] for s in self.syllables)
        return text + (_FINALS[self.final][3] if self.final else "")

    def by_language(self, languages):
        forms = {"ru": self.cyrillic, "ja": self.katakana, "zh-hans": self.hanzi}
        return {lan: forms.get(lan, self.latin) for lan in languages}


# generated names that are real words, real names or brands in one of our languages
_BLOCKED = {"Toruk", "Tako", "Tomino", "Titor", "Gaze", "Sine", "Levis", "Baruk", "Taru", "Aze", "Lazo", "Neve",
            "Oko", "Emak", "Kudon", "Karu", "Duge", "Sake", "Kami", "Baka", "Mama", "Papa", "Dada", "Nana", "Tora",
            "Sudoku", "Kara", "Mars", "Luna", "Sol", "Vega", "Terra", "Gaia", "Dune", "Kobol", "Endor", "Naboo"}


def generate(count, seed, min_syllables=2, max_syllables=3, taken=None):
    """`count` distinct names; deterministic for a seed. `taken` holds Latin forms to avoid."""
    rng = random.Random(seed)
    consonants = list(_CONSONANTS)
    vowels = list(_VOWELS)
    seen = set(taken or ())
    names = []
    while len(names) < count:
        n = rng.randint(min_syllables, max_syllables)
        syllables = []
        for i in range(n):
            if i == 0 and rng.random() < 0.15:
                syllables.append(rng.choice(vowels))
            else:
                syllables.append(rng.choice(consonants) + rng.choice(vowels))
        final = rng.choice([None, None, "n", "r", "s", "k", "th"]) if n < 3 or rng.random() < 0.3 else None
        name = Name(syllables, final)
        latin = name.latin
        if latin in seen or latin in _BLOCKED or len(latin) > 10 or any(a == b for a, b in zip(syllables, syllables[1:])):
            continue
        seen.add(latin)
        names.append(name)
    return names
