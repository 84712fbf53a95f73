#!/usr/bin/env python3
"""Builds the JSON files of 108_J_1_T and 108_J_2_T from the tables in j1.py and j2.py.

Word line:  word | pos | KK | translation | example | example translation | boss question | b1；b2；b3
            [| wo=w1；w2；w3] [| to=t1；t2；t3] [| forms=f1；f2]  (level-1 / level-2 options, extra link forms)
Sentence line: D|text|translation or R|text|translation; "{*}" in a translation becomes a star sprite.
Lesson words are linked wherever they appear (inflected forms included); the longest match wins.
"""
import json
import os
import random
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(os.path.dirname(HERE)))
sys.path.insert(0, HERE)
YEAR = "108"
STAR = '<sprite="basic" name="Star_enabled">'

IRREGULAR = {
    "meet": ["met"], "sit": ["sat"], "stand": ["stood"], "get": ["got"], "go": ["went", "goes", "gone"],
    "put": ["put"], "wear": ["wore", "worn"], "eat": ["ate", "eaten"], "drink": ["drank"], "read": ["read"],
    "sing": ["sang", "sung"], "swim": ["swam"], "draw": ["drew", "drawn"], "take": ["took", "takes"],
    "buy": ["bought"], "sell": ["sold"], "pay": ["paid"], "run": ["ran"], "throw": ["threw", "thrown"],
    "catch": ["caught"], "win": ["won"], "lose": ["lost"], "feed": ["fed"], "come": ["came"],
    "be": ["am", "is", "are", "was", "were", "been"], "try": ["tried", "tries"], "stay": ["stayed", "stays"],
    "play": ["played", "plays"], "do": ["did", "does"], "have": ["has", "had"],
}


def senses(tr):
    return [s.strip() for s in tr.split("；") if s.strip()]


def split_opts(s):
    return [x.strip() for x in s.split("；") if x.strip()]


def forms_of(word):
    """Surface forms a lesson word may take in a text: plurals, verb endings, comparatives."""
    out = {word}
    w = word
    out |= {w + "s", w + "es", w + "ed", w + "d", w + "ing", w + "er", w + "est", w + "'s", w + "s'"}
    if w.endswith("y") and len(w) > 2 and w[-2] not in "aeiou":
        out |= {w[:-1] + "ies", w[:-1] + "ied"}
    if w.endswith("e"):
        out |= {w[:-1] + "ing"}
    if re.fullmatch(r"[^aeiou]*[aeiou][bdgmnprt]", w):
        out |= {w + w[-1] + "ing", w + w[-1] + "ed", w + w[-1] + "er", w + w[-1] + "est"}
    out |= set(IRREGULAR.get(w, []))
    return out


def phrase_forms(phrase):
    parts = phrase.split(" ")
    return {" ".join([f] + parts[1:]) for f in forms_of(parts[0])} | {phrase + "s"}


def parse_words(volume, lcode, block):
    rows = []
    lines = [l for l in block.strip().splitlines() if l.strip()]
    for n, line in enumerate(lines, 1):
        p = [x.strip() for x in line.split("|")]
        if len(p) < 8:
            sys.exit(f"{lcode} line {n}: too few fields: {line}")
        extra = {}
        for x in p[8:]:
            k, _, val = x.partition("=")
            extra[k] = split_opts(val)
        rows.append(dict(code=f"{lcode}_W{n:02d}", word=p[0], pos=p[1], kk=p[2].replace("ɡ", "g"), tr=p[3],
                         ex=p[4], extr=p[5], bq=p[6], bopts=split_opts(p[7]), wo=extra.get("wo"),
                         to=extra.get("to"), forms=extra.get("forms", []), lesson=lcode,
                         layout=1 if p[1] == "phr." else 0))
    return rows


def excluded(a, b, excl):
    if set(senses(a["tr"])) & set(senses(b["tr"])):
        return True
    key = frozenset((a["word"].lower(), b["word"].lower()))
    return key in excl


def pick(r, rows, everything, excl, field):
    """Three wrong options: same part of speech, this lesson first, then the rest of the volume."""
    rnd = random.Random(r["code"] + field)
    same = [o for o in rows if o is not r and o["pos"] == r["pos"] and not excluded(r, o, excl)]
    rest = [o for o in everything if o["lesson"] != r["lesson"] and o["pos"] == r["pos"] and not excluded(r, o, excl)]
    rnd.shuffle(same)
    rnd.shuffle(rest)
    cands = same + rest
    if field == "wo":
        vals = []
        for o in cands:
            if o["word"] not in vals:
                vals.append(o["word"])
    else:
        vals = []
        for o in cands:
            s = senses(o["tr"])[0]
            if s not in vals and s not in senses(r["tr"]):
                vals.append(s)
    if len(vals) < 3:
        sys.exit(f"{r['code']} {r['word']}: only {len(vals)} {field} candidates; give them by hand")
    return vals[:3]


def link_text(text, rows, dialogue):
    pats = []
    for r in rows:
        fs = phrase_forms(r["word"]) if " " in r["word"] else forms_of(r["word"])
        fs |= set(r["forms"])
        for f in fs:
            pats.append((f, r["code"]))
    pats.sort(key=lambda x: -len(x[0]))
    lookup = {}
    for f, c in pats:
        lookup.setdefault(f.lower(), c)
    alt = "|".join(re.escape(f) for f, _ in pats)
    rx = re.compile(r"(?<![\w'-])(" + alt + r")(?![\w-])", re.IGNORECASE)
    # keep the speaker prefix ("Amy: ") out of the links
    m = re.match(r"^([A-Z][\w. ]{0,20}: )", text) if dialogue else None
    head, body = (m.group(1), text[m.end():]) if m else ("", text)
    used = set()

    def sub(mm):
        code = lookup[mm.group(1).lower()]
        used.add(code)
        return f'<link="{code}">{mm.group(1)}</link>'
    return head + rx.sub(sub, body), used


def build(volume, lessons, excl_pairs):
    excl = {frozenset((a.lower(), b.lower())) for a, b in excl_pairs}
    by_lesson = {}
    for les in lessons:
        if not les.get("boss"):
            code = f"{volume}_{les['unit']}"
            by_lesson[code] = parse_words(volume, code, les["words"])
    everything = [r for rows in by_lesson.values() for r in rows]
    seen = {}
    for r in everything:
        if r["word"].lower() in seen:
            sys.exit(f"duplicate word {r['word']} in {r['code']} and {seen[r['word'].lower()]}")
        seen[r["word"].lower()] = r["code"]
    lesson_items, words, sentences, report = [], [], [], []
    for les in lessons:
        code = f"{volume}_{les['unit']}"
        if les.get("boss"):
            lesson_items.append({"type": "BOSS", "style": les["style"], "code": code, "name": les["name"],
                                 "display": les["display"], "word": [], "wordGameWord": [],
                                 "translationGameWord": [], "spellGameWord": [], "bossGameWord": [],
                                 "sentenceGroup": [], "required": [f"{volume}_{u}" for u in les["required"]]})
            continue
        rows = by_lesson[code]
        spell = [r["code"] for r in rows if r["layout"] == 0 and re.fullmatch(r"[a-z]+", r["word"])]
        groups, used_all = [], set()
        for t in ("D", "R"):
            codes = []
            lines = [l for l in les[t].strip().splitlines() if l.strip()]
            for i, line in enumerate(lines, 1):
                kind, text, tr = [x.strip() for x in line.split("|")]
                if kind != t:
                    sys.exit(f"{code}: line of type {kind} in the {t} text: {line}")
                sc = f"{code}_{t}{i:02d}"
                rich, used = link_text(text, rows, t == "D")
                used_all |= used
                codes.append(sc)
                sentences.append({"code": sc, "enabled": "true", "text": rich, "order": str(i), "lessonID": code,
                                  "type": t, "translation": tr.replace("{*}", STAR), "file": sc})
            groups.append({"type": t, "sentence": codes})
        unused = [r["word"] for r in rows if r["code"] not in used_all]
        if unused:
            report.append(f"{code}: not in its texts: {', '.join(unused)}")
        all_codes = [r["code"] for r in rows]
        lesson_items.append({"type": "LESSON", "style": les["style"], "code": code, "name": les["name"],
                             "display": les["display"], "word": all_codes, "wordGameWord": all_codes,
                             "translationGameWord": all_codes, "spellGameWord": spell, "bossGameWord": all_codes,
                             "sentenceGroup": groups, "required": []})
        for r in rows:
            wo = r["wo"] or pick(r, rows, everything, excl, "wo")
            to = r["to"] or pick(r, rows, everything, excl, "to")
            if r["word"] in r["bopts"] or len(set(r["bopts"])) != 3:
                sys.exit(f"{r['code']}: boss options {r['bopts']}")
            if r["bq"].count("____") != 1:
                sys.exit(f"{r['code']}: boss question blank: {r['bq']}")
            if r["word"].lower() not in r["ex"].lower().replace("your best", "one's best"):
                report.append(f"{r['code']}: example lacks the word: {r['ex']}")
            words.append({"code": r["code"], "enabled": True, "wordGameAbled": True, "translationGameAbled": True,
                          "spellGameAbled": r["code"] in spell, "bossGameAbled": True, "word": r["word"],
                          "partOfSpeech": r["pos"], "layout": r["layout"], "pronouncing": r["kk"],
                          "translation": r["tr"], "pronouncingFile": r["code"], "example": r["ex"],
                          "exampleTranslation": r["extr"], "exampleFile": r["code"] + "_ex", "wordOptions": wo,
                          "translationCorrectOption": senses(r["tr"])[0], "translationOptions": to,
                          "lessonID": code, "scope": "", "bossQuestion": r["bq"], "bossCorrectOption": r["word"],
                          "bossOptions": r["bopts"]})
    folder = os.path.join(ROOT, "volumes", volume)
    os.makedirs(folder, exist_ok=True)
    for kind, items in (("Lesson", lesson_items), ("Word", words), ("Sentence", sentences)):
        with open(os.path.join(folder, f"{YEAR}_{kind}_{volume}.json"), "w", encoding="utf-8") as f:
            json.dump({"items": items}, f, ensure_ascii=False, indent=2)
            f.write("\n")
    print(f"{volume}: {len(lesson_items)} lessons, {len(words)} words, {len(sentences)} sentences")
    for line in report:
        print("  " + line)


if __name__ == "__main__":
    import j1
    import j2
    which = sys.argv[1:] or ["j1", "j2"]
    if "j1" in which:
        build("108_J_1_T", j1.LESSONS, j1.EXCLUDE)
    if "j2" in which:
        build("108_J_2_T", j2.LESSONS, j2.EXCLUDE)
