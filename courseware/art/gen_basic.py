"""Pictures of the "basic" bundle: buttons, frames, popups, stars, list rows, icons."""
import math
from svgkit import P, svg, lg, rg, write, write_json, round_star_path
from scenery import ship_wheel

INK = P["ink"]
B = "basic"
borders = {}

# ---- 3D rounded buttons (nine-slice) ----
BW, BH, BR = 360, 128, 40

BUTTONS = {
    # name: (top, bottom, lip, outline)
    "btn-primary": ("#FFC15E", "#FF8A1F", P["orange2"], INK),
    "btn-primary-disabled": ("#DDE3E9", "#BAC4CE", P["grey2"], P["grey3"]),
    "btn-correct": ("#8EE26A", "#3DB54A", P["green2"], INK),
    "btn-wrong": ("#FF8A7E", "#E8463C", "#A82C25", INK),
    "btn-secondary": ("#FFFFFF", "#DDF1FA", "#4A9BCB", INK),
}
PRESSED = {
    "btn-primary-pressed": ("#F9A23E", "#E8741A", P["orange2"], INK),
    "btn-secondary-pressed": ("#DDF1FA", "#BFE3F3", "#4A9BCB", INK),
}


def button(name, top, bot, lip, outline, pressed=False):
    defs = lg("body", [(0, top), (1, bot)])
    if not pressed:
        body = (
            f'<rect x="3" y="3" width="{BW - 6}" height="{BH - 6}" rx="{BR}" fill="{lip}" stroke="{outline}" stroke-width="5"/>'
            f'<rect x="5.5" y="5.5" width="{BW - 11}" height="{BH - 22}" rx="{BR - 3}" fill="url(#body)"/>'
            f'<rect x="26" y="13" width="{BW - 52}" height="24" rx="12" fill="#FFFFFF" fill-opacity="0.42"/>'
        )
    else:
        body = (
            f'<rect x="3" y="15" width="{BW - 6}" height="{BH - 18}" rx="{BR}" fill="url(#body)" stroke="{outline}" stroke-width="5"/>'
            f'<rect x="8" y="19" width="{BW - 16}" height="14" rx="7" fill="#000000" fill-opacity="0.10"/>'
            f'<rect x="30" y="30" width="{BW - 60}" height="16" rx="8" fill="#FFFFFF" fill-opacity="0.25"/>'
        )
    write(B, name, svg(BW, BH, body, defs))
    borders[name] = {"border": [48, 56, 48, 56]}


for n, c in BUTTONS.items():
    button(n, *c)
for n, c in PRESSED.items():
    button(n, *c, pressed=True)

# ---- paper chart frame (nine-slice) ----
FW = FH = 400
defs = lg("paper", [(0, "#FFF8E4"), (1, P["paper"])]) + rg("burn", [(0, P["paper3"], 0.55), (1, P["paper3"], 0)])
corners = "".join(
    f'<circle cx="{x}" cy="{y}" r="46" fill="url(#burn)"/>' for x, y in ((14, 14), (FW - 14, 14), (14, FH - 14), (FW - 14, FH - 14))
)
compass = "".join(
    f'<g transform="translate({x},{y})"><path d="M0,-13 L4,-4 L13,0 L4,4 L0,13 L-4,4 L-13,0 L-4,-4 Z" fill="{P["coral"]}" stroke="{P["wood3"]}" stroke-width="2" stroke-linejoin="round"/>'
    f'<circle r="3" fill="{P["paper"]}"/></g>'
    for x, y in ((34, 34), (FW - 34, 34), (34, FH - 34), (FW - 34, FH - 34))
)
body = (
    f'<rect x="4" y="4" width="{FW - 8}" height="{FH - 8}" rx="28" fill="url(#paper)" stroke="{P["paper3"]}" stroke-width="6"/>'
    f'<g clip-path="url(#clipf)">{corners}</g>'
    f'<rect x="18" y="18" width="{FW - 36}" height="{FH - 36}" rx="16" fill="none" stroke="{P["paper3"]}" stroke-width="2.5" stroke-opacity="0.8"/>'
    f"{compass}"
)
defs += f'<clipPath id="clipf"><rect x="4" y="4" width="{FW - 8}" height="{FH - 8}" rx="28"/></clipPath>'
write(B, "frame-paper", svg(FW, FH, body, defs))
borders["frame-paper"] = {"border": [60, 60, 60, 60]}

# ---- wooden popup box (nine-slice) ----
PW = PH = 560
T = 46  # frame thickness
defs = (
    lg("woodh", [(0, P["woodlight"]), (0.5, P["wood"]), (1, P["wood2"])])
    + lg("woodv", [(0, P["woodlight"]), (0.5, P["wood"]), (1, P["wood2"])], 0, 0, 1, 0)
    + lg("inner", [(0, "#FFFBEF"), (1, "#FFF3D6")])
)
grain = []
for gy in (14, 24, 34):
    grain.append(f'<path d="M54,{gy} H{PW - 54}" stroke="{P["wood2"]}" stroke-width="2" stroke-opacity="0.45"/>')
    grain.append(f'<path d="M54,{PH - gy} H{PW - 54}" stroke="{P["wood2"]}" stroke-width="2" stroke-opacity="0.45"/>')
for gx in (14, 24, 34):
    grain.append(f'<path d="M{gx},54 V{PH - 54}" stroke="{P["wood2"]}" stroke-width="2" stroke-opacity="0.45"/>')
    grain.append(f'<path d="M{PW - gx},54 V{PH - 54}" stroke="{P["wood2"]}" stroke-width="2" stroke-opacity="0.45"/>')
bolts = "".join(
    f'<circle cx="{x}" cy="{y}" r="11" fill="{P["gold"]}" stroke="{P["wood3"]}" stroke-width="3"/>'
    f'<circle cx="{x - 3}" cy="{y - 3}" r="3.5" fill="{P["gold3"]}"/>'
    for x, y in ((26, 26), (PW - 26, 26), (26, PH - 26), (PW - 26, PH - 26))
)
body = (
    f'<rect x="3" y="3" width="{PW - 6}" height="{PH - 6}" rx="34" fill="{P["wood"]}" stroke="{P["wood3"]}" stroke-width="6"/>'
    f'<rect x="8" y="8" width="{PW - 16}" height="{T - 8}" rx="14" fill="url(#woodh)" fill-opacity="0.6"/>'
    + "".join(grain)
    + f'<rect x="{T}" y="{T}" width="{PW - 2 * T}" height="{PH - 2 * T}" rx="16" fill="url(#inner)" stroke="{P["wood3"]}" stroke-width="5"/>'
    f'<rect x="{T + 8}" y="{T + 8}" width="{PW - 2 * T - 16}" height="{PH - 2 * T - 16}" rx="10" fill="none" stroke="{P["paper2"]}" stroke-width="3"/>'
    + bolts
)
write(B, "popup-box", svg(PW, PH, body, defs))
borders["popup-box"] = {"border": [72, 72, 72, 72]}

# ---- Modal: a dark cover, stretched over the screen ----
write(B, "modal-cover", svg(8, 8, '<rect width="8" height="8" fill="#06121F" fill-opacity="0.62"/>'))

# ---- stars ----
def star(name, cols):
    hi, mid, lo, line, shine = cols
    defs = rg("s", [(0, hi), (0.6, mid), (1, lo)], 0.42, 0.35, 0.65)
    body = (
        f'<path d="{round_star_path(48, 52, 44, 21)}" fill="url(#s)" stroke="{line}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="{round_star_path(48, 52, 30, 14)}" fill="none" stroke="{shine}" stroke-width="3" stroke-opacity="0.55" stroke-linejoin="round"/>'
        f'<ellipse cx="36" cy="38" rx="8" ry="5" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(-30 36 38)"/>'
    )
    write(B, name, svg(96, 96, body, defs))


star("Star_enabled", ("#FFF3A8", P["gold"], P["gold2"], "#B86A00", "#FFFFFF"))
star("Star_disabled", ("#E4E9EE", "#BCC5CF", "#9AA5B1", "#6B7785", "#FFFFFF"))

# ---- list rows (nine-slice) ----
LW, LH = 900, 160


def row(name, fill, line, lip, lw):
    body = (
        f'<rect x="4" y="4" width="{LW - 8}" height="{LH - 8}" rx="30" fill="{lip}" stroke="{line}" stroke-width="{lw}"/>'
        f'<rect x="{4 + lw / 2}" y="{4 + lw / 2}" width="{LW - 8 - lw}" height="{LH - 18 - lw}" rx="{30 - lw / 2}" fill="{fill}"/>'
    )
    write(B, name, svg(LW, LH, body))
    borders[name] = {"border": [44, 44, 44, 44]}


row("bg-per-list2", "#FFFDF6", "#7FBCE0", "#CFE7F4", 4)
row("bg-per-list2-focus", "#FFF3C2", P["gold2"], "#F3C766", 7)

# ---- favourite buttons (heart) ----
HEART = "M60,96 C34,78 18,62 18,44 C18,30 29,20 41,20 C50,20 56,25 60,32 C64,25 70,20 79,20 C91,20 102,30 102,44 C102,62 86,78 60,96 Z"


def fav(name, active):
    defs = rg("h", [(0, "#FF9AA8"), (1, "#E8365A")], 0.4, 0.35, 0.7)
    disc = (
        f'<circle cx="60" cy="62" r="54" fill="#D6EAF5"/>'
        f'<circle cx="60" cy="57" r="54" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
    )
    if active:
        heart = (
            f'<path d="{HEART}" transform="translate(0,-2)" fill="url(#h)" stroke="#A3173A" stroke-width="5" stroke-linejoin="round"/>'
            f'<ellipse cx="40" cy="38" rx="8" ry="5" fill="#FFFFFF" fill-opacity="0.75" transform="rotate(-35 40 38)"/>'
        )
    else:
        heart = f'<path d="{HEART}" transform="translate(0,-2)" fill="none" stroke="#E8365A" stroke-width="7" stroke-linejoin="round"/>'
    write(B, name, svg(120, 120, disc + heart, defs))


fav("btn-add-popup", False)
fav("btn-add-popup-active", True)

# ---- icons: a round sea-blue badge with a white glyph ----
S = 112
C = 56


def icon(name, glyph, top="#4CC3E6", bot="#1573B8", lip=P["deep"]):
    defs = lg("d", [(0, top), (1, bot)])
    body = (
        f'<circle cx="{C}" cy="{C + 4}" r="51" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<circle cx="{C}" cy="{C - 1}" r="46" fill="url(#d)"/>'
        f'<ellipse cx="{C}" cy="{C - 30}" rx="28" ry="10" fill="#FFFFFF" fill-opacity="0.3"/>'
        f'<g fill="#FFFFFF" stroke="#FFFFFF" stroke-linejoin="round" stroke-linecap="round">{glyph}</g>'
    )
    write(B, name, svg(S, S, body, defs))


icon("icon-speaker",
     '<path d="M30,46 H42 L58,32 V80 L42,66 H30 Z" stroke-width="4"/>'
     '<path d="M66,44 Q74,56 66,68" fill="none" stroke-width="6"/>'
     '<path d="M74,36 Q88,56 74,76" fill="none" stroke-width="6"/>')
icon("icon-play", '<path d="M44,32 L80,55 L44,78 Z" stroke-width="6"/>')
icon("icon-pause", '<rect x="36" y="34" width="14" height="42" rx="4" stroke-width="2"/><rect x="62" y="34" width="14" height="42" rx="4" stroke-width="2"/>')
icon("icon-prev", '<rect x="32" y="36" width="9" height="38" rx="3" stroke-width="2"/><path d="M80,36 L46,55 L80,74 Z" stroke-width="6"/>')
icon("icon-next", '<rect x="71" y="36" width="9" height="38" rx="3" stroke-width="2"/><path d="M32,36 L66,55 L32,74 Z" stroke-width="6"/>')
icon("icon-tick", '<path d="M32,56 L49,72 L80,38" fill="none" stroke-width="11"/>', "#8EE26A", "#3DB54A", P["green2"])
icon("icon-close", '<path d="M38,37 L74,73 M74,37 L38,73" fill="none" stroke-width="11"/>', "#FF8A7E", "#E8463C", "#A82C25")
icon("icon-back", '<path d="M52,34 L32,55 L52,76" fill="none" stroke-width="10"/><path d="M34,55 H80" fill="none" stroke-width="10"/>')
gear = []
for i in range(8):
    a = i * 45
    gear.append(f'<rect x="{C - 6}" y="{C - 1 - 33}" width="12" height="16" rx="3" transform="rotate({a} {C} {C - 1})" stroke-width="2"/>')
icon("icon-settings", "".join(gear) + f'<circle cx="{C}" cy="{C - 1}" r="22" stroke-width="2"/>'
     f'<circle cx="{C}" cy="{C - 1}" r="9" fill="#1E90D6" stroke="none"/>')
icon("icon-wifi-off",
     '<path d="M28,50 Q56,26 84,50" fill="none" stroke-width="7"/>'
     '<path d="M38,61 Q56,46 74,61" fill="none" stroke-width="7"/>'
     '<circle cx="56" cy="74" r="6" stroke-width="2"/>'
     f'<path d="M32,30 L82,82" fill="none" stroke="{P["coral2"]}" stroke-width="10"/>',
     "#DDE3E9", "#9AA5B1", P["grey3"])

# ---- title banner strip (nine-slice) ----
TW, TH = 1080, 180
defs = lg("tb", [(0, "#2A86C8"), (1, P["deep"])])
scallops = "".join(f'<circle cx="{x}" cy="{TH - 30}" r="15"/>' for x in range(0, TW + 30, 30))
rope = "".join(
    f'<path d="M{x},{TH - 52} l12,-8" stroke="{P["wood2"]}" stroke-width="3" stroke-linecap="round"/>' for x in range(4, TW, 16)
)
body = (
    f'<rect x="0" y="0" width="{TW}" height="{TH - 30}" fill="url(#tb)"/>'
    f'<g fill="#FFFFFF">{scallops}</g>'
    f'<g fill="url(#tb)">' + "".join(f'<circle cx="{x}" cy="{TH - 34}" r="13"/>' for x in range(0, TW + 30, 30)) + "</g>"
    f'<rect x="0" y="0" width="{TW}" height="{TH - 38}" fill="url(#tb)"/>'
    f'<rect x="0" y="14" width="{TW}" height="22" fill="#FFFFFF" fill-opacity="0.14"/>'
    f'<rect x="0" y="{TH - 64}" width="{TW}" height="16" fill="{P["gold"]}" stroke="{P["wood2"]}" stroke-width="2.5"/>'
    + rope
)
write(B, "title-bar", svg(TW, TH, body, defs))
borders["title-bar"] = {"border": [40, 70, 40, 40]}

# ---- small wooden sign (nine-slice), native size = the island sign box ----
SW, SH = 200, 72
defs = lg("sw", [(0, "#F0C07F"), (0.5, "#DDA25E"), (1, "#C4823F")])
body = (
    f'<rect x="3" y="8" width="{SW - 6}" height="{SH - 10}" rx="14" fill="{P["wood2"]}" stroke="{P["wood3"]}" stroke-width="4"/>'
    f'<rect x="5" y="3" width="{SW - 10}" height="{SH - 12}" rx="12" fill="url(#sw)" stroke="{P["wood3"]}" stroke-width="4"/>'
    f'<path d="M30,14 H{SW - 30} M30,{SH - 20} H{SW - 30}" stroke="{P["wood2"]}" stroke-width="2" stroke-opacity="0.35"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="4.5" fill="{P["grey"]}" stroke="{P["wood3"]}" stroke-width="2"/>'
              for x, y in ((16, 15), (SW - 16, 15), (16, SH - 22), (SW - 16, SH - 22)))
)
write(B, "sign-wood", svg(SW, SH, body, defs))
borders["sign-wood"] = {"border": [28, 28, 28, 28]}

# ---- connection icon: a ship's wheel (symmetric, it spins) ----
WS = 160
write(B, "connection-icon", svg(WS, WS, ship_wheel(WS)))

write_json(B, {"sprites": borders})
