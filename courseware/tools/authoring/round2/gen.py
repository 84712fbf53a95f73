#!/usr/bin/env python3
"""Builds a volume from a compact source like ../j3h1 (j_4_t.py, h_2_t.py ...), with two additions:

- a KK field of "-" is filled from ../../kk.py (the CMU dictionary), after the overrides in KK;
- a word already taught in a lower volume of the same series is reported (a pupil has it already);
- a lesson word that a text shows without a link gets one.
"""
import json
import os
import re
import subprocess
import sys

import importlib.util

HERE = os.path.dirname(os.path.abspath(__file__))
_spec = importlib.util.spec_from_file_location("j3h1_gen", os.path.join(os.path.dirname(HERE), "j3h1", "gen.py"))
base = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(base)

ROOT = base.ROOT


def fill_kk(lessons, overrides):
    wanted = []
    for lesson in lessons:
        for line in (lesson.get("words") or "").strip().splitlines():
            p = [x.strip() for x in line.split("|")]
            if len(p) > 2 and p[2] == "-" and p[0] not in overrides:
                wanted.append(p[0])
    found = {}
    if wanted:
        out = subprocess.run([sys.executable, os.path.join(ROOT, "tools", "kk.py"), *wanted],
                             capture_output=True, text=True, check=True).stdout
        for line in out.splitlines():
            w, _, k = line.partition("\t")
            if k and k != "?":
                found[w] = k
    missing = []
    for lesson in lessons:
        if not lesson.get("words"):
            continue
        rows = []
        for line in lesson["words"].strip().splitlines():
            p = [x.strip() for x in line.split("|")]
            if len(p) > 2 and p[2] == "-":
                p[2] = overrides.get(p[0]) or found.get(p[0], "")
                if not p[2]:
                    missing.append(p[0])
            rows.append(" | ".join(p))
        lesson["words"] = "\n".join(rows)
    if missing:
        sys.exit("no KK for: " + ", ".join(missing))


def lower_words(lower):
    seen = {}
    for vol in lower:
        path = os.path.join(ROOT, "volumes", vol, f"{base.YEAR}_Word_{vol}.json")
        for w in json.load(open(path, encoding="utf-8"))["items"]:
            seen.setdefault(w["word"].strip().lower(), w["code"])
    return seen


base.IRREGULAR.update({"build": {"built"}, "be interested in": set(), "sink": {"sank", "sunk"},
                       "spend": {"spent"}, "lend": {"lent"}, "cost": {"costs"}, "come up with": {"came"},
                       "give up": {"gave"}, "take part in": {"took"}, "hide": {"hid", "hidden"},
                       "shake": {"shook", "shaking"}, "leave": {"left"}, "fly": {"flew", "flies"},
                       "become": {"became"}, "cry": {"cried"}, "feel": {"felt"}, "teach": {"taught"},
                       "win": {"won"}, "lose": {"lost"}, "forget": {"forgot"}, "choose": {"chose"},
                       "grow": {"grew"}, "catch": {"caught"}, "fall": {"fell"}, "say": {"said"}, "pay": {"paid"}, "buy": {"bought"}, "sell": {"sold"}, "wear": {"wore"}})


def link_unlinked(lessons):
    """Links every lesson word a text shows without its link (a pupil taps any of them)."""
    for lesson in lessons:
        if not lesson.get("words"):
            continue
        words = [l.split("|")[0].strip() for l in lesson["words"].strip().splitlines()]
        out = []
        for line in lesson["sentences"].strip().splitlines():
            t, text, tr = line.split("|")
            parts = re.split(r"(\[W\d+ [^\]]+\])", text)
            for n, w in sorted(enumerate(words, 1), key=lambda p: -len(p[1])):
                toks = w.split()
                heads = sorted(base.word_forms(toks[0]), key=len, reverse=True)
                pat = re.compile(r"(?<![A-Za-z'\-])((?:" + "|".join(map(re.escape, heads)) + r")"
                                 + "".join(r"\s+" + re.escape(x) for x in toks[1:]) + r")(?![A-Za-z'\-])", re.I)
                for i in range(0, len(parts), 2):
                    if ":" in parts[i] and i == 0 and t == "D":
                        head, _, rest = parts[i].partition(": ")
                        parts[i] = head + ": " + pat.sub(lambda m: f"[W{n:02d} {m.group(1)}]", rest)
                    else:
                        parts[i] = pat.sub(lambda m: f"[W{n:02d} {m.group(1)}]", parts[i])
                parts = re.split(r"(\[W\d+ [^\]]+\])", "".join(parts))
            out.append("|".join([t, "".join(parts), tr]))
        lesson["sentences"] = "\n".join(out)


def build(volume, lessons, clash=(), kk=None, lower=()):
    fill_kk(lessons, kk or {})
    link_unlinked(lessons)
    taught = lower_words(lower)
    for lesson in lessons:
        for line in (lesson.get("words") or "").strip().splitlines():
            w = line.split("|")[0].strip().lower()
            if w in taught:
                print(f"CHECK {volume}_{lesson['unit']}: '{w}' is taught already in {taught[w]}")
    base.build(volume, lessons, clash)
