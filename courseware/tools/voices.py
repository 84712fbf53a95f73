"""Voices and clip processing shared by record.sh and voicecheck.

A clip is synthesised, cut to 16 kHz mono, trimmed (keeping a short lead-in so the first consonant
survives), brought to a common loudness with a peak ceiling, and encoded as OGG Vorbis.
Needs numpy (Debian: python3-numpy), sox, vorbis-tools, festival + festvox-us-slt-hts, flite.
"""
import hashlib
import json
import os
import re
import subprocess
import tempfile

import numpy as np

RATE = 16000
TARGET_LUFS = -18.0  # with peaks kept under -3 dBFS; -16 needs more limiting and scored worse
PEAK_DBFS = -3.0
LEAD_IN = 0.08      # seconds kept before the first sound: plosives and fricatives start quietly
TAIL = 0.1
OGG_QUALITY = "0.5"  # lower settings cost the recogniser several points; see README
PROCESS = f"trim {LEAD_IN}/{TAIL}; {TARGET_LUFS} LUFS; peak {PEAK_DBFS}; oggenc -q {OGG_QUALITY} {RATE} mono; v3"

# Clearest first, by the recogniser's word error rate (courseware/README.md has the figures).
FEMALE = ["slt_hts", "slt"]
MALE = ["rms", "awb"]
NARRATOR = "slt_hts"

FEMALE_TITLES = ("Ms.", "Mrs.", "Miss", "Mom", "Mother", "Grandma", "Aunt", "Sister", "Girl", "Woman", "Lady", "Queen")
MALE_TITLES = ("Mr.", "Dad", "Father", "Grandpa", "Uncle", "Brother", "Boy", "Man", "King", "Sir", "Coach")
# first names used in the lessons, so that a pupil hears a girl's part in a woman's voice
FEMALE_NAMES = set("""Amy Kate Nina Lisa Mia Emma Anna Judy Mary Sally Lily Tina Wendy Cindy Jenny Grace Helen Alice Betty
Linda Susan Nancy Vivian Iris Joy Zoe Sara Sarah Ella Ivy Rose Irene Lucy Rita Fiona Olivia Sophia Jessica Peggy Doris
Eva Hannah Julia Karen Laura Monica Nora Pam Ruby Tracy Vicky Yvonne Angela Clerk Nurse Receptionist Waitress Teacher
Annie Cathy Debby Ellen Gina Heidi Jane Joan Kelly Maggie May Molly Penny Stella Tiffany Una Winnie Yuki Kelly Ann""".split())
MALE_NAMES = set("""Ben Tom Jason Sam Leo Ken Kevin Mike Jack John David Peter Paul Eric Andy Bob Danny Frank Gary Henry
Ian Jim Joe Kyle Larry Mark Nick Oscar Ray Steve Tony Victor Will Alex Brian Chris Daniel Edward George Harry James
Jerry Luke Matt Max Nathan Owen Ryan Simon Tim Vincent Waiter Driver Doctor Officer Guard Chef Manager Allen Bill
Carl Dean Frank Hank Ivan Jay Jeff Kent Lewis Neil Patrick Rick Roy Ted Wayne Zack Jimmy Tommy Benny""".split())

SPEAKER = re.compile(r"^\s*([A-Z][A-Za-z.' ]{0,24}):\s+")


def spoken(text, dialogue=False):
    """What is said aloud: tags go, and a dialogue line's "Name: " prefix; a reading keeps every word."""
    t = re.sub(r"<[^>]*>", "", text)
    if dialogue:
        t = SPEAKER.sub("", t)
    t = t.replace("____", "blank").replace("\u2019", "'").replace("\u201c", '"').replace("\u201d", '"')
    return re.sub(r"\s+", " ", t).strip()


def speaker_of(text):
    m = SPEAKER.match(re.sub(r"<[^>]*>", "", text))
    return m.group(1).strip() if m else ""


def gender(name):
    first = name.split()[0] if name else ""
    if name.startswith(FEMALE_TITLES) or first in FEMALE_NAMES:
        return "f"
    if name.startswith(MALE_TITLES) or first in MALE_NAMES:
        return "m"
    return ""


def dialogue_voices(speakers):
    """One voice per speaker of a dialogue, in order of appearance; no two speakers share one."""
    free = {"f": list(FEMALE), "m": list(MALE)}
    out = {}
    for name in speakers:
        if name in out:
            continue
        g = gender(name)
        if not g:
            # unknown speaker: the voice kind the dialogue has used less
            used = [gender(n) or "f" for n in out]
            g = "m" if used.count("f") > used.count("m") else "f"
        pool = free[g] or free["m" if g == "f" else "f"]
        out[name] = pool.pop(0) if pool else NARRATOR
    return out


def synth_commands(voice, text, wav):
    if voice == "slt_hts":
        return None  # batched through festival, see synth_many
    if voice in ("slt", "rms", "awb", "kal", "kal16", "awb_time"):
        return ["flite", "-voice", voice, "-t", text, "-o", wav]
    if voice.startswith("espeak"):
        # espeak:<voice>:<speed>
        _, v, speed = (voice.split(":") + ["en-us", "140"])[:3]
        return ["espeak-ng", "-v", v or "en-us", "-s", speed or "140", "-g", "2", "-w", wav, "--", text]
    raise ValueError(f"unknown voice {voice}")


def _scheme_string(text):
    return '"' + text.replace("\\", "\\\\").replace('"', '\\"') + '"'


def synth_many(jobs, tmp):
    """jobs: list of (voice, text, wav path). Festival voices run in one process per batch."""
    fest = [(t, w) for v, t, w in jobs if v == "slt_hts"]
    if fest:
        script = os.path.join(tmp, "batch.scm")
        with open(script, "w", encoding="utf-8") as f:
            f.write("(voice_cmu_us_slt_arctic_hts)\n")
            for t, w in fest:
                f.write(f"(utt.save.wave (SynthText {_scheme_string(t)}) {_scheme_string(w)} 'riff)\n")
        subprocess.run(["festival", "-b", script], check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    for v, t, w in jobs:
        if v != "slt_hts":
            subprocess.run(synth_commands(v, t, w), check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        if not os.path.exists(w):
            raise RuntimeError(f"{v} wrote nothing for {t!r}")


def read_samples(path, filtered=True):
    cmd = ["sox", "-t", "ogg" if path.endswith(".part") else os.path.splitext(path)[1][1:], path,
           "-t", "raw", "-e", "floating-point", "-b", "32", "-c", "1", "-r", str(RATE), "-"]
    raw = subprocess.run(cmd + (["highpass", "60"] if filtered else []), check=True, capture_output=True).stdout
    return np.frombuffer(raw, dtype=np.float32).astype(np.float64)


def _biquad(b, a, x):
    # direct form I; clips are a few seconds, so a plain loop is quick enough
    y = np.zeros_like(x)
    x1 = x2 = y1 = y2 = 0.0
    b0, b1, b2 = b
    _, a1, a2 = a
    for i, xi in enumerate(x.tolist()):
        yi = b0 * xi + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, xi, y1, yi
        y[i] = yi
    return y


def _k_weight_coeffs(fs):
    # the two stages of the loudness standard's K filter, derived for any sample rate
    import math
    f0, g, q = 1681.974450955533, 3.999843853973347, 0.7071752369554196
    k = math.tan(math.pi * f0 / fs)
    vh = 10 ** (g / 20)
    vb = vh ** 0.4996667741545416
    a0 = 1 + k / q + k * k
    shelf = ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0), \
            (1.0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0)
    f0, q = 38.13547087602444, 0.5003270373238773
    k = math.tan(math.pi * f0 / fs)
    a0 = 1 + k / q + k * k
    high = (1.0, -2.0, 1.0), (1.0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0)
    return shelf, high


_K = _k_weight_coeffs(RATE)


def loudness(x):
    """Integrated loudness in LUFS (400 ms blocks, 75 % overlap, absolute and relative gates)."""
    y = _biquad(*_K[0], x)
    y = _biquad(*_K[1], y)
    block, hop = int(0.4 * RATE), int(0.1 * RATE)
    if len(y) < block:
        y = np.concatenate([y, np.zeros(block - len(y))])
    starts = range(0, len(y) - block + 1, hop)
    power = np.array([np.mean(y[s:s + block] ** 2) for s in starts])
    lk = -0.691 + 10 * np.log10(np.maximum(power, 1e-12))
    gated = power[lk > -70]
    if len(gated) == 0:
        return -70.0
    rel = -0.691 + 10 * np.log10(np.mean(gated)) - 10
    gated = power[(lk > -70) & (lk > rel)]
    return float(-0.691 + 10 * np.log10(np.mean(gated)))


def trim(x):
    frame = int(0.01 * RATE)
    n = len(x) // frame
    if n == 0:
        return x
    rms = np.sqrt(np.mean(x[:n * frame].reshape(n, frame) ** 2, axis=1))
    loud = np.nonzero(rms > rms.max() * 10 ** (-45 / 20))[0]
    if len(loud) == 0:
        return x
    lead = int(LEAD_IN * RATE)
    start = max(0, loud[0] * frame - lead)
    end = min(len(x), (loud[-1] + 1) * frame + int(TAIL * RATE))
    # some voices begin speaking at once: pad so every clip gets the same lead-in
    out = np.concatenate([np.zeros(max(0, lead - loud[0] * frame)), x[start:end]])
    fade = min(int(0.005 * RATE), len(out) // 4)  # no click where the cut falls
    if fade:
        ramp = np.linspace(0, 1, fade)
        out[:fade] *= ramp
        out[-fade:] *= ramp[::-1]
    return out


def limit(x, ceiling):
    """Peak limiter: a smoothed peak-hold envelope keeps every sample under the ceiling."""
    # a slow envelope (tens of ms) rides the gain over syllables instead of bending the waveform
    w = int(0.02 * RATE)
    a = np.abs(x)
    pad = np.concatenate([np.zeros(w), a, np.zeros(w)])
    view = np.lib.stride_tricks.sliding_window_view(pad, 2 * w + 1)
    env = view.max(axis=1)
    win = np.hanning(w + 2)[1:-1]
    win /= win.sum()
    env = np.convolve(env, win, mode="same")
    env = np.maximum(env, a)
    return x * np.minimum(1.0, ceiling / np.maximum(env, 1e-9))


def normalise(x):
    ceiling = 10 ** ((PEAK_DBFS - 1.0) / 20)  # room for the encoder's overshoot; finish() checks the result
    for _ in range(3):
        gain = 10 ** ((TARGET_LUFS - loudness(x)) / 20)
        x = limit(x * gain, ceiling)
        if abs(loudness(x) - TARGET_LUFS) < 0.3:
            break
    return x


def write_wav(x, path):
    pcm = (np.clip(x, -1, 1) * 32767).astype("<i2").tobytes()
    subprocess.run(["sox", "-t", "raw", "-e", "signed-integer", "-b", "16", "-c", "1", "-r", str(RATE), "-", path],
                   input=pcm, check=True)


def finish(raw_wav, dest_ogg):
    """Raw synthesiser output -> trimmed, normalised OGG at dest (written atomically)."""
    x = normalise(trim(read_samples(raw_wav)))
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "clip.wav")
        os.makedirs(os.path.dirname(dest_ogg), exist_ok=True)
        part = dest_ogg + ".part"
        for _ in range(4):
            write_wav(x, wav)
            subprocess.run(["oggenc", "-Q", "-q", OGG_QUALITY, "-o", part, wav], check=True)
            # the encoder can overshoot the limiter: measure the decoded clip, lower it if it peaks too high
            peak = 20 * np.log10(max(1e-9, float(np.abs(read_samples(part, filtered=False)).max())))
            if peak <= PEAK_DBFS:
                break
            x = x * 10 ** ((PEAK_DBFS - peak - 0.2) / 20)
        os.replace(part, dest_ogg)


def clip_hash(voice, kind, text):
    return hashlib.sha1(f"{PROCESS}\n{voice}\n{kind}\n{text}".encode()).hexdigest()


def load_items(root, year, vol):
    folder = os.path.join(root, "volumes", vol)
    def items(kind):
        p = os.path.join(folder, f"{year}_{kind}_{vol}.json")
        return json.load(open(p, encoding="utf-8"))["items"] if os.path.exists(p) else []
    return items("Word"), items("Sentence")


def clips_of(root, year, vol):
    """(lesson, clip, spoken text, kind, voice) for every recording a volume names."""
    words, sents = load_items(root, year, vol)
    out = []
    for w in words:
        if w.get("pronouncingFile") and w.get("word"):
            out.append((w["lessonID"], w["pronouncingFile"], spoken(w["word"]), "word", NARRATOR))
        if w.get("exampleFile") and w.get("example"):
            out.append((w["lessonID"], w["exampleFile"], spoken(w["example"]), "text", NARRATOR))
    speakers = {}
    for s in sents:
        if s.get("type") == "D":
            speakers.setdefault(s["lessonID"], []).append(speaker_of(s.get("text", "")))
    voices = {lesson: dialogue_voices([n for n in names if n]) for lesson, names in speakers.items()}
    for s in sents:
        if not (s.get("file") and s.get("text")):
            continue
        dialogue = s.get("type") == "D"
        voice = voices.get(s["lessonID"], {}).get(speaker_of(s["text"]), NARRATOR) if dialogue else NARRATOR
        out.append((s["lessonID"], s["file"], spoken(s["text"], dialogue), "text", voice))
    return out
