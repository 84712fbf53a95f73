"""Pictures of the learning screens: the harbour backdrop and volume buttons, the lesson popup buttons,
word cards and popups, the sentence player, the navigation bar and the keyboard focus ring."""
import random

from svgkit import P, svg, lg, rg, write, write_json, palm, round_star_path

INK = P["ink"]
GW, GH = 1080, 1920


# ---------------- shared pieces ----------------
def badge(glyph, top="#4CC3E6", bot="#1573B8", lip=P["deep"], s=140):
    """A round badge with a white glyph drawn on a 112-unit grid, scaled to s."""
    k = s / 112
    defs = lg("d", [(0, top), (1, bot)])
    body = (
        f'<g transform="scale({k:.4f})">'
        f'<circle cx="56" cy="60" r="51" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<circle cx="56" cy="55" r="46" fill="url(#d)"/>'
        f'<ellipse cx="56" cy="26" rx="28" ry="10" fill="#FFFFFF" fill-opacity="0.3"/>'
        f'<g fill="#FFFFFF" stroke="#FFFFFF" stroke-linejoin="round" stroke-linecap="round">{glyph}</g></g>'
    )
    return svg(s, s, body, defs)


def card(w, h, glyph, top, bot, lip, rx=36):
    """A raised rounded card with a lip, like the lesson-text buttons."""
    defs = lg("c", [(0, top), (1, bot)])
    return svg(w, h, (
        f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="{rx}" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="5.5" y="5.5" width="{w - 11}" height="{h - 22}" rx="{rx - 3}" fill="url(#c)"/>'
        f'<rect x="28" y="14" width="{w - 56}" height="20" rx="10" fill="#FFFFFF" fill-opacity="0.45"/>'
        + glyph
    ), defs)


def sea_backdrop(seed, dark=False):
    """Open sea seen from above: a gradient, soft waves, bubbles and a few fish; calm enough to read over."""
    top, bot = ("#0E5E9E", "#0A3F6E") if dark else ("#3DB4E6", "#1573B8")
    defs = (lg("s", [(0, top), (1, bot)])
            + '<g id="wv"><path d="M0,0 q18,-12 36,0 q18,12 36,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round"/></g>'
            + f'<g id="fish"><path d="M0,0 Q16,-12 34,0 Q16,12 0,0 Z M32,0 L46,-9 L46,9 Z" fill="{P["lagoon"]}" fill-opacity="0.55"/></g>')
    g = [f'<rect width="{GW}" height="{GH}" fill="url(#s)"/>']
    rnd = random.Random(seed)
    for i in range(60):
        x, y = rnd.randint(0, GW - 72), rnd.randint(0, GH)
        g.append(f'<use xlink:href="#wv" transform="translate({x},{y}) scale({0.7 + rnd.random() * 0.8:.2f})" opacity="{0.18 + rnd.random() * 0.2:.2f}"/>')
    for i in range(9):
        x, y = rnd.randint(40, GW - 80), rnd.randint(200, GH - 100)
        flip = -1 if i % 2 else 1
        g.append(f'<use xlink:href="#fish" transform="translate({x},{y}) scale({flip * (0.9 + rnd.random()):.2f},{0.9 + rnd.random():.2f})"/>')
    for i in range(30):
        x, y, r = rnd.randint(0, GW), rnd.randint(0, GH), rnd.randint(4, 12)
        g.append(f'<circle cx="{x}" cy="{y}" r="{r}" fill="none" stroke="#FFFFFF" stroke-width="2.5" stroke-opacity="0.3"/>')
    return svg(GW, GH, "\n".join(g), defs)


# ---------------- the harbour (education system and volume choice) ----------------
def harbour():
    hz = 760
    defs = (
        lg("sky", [(0, "#5BC0F5"), (0.8, "#BFEBFF"), (1, "#FFF4D6")])
        + lg("sea", [(0, P["shallow"]), (0.4, P["mid"]), (1, P["deep"])])
        + lg("plank", [(0, P["woodlight"]), (1, P["wood"])])
        + rg("sun", [(0, "#FFF6C8"), (0.5, P["gold3"]), (1, P["gold3"], 0)])
        + '<g id="cl"><ellipse cx="0" cy="0" rx="110" ry="38"/><circle cx="-40" cy="-22" r="44"/><circle cx="30" cy="-32" r="56"/><circle cx="80" cy="-8" r="34"/></g>'
        + '<g id="wv"><path d="M0,0 q18,-12 36,0 q18,12 36,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round" stroke-opacity="0.55"/></g>'
    )
    g = [
        f'<rect width="{GW}" height="{hz + 10}" fill="url(#sky)"/>',
        f'<circle cx="860" cy="250" r="200" fill="url(#sun)"/>',
        f'<circle cx="860" cy="250" r="84" fill="#FFF2B0" stroke="{P["gold2"]}" stroke-width="6"/>',
        '<g fill="#FFFFFF" fill-opacity="0.92">'
        + "".join(f'<use xlink:href="#cl" transform="translate({x},{y}) scale({s})"/>' for x, y, s in ((200, 200, 1.0), (560, 120, 0.6), (620, 420, 0.7)))
        + "</g>",
        # far coast and a lighthouse on the left headland
        f'<path d="M0,{hz} V{hz - 120} Q90,{hz - 170} 210,{hz - 130} Q300,{hz - 100} 360,{hz} Z" fill="#7FB8A8" stroke="#5E9A8A" stroke-width="4"/>',
        f'<g transform="translate(130,{hz - 150})">'
        f'<path d="M-26,0 L-18,-170 H18 L26,0 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="M-23,-44 H23 L21,-84 H-21 Z M-19,-124 H19 L17,-156 H-17 Z" fill="{P["coral"]}"/>'
        f'<rect x="-24" y="-200" width="48" height="32" rx="6" fill="{P["gold3"]}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M-30,-200 L0,-232 L30,-200 Z" fill="{P["coral2"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="M24,-184 L150,-214 L150,-154 Z" fill="#FFF6C8" fill-opacity="0.45"/></g>',
        f'<path d="M760,{hz} Q820,{hz - 50} 900,{hz - 44} Q980,{hz - 64} 1080,{hz - 30} V{hz} Z" fill="#8FC4B4" stroke="#6AA494" stroke-width="3"/>',
        f'<rect y="{hz}" width="{GW}" height="{GH - hz}" fill="url(#sea)"/>',
        f'<path d="M0,{hz} H{GW}" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.8"/>',
    ]
    rnd = random.Random(15)
    for i in range(40):
        y = hz + 30 + i * 22 + rnd.randint(0, 10)
        if y > GH - 420:
            break
        x = rnd.randint(20, GW - 100)
        g.append(f'<use xlink:href="#wv" transform="translate({x},{y}) scale({0.6 + (y - hz) / 900:.2f})"/>')
    # a moored sailing boat on the right
    g.append(f'<g transform="translate(880,{hz + 150})">'
             f'<rect x="-4" y="-190" width="8" height="180" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
             f'<path d="M8,-180 Q100,-90 88,-24 L8,-24 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
             f'<path d="M-8,-150 Q-76,-70 -70,-24 L-8,-24 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
             f'<path d="M-130,-18 L130,-18 Q108,36 0,36 Q-104,36 -130,-18 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
             f'<path d="M-116,4 H114" stroke="#FFFFFF" stroke-width="8"/>'
             f'<path d="M4,-190 L44,-204 L4,-218 Z" fill="{P["leaf"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/></g>')
    # the pier: planks running to the bottom edge, posts and a rope
    py = GH - 360
    g.append(f'<path d="M0,{py} H{GW} V{GH} H0 Z" fill="url(#plank)" stroke="{INK}" stroke-width="6"/>')
    for i in range(1, 9):
        y = py + i * 44
        g.append(f'<path d="M0,{y} H{GW}" stroke="{P["wood2"]}" stroke-width="4" stroke-opacity="0.7"/>')
    for i in range(9):
        y = py + 22 + i * 44
        for x in range((i * 137) % 260 + 60, GW, 300):
            g.append(f'<circle cx="{x}" cy="{y}" r="4" fill="{P["wood3"]}" fill-opacity="0.7"/>')
    for x in (60, 380, 700, 1020):
        g.append(f'<rect x="{x - 26}" y="{py - 90}" width="52" height="110" rx="10" fill="{P["wood2"]}" stroke="{INK}" stroke-width="5"/>'
                 f'<ellipse cx="{x}" cy="{py - 90}" rx="26" ry="9" fill="{P["woodlight"]}" stroke="{INK}" stroke-width="4"/>')
    g.append(f'<path d="M60,{py - 60} Q220,{py + 10} 380,{py - 60} Q540,{py + 10} 700,{py - 60} Q860,{py + 10} 1020,{py - 60}" '
             f'stroke="{P["sand3"]}" stroke-width="10" fill="none"/>')
    g.append(f'<path d="M60,{py - 60} Q220,{py + 10} 380,{py - 60} Q540,{py + 10} 700,{py - 60} Q860,{py + 10} 1020,{py - 60}" '
             f'stroke="{P["sand"]}" stroke-width="4" fill="none" stroke-dasharray="10 8"/>')
    # a barrel and a coiled rope on the planks
    g.append(f'<g transform="translate(170,{GH - 150})">'
             f'<rect x="-60" y="-90" width="120" height="150" rx="30" fill="{P["wood"]}" stroke="{INK}" stroke-width="5"/>'
             f'<path d="M-58,-50 H58 M-58,20 H58" stroke="{P["grey3"]}" stroke-width="10"/></g>')
    g.append(f'<g transform="translate(930,{GH - 120})" fill="none" stroke="{P["sand3"]}" stroke-width="12">'
             '<ellipse rx="80" ry="30"/><ellipse rx="56" ry="20"/><ellipse rx="30" ry="10"/></g>')
    return svg(GW, GH, "\n".join(g), defs)


write("chooseedusystem_skin", "harbour-bg", harbour())


# A volume button: a wooden sign board hung from two ropes (nine-slice, 720x180).
def board(pressed):
    w, h = 720, 180
    dy = 10 if pressed else 0
    defs = lg("b", [(0, P["woodlight"]), (1, P["wood"])])
    lip = "" if pressed else f'<rect x="4" y="22" width="{w - 8}" height="{h - 26}" rx="34" fill="{P["wood3"]}" stroke="{INK}" stroke-width="5"/>'
    body = (
        lip
        + f'<rect x="4" y="{8 + dy}" width="{w - 8}" height="{h - 26}" rx="34" fill="url(#b)" stroke="{INK}" stroke-width="5"/>'
        + "".join(f'<path d="M40,{y + dy} H{w - 40}" stroke="{P["wood2"]}" stroke-width="3" stroke-opacity="0.45"/>' for y in (52, 96, 130))
        + f'<rect x="30" y="{20 + dy}" width="{w - 60}" height="18" rx="9" fill="#FFFFFF" fill-opacity="0.35"/>'
        + "".join(f'<circle cx="{x}" cy="{h // 2 - 4 + dy}" r="12" fill="{P["gold"]}" stroke="{P["wood3"]}" stroke-width="3"/>' for x in (40, w - 40))
    )
    return svg(w, h, body, defs)


write("choosevolume_skin", "btn-volume", board(False))
write("choosevolume_skin", "btn-volume-pressed", board(True))
write_json("choosevolume_skin", {"sprites": {"btn-volume": {"border": [80, 60, 80, 60]}, "btn-volume-pressed": {"border": [80, 60, 80, 60]}}})


# ---------------- the lesson popup (chooselesson_skin) ----------------
words_glyph = (  # a word card with a speaker
    f'<rect x="60" y="46" width="150" height="104" rx="14" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
    f'<path d="M82,80 H186 M82,104 H160 M82,128 H172" stroke="{P["paper3"]}" stroke-width="8" stroke-linecap="round"/>'
    f'<path d="M224,78 H240 L262,60 V136 L240,118 H224 Z" fill="{P["orange"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M274,80 Q286,98 274,116" stroke="{INK}" stroke-width="5" fill="none" stroke-linecap="round"/>'
)
write("chooselesson_skin", "btn-option-words", card(320, 200, words_glyph, "#FFFFFF", "#E3F6D6", P["green2"]))

GAME_GLYPHS = {
    # translation: a card with 中 → A
    1: (f'<rect x="34" y="48" width="72" height="86" rx="12" fill="{P["coral"]}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M54,78 H86 V104 H54 Z M70,64 V120" stroke="#FFFFFF" stroke-width="7" fill="none" stroke-linejoin="round"/>'
        f'<path d="M114,92 H140 M130,80 L142,92 L130,104" stroke="{INK}" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
        f'<rect x="150" y="48" width="72" height="86" rx="12" fill="{P["sea"]}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M168,122 L186,62 L204,122 M174,102 H198" stroke="#FFFFFF" stroke-width="7" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'),
    # listening: headphones
    2: (f'<path d="M70,118 V98 Q70,46 128,46 Q186,46 186,98 V118" stroke="{INK}" stroke-width="10" fill="none"/>'
        f'<path d="M70,118 V98 Q70,46 128,46 Q186,46 186,98 V118" stroke="{P["grey"]}" stroke-width="4" fill="none"/>'
        f'<rect x="52" y="96" width="40" height="56" rx="14" fill="{P["orange"]}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="164" y="96" width="40" height="56" rx="14" fill="{P["orange"]}" stroke="{INK}" stroke-width="5"/>'),
    # spelling: a pencil over letter tiles
    3: (f'<rect x="40" y="104" width="50" height="50" rx="10" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="103" y="104" width="50" height="50" rx="10" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="166" y="104" width="50" height="50" rx="10" fill="{P["gold3"]}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M52,142 L65,116 L78,142 M57,134 H73 M116,116 V142 H140 M178,116 H204 M191,116 V142" stroke="{INK}" stroke-width="5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
        f'<path d="M150,40 L196,86 L184,98 L138,52 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="M196,86 L204,106 L184,98 Z" fill="{P["sand"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'),
}
GAME_COLOURS = {1: ("#FFFFFF", "#FFE3DF", P["coral2"]), 2: ("#FFFFFF", "#DDF1FA", "#4A9BCB"), 3: ("#FFFBEA", "#FCEBC0", P["sand3"])}
for n, glyph in GAME_GLYPHS.items():
    write("chooselesson_skin", f"btn-game{n}", card(256, 200, glyph, *GAME_COLOURS[n]))


# ---------------- word list (lessonwords_skin) ----------------
write("lessonwords_skin", "lesson-bg", sea_backdrop(3))


def add_badge(remove):
    if remove:  # a gold filled bookmark: the word is saved; a tap takes it out
        glyph = (f'<path d="M36,26 H76 V90 L56,74 L36,90 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="5"/>'
                 f'<path d="M44,48 H68" stroke="{INK}" stroke-width="7"/>')
        return badge(glyph, "#FFF3A8", P["gold2"], "#B86A00", 120)
    glyph = (f'<path d="M36,26 H76 V90 L56,74 L36,90 Z" fill="none" stroke-width="6"/>'
             f'<path d="M56,38 V62 M44,50 H68" stroke-width="7"/>')
    return badge(glyph, "#8EE26A", "#3DB54A", P["green2"], 120)


write("lessonwords_skin", "btn-add", add_badge(False))
write("lessonwords_skin", "btn-remove", add_badge(True))


def word_card(w=920, h=200):
    """A paper word card with a blue rim on the left (nine-slice)."""
    defs = lg("p", [(0, "#FFFDF6"), (1, P["paper"])])
    body = (
        f'<rect x="4" y="12" width="{w - 8}" height="{h - 16}" rx="34" fill="#9FCDE6" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="4" y="4" width="{w - 8}" height="{h - 16}" rx="34" fill="url(#p)" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M40,6.5 H20 Q6.5,6.5 6.5,30 V{h - 40} Q6.5,{h - 14.5} 30,{h - 14.5} H40 Z" fill="{P["shallow"]}"/>'
        f'<rect x="36" y="24" width="{w - 72}" height="12" rx="6" fill="#FFFFFF" fill-opacity="0.8"/>'
    )
    return svg(w, h, body, defs)


write("lessonwords_skin", "word-card", word_card())


def popup_frame(rim_top, rim_bot, inner_top, inner_bot):
    """The word popup's frame (nine-slice, 600x600): a coloured rim around a paper inside."""
    w = h = 600
    defs = lg("rim", [(0, rim_top), (1, rim_bot)]) + lg("in", [(0, inner_top), (1, inner_bot)])
    body = (
        f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="56" fill="url(#rim)" stroke="{INK}" stroke-width="6"/>'
        f'<rect x="24" y="14" width="{w - 48}" height="16" rx="8" fill="#FFFFFF" fill-opacity="0.35"/>'
        f'<rect x="40" y="40" width="{w - 80}" height="{h - 80}" rx="34" fill="url(#in)" stroke="{INK}" stroke-width="5"/>'
        + "".join(f'<circle cx="{x}" cy="{y}" r="10" fill="{P["gold"]}" stroke="{P["wood3"]}" stroke-width="3"/>'
                  for x, y in ((22, 22), (w - 22, 22), (22, h - 22), (w - 22, h - 22)))
    )
    return svg(w, h, body, defs)


write("lessonwords_skin", "popup-word", popup_frame(P["mid"], P["deep"], "#FFFDF6", P["paper"]))
write("lessonwords_skin", "popup-word-sentence", popup_frame(P["leaf3"], P["leaf2"], "#FFFFF4", "#F3F8DC"))

speaker = ('<path d="M28,44 H42 L62,26 V86 L42,68 H28 Z" stroke-width="4"/>'
           '<path d="M72,40 Q82,56 72,72 M80,30 Q98,56 80,82" fill="none" stroke-width="7"/>')
write("lessonwords_skin", "btn-play-word", badge(speaker, s=120))
write("lessonwords_skin", "btn-play-example", badge(speaker, "#FFC15E", "#FF8A1F", P["orange2"], 120))
write("lessonwords_skin", "btn-arrow-left", badge('<path d="M64,30 L38,56 L64,82" fill="none" stroke-width="12"/>', s=120))
write("lessonwords_skin", "btn-arrow-right", badge('<path d="M48,30 L74,56 L48,82" fill="none" stroke-width="12"/>', s=120))

write_json("lessonwords_skin", {"sprites": {"word-card": {"border": [60, 60, 60, 60]},
                                            "popup-word": {"border": [90, 90, 90, 90]},
                                            "popup-word-sentence": {"border": [90, 90, 90, 90]}}})


# ---------------- lesson texts and sentence detail (lessonsentences_skin) ----------------
write("lessonsentences_skin", "lesson-bg", sea_backdrop(5, dark=True))
PLAYER = {
    "btn-play": '<path d="M44,32 L82,56 L44,80 Z" stroke-width="6"/>',
    "btn-pause": '<rect x="36" y="34" width="14" height="44" rx="4" stroke-width="2"/><rect x="62" y="34" width="14" height="44" rx="4" stroke-width="2"/>',
    "btn-prev": '<rect x="30" y="36" width="10" height="40" rx="3" stroke-width="2"/><path d="M82,36 L46,56 L82,76 Z" stroke-width="6"/>',
    "btn-next": '<rect x="72" y="36" width="10" height="40" rx="3" stroke-width="2"/><path d="M30,36 L66,56 L30,76 Z" stroke-width="6"/>',
    "btn-stop": '<rect x="36" y="36" width="40" height="40" rx="6" stroke-width="2"/>',
}
for name, glyph in PLAYER.items():
    if name in ("btn-play", "btn-pause"):
        write("lessonsentences_skin", name, badge(glyph, "#FFC15E", "#FF8A1F", P["orange2"], 160))
    else:
        write("lessonsentences_skin", name, badge(glyph, s=140))
for name in ("btn-prev", "btn-next"):
    write("lessonsentences_skin", name + "-disable", badge(PLAYER[name], "#E4E9EE", "#AEB8C3", P["grey3"], 140))


def plank_bar(w=1080, h=240):
    """The player's bar: a wooden deck strip with a rope edge (nine-slice)."""
    defs = lg("b", [(0, P["woodlight"]), (1, P["wood2"])])
    body = (
        f'<rect x="0" y="18" width="{w}" height="{h - 18}" fill="url(#b)"/>'
        f'<path d="M0,18 H{w}" stroke="{INK}" stroke-width="6"/>'
        + "".join(f'<path d="M0,{y} H{w}" stroke="{P["wood3"]}" stroke-width="3" stroke-opacity="0.5"/>' for y in (80, 140, 200))
        + f'<path d="M0,12 H{w}" stroke="{P["sand3"]}" stroke-width="12"/>'
        f'<path d="M0,12 H{w}" stroke="{P["sand"]}" stroke-width="4" stroke-dasharray="12 10"/>'
    )
    return svg(w, h, body, defs)


write("lessonsentences_skin", "player-bar", plank_bar())


def detail_card(w=600, h=600):
    """The sentence detail's paper card (nine-slice) with a wooden rim."""
    defs = lg("p", [(0, "#FFFDF4"), (1, P["paper"])])
    body = (
        f'<rect x="4" y="14" width="{w - 8}" height="{h - 18}" rx="48" fill="{P["wood2"]}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="4" y="4" width="{w - 8}" height="{h - 18}" rx="48" fill="{P["wood"]}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="30" y="30" width="{w - 60}" height="{h - 70}" rx="30" fill="url(#p)" stroke="{P["wood3"]}" stroke-width="4"/>'
    )
    return svg(w, h, body, defs)


write("lessonsentences_skin", "detail-card", detail_card())
write_json("lessonsentences_skin", {"sprites": {"player-bar": {"border": [20, 40, 20, 60]},
                                                "detail-card": {"border": [80, 80, 80, 80]}}})


# ---------------- navigation bar (nav) ----------------
def nav_bar(w=1080, h=230):
    defs = lg("b", [(0, P["mid"]), (1, P["deep"])])
    body = (
        f'<rect x="0" y="20" width="{w}" height="{h - 20}" fill="url(#b)"/>'
        f'<path d="M0,20 H{w}" stroke="{INK}" stroke-width="6"/>'
        f'<path d="M0,32 H{w}" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.35"/>'
        f'<path d="M0,12 H{w}" stroke="{P["sand3"]}" stroke-width="12"/>'
        f'<path d="M0,12 H{w}" stroke="{P["sand"]}" stroke-width="4" stroke-dasharray="12 10"/>'
    )
    return svg(w, h, body, defs)


write("nav", "nav-bar", nav_bar())
NAV = {
    # a sailor's face under a cap
    "nav-profile": (f'<circle cx="56" cy="62" r="24" fill="#FFE0C2" stroke="{INK}" stroke-width="4"/>'
                    f'<path d="M30,48 Q56,18 82,48 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
                    f'<rect x="26" y="44" width="60" height="10" rx="5" fill="{P["deep"]}" stroke="{INK}" stroke-width="3"/>'
                    f'<circle cx="47" cy="64" r="3.5" fill="{INK}" stroke="none"/><circle cx="65" cy="64" r="3.5" fill="{INK}" stroke="none"/>'
                    f'<path d="M48,74 Q56,80 64,74" stroke="{INK}" stroke-width="3" fill="none"/>'),
    # a present
    "nav-gift": (f'<rect x="30" y="50" width="52" height="38" rx="5" fill="{P["coral"]}" stroke="{INK}" stroke-width="4"/>'
                 f'<rect x="26" y="40" width="60" height="14" rx="4" fill="{P["coral"]}" stroke="{INK}" stroke-width="4"/>'
                 f'<path d="M56,40 V88" stroke="{P["gold"]}" stroke-width="9"/>'
                 f'<path d="M56,40 Q40,20 36,34 Q36,42 56,40 Q72,20 76,34 Q76,42 56,40" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>'),
    # a treasure chest of words
    "nav-mywords": (f'<rect x="26" y="52" width="60" height="36" rx="4" fill="{P["wood"]}" stroke="{INK}" stroke-width="4"/>'
                    f'<path d="M26,52 Q26,30 56,30 Q86,30 86,52 Z" fill="{P["woodlight"]}" stroke="{INK}" stroke-width="4"/>'
                    f'<path d="M26,52 H86" stroke="{P["gold"]}" stroke-width="6"/>'
                    f'<rect x="50" y="48" width="12" height="16" rx="3" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>'),
    # a gear
    "nav-setting": "".join(f'<rect x="50" y="22" width="12" height="16" rx="3" transform="rotate({a} 56 56)" stroke-width="2"/>' for a in range(0, 360, 45))
                   + '<circle cx="56" cy="56" r="22" stroke-width="2"/><circle cx="56" cy="56" r="9" fill="#1E90D6" stroke="none"/>',
    # a trophy
    "nav-rank": (f'<path d="M36,30 H76 V50 Q76,72 56,74 Q36,72 36,50 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
                 f'<path d="M36,38 Q22,38 24,50 Q26,60 38,62 M76,38 Q90,38 88,50 Q86,60 74,62" fill="none" stroke="{P["gold"]}" stroke-width="5"/>'
                 f'<rect x="50" y="74" width="12" height="10" fill="{P["gold2"]}" stroke="{INK}" stroke-width="3"/>'
                 f'<rect x="38" y="84" width="36" height="10" rx="3" fill="{P["wood"]}" stroke="{INK}" stroke-width="3"/>'
                 f'<path d="{round_star_path(56, 50, 11, 5)}" fill="#FFFFFF" stroke="none"/>'),
}
NAV_COLOURS = {"nav-gift": ("#FF8A7E", "#E8463C", "#A82C25"), "nav-rank": ("#8EE26A", "#3DB54A", P["green2"])}
for name, glyph in NAV.items():
    write("nav", name, badge(glyph, *NAV_COLOURS.get(name, ("#4CC3E6", "#1573B8", P["deep"])), s=150))


write_json("nav", {"sprites": {"nav-bar": {"border": [20, 40, 20, 60]}}})
