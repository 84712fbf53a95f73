#!/usr/bin/env python3
"""Builds the three JSON files of a volume from a compact source (j_3_t.py, h_1_t.py).

Word line:  word | pos | kk | translation | example | example translation [| boss question | b1；b2；b3 [| boss answer]]
Sentence line: D|text|translation  or  R|text|translation; [Wnn shown text] links word nn, {S} is a star sprite.

Level 1 and level 2 wrong options are drawn from the other words of the same part of speech
(this lesson first, then the neighbouring lessons), skipping the near synonyms listed in CLASH.
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(os.path.dirname(HERE)))
YEAR = "108"
STAR = '<sprite="basic" name="Star_enabled">'


def split(s):
    return [x.strip() for x in s.split("；")] if s.strip() else []


def forms(word):
    """Inflected forms a pupil would see in a text, for the unlinked-word check."""
    w = word.lower()
    out = {w, w + "s", w + "es", w + "ed", w + "d", w + "ing"}
    if w.endswith("y"):
        out |= {w[:-1] + "ies", w[:-1] + "ied"}
    if w.endswith("e"):
        out.add(w[:-1] + "ing")
    if re.search(r"[^aeiou][aeiou][bdgmnpt]$", w):
        out |= {w + w[-1] + "ed", w + w[-1] + "ing"}
    return out


IRREGULAR = {"hang": {"hung"}, "hurt": set(), "freeze": {"froze", "frozen"}, "forgive": {"forgave", "forgiven"},
             "betray": set(), "set": set(), "take": {"took", "taken", "takes"}, "get": {"got", "gotten", "gets"},
             "wake": {"woke", "woken"}, "see": {"saw", "seen"}, "do": {"did", "does", "done"},
             "have": {"had", "has"}, "run": {"ran", "runs"}, "make": {"made", "makes"}, "cut": {"cuts"},
             "keep": {"kept"}, "turn": {"turned", "turns"}, "sweep": {"swept"}, "fireworks": {"firework"},
             "bacteria": {"bacterium"}, "freshman": {"freshmen"}, "species": set(), "strive": set(),
             "sign": {"signed", "signs"}, "look": {"looked", "looks"}, "rely": {"relied", "relies"},
             "carry": {"carried"}, "figure": {"figured"}, "result": {"resulted"}, "search": {"searched"},
             "clean": {"cleaned"}, "check": {"checked"}}


def word_forms(word):
    f = forms(word)
    f |= IRREGULAR.get(word.lower(), set())
    return f


def build(volume, lessons, clash=(), exclude_words=()):
    clash = {frozenset(p) for p in clash}
    lesson_items, words, sentences = [], [], []
    rows_by = {}
    order = []
    for lesson in lessons:
        if lesson.get("boss"):
            continue
        code = f"{volume}_{lesson['unit']}"
        rows = []
        for n, line in enumerate([l for l in lesson["words"].strip().splitlines() if l.strip()], 1):
            p = [x.strip() for x in line.split("|")]
            if len(p) not in (6, 8, 9):
                sys.exit(f"{code} W{n:02d}: {len(p)} fields: {line}")
            word, pos, kk, tr, ex, extr = p[:6]
            bq, bopts = (p[6], split(p[7])) if len(p) >= 8 else ("", [])
            bans = p[8] if len(p) == 9 else word  # the form the blank takes, e.g. "were inspired by"
            # "phr.n" / "phr.v" keep noun-like and verb-like phrases apart when options are drawn
            kind, pos = pos, pos.split(".")[0] + "."
            rows.append(dict(code=f"{code}_W{n:02d}", word=word, pos=pos, kind=kind, kk=kk, tr=tr, ex=ex, extr=extr,
                             bq=bq, bopts=bopts, bans=bans, layout=1 if pos == "phr." else 0, lesson=code))
        rows_by[code] = rows
        order.append(code)
    allrows = [r for c in order for r in rows_by[c]]
    problems = []

    def ok_pair(a, b):
        return frozenset((a["word"], b["word"])) not in clash and a["word"] != b["word"]

    def candidates(r):
        i = order.index(r["lesson"])
        # this lesson, then lessons by distance, so options stay at the same level
        by_dist = sorted(range(len(order)), key=lambda j: (abs(j - i), j))
        out = []
        for j in by_dist:
            for o in rows_by[order[j]]:
                if o is not r and o["kind"] == r["kind"] and ok_pair(r, o):
                    out.append(o)
        return out

    for lesson in lessons:
        code = f"{volume}_{lesson['unit']}"
        if lesson.get("boss"):
            lesson_items.append({"type": "BOSS", "style": lesson["style"], "code": code, "name": lesson["name"],
                                 "display": lesson["display"], "word": [], "wordGameWord": [],
                                 "translationGameWord": [], "spellGameWord": [], "bossGameWord": [],
                                 "sentenceGroup": [], "required": [f"{volume}_{u}" for u in lesson["required"]]})
            continue
        rows = rows_by[code]
        spell = [r["code"] for r in rows if r["layout"] == 0]
        boss = [r["code"] for r in rows if r["bq"]]
        sents = {"D": [], "R": []}
        for line in [l for l in lesson["sentences"].strip().splitlines() if l.strip()]:
            t, text, tr = [x.strip() for x in line.split("|")]
            sents[t].append((text, tr.replace("{S}", STAR)))
        groups = []
        for t in ("D", "R"):
            codes = []
            for i, (text, tr) in enumerate(sents[t], 1):
                sc = f"{code}_{t}{i:02d}"
                codes.append(sc)
                used = set()

                def link(m):
                    n = int(m.group(1))
                    if n < 1 or n > len(rows):
                        sys.exit(f"{sc}: no word {n}")
                    used.add(n)
                    return f'<link="{code}_W{n:02d}">{m.group(2)}</link>'
                rich = re.sub(r"\[W(\d+) ([^\]]+)\]", link, text)
                if "[" in rich or "]" in rich:
                    sys.exit(f"{sc}: unconverted marker in {text}")
                # every lesson word that appears must be linked
                plain = re.sub(r"\[W\d+ [^\]]+\]", " # ", text)
                plain_l = " " + re.sub(r"[^a-z'\- ]", " ", plain.lower()) + " "
                for n, r in enumerate(rows, 1):
                    toks = r["word"].lower().split()
                    if len(toks) == 1:
                        hit = any(f" {f} " in plain_l for f in word_forms(toks[0]))
                    else:
                        rest = " ".join(toks[1:])
                        hit = any(f" {f} {rest} " in plain_l for f in word_forms(toks[0]))
                    if hit:
                        problems.append(f"{sc}: '{r['word']}' appears unlinked: {text}")
                for m in re.finditer(r"\[W(\d+) ([^\]]+)\]", text):
                    r = rows[int(m.group(1)) - 1]
                    shown = m.group(2).lower()
                    head = r["word"].lower().split()[0]
                    if not any(shown.startswith(f) for f in word_forms(head)) and head not in shown:
                        problems.append(f"{sc}: link W{m.group(1)} '{r['word']}' shown as '{m.group(2)}'")
                sentences.append({"code": sc, "enabled": "true", "text": rich, "order": str(i), "lessonID": code,
                                  "type": t, "translation": tr, "file": sc})
            groups.append({"type": t, "sentence": codes})
            if not 8 <= len(codes) <= 14:
                problems.append(f"{code} {t}: {len(codes)} sentences")
        lesson_items.append({"type": "LESSON", "style": lesson["style"], "code": code, "name": lesson["name"],
                             "display": lesson["display"], "word": [r["code"] for r in rows],
                             "wordGameWord": [r["code"] for r in rows],
                             "translationGameWord": [r["code"] for r in rows],
                             "spellGameWord": spell, "bossGameWord": boss, "sentenceGroup": groups, "required": []})
        for idx, r in enumerate(rows):
            cands = candidates(r)
            # rotate inside the same lesson so that not every word gets the same three
            same = [o for o in cands if o["lesson"] == r["lesson"]]
            other = [o for o in cands if o["lesson"] != r["lesson"]]
            if same:
                k = idx % len(same)
                same = same[k:] + same[:k]
            if other:
                near = [o for o in other if o["lesson"] == other[0]["lesson"]]
                k = (idx * 3) % len(near)
                other = near[k:] + near[:k] + other[len(near):]
            picked = []
            seen_tr = {split(r["tr"])[0]}
            for o in same[:2] + other + same[2:]:
                t0 = split(o["tr"])[0]
                if t0 in seen_tr:
                    continue
                picked.append(o)
                seen_tr.add(t0)
                if len(picked) == 3:
                    break
            if len(picked) < 3:
                problems.append(f"{r['code']} {r['word']}: only {len(picked)} options")
            if r["bq"] and (len(r["bopts"]) != 3 or r["bans"] in r["bopts"] or len(set(r["bopts"])) != 3):
                problems.append(f"{r['code']} boss options {r['bopts']}")
            if r["bq"] and r["bq"].count("____") != 1:
                problems.append(f"{r['code']} boss question blank: {r['bq']}")
            words.append({"code": r["code"], "enabled": True, "wordGameAbled": True, "translationGameAbled": True,
                          "spellGameAbled": r["layout"] == 0, "bossGameAbled": bool(r["bq"]), "word": r["word"],
                          "partOfSpeech": r["pos"], "layout": r["layout"], "pronouncing": r["kk"],
                          "translation": r["tr"], "pronouncingFile": r["code"], "example": r["ex"],
                          "exampleTranslation": r["extr"], "exampleFile": r["code"] + "_ex",
                          "wordOptions": [o["word"] for o in picked],
                          "translationCorrectOption": split(r["tr"])[0],
                          "translationOptions": [split(o["tr"])[0] for o in picked],
                          "lessonID": code, "scope": "",
                          "bossQuestion": r["bq"], "bossCorrectOption": r["bans"] if r["bq"] else "",
                          "bossOptions": r["bopts"]})
    seen = {}
    for r in allrows:
        if r["word"].lower() in seen:
            problems.append(f"{r['code']}: '{r['word']}' repeats {seen[r['word'].lower()]}")
        seen[r["word"].lower()] = r["code"]
    folder = os.path.join(ROOT, "volumes", volume)
    os.makedirs(folder, exist_ok=True)
    for kind, items in (("Lesson", lesson_items), ("Word", words), ("Sentence", sentences)):
        with open(os.path.join(folder, f"{YEAR}_{kind}_{volume}.json"), "w", encoding="utf-8") as f:
            json.dump({"items": items}, f, ensure_ascii=False, indent=2)
            f.write("\n")
    for p in problems:
        print("CHECK", p)
    print(f"{volume}: {len(lesson_items)} lessons, {len(words)} words "
          f"({sum(r['layout'] for r in allrows)} phrases), {len(sentences)} sentences, "
          f"{sum(1 for r in allrows if r['bq'])} boss questions")
