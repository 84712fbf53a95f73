#!/usr/bin/env python3
"""Word or phrase -> KK transcription, from the CMU Pronouncing Dictionary's ARPAbet.

Usage:
  kk.py WORD_OR_PHRASE ...        one line per argument: text<TAB>kk (or text<TAB>? when unknown)
  kk.py -                         read texts from stdin, one per line
  kk.py --all WORD                every dictionary variant
  kk.py --arpa WORD               show the ARPAbet too
  kk.py --check FILE.json         compare the "pronouncing" of a word file with the dictionary

The output is a proposal: review it by hand (KK writes weak forms and some vowels differently
from the dictionary's citation forms). Monosyllables get no stress mark.
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
DICT = os.path.join(HERE, "data", "cmudict.dict")

VOWELS = {
    "AA": "ɑ", "AE": "æ", "AO": "ɔ", "AW": "aʊ", "AY": "aɪ", "EH": "ɛ", "EY": "e",
    "IH": "ɪ", "IY": "i", "OW": "o", "OY": "ɔɪ", "UH": "ʊ", "UW": "u",
    # AH and ER depend on stress (see vowel())
}
CONSONANTS = {
    "B": "b", "CH": "tʃ", "D": "d", "DH": "ð", "F": "f", "G": "g", "HH": "h", "JH": "dʒ",
    "K": "k", "L": "l", "M": "m", "N": "n", "NG": "ŋ", "P": "p", "R": "r", "S": "s",
    "SH": "ʃ", "T": "t", "TH": "θ", "V": "v", "W": "w", "Y": "j", "Z": "z", "ZH": "ʒ",
}
# Onsets English allows; the stress mark goes before the longest one in front of a stressed vowel.
ONSETS = {tuple(o.split()) for o in """
P R|T R|K R|B R|D R|G R|F R|TH R|SH R|P L|K L|B L|G L|F L|S L|S P|S T|S K|S M|S N|S W|
T W|K W|D W|G W|TH W|S P R|S T R|S K R|S P L|S K W|P Y|B Y|K Y|F Y|M Y|HH Y|V Y|HH W|S K Y|
N Y|L Y|D Y|T Y|S F""".replace("\n", "").split("|") if o.strip()}
ONSETS |= {(c,) for c in CONSONANTS if c != "NG"}

KK_SYMBOLS = ["aɪ", "aʊ", "ɔɪ", "tʃ", "dʒ"] + list("iɪeɛæɑɔoʊuʌəɚɝpbtdkgfvθðszʃʒhmnŋlrjw")
MARKS = "ˈˌ"

_dict = None


def load():
    global _dict
    if _dict is None:
        _dict = {}
        with open(DICT, encoding="utf-8") as f:
            for line in f:
                if line.startswith(";;;"):
                    continue
                word, _, phones = line.rstrip("\n").partition(" ")
                base = re.sub(r"\(\d+\)$", "", word)
                _dict.setdefault(base, []).append(phones.split())
    return _dict


def vowel(base, stress, nxt, last):
    if base == "AH":
        return "ə" if stress == "0" else "ʌ"
    if base == "ER":
        return "ɚ" if stress == "0" else "ɝ"
    if base == "IY" and stress == "0" and last:
        return "ɪ"  # KK writes a final unstressed -y as ɪ (happy ˈhæpɪ)
    if base == "IY" and nxt == "R":
        return "ɪ"  # here hɪr
    return VOWELS[base]


def to_kk(phones):
    """ARPAbet list -> KK string with stress marks before the stressed syllables."""
    split = [(re.sub(r"\d", "", p), (re.findall(r"\d", p) or [None])[0]) for p in phones]
    vowel_idx = [i for i, (_, s) in enumerate(split) if s is not None]
    marks = {}
    if len(vowel_idx) > 1:
        prev_v = -1
        for vi in vowel_idx:
            stress = split[vi][1]
            if stress in ("1", "2"):
                cluster = [split[i][0] for i in range(prev_v + 1, vi)]
                if prev_v < 0:
                    at = 0
                else:
                    k = 0
                    for n in range(len(cluster), 0, -1):
                        if tuple(cluster[-n:]) in ONSETS:
                            k = n
                            break
                    at = vi - k
                marks[at] = "ˈ" if stress == "1" else "ˌ"
            prev_v = vi
    out = []
    last_vowel = vowel_idx[-1] if vowel_idx else -1
    for i, (base, stress) in enumerate(split):
        if i in marks:
            out.append(marks[i])
        if stress is not None:
            nxt = split[i + 1][0] if i + 1 < len(split) else None
            out.append(vowel(base, stress, nxt, i == last_vowel and i == len(split) - 1))
        else:
            out.append(CONSONANTS[base])
    return "".join(out)


def words_of(text):
    return [w for w in re.split(r"[\s]+", text.strip().lower()) if w]


def transcribe(text, variant_all=False):
    """Returns a list of KK proposals for the text (each word separated by a space), or []."""
    d = load()
    parts = []
    for w in words_of(text):
        w2 = w.strip(".,!?;:\"()")
        if w2 not in d:
            w3 = w2.replace("-", "")
            if w3 in d:
                w2 = w3
            elif "-" in w2 and all(p in d for p in w2.split("-")):
                parts.append(["".join(to_kk(d[p][0]).replace("ˈ", "ˌ") if i else to_kk(d[p][0])
                                      for i, p in enumerate(w2.split("-")))])
                continue
            else:
                return []
        parts.append([to_kk(p) for p in d[w2]])
    if not parts:
        return []
    if not variant_all:
        return [" ".join(p[0] for p in parts)]
    results = [""]
    for p in parts:
        results = [(r + " " + v).strip() for r in results for v in dict.fromkeys(p)]
    return results


def is_kk(line):
    """True when the line is made only of KK symbols, stress marks and spaces."""
    s = line
    if not s or s != s.strip():
        return False
    i = 0
    while i < len(s):
        if s[i] in MARKS or s[i] == " ":
            i += 1
            continue
        for sym in KK_SYMBOLS:
            if s.startswith(sym, i):
                i += len(sym)
                break
        else:
            return False
    return True


def check(path):
    with open(path, encoding="utf-8") as f:
        items = json.load(f)["items"]
    bad = 0
    for it in items:
        got = it.get("pronouncing", "")
        props = transcribe(it.get("word", ""), variant_all=True)
        strip = lambda s: s.replace("ˈ", "").replace("ˌ", "")
        flag = ""
        if not is_kk(got):
            flag = "NOT-KK"
        elif props and strip(got) not in {strip(p) for p in props}:
            flag = "DIFFERS"
        elif not props:
            flag = "NO-DICT"
        if flag:
            bad += flag != "NO-DICT"
            print(f"{flag}\t{it.get('code')}\t{it.get('word')}\t{got}\t{' | '.join(props)}")
    return 1 if bad else 0


def main(argv):
    if not argv or argv[0] in ("-h", "--help"):
        print(__doc__)
        return 0
    if argv[0] == "--check":
        return max([check(p) for p in argv[1:]] or [0])
    show_all = argv[0] == "--all"
    arpa = argv[0] == "--arpa"
    texts = argv[1:] if (show_all or arpa) else argv
    if texts == ["-"]:
        texts = [l.rstrip("\n") for l in sys.stdin if l.strip()]
    rc = 0
    for t in texts:
        res = transcribe(t, variant_all=show_all)
        if not res:
            rc = 1
            print(f"{t}\t?")
            continue
        line = f"{t}\t{' | '.join(res)}"
        if arpa:
            d = load()
            line += "\t" + " / ".join(" ".join(d[w.strip('.,!?')][0]) for w in words_of(t)
                                       if w.strip('.,!?') in d)
        print(line)
    return rc


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
