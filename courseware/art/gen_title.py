"""The title screen pictures (title_skin) and the two loading-state badges of the loading screen (loading_skin)."""
import random

from svgkit import P, svg, lg, rg, write, palm

INK = P["ink"]
GW, GH = 1080, 1920
HZ = 1020

# ---- title backdrop: a bright morning sea, a treasure island in the middle, a ship setting out ----
defs = (
    lg("sky", [(0, "#3FA9EE"), (0.6, "#A9E2FF"), (1, "#FFF1CC")])
    + lg("sea", [(0, P["lagoon"]), (0.25, P["shallow"]), (0.6, P["mid"]), (1, P["deep"])])
    + lg("sandg", [(0, P["sand"]), (1, P["sand2"])])
    + rg("sun", [(0, "#FFF6C8"), (0.45, P["gold3"]), (1, P["gold3"], 0)])
    + rg("shoal", [(0, P["lagoon"]), (0.7, P["shallow"], 0.8), (1, P["shallow"], 0)])
    + '<g id="cl"><ellipse cx="0" cy="0" rx="110" ry="38"/><circle cx="-40" cy="-22" r="44"/><circle cx="30" cy="-32" r="56"/><circle cx="80" cy="-8" r="34"/></g>'
    + '<g id="wv"><path d="M0,0 q18,-12 36,0 q18,12 36,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round" stroke-opacity="0.6"/></g>'
    + '<g id="gull"><path d="M-22,0 Q-11,-12 0,0 Q11,-12 22,0" stroke="#17324F" stroke-width="5" fill="none" stroke-linecap="round"/></g>'
)
g = [
    f'<rect width="{GW}" height="{HZ + 10}" fill="url(#sky)"/>',
    f'<circle cx="860" cy="250" r="230" fill="url(#sun)"/>',
    f'<circle cx="860" cy="250" r="92" fill="#FFF2B0" stroke="{P["gold2"]}" stroke-width="6"/>',
    '<g fill="#FFFFFF" fill-opacity="0.93">'
    + "".join(f'<use xlink:href="#cl" transform="translate({x},{y}) scale({s})"/>' for x, y, s in ((200, 180, 1.2), (560, 110, 0.7), (980, 560, 0.8), (130, 640, 0.9), (420, 880, 0.6)))
    + "</g>",
    "".join(f'<use xlink:href="#gull" transform="translate({x},{y}) scale({s})"/>' for x, y, s in ((420, 300, 1.0), (480, 350, 0.7), (700, 520, 0.8))),
    # far islands
    f'<path d="M40,{HZ} Q110,{HZ - 80} 200,{HZ - 66} Q270,{HZ - 96} 340,{HZ} Z" fill="#7FB8A8" stroke="#5E9A8A" stroke-width="3"/>',
    f'<path d="M780,{HZ} Q840,{HZ - 46} 920,{HZ - 40} Q990,{HZ - 58} 1060,{HZ} Z" fill="#8FC4B4" stroke="#6AA494" stroke-width="3"/>',
    f'<rect y="{HZ}" width="{GW}" height="{GH - HZ}" fill="url(#sea)"/>',
    f'<path d="M0,{HZ} H{GW}" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.8"/>',
]
rnd = random.Random(11)
for i in range(52):
    y = HZ + 30 + i * 17 + rnd.randint(0, 10)
    x = rnd.randint(20, GW - 100)
    s = 0.6 + (y - HZ) / (GH - HZ) * 1.2
    if 300 < x < 780 and HZ + 120 < y < HZ + 420:
        continue  # keep the island clear
    g.append(f'<use xlink:href="#wv" transform="translate({x},{y}) scale({s:.2f})"/>')

# the treasure island in the middle of the sea
IX, IY = 540, HZ + 300
g += [
    f'<ellipse cx="{IX}" cy="{IY + 20}" rx="380" ry="120" fill="url(#shoal)"/>',
    f'<path d="M{IX - 300},{IY + 30} Q{IX - 260},{IY - 70} {IX - 90},{IY - 90} Q{IX + 40},{IY - 120} {IX + 170},{IY - 80} Q{IX + 300},{IY - 50} {IX + 300},{IY + 30} Q{IX},{IY + 90} {IX - 300},{IY + 30} Z" fill="url(#sandg)" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>',
    f'<path d="M{IX - 200},{IY - 40} Q{IX - 90},{IY - 150} {IX + 40},{IY - 120} Q{IX + 150},{IY - 110} {IX + 190},{IY - 50} Q{IX},{IY - 20} {IX - 200},{IY - 40} Z" fill="{P["leaf"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
    f'<path d="M{IX - 270},{IY + 24} Q{IX},{IY + 70} {IX + 280},{IY + 24}" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-opacity="0.7"/>',
    palm(IX - 120, IY - 70, 1.9, -1, 110),
    palm(IX + 90, IY - 80, 2.2, 1, 130),
    # a treasure chest on the beach
    f'<g transform="translate({IX + 170},{IY - 10})">'
    f'<rect x="-46" y="-34" width="92" height="52" rx="6" fill="{P["wood"]}" stroke="{INK}" stroke-width="5"/>'
    f'<path d="M-46,-34 Q0,-78 46,-34 Z" fill="{P["wood2"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<rect x="-8" y="-40" width="16" height="26" rx="3" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
    f'<path d="M-46,-6 H46" stroke="{P["gold2"]}" stroke-width="6"/>'
    '</g>',
    # a red flag on the hill
    f'<path d="M{IX - 20},{IY - 130} V{IY - 230}" stroke="{P["wood3"]}" stroke-width="7" stroke-linecap="round"/>',
    f'<path d="M{IX - 17},{IY - 228} L{IX + 50},{IY - 208} L{IX - 17},{IY - 186} Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
]

# the ship setting out, lower left
SX, SY = 230, HZ + 640
g.append(
    f'<g transform="translate({SX},{SY}) scale(1.5)">'
    + "".join(f'<rect x="{x - 4}" y="{-h}" width="8" height="{h}" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>' for x, h in ((-50, 130), (20, 160)))
    + "".join(
        f'<path d="M{x - w},{y} Q{x},{y - 10} {x + w},{y} L{x + w - 6},{y + hh} Q{x},{y + hh + 12} {x - w + 6},{y + hh} Z" fill="#FFFDF4" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        for x, y, w, hh in ((-50, -112, 34, 40), (-50, -64, 40, 42), (20, -146, 38, 44), (20, -92, 46, 50))
    )
    + f'<path d="M16,-160 L16,-184 L50,-172 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    + f'<path d="M-120,-30 L110,-30 Q96,26 0,26 Q-96,26 -120,-30 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    + f'<path d="M-110,-8 H100" stroke="#FFFFFF" stroke-width="7"/>'
    + "".join(f'<circle cx="{cx}" cy="8" r="6" fill="{INK}"/>' for cx in (-70, -30, 10, 50))
    + '</g>'
)
g.append(f'<path d="M{SX - 200},{SY + 50} Q{SX},{SY + 70} {SX + 200},{SY + 40}" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-opacity="0.6" stroke-linecap="round"/>')
write("title_skin", "title-bg", svg(GW, GH, "\n".join(g), defs))

# ---- the name board: a wooden sign hung on ropes (the game writes its name on it) ----
BW, BH = 880, 300
board = (
    f'<path d="M120,8 L180,70 M{BW - 120},8 L{BW - 180},70" stroke="{P["wood3"]}" stroke-width="10" stroke-linecap="round"/>'
    f'<rect x="24" y="60" width="{BW - 48}" height="{BH - 80}" rx="44" fill="{P["wood2"]}" stroke="{INK}" stroke-width="7"/>'
    f'<rect x="44" y="76" width="{BW - 88}" height="{BH - 124}" rx="32" fill="url(#plank)" stroke="{INK}" stroke-width="4"/>'
    + "".join(f'<path d="M60,{y} H{BW - 60}" stroke="{P["wood"]}" stroke-width="4" stroke-opacity="0.7"/>' for y in (130, 190))
    + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((72, 104), (BW - 72, 104), (72, BH - 64), (BW - 72, BH - 64)))
    + f'<rect x="80" y="84" width="{BW - 160}" height="16" rx="8" fill="#FFFFFF" fill-opacity="0.3"/>'
)
write("title_skin", "title-board", svg(BW, BH, board, lg("plank", [(0, P["woodlight"]), (1, P["wood"])])))

# ---- the start prompt: a white rounded banner with a pointing hand ----
PW, PH = 640, 130
prompt = (
    f'<rect x="6" y="6" width="{PW - 12}" height="{PH - 12}" rx="{(PH - 12) / 2}" fill="#FFFFFF" fill-opacity="0.92" stroke="{INK}" stroke-width="6"/>'
    f'<rect x="30" y="18" width="{PW - 60}" height="18" rx="9" fill="{P["lagoon"]}" fill-opacity="0.6"/>'
    f'<g transform="translate(80,68)">'
    f'<circle r="34" fill="{P["gold"]}" stroke="{INK}" stroke-width="5"/>'
    f'<path d="M-10,-16 L16,0 L-10,16 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    '</g>'
)
write("title_skin", "start-prompt", svg(PW, PH, prompt))

# ---- loading badges (112x112 round, white glyph): bundles in the cache, or a download to come ----
def badge(fill, glyph):
    return svg(112, 112, (
        f'<circle cx="56" cy="60" r="50" fill="{INK}"/>'
        f'<circle cx="56" cy="54" r="50" fill="{fill}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M22,34 Q56,10 90,34" stroke="#FFFFFF" stroke-width="6" fill="none" stroke-opacity="0.35" stroke-linecap="round"/>'
        + glyph
    ))

write("loading_skin", "icon-downloaded", badge(P["green"], (
    f'<path d="M34,58 L50,74 L80,40" stroke="#FFFFFF" stroke-width="12" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
)))
write("loading_skin", "icon-download", badge(P["mid"], (
    f'<path d="M56,28 V66 M38,50 L56,68 L74,50" stroke="#FFFFFF" stroke-width="11" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
    f'<path d="M34,80 H78" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>'
)))
