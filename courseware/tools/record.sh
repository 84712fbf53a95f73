#!/usr/bin/env bash
# Records the words, examples and sentences of courseware volumes.
#
#   record.sh [--force] [--prune] [--into DIR] [volumeCode ...]     (no code: every folder under volumes/)
#
# Clips go to volumes/<vol>/audio/<lessonID>/<clip>.ogg (or DIR/<vol>/audio/... with --into, to try
# settings outside the tree). Voices, trimming, loudness and encoding are in voices.py.
# volumes/<vol>/audio/manifest.tsv keeps clip, lesson, a hash of the spoken text with voice and
# settings, the voice and the text; a clip is recorded again only when it is missing or its hash
# changed, so the script can run after every edit. --force records everything again; --prune
# deletes clips that no record names any more.
# Needs: festival festvox-us-slt-hts flite sox vorbis-tools python3-numpy (Debian packages).
set -euo pipefail

for tool in festival flite sox oggenc; do
  command -v "$tool" >/dev/null || { echo "record.sh: $tool is missing (apt-get install festival festvox-us-slt-hts flite sox vorbis-tools python3-numpy)" >&2; exit 2; }
done
PY=""
for p in python3 /usr/bin/python3; do
  if "$p" -c "import numpy" 2>/dev/null; then PY="$p"; break; fi
done
[ -n "$PY" ] || { echo "record.sh: python3 with numpy is missing (apt-get install python3-numpy)" >&2; exit 2; }

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exec "$PY" - "$ROOT" "$@" <<'PY'
import concurrent.futures as cf
import json
import os
import re
import sys
import tempfile

root = sys.argv[1]
sys.path.insert(0, os.path.join(root, "tools"))
import voices

args = sys.argv[2:]
force = "--force" in args
prune = "--prune" in args
into = None
if "--into" in args:
    i = args.index("--into")
    if i + 1 >= len(args):
        sys.exit("record.sh: --into needs a folder")
    into = os.path.abspath(args[i + 1])
    del args[i:i + 2]
codes = [a for a in args if not a.startswith("--")]
year = json.load(open(os.path.join(root, "codemap.json"), encoding="utf-8"))["items"]
year = next((i["value"] for i in year if i.get("key") == "year"), "108")
SAFE = re.compile(r"^[A-Za-z0-9_\-]+$")


def record_batch(batch):
    with tempfile.TemporaryDirectory() as tmp:
        jobs = [(voice, text, os.path.join(tmp, f"{n}.wav")) for n, (voice, text, _) in enumerate(batch)]
        voices.synth_many(jobs, tmp)
        for (_, _, wav), (_, _, dest) in zip(jobs, batch):
            voices.finish(wav, dest)
    return len(batch)


vols = codes or sorted(d for d in os.listdir(os.path.join(root, "volumes"))
                       if os.path.isdir(os.path.join(root, "volumes", d)))
for vol in vols:
    if not SAFE.match(vol):
        sys.exit(f"record.sh: bad volume code {vol!r}")
    audio = os.path.join(into or os.path.join(root, "volumes"), vol, "audio")
    manifest_path = os.path.join(audio, "manifest.tsv")
    old = {}
    if os.path.exists(manifest_path):
        for line in open(manifest_path, encoding="utf-8"):
            p = line.rstrip("\n").split("\t")
            if len(p) >= 3:
                old[(p[0], p[1])] = p[2]
    seen, jobs, manifest = set(), [], []
    for lesson, clip, text, kind, voice in voices.clips_of(root, year, vol):
        if not SAFE.match(clip) or not SAFE.match(lesson):
            sys.exit(f"record.sh: {vol}: unsafe clip or lesson name {lesson!r}/{clip!r}")
        if (lesson, clip) in seen:
            continue
        seen.add((lesson, clip))
        h = voices.clip_hash(voice, kind, text)
        dest = os.path.join(audio, lesson, clip + ".ogg")
        manifest.append((lesson, clip, h, voice, text))
        if force or old.get((lesson, clip)) != h or not os.path.exists(dest):
            jobs.append((voice, text, dest))
    batches = [jobs[i:i + 24] for i in range(0, len(jobs), 24)]
    with cf.ThreadPoolExecutor(max_workers=max(1, min(8, (os.cpu_count() or 4) // 2))) as pool:
        for f in cf.as_completed([pool.submit(record_batch, b) for b in batches]):
            f.result()
    os.makedirs(audio, exist_ok=True)
    with open(manifest_path, "w", encoding="utf-8") as f:
        for row in sorted(manifest):
            f.write("\t".join(row) + "\n")
    orphans = []
    for dirpath, _, files in os.walk(audio):
        for name in files:
            if name.endswith(".ogg") and (os.path.basename(dirpath), name[:-4]) not in seen:
                orphans.append(os.path.join(dirpath, name))
    if prune:
        for o in orphans:
            os.remove(o)
    print(f"{vol}: {len(manifest)} clips, {len(jobs)} recorded, {len(orphans)} unnamed"
          + (" (deleted)" if prune and orphans else ""))
PY
