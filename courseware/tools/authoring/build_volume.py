#!/usr/bin/env python3
"""Builds a volume's three JSON files from a compact source (see v_1_t.py, j_1_k.py).

Word line:  word | pos | translation | wrong1；wrong2；wrong3 | example | example translation [| boss question | b1；b2；b3 [| boss answer]]
Sentence line: D|text|translation  or  R|text|translation ; [Wnn shown text] becomes a link to word nn.
"""
import json
import os
import re
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
YEAR = "108"


def kk(text):
    out = subprocess.run([sys.executable, os.path.join(ROOT, "tools", "kk.py"), text],
                         capture_output=True, text=True).stdout.strip().split("\t")
    return out[1] if len(out) > 1 and out[1] != "?" else ""


def split(s):
    return [x.strip() for x in s.split("；")] if s.strip() else []


def build(volume, lessons, kk_override, pick_override=None, avoid=()):
    pick_override = pick_override or {}
    avoid = {frozenset(p) for p in avoid}
    lesson_items, words, sentences = [], [], []
    by_lesson = {}
    for lesson in lessons:
        code = f"{volume}_{lesson['unit']}"
        if lesson.get("boss"):
            continue
        rows = []
        for n, line in enumerate([l for l in lesson["words"].strip().splitlines() if l.strip()], 1):
            p = [x.strip() for x in line.split("|")]
            word, pos, tr, wrong, ex, extr = p[:6]
            bq, bopts, bans = (p[6], split(p[7]), p[8] if len(p) > 8 else word) if len(p) > 6 else ("", [], "")
            layout = 1 if pos == "phr." else 0
            rows.append(dict(code=f"{code}_W{n:02d}", word=word, pos=pos, tr=tr, wrong=split(wrong), ex=ex,
                             extr=extr, bq=bq, bopts=bopts, bans=bans, layout=layout))
        by_lesson[code] = rows
    everything = [r for rows in by_lesson.values() for r in rows]
    for lesson in lessons:
        code = f"{volume}_{lesson['unit']}"
        if lesson.get("boss"):
            lesson_items.append({"type": "BOSS", "style": lesson["style"], "code": code, "name": lesson["name"],
                                 "display": lesson["display"], "word": [], "wordGameWord": [], "translationGameWord": [],
                                 "spellGameWord": [], "bossGameWord": [], "sentenceGroup": [],
                                 "required": [f"{volume}_{u}" for u in lesson["required"]]})
            continue
        rows = by_lesson[code]
        spell = [r["code"] for r in rows if r["layout"] == 0 and re.fullmatch(r"[A-Za-z]+", r["word"])]
        boss = [r["code"] for r in rows if r["bq"]] if lesson.get("has_boss", True) else []
        sents = {"D": [], "R": []}
        for line in [l for l in lesson["sentences"].strip().splitlines() if l.strip()]:
            t, text, tr = [x.strip() for x in line.split("|")]
            sents[t].append((text, tr))
        groups = []
        for t in ("D", "R"):
            codes = []
            for i, (text, tr) in enumerate(sents[t], 1):
                sc = f"{code}_{t}{i:02d}"
                codes.append(sc)
                def link(m):
                    return f'<link="{code}_W{int(m.group(1)):02d}">{m.group(2)}</link>'
                rich = re.sub(r"\[W(\d+) ([^\]]+)\]", link, text)
                if "[" in rich:
                    sys.exit(f"{sc}: unconverted marker in {text}")
                sentences.append({"code": sc, "enabled": "true", "text": rich, "order": str(i), "lessonID": code,
                                  "type": t, "translation": tr, "file": sc})
            groups.append({"type": t, "sentence": codes})
        lesson_items.append({"type": "LESSON", "style": lesson["style"], "code": code, "name": lesson["name"],
                             "display": lesson["display"], "word": [r["code"] for r in rows],
                             "wordGameWord": [r["code"] for r in rows],
                             "translationGameWord": [r["code"] for r in rows],
                             "spellGameWord": spell, "bossGameWord": boss, "sentenceGroup": groups, "required": []})
        for idx, r in enumerate(rows):
            # level 1 options: other words of the same part of speech, this lesson first, then the volume
            same = [o for o in rows if o is not r and o["pos"] == r["pos"]]
            same += [o for o in everything if o["pos"] == r["pos"] and o not in rows]
            same = [o for o in same if frozenset((o["word"], r["word"])) not in avoid]
            if len(same) < 3:
                same += [o for o in rows if o is not r and o["layout"] == r["layout"] and o not in same
                         and frozenset((o["word"], r["word"])) not in avoid]
            if r["word"] in pick_override:
                opts = pick_override[r["word"]]
            else:
                k = len(same)
                start = (idx * 2) % k if k else 0
                opts = [same[(start + j) % k]["word"] for j in range(min(3, k))]
            pron = kk_override.get(r["word"]) or kk(r["word"])
            if not pron:
                sys.exit(f"no KK for {r['word']}")
            has_boss = bool(r["bq"]) and r["code"] in boss
            words.append({"code": r["code"], "enabled": True, "wordGameAbled": True, "translationGameAbled": True,
                          "spellGameAbled": r["code"] in spell, "bossGameAbled": has_boss, "word": r["word"],
                          "partOfSpeech": r["pos"], "layout": r["layout"], "pronouncing": pron,
                          "translation": r["tr"], "pronouncingFile": r["code"], "example": r["ex"],
                          "exampleTranslation": r["extr"], "exampleFile": r["code"] + "_ex", "wordOptions": opts,
                          "translationCorrectOption": split(r["tr"])[0], "translationOptions": r["wrong"],
                          "lessonID": code, "scope": "",
                          "bossQuestion": r["bq"] if has_boss else "",
                          "bossCorrectOption": r["bans"] if has_boss else "",
                          "bossOptions": r["bopts"] if has_boss else []})
    folder = os.path.join(ROOT, "volumes", volume)
    os.makedirs(folder, exist_ok=True)
    for kind, items in (("Lesson", lesson_items), ("Word", words), ("Sentence", sentences)):
        with open(os.path.join(folder, f"{YEAR}_{kind}_{volume}.json"), "w", encoding="utf-8") as f:
            json.dump({"items": items}, f, ensure_ascii=False, indent=2)
            f.write("\n")
    print(f"{volume}: {len(lesson_items)} lessons, {len(words)} words, {len(sentences)} sentences")
