"""Pictures of the quiz games: level_skin (options, marks, bars, question board), the four backdrops,
the letter keys (level3_skin) and the pause button."""
import json
import os
from svgkit import P, ROOT, svg, lg, write, star_path

INK = P["ink"]


def write_bundle_json(bundle, include, borders):
    """bundle.json with pictures taken from other bundles and nine-slice borders, one line each."""
    lines = ["{"]
    if include:
        lines.append('  "include": [' + ", ".join(json.dumps(i) for i in include) + "],")
    lines.append('  "sprites": {')
    items = list(borders.items())
    for i, (k, v) in enumerate(items):
        lines.append(f'    {json.dumps(k)}: {{"border": {json.dumps(v, separators=(", ", ": "))}}}' + ("," if i < len(items) - 1 else ""))
    lines += ["  }", "}"]
    text = "\n".join(lines) + "\n"
    json.loads(text)
    with open(os.path.join(ROOT, "bundles", bundle, "bundle.json"), "w", encoding="utf-8") as f:
        f.write(text)


def plank(w, h, top, bot, lip, r=44, lipw=14):
    """A rounded 3D face standing on a darker lip (same shape as the basic buttons)."""
    defs = lg("face", [(0, top), (1, bot)])
    body = (
        f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="{r}" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="5.5" y="5.5" width="{w - 11}" height="{h - 11 - lipw}" rx="{r - 3}" fill="url(#face)"/>'
        f'<rect x="30" y="14" width="{w - 60}" height="22" rx="11" fill="#FFFFFF" fill-opacity="0.42"/>'
    )
    return svg(w, h, body, defs)


# ---- level_skin: option faces, marks, bars, question board ----
L = "level_skin"
OW, OH = 480, 150
write(L, "option-normal", plank(OW, OH, "#FFFBEF", P["paper2"], P["paper3"]))
write(L, "option-right", plank(OW, OH, "#8EE26A", "#3DB54A", P["green2"]))
write(L, "option-wrong", plank(OW, OH, "#FF8A7E", "#E8463C", "#A82C25"))

M = 120
write(L, "mark-right", svg(M, M,
    f'<circle cx="60" cy="60" r="54" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
    f'<circle cx="60" cy="60" r="44" fill="{P["green"]}"/>'
    f'<path d="M36,62 L54,80 L86,42" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>'
    f'<path d="M36,62 L54,80 L86,42" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>'))
write(L, "mark-wrong", svg(M, M,
    f'<circle cx="60" cy="60" r="54" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
    f'<circle cx="60" cy="60" r="44" fill="{P["coral"]}"/>'
    f'<path d="M40,40 L80,80 M80,40 L40,80" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>'
    f'<path d="M40,40 L80,80 M80,40 L40,80" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>'))

QW, QH = 600, 300
write(L, "question-board", svg(QW, QH,
    f'<rect x="4" y="4" width="{QW - 8}" height="{QH - 8}" rx="48" fill="{P["wood"]}" stroke="{INK}" stroke-width="6"/>'
    f'<rect x="22" y="22" width="{QW - 44}" height="{QH - 44}" rx="34" fill="url(#paper)" stroke="{P["wood2"]}" stroke-width="4"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x in (14 + 0, QW - 14) for y in (QH / 2,)),
    lg("paper", [(0, "#FFFDF5"), (1, P["paper"])])))

BW, BH = 240, 56
write(L, "bar-frame", svg(BW, BH,
    f'<rect x="3" y="3" width="{BW - 6}" height="{BH - 6}" rx="25" fill="{P["wood3"]}" stroke="{INK}" stroke-width="5"/>'
    f'<rect x="10" y="10" width="{BW - 20}" height="{BH - 20}" rx="18" fill="#2B1A0B" fill-opacity="0.55"/>'))
for name, top, bot in (("bar-time", P["gold3"], P["gold2"]), ("bar-hp", "#FF8A7E", P["coral2"])):
    write(L, name, svg(BW, BH,
        f'<rect x="10" y="10" width="{BW - 20}" height="{BH - 20}" rx="18" fill="url(#g)"/>'
        f'<rect x="22" y="14" width="{BW - 44}" height="9" rx="4.5" fill="#FFFFFF" fill-opacity="0.5"/>',
        lg("g", [(0, top), (1, bot)])))
write(L, "hourglass", svg(90, 90,
    f'<path d="M22,10 H68 M22,80 H68" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
    f'<path d="M26,12 Q26,40 45,45 Q26,50 26,78 H64 Q64,50 45,45 Q64,40 64,12 Z" fill="{P["foam"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
    f'<path d="M32,70 Q45,52 58,70 Z M36,24 H54 Q50,36 45,40 Q40,36 36,24 Z" fill="{P["gold"]}"/>'))
write(L, "heart", svg(90, 90,
    f'<path d="M45,80 C10,56 6,34 16,22 C26,10 40,14 45,26 C50,14 64,10 74,22 C84,34 80,56 45,80 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
    f'<ellipse cx="30" cy="32" rx="8" ry="5" fill="#FFFFFF" fill-opacity="0.6"/>'))
write(L, "ribbon", svg(720, 150,
    f'<path d="M10,40 L90,40 L70,90 L90,140 L10,140 L34,90 Z M710,40 L630,40 L650,90 L630,140 L710,140 L686,90 Z" fill="{P["coral2"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
    f'<rect x="70" y="14" width="580" height="106" rx="20" fill="url(#r)" stroke="{INK}" stroke-width="6"/>'
    f'<rect x="96" y="26" width="528" height="16" rx="8" fill="#FFFFFF" fill-opacity="0.35"/>',
    lg("r", [(0, "#FF8A7E"), (1, P["coral"])])))
write(L, "big-star", svg(300, 300,
    f'<path d="{star_path(150, 160, 140, 62)}" fill="url(#s)" stroke="{INK}" stroke-width="10" stroke-linejoin="round"/>'
    f'<path d="{star_path(150, 160, 96, 42)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="8" stroke-linejoin="round"/>',
    lg("s", [(0, P["gold3"]), (1, P["gold2"])])))
write(L, "grey-star", svg(300, 300,
    f'<path d="{star_path(150, 160, 140, 62)}" fill="{P["grey"]}" stroke="{P["grey3"]}" stroke-width="10" stroke-linejoin="round"/>'))
write(L, "book-star", svg(300, 300,
    f'<path d="M30,70 Q90,40 150,70 Q210,40 270,70 V250 Q210,222 150,250 Q90,222 30,250 Z" fill="{P["paper"]}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
    f'<path d="M150,70 V250" stroke="{INK}" stroke-width="6"/>'
    f'<path d="{star_path(150, 130, 70, 30)}" fill="{P["gold"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'))
write(L, "tips-lesson", svg(560, 90,
    f'<rect x="3" y="3" width="554" height="84" rx="42" fill="{P["sea"]}" stroke="{INK}" stroke-width="5"/>'
    + "".join(f'<path d="{star_path(60 + i * 110, 45, 26, 12)}" fill="{P["gold"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>' for i in range(5))))
write(L, "tips-mywords", svg(560, 90,
    f'<rect x="3" y="3" width="554" height="84" rx="42" fill="{P["leaf2"]}" stroke="{INK}" stroke-width="5"/>'
    + "".join(f'<path d="M{40 + i * 110},25 h40 v40 h-40 Z" fill="{P["paper"]}" stroke="{INK}" stroke-width="4"/>' for i in range(5))))
write(L, "row-paper", plank(900, 140, "#FFFFFF", P["paper"], P["paper2"], r=30, lipw=8))

# Nine-slice borders; level_skin also carries the island pictures of the start screen.
write_bundle_json(L, [f"../chooselesson_skin/island_{i}.svg" for i in range(1, 7)] + [f"../chooselesson_skin/boss_{i}.svg" for i in range(1, 4)],
                  {"option-normal": [60, 64, 60, 64], "option-right": [60, 64, 60, 64], "option-wrong": [60, 64, 60, 64],
                   "question-board": [70, 70, 70, 70], "bar-frame": [28, 28, 28, 28], "row-paper": [44, 50, 44, 44]})


# ---- backdrops: 1080x1920 halves; level 1 and 3 tile side by side ----
W, H = 1080, 1920


def waves(y0, colour, n=9, amp=14, opacity=0.5):
    d = f"M0,{y0} " + " ".join(f"q{W / n / 2:.1f},{-amp} {W / n:.1f},0" for _ in range(n)) + f" V{H} H0 Z"
    return f'<path d="{d}" fill="{colour}" fill-opacity="{opacity}"/>'


def cloud(x, y, s):
    return (f'<g transform="translate({x},{y}) scale({s})"><ellipse cx="0" cy="0" rx="90" ry="40" fill="#FFFFFF"/>'
            f'<ellipse cx="-50" cy="10" rx="60" ry="32" fill="#FFFFFF"/><ellipse cx="60" cy="12" rx="64" ry="30" fill="#FFFFFF"/></g>')


def islet(x, y, s):
    return (f'<g transform="translate({x},{y}) scale({s})"><ellipse cx="0" cy="0" rx="150" ry="34" fill="{P["sand"]}" stroke="{INK}" stroke-width="5"/>'
            f'<path d="M0,-10 Q-8,-90 10,-150" stroke="{P["wood2"]}" stroke-width="14" fill="none" stroke-linecap="round"/>'
            + "".join(f'<path d="M10,-150 q{dx},{dy} {dx * 2},{dy + 30}" stroke="{P["leaf2"]}" stroke-width="22" fill="none" stroke-linecap="round"/>' for dx, dy in ((40, -20), (-40, -20), (50, 10), (-50, 10)))
            + '</g>')


def sky_sea(sky_top, sky_bot, horizon, sea_top, sea_bot):
    defs = lg("sky", [(0, sky_top), (1, sky_bot)]) + lg("sea", [(0, sea_top), (1, sea_bot)])
    body = (f'<rect width="{W}" height="{H}" fill="url(#sky)"/>'
            f'<rect y="{horizon}" width="{W}" height="{H - horizon}" fill="url(#sea)"/>')
    return defs, body


defs, body = sky_sea("#7FD3F7", "#D8F4FF", 760, P["mid"], P["deep"])
body += cloud(200, 240, 1.0) + cloud(760, 380, 0.8) + islet(300, 780, 0.6) + islet(860, 790, 0.4)
body += waves(900, P["shallow"], amp=16, opacity=0.35) + waves(1260, P["lagoon"], amp=18, opacity=0.25) + waves(1640, P["foam"], amp=20, opacity=0.18)
write("level1_skin", "bg-level1", svg(W, H, body, defs))

defs, body = sky_sea("#FFB26B", "#FFE6B5", 820, P["sea"], P["deep"])
body += f'<circle cx="540" cy="820" r="170" fill="{P["gold3"]}" fill-opacity="0.9"/>' + cloud(220, 300, 0.9) + cloud(860, 220, 0.7)
body += (f'<path d="M820,840 L860,520 L900,840 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
         f'<path d="M836,720 H884 M846,620 H874" stroke="{P["coral"]}" stroke-width="22"/>'
         f'<rect x="838" y="470" width="44" height="56" fill="{P["gold"]}" stroke="{INK}" stroke-width="6"/>'
         f'<path d="M832,470 L860,430 L888,470 Z" fill="{P["coral2"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>')
body += waves(880, P["mid"], amp=14, opacity=0.5) + waves(1300, P["shallow"], amp=16, opacity=0.25) + waves(1700, P["foam"], amp=18, opacity=0.15)
write("level2_skin", "bg-level2", svg(W, H, body, defs))

defs, body = sky_sea("#5DBFF2", "#CFF1FF", 1500, P["mid"], P["deep"])
body += cloud(160, 300, 1.1) + cloud(900, 520, 0.9) + cloud(420, 900, 0.7) + cloud(980, 1200, 0.6)
body += f'<path d="M0,1560 Q270,1500 540,1560 T1080,1560 V1920 H0 Z" fill="{P["shallow"]}" fill-opacity="0.45"/>'
write("level3_skin", "bg-level3", svg(W, H, body, defs))

defs = lg("storm", [(0, "#2C3E66"), (1, "#4D5F8F")]) + lg("sea", [(0, "#23486E"), (1, "#0D2238")])
body = (f'<rect width="{W}" height="{H}" fill="url(#storm)"/><rect y="980" width="{W}" height="{H - 980}" fill="url(#sea)"/>'
        f'<path d="M760,120 L700,330 L770,330 L700,560" fill="none" stroke="{P["gold3"]}" stroke-width="14" stroke-linejoin="round"/>'
        + "".join(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{rx * 0.42:.0f}" fill="#6D7DA8" fill-opacity="0.6"/>' for x, y, rx in ((180, 160, 200), (520, 90, 170), (960, 210, 190)))
        + f'<path d="M120,1000 L220,820 L300,900 L420,760 L520,1000 Z" fill="{P["rock2"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        + waves(1040, "#3E6A96", amp=24, opacity=0.6) + waves(1500, "#5C8AB8", amp=26, opacity=0.3))
write("boss_skin", "bg-boss", svg(W, H, body, defs))

# The mast of level 3, behind the climbing sailor.
write("level3_skin", "mast", svg(120, 1100,
    f'<rect x="36" y="0" width="48" height="1100" rx="18" fill="url(#m)" stroke="{INK}" stroke-width="6"/>'
    f'<rect x="46" y="0" width="10" height="1100" fill="#FFFFFF" fill-opacity="0.3"/>',
    lg("m", [(0, P["woodlight"]), (1, P["wood"])], 0, 0, 1, 0)))

# ---- the letter keys and the two function keys ----
K = "level3_skin"
write(K, "key", plank(96, 112, "#FFFFFF", "#DDF1FA", "#4A9BCB", r=26, lipw=12))
write(K, "key-enter", plank(96, 112, "#8EE26A", "#3DB54A", P["green2"], r=26, lipw=12))
write(K, "key-delete", plank(96, 112, "#FFC15E", "#FF8A1F", P["orange2"], r=26, lipw=12))
write(K, "answer-board", plank(1000, 300, "#FFFDF5", P["paper"], P["paper3"], r=50, lipw=14))
write_bundle_json(K, [], {"key": [30, 40, 30, 30], "key-enter": [30, 40, 30, 30], "key-delete": [30, 40, 30, 30], "answer-board": [60, 70, 60, 60]})
