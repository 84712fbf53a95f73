#!/usr/bin/env bash
# Records the words, examples and sentences of courseware volumes with espeak-ng.
#
#   record.sh [--force] [--prune] [volumeCode ...]     (no code: every folder under volumes/)
#
# Clips go to volumes/<vol>/audio/<lessonID>/<clip>.ogg (OGG Vorbis, oggenc -q 2, 22050 Hz mono,
# silence trimmed). volumes/<vol>/audio/manifest.tsv keeps clip, lesson and a hash of the spoken
# text plus the voice settings; a clip is recorded again only when it is missing or its hash
# changed, so the script can run after every edit. --force records everything again; --prune
# deletes clips that no record names any more.
# Needs: espeak-ng, sox, vorbis-tools (apt-get install espeak-ng sox vorbis-tools), python3.
set -euo pipefail

for tool in espeak-ng sox oggenc python3; do
  command -v "$tool" >/dev/null || { echo "record.sh: $tool is missing (apt-get install espeak-ng sox vorbis-tools)" >&2; exit 2; }
done

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exec python3 - "$ROOT" "$@" <<'PY'
import concurrent.futures as cf
import hashlib
import json
import os
import re
import subprocess
import sys
import tempfile

root = sys.argv[1]
args = sys.argv[2:]
force = "--force" in args
prune = "--prune" in args
codes = [a for a in args if not a.startswith("--")]
year = json.load(open(os.path.join(root, "codemap.json"), encoding="utf-8"))["items"]
year = next((i["value"] for i in year if i.get("key") == "year"), "108")

VOICE = "en-us"
SPEED = {"word": "130", "text": "145"}  # words a little slower than running text
SETTINGS = f"espeak-ng -v {VOICE} -s WORD{SPEED['word']}/TEXT{SPEED['text']} -g 2; sox trim; oggenc -q 2 22050 mono; v1"
SAFE = re.compile(r"^[A-Za-z0-9_\-]+$")
SPEAKER = re.compile(r"^\s*[A-Z][A-Za-z.' ]{0,24}:\s+")


def spoken(text, strip_speaker):
    t = re.sub(r"<[^>]*>", "", text)          # link, sprite and any other rich-text tags
    if strip_speaker:
        t = SPEAKER.sub("", t)
    t = t.replace("____", "blank").replace("\u2019", "'")
    return re.sub(r"\s+", " ", t).strip()


def clips_of(vol):
    folder = os.path.join(root, "volumes", vol)
    words = json.load(open(os.path.join(folder, f"{year}_Word_{vol}.json"), encoding="utf-8"))["items"]
    sents_path = os.path.join(folder, f"{year}_Sentence_{vol}.json")
    sents = json.load(open(sents_path, encoding="utf-8"))["items"] if os.path.exists(sents_path) else []
    out = []
    for w in words:
        if w.get("pronouncingFile") and w.get("word"):
            out.append((w["lessonID"], w["pronouncingFile"], spoken(w["word"], False), "word"))
        if w.get("exampleFile") and w.get("example"):
            out.append((w["lessonID"], w["exampleFile"], spoken(w["example"], False), "text"))
    for s in sents:
        if s.get("file") and s.get("text"):
            out.append((s["lessonID"], s["file"], spoken(s["text"], True), "text"))
    for lesson, clip, _, _ in out:
        if not SAFE.match(clip) or not SAFE.match(lesson):
            sys.exit(f"record.sh: {vol}: unsafe clip or lesson name {lesson!r}/{clip!r}")
    return out


def record(text, kind, dest):
    with tempfile.TemporaryDirectory() as tmp:
        raw, trimmed = os.path.join(tmp, "raw.wav"), os.path.join(tmp, "trim.wav")
        subprocess.run(["espeak-ng", "-v", VOICE, "-s", SPEED[kind], "-g", "2", "-w", raw, "--", text],
                       check=True, stdout=subprocess.DEVNULL)
        subprocess.run(["sox", raw, "-r", "22050", "-c", "1", trimmed,
                        "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
                        "pad", "0.05", "0.15"], check=True)
        os.makedirs(os.path.dirname(dest), exist_ok=True)
        part = dest + ".part"
        subprocess.run(["oggenc", "-Q", "-q", "2", "-o", part, trimmed], check=True)
        os.replace(part, dest)


vols = codes or sorted(d for d in os.listdir(os.path.join(root, "volumes"))
                       if os.path.isdir(os.path.join(root, "volumes", d)))
total_new = 0
for vol in vols:
    if not SAFE.match(vol):
        sys.exit(f"record.sh: bad volume code {vol!r}")
    audio = os.path.join(root, "volumes", vol, "audio")
    manifest_path = os.path.join(audio, "manifest.tsv")
    old = {}
    if os.path.exists(manifest_path):
        for line in open(manifest_path, encoding="utf-8"):
            p = line.rstrip("\n").split("\t")
            if len(p) >= 3:
                old[(p[0], p[1])] = p[2]
    clips = clips_of(vol)
    seen, jobs, manifest = set(), [], []
    for lesson, clip, text, kind in clips:
        if (lesson, clip) in seen:
            continue
        seen.add((lesson, clip))
        h = hashlib.sha1(f"{SETTINGS}\n{kind}\n{text}".encode()).hexdigest()
        dest = os.path.join(audio, lesson, clip + ".ogg")
        manifest.append((lesson, clip, h, text))
        if force or old.get((lesson, clip)) != h or not os.path.exists(dest):
            jobs.append((text, kind, dest))
    with cf.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        for f in cf.as_completed([pool.submit(record, *j) for j in jobs]):
            f.result()
    os.makedirs(audio, exist_ok=True)
    with open(manifest_path, "w", encoding="utf-8") as f:
        for lesson, clip, h, text in sorted(manifest):
            f.write(f"{lesson}\t{clip}\t{h}\t{text}\n")
    orphans = []
    for dirpath, _, files in os.walk(audio):
        for name in files:
            if name.endswith(".ogg"):
                lesson = os.path.basename(dirpath)
                if (lesson, name[:-4]) not in seen:
                    orphans.append(os.path.join(dirpath, name))
    for o in orphans:
        if prune:
            os.remove(o)
    print(f"{vol}: {len(manifest)} clips, {len(jobs)} recorded, {len(orphans)} unnamed"
          + (" (deleted)" if prune and orphans else ""))
    total_new += len(jobs)
PY
