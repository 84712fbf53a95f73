"""The word library, review list, profile and ranking: their pictures, skins and scene layouts, and the settings popup.

Writes bundles/mywords_menu, mywords, review_words, mywords_skin, profile, profile_skin, rank, rank_skin, and
SettingPopupBox (with its switch pictures) in basic.
"""

from layoutkit import STRETCH, el, r, ref, sprite, write_json, write_layout
from svgkit import P, svg, lg, rg, write, star_path

INK = P["ink"]
W, H = 1080, 1920


# ---------------------------------------------------------------- layout helpers

def img(bundle, sprite, sliced=False, raycast=None, kind="Image", filled=False, color=None):
    f = {"sprite": {"bundle": bundle, "sprite": sprite}}
    if sliced:
        f["type"] = "Sliced"
    if filled:
        f["type"] = "Filled"
        f["fillMethod"] = "Horizontal"
        f["fillAmount"] = 0
    if raycast is not None:
        f["raycastTarget"] = raycast
    if color:
        f["color"] = color
    return {"type": kind, "fields": f}


def text(value, size, color=INK, align="MiddleCenter", bold=False):
    f = {"text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if bold:
        f["fontStyle"] = "Bold"
    return {"type": "UIText", "fields": f}


def ui_button(path, pressed=None, bundle="basic"):
    f = {"targetGraphic": ref(path, "Image")}
    if pressed:
        f["transition"] = "SpriteSwap"
        f["pressedSprite"] = sprite(bundle, pressed)
    return {"type": "UIButton", "fields": f}


def labelled(parent, name, pos, label, primary=True, size=(400, 136)):
    path = parent + "/" + name
    face = "btn-primary" if primary else "btn-secondary"
    color = "#FFFFFF" if primary else INK
    return el(name, r(pos, size), [img("basic", face, sliced=True), ui_button(path, face + "-pressed")],
              [el("Label", r((0, 8), (size[0] - 40, 96)), [text(label, 50, color, bold=True)])])


def icon_button(parent, name, pos, icon, size=112, bundle="basic"):
    return el(name, r(pos, (size, size)), [img(bundle, icon), ui_button(parent + "/" + name)])


def title_bar(label):
    return {"name": "TitleBar", "template": {"bundle": "basic", "template": "TitleBar"}, "fields": {"TitleBar": {"content": label}}}


def back_button():
    return {"name": "BackButton", "template": {"bundle": "basic", "template": "BackButton"}}


def scroll_list(path, pos, size, spacing=16, pad=(12, 12, 16, 24)):
    """A vertical scroll area whose child "Content" grows with its rows."""
    left, right, top, bottom = pad
    return el("Scroll", r(pos, size),
              [img("basic", "modal-cover", color="#FFFFFF00", raycast=True),
               {"type": "RectMask", "fields": {}},
               {"type": "ScrollArea", "fields": {"content": ref(path + "/Scroll/Content"), "horizontal": False, "vertical": True, "movementType": "Clamped"}},
               {"type": "ScrollKeys", "fields": {"scrollArea": ref(path + "/Scroll", "ScrollArea")}}],
              [el("Content", r((0, 0), (0, 0), (0, 1), (1, 1), (0.5, 1)),
                  [{"type": "VerticalLayoutGroup", "fields": {"spacing": spacing, "childAlignment": "UpperCenter",
                                                             "padding": {"left": left, "right": right, "top": top, "bottom": bottom}}},
                   {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}])])


def popup(name, parent, size, children, active=False):
    return el(name, r((0, 0), size), [img("basic", "popup-box", sliced=True)], children, active=active)


def write_bundle(bundle, obj):
    write_json(bundle, "bundle.json", obj, indent=2, ensure_ascii=True)


def scene(name, canvas_components, children):
    # Arrow keys, Tab and Enter move and press, on the screen or in the popup on top.
    keys = [{"type": "KeyboardFocus", "fields": {}}]
    return {"kind": "scene", "name": name, "roots": [el("Canvas", None, [{"type": "Canvas", "fields": {}}] + canvas_components + keys, children)]}


def template(root):
    return {"kind": "template", "name": root["name"], "root": root}


# ---------------------------------------------------------------- shared shapes

def plank_wall(w, h, tone=0):
    """Vertical wooden planks of a ship's cabin, darker towards the floor."""
    base = [P["woodlight"], P["wood"], "#B87638"][tone]
    out = [f'<rect width="{w}" height="{h}" fill="url(#wall)"/>']
    x = 0
    i = 0
    while x < w:
        pw = 150 + (i * 37) % 40
        out.append(f'<rect x="{x}" y="0" width="{pw}" height="{h}" fill="{base}" fill-opacity="{0.10 + (i % 3) * 0.06}"/>')
        out.append(f'<path d="M{x},0 V{h}" stroke="{P["wood3"]}" stroke-width="5" stroke-opacity="0.55"/>')
        for k in range(4):
            gy = 140 + k * 470 + (i * 90) % 200
            out.append(f'<path d="M{x + 30},{gy} q{pw / 2 - 30},-14 {pw - 60},0" stroke="{P["wood2"]}" stroke-width="3" fill="none" stroke-opacity="0.45"/>')
        for ny in (60, h - 60):
            out.append(f'<circle cx="{x + 22}" cy="{ny}" r="7" fill="{P["wood3"]}" fill-opacity="0.7"/>')
        x += pw
        i += 1
    return "".join(out)


def wall_defs():
    return lg("wall", [(0, "#D99A57"), (0.7, P["wood"]), (1, P["wood2"])])


def porthole(cx, cy, rad):
    return (
        f'<circle cx="{cx}" cy="{cy}" r="{rad + 30}" fill="{P["gold2"]}" stroke="{INK}" stroke-width="7"/>'
        f'<circle cx="{cx}" cy="{cy}" r="{rad + 14}" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
        + "".join(f'<circle cx="{cx + (rad + 22) * c}" cy="{cy + (rad + 22) * s}" r="6" fill="{P["gold3"]}" stroke="{INK}" stroke-width="2"/>'
                  for c, s in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.707, 0.707), (-0.707, 0.707), (0.707, -0.707), (-0.707, -0.707)))
        + f'<clipPath id="ph{cx}"><circle cx="{cx}" cy="{cy}" r="{rad}"/></clipPath>'
        f'<g clip-path="url(#ph{cx})">'
        f'<rect x="{cx - rad}" y="{cy - rad}" width="{2 * rad}" height="{rad * 1.1}" fill="url(#sky)"/>'
        f'<rect x="{cx - rad}" y="{cy + rad * 0.1}" width="{2 * rad}" height="{rad}" fill="url(#sea)"/>'
        f'<path d="M{cx - rad * 0.6},{cy + rad * 0.1} q{rad * 0.25},-{rad * 0.35} {rad * 0.55},0 Z" fill="{P["sand"]}" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="{cx + rad * 0.45}" cy="{cy - rad * 0.45}" r="{rad * 0.18}" fill="#FFF2B0"/>'
        + "".join(f'<path d="M{cx - rad + 20 + k * 46},{cy + rad * 0.35 + (k % 2) * 24} q12,-8 24,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-opacity="0.7"/>' for k in range(int(rad / 22)))
        + "</g>"
        f'<path d="M{cx - rad * 0.7},{cy - rad * 0.5} q{rad * 0.3},-{rad * 0.3} {rad * 0.7},-{rad * 0.35}" stroke="#FFFFFF" stroke-width="10" fill="none" stroke-opacity="0.45" stroke-linecap="round"/>'
    )


def sky_sea_defs():
    return lg("sky", [(0, "#3FA9EE"), (1, "#BDE9FF")]) + lg("sea", [(0, P["shallow"]), (1, P["deep"])])


def lantern(x, y, s=1.0):
    return (
        f'<g transform="translate({x},{y}) scale({s})">'
        f'<path d="M0,-120 V-60" stroke="{P["wood3"]}" stroke-width="6"/>'
        f'<circle cx="0" cy="20" r="90" fill="url(#glow)"/>'
        f'<rect x="-38" y="-60" width="76" height="20" rx="6" fill="{P["wood3"]}" stroke="{INK}" stroke-width="4"/>'
        f'<path d="M-34,-40 H34 L28,60 H-28 Z" fill="#FFE9A6" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="M0,-40 V60 M-31,10 H31" stroke="{P["wood3"]}" stroke-width="4"/>'
        f'<ellipse cx="0" cy="14" rx="10" ry="18" fill="{P["orange"]}"/>'
        f'<rect x="-40" y="58" width="80" height="18" rx="6" fill="{P["wood3"]}" stroke="{INK}" stroke-width="4"/>'
        '</g>'
    )


def glow_defs():
    return rg("glow", [(0, "#FFF3B8", 0.85), (1, "#FFE48A", 0)])


def book(x, y, w, h, color, tilt=0):
    return (
        f'<g transform="translate({x},{y}) rotate({tilt})">'
        f'<rect x="{-w / 2}" y="{-h}" width="{w}" height="{h}" rx="5" fill="{color}" stroke="{INK}" stroke-width="4"/>'
        f'<path d="M{-w / 2 + 6},{-h + 16} H{w / 2 - 6} M{-w / 2 + 6},{-16} H{w / 2 - 6}" stroke="{P["gold3"]}" stroke-width="4"/>'
        '</g>'
    )


def shelf(x, y, w):
    colours = [P["coral"], P["mid"], P["leaf"], P["gold2"], "#8E5CC4", P["shallow"], P["orange"]]
    books = ""
    bx = x + 20
    k = 0
    while bx < x + w - 60:
        bw = 34 + (k * 13) % 22
        bh = 110 + (k * 29) % 50
        books += book(bx + bw / 2, y, bw, bh, colours[k % len(colours)], -8 if k % 5 == 4 else 0)
        bx += bw + 6
        k += 1
    return (
        books
        + f'<rect x="{x}" y="{y}" width="{w}" height="26" rx="6" fill="{P["wood2"]}" stroke="{INK}" stroke-width="5"/>'
        + f'<path d="M{x + 40},{y + 26} l30,50 M{x + w - 40},{y + 26} l-30,50" stroke="{P["wood3"]}" stroke-width="10" stroke-linecap="round"/>'
    )


def badge_disc(size, top, bot, lip, glyph, defs_id):
    c = size / 2
    rad = c - 12
    return svg(size, size, (
        f'<circle cx="{c}" cy="{c + 8}" r="{rad}" fill="{lip}" stroke="{INK}" stroke-width="6"/>'
        f'<circle cx="{c}" cy="{c}" r="{rad}" fill="url(#{defs_id})" stroke="{INK}" stroke-width="6"/>'
        f'<path d="M{c - rad * 0.62},{c - rad * 0.5} Q{c},{c - rad * 1.02} {c + rad * 0.62},{c - rad * 0.5}" stroke="#FFFFFF" stroke-width="10" fill="none" stroke-opacity="0.4" stroke-linecap="round"/>'
        + glyph
    ), lg(defs_id, [(0, top), (1, bot)]))


# ---------------------------------------------------------------- mywords_skin

S = "mywords_skin"

# the cabin: wooden walls, a porthole, a lantern, a bookshelf
cabin = (
    plank_wall(W, H)
    + f'<rect y="{H - 260}" width="{W}" height="260" fill="{P["wood2"]}"/>'
    + "".join(f'<path d="M0,{H - 260 + k * 65} H{W}" stroke="{P["wood3"]}" stroke-width="4" stroke-opacity="0.6"/>' for k in range(5))
    + f'<rect y="{H - 272}" width="{W}" height="24" fill="{P["wood3"]}"/>'
    + porthole(820, 430, 120)
    + lantern(180, 360, 1.0)
    + shelf(80, 1560, 520)
    + f'<path d="M0,250 Q540,300 1080,250" stroke="{P["sand3"]}" stroke-width="14" fill="none" stroke-linecap="round"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="12" fill="{P["sand2"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((140, 262), (540, 276), (940, 262)))
)
write(S, "cabin-bg", svg(W, H, cabin, wall_defs() + sky_sea_defs() + glow_defs()))


def chest(open_, coins=True):
    """The library's door: a treasure chest, open and glowing with words, or shut and grey."""
    cw, ch = 640, 560
    body_top, body_bot = (P["wood"], P["wood2"]) if open_ else ("#B9B1A6", "#8E867C")
    band = P["gold"] if open_ else P["grey"]
    out = []
    defs = lg("cb", [(0, body_top), (1, body_bot)]) + rg("shine", [(0, "#FFF6C8", 0.95), (0.6, P["gold3"], 0.5), (1, P["gold3"], 0)])
    out.append(f'<ellipse cx="{cw / 2}" cy="{ch - 24}" rx="280" ry="26" fill="#000000" fill-opacity="0.22"/>')
    if open_:
        out.append(f'<ellipse cx="{cw / 2}" cy="250" rx="300" ry="220" fill="url(#shine)"/>')
        # the lid, thrown back
        out.append(f'<path d="M90,250 L120,70 Q320,20 520,70 L550,250 Z" fill="url(#cb)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>')
        out.append(f'<path d="M120,70 Q320,20 520,70" stroke="{band}" stroke-width="18" fill="none"/>')
        out.append(f'<path d="M110,190 L530,190" stroke="{band}" stroke-width="14"/>')
        out.append(f'<path d="M100,250 Q320,230 540,250 L530,290 Q320,270 110,290 Z" fill="#5E3715" stroke="{INK}" stroke-width="6"/>')
        # word cards and gold standing up out of the chest
        for i, (x, tilt, colour) in enumerate(((200, -14, "#FFFFFF"), (290, -4, P["foam"]), (370, 8, "#FFFFFF"), (450, 18, P["paper"]))):
            out.append(f'<g transform="translate({x},280) rotate({tilt})"><rect x="-44" y="-150" width="88" height="130" rx="10" fill="{colour}" stroke="{INK}" stroke-width="5"/>'
                       f'<path d="M-26,-118 H26 M-26,-92 H14 M-26,-66 H20" stroke="{[P["mid"], P["coral"], P["leaf2"], P["gold2"]][i]}" stroke-width="7" stroke-linecap="round"/></g>')
        if coins:
            for x, y in ((150, 296), (190, 280), (460, 284), (500, 298), (320, 276)):
                out.append(f'<ellipse cx="{x}" cy="{y}" rx="26" ry="14" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>')
            out.append(f'<path d="M{cw / 2 + 170},130 l8,-22 l8,22 l22,8 l-22,8 l-8,22 l-8,-22 l-22,-8 Z" fill="#FFFFFF"/>')
            out.append(f'<path d="M130,150 l6,-16 l6,16 l16,6 l-16,6 l-6,16 l-6,-16 l-16,-6 Z" fill="#FFFFFF"/>')
    else:
        out.append(f'<path d="M90,290 L90,220 Q320,130 550,220 L550,290 Z" fill="url(#cb)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>')
        out.append(f'<path d="M100,235 Q320,150 540,235" stroke="{band}" stroke-width="16" fill="none"/>')
    # the box
    out.append(f'<rect x="80" y="280" width="480" height="240" rx="26" fill="url(#cb)" stroke="{INK}" stroke-width="8"/>')
    out.append(f'<path d="M86,350 H554" stroke="{band}" stroke-width="18"/>')
    for x in (140, 500):
        out.append(f'<rect x="{x - 20}" y="284" width="40" height="232" fill="{band}" stroke="{INK}" stroke-width="5"/>')
    out.append(f'<rect x="286" y="{330 if open_ else 300}" width="68" height="84" rx="12" fill="{band}" stroke="{INK}" stroke-width="6"/>')
    out.append(f'<circle cx="320" cy="{362 if open_ else 332}" r="10" fill="{INK}"/><path d="M320,{366 if open_ else 336} V{392 if open_ else 362}" stroke="{INK}" stroke-width="8"/>')
    out.append(f'<path d="M110,300 H260" stroke="#FFFFFF" stroke-width="10" stroke-opacity="0.3" stroke-linecap="round"/>')
    return svg(cw, ch, "".join(out), defs)


write(S, "chest-open", chest(True))
write(S, "chest-closed", chest(False, coins=False))

# the counter under the chest: a wooden plaque with a gold bar
write(S, "counter-plaque", svg(760, 200, (
    f'<rect x="6" y="14" width="748" height="180" rx="40" fill="{P["wood3"]}"/>'
    f'<rect x="6" y="6" width="748" height="176" rx="40" fill="url(#pl)" stroke="{INK}" stroke-width="7"/>'
    f'<rect x="30" y="24" width="700" height="20" rx="10" fill="#FFFFFF" fill-opacity="0.25"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((40, 94), (720, 94)))
), lg("pl", [(0, P["woodlight"]), (1, P["wood"])])))
write(S, "bar-track", svg(600, 56, f'<rect x="3" y="3" width="594" height="50" rx="25" fill="{P["wood3"]}" stroke="{INK}" stroke-width="5"/>'))
write(S, "bar-gold", svg(600, 56, (
    f'<rect x="3" y="3" width="594" height="50" rx="25" fill="url(#bg)" stroke="{INK}" stroke-width="5"/>'
    f'<rect x="20" y="11" width="560" height="12" rx="6" fill="#FFFFFF" fill-opacity="0.5"/>'
), lg("bg", [(0, P["gold3"]), (1, P["gold2"])])))


# education-system tabs: a pennant board with the system's vessel (the game writes the name)
def vessel(kind, x, y, s, grey):
    hull = P["grey2"] if grey else P["coral"]
    sail = "#E9EDF1" if grey else "#FFFDF4"
    g = f'<g transform="translate({x},{y}) scale({s})">'
    if kind == "J":
        g += f'<path d="M0,-70 V0" stroke="{P["wood3"]}" stroke-width="6"/><path d="M4,-66 L44,-8 H4 Z" fill="{sail}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        g += f'<path d="M-44,0 H50 Q40,24 0,24 Q-36,24 -44,0 Z" fill="{hull}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    elif kind == "H":
        for mx, mh in ((-24, 70), (10, 86), (40, 62)):
            g += f'<path d="M{mx},-{mh} V0" stroke="{P["wood3"]}" stroke-width="5"/>'
            g += f'<path d="M{mx - 16},-{mh - 12} Q{mx},-{mh - 18} {mx + 16},-{mh - 12} L{mx + 13},-{mh - 40} Q{mx},-{mh - 34} {mx - 13},-{mh - 40} Z" fill="{sail}" stroke="{INK}" stroke-width="3.5"/>'
        g += f'<path d="M-56,0 H66 Q54,26 0,26 Q-48,26 -56,0 Z" fill="{hull}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    else:
        g += f'<rect x="-14" y="-56" width="22" height="40" rx="3" fill="{P["grey3"] if grey else INK}" stroke="{INK}" stroke-width="3"/>'
        g += f'<rect x="-40" y="-24" width="70" height="26" rx="4" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
        g += f'<path d="M-56,0 H66 Q54,26 0,26 Q-48,26 -56,0 Z" fill="{hull}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        g += f'<circle cx="-2" cy="-72" r="10" fill="#FFFFFF" fill-opacity="0.8"/><circle cx="10" cy="-90" r="13" fill="#FFFFFF" fill-opacity="0.6"/>'
    return g + "</g>"


def tab(kind, on):
    tw, th = 320, 140
    top, bot, lip = (("#6FD0F2", P["sea"], P["deep"]) if on else ("#E6D3AE", "#C9AE80", P["paper3"]))
    body = (
        f'<rect x="4" y="{4 if on else 16}" width="{tw - 8}" height="{th - 8 - (0 if on else 12)}" rx="34" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="7" y="{7 if on else 19}" width="{tw - 14}" height="{th - 26 - (0 if on else 12)}" rx="31" fill="url(#t)"/>'
        f'<rect x="30" y="{16 if on else 28}" width="{tw - 60}" height="16" rx="8" fill="#FFFFFF" fill-opacity="{0.4 if on else 0.25}"/>'
        + vessel(kind, 62, 92 if on else 100, 0.62, not on)
    )
    return svg(tw, th, body, lg("t", [(0, top), (1, bot)]))


for kind in "JHV":
    write(S, f"tab-{kind.lower()}-on", tab(kind, True))
    write(S, f"tab-{kind.lower()}-off", tab(kind, False))

# a volume plank: a wooden board with brass nails and a book spine badge; the game writes name and edition
VW, VH = 940, 150
write(S, "volume-plank", svg(VW, VH, (
    f'<rect x="4" y="14" width="{VW - 8}" height="{VH - 18}" rx="30" fill="{P["wood3"]}"/>'
    f'<rect x="4" y="4" width="{VW - 8}" height="{VH - 18}" rx="30" fill="url(#vp)" stroke="{INK}" stroke-width="6"/>'
    + "".join(f'<path d="M40,{y} q{(VW - 80) / 2},-10 {VW - 80},0" stroke="{P["wood2"]}" stroke-width="3" fill="none" stroke-opacity="0.5"/>' for y in (48, 92))
    + "".join(f'<circle cx="{x}" cy="{y}" r="8" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((30, 30), (VW - 30, 30), (30, VH - 40), (VW - 30, VH - 40)))
    + book(92, 118, 58, 88, P["mid"]) + book(146, 118, 42, 76, P["coral"], 6)
    + f'<path d="M{VW - 96},52 L{VW - 66},82 L{VW - 96},112" stroke="#FFFFFF" stroke-width="12" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
    + f'<path d="M{VW - 96},52 L{VW - 66},82 L{VW - 96},112" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
), lg("vp", [(0, P["woodlight"]), (1, P["wood"])])))


# lesson rows: a paper slip, bright when the lesson has saved words
def lesson_row(active):
    lw, lh = 880, 124
    fill_top, fill_bot, edge = ((P["paper"], P["paper2"], P["paper3"]) if active else ("#EEEAE2", "#D8D3CA", P["grey2"]))
    return svg(lw, lh, (
        f'<rect x="4" y="10" width="{lw - 8}" height="{lh - 12}" rx="22" fill="{edge}"/>'
        f'<rect x="4" y="4" width="{lw - 8}" height="{lh - 14}" rx="22" fill="url(#lr)" stroke="{edge}" stroke-width="5"/>'
        f'<path d="M130,20 V{lh - 20}" stroke="{P["coral"] if active else P["grey2"]}" stroke-width="3" stroke-opacity="0.6"/>'
    ), lg("lr", [(0, fill_top), (1, fill_bot)]))


write(S, "lesson-row", lesson_row(True))
write(S, "lesson-row-disabled", lesson_row(False))


def tick_box(state):
    s = 84
    face, edge = ("#FFFFFF", INK) if state != "disabled" else ("#E2E2E2", P["grey2"])
    body = (f'<rect x="6" y="10" width="{s - 12}" height="{s - 14}" rx="14" fill="{edge}"/>'
            f'<rect x="6" y="6" width="{s - 12}" height="{s - 14}" rx="14" fill="{face}" stroke="{edge}" stroke-width="5"/>')
    if state == "on":
        body += (f'<path d="M20,40 L36,56 L70,16" stroke="{P["green2"]}" stroke-width="16" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
                 f'<path d="M20,40 L36,56 L70,16" stroke="{P["green"]}" stroke-width="9" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
    if state == "disabled":
        body += f'<path d="M26,40 H58" stroke="{P["grey2"]}" stroke-width="8" stroke-linecap="round"/>'
    return svg(s, s, body)


write(S, "check-on", tick_box("on"))
write(S, "check-off", tick_box("off"))
write(S, "check-disabled", tick_box("disabled"))

# three practice badges: translation (a card turning into a word), listening (a shell to the ear), spelling (letter blocks)
GLYPHS = {
    1: ('<rect x="62" y="70" width="72" height="96" rx="10" fill="#FFFFFF" stroke="{ink}" stroke-width="6"/>'
        '<rect x="112" y="88" width="72" height="96" rx="10" fill="{acc}" stroke="{ink}" stroke-width="6"/>'
        '<path d="M80,104 H116 M80,128 H106" stroke="{ink}" stroke-width="8" stroke-linecap="round"/>'
        '<path d="M130,120 H166 M130,144 H156" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>'),
    2: ('<path d="M62,138 V118 Q62,58 120,58 Q178,58 178,118 V138" stroke="{ink}" stroke-width="12" fill="none" stroke-linecap="round"/>'
        '<rect x="46" y="116" width="40" height="64" rx="16" fill="{acc}" stroke="{ink}" stroke-width="6"/>'
        '<rect x="154" y="116" width="40" height="64" rx="16" fill="{acc}" stroke="{ink}" stroke-width="6"/>'
        '<path d="M104,130 Q114,148 104,166 M124,120 Q140,148 124,176" stroke="#FFFFFF" stroke-width="7" fill="none" stroke-linecap="round"/>'),
    3: ('<rect x="48" y="110" width="56" height="56" rx="10" fill="#FFFFFF" stroke="{ink}" stroke-width="6"/>'
        '<rect x="96" y="64" width="56" height="56" rx="10" fill="{acc}" stroke="{ink}" stroke-width="6"/>'
        '<rect x="138" y="118" width="56" height="56" rx="10" fill="#FFFFFF" stroke="{ink}" stroke-width="6"/>'
        '<path d="M64,150 L76,124 L88,150 M68,142 H84" stroke="{ink}" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
        '<path d="M114,104 V80 H130 Q138,80 138,88 Q138,96 128,96 H114" stroke="#FFFFFF" stroke-width="6" fill="none" stroke-linecap="round"/>'
        '<path d="M178,134 Q156,128 156,146 Q156,164 178,158" stroke="{ink}" stroke-width="6" fill="none" stroke-linecap="round"/>'),
}
BADGE_COLOURS = {1: ("#FFC15E", "#FF8A1F", P["orange2"], P["orange"]), 2: ("#8FE3F0", P["mid"], P["deep"], P["coral"]), 3: ("#9BE37F", P["green"], P["green2"], P["gold2"])}
for k in (1, 2, 3):
    top, bot, lip, acc = BADGE_COLOURS[k]
    write(S, f"game{k}", badge_disc(240, top, bot, lip, GLYPHS[k].format(ink=INK, acc=acc), "gd"))
    write(S, f"game{k}-disabled", badge_disc(240, "#E3E7EB", P["grey"], P["grey2"], GLYPHS[k].format(ink=P["grey3"], acc=P["grey2"]), "gd"))

# a review row: a ribbon of paper pinned at the left with a brass tack
RW, RH = 940, 170
write(S, "review-row", svg(RW, RH, (
    f'<rect x="4" y="12" width="{RW - 8}" height="{RH - 16}" rx="26" fill="{P["paper3"]}"/>'
    f'<rect x="4" y="4" width="{RW - 8}" height="{RH - 16}" rx="26" fill="url(#rr)" stroke="{P["paper3"]}" stroke-width="5"/>'
    f'<circle cx="40" cy="{RH / 2 - 4}" r="14" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
    f'<path d="M70,{RH - 40} H{RW - 190}" stroke="{P["shallow"]}" stroke-width="3" stroke-dasharray="12 10" stroke-opacity="0.8"/>'
), lg("rr", [(0, "#FFFDF4"), (1, P["paper"])])))
write(S, "remove-badge", badge_disc(112, "#FF8A7E", P["coral"], P["coral2"], (
    '<path d="M38,40 H74 M48,40 V32 H64 V40" stroke="#FFFFFF" stroke-width="7" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M42,46 L46,82 H66 L70,46" stroke="#FFFFFF" stroke-width="7" fill="none" stroke-linejoin="round"/>'), "rb"))
write(S, "card-frame", svg(900, 1200, (
    f'<rect x="6" y="18" width="888" height="1176" rx="56" fill="{P["wood3"]}"/>'
    f'<rect x="6" y="6" width="888" height="1176" rx="56" fill="{P["wood"]}" stroke="{INK}" stroke-width="8"/>'
    f'<rect x="40" y="40" width="820" height="1108" rx="34" fill="url(#cf)" stroke="{P["wood3"]}" stroke-width="6"/>'
    f'<rect x="56" y="56" width="788" height="1076" rx="26" fill="none" stroke="{P["paper3"]}" stroke-width="3"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="12" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((24, 24), (876, 24), (24, 1164), (876, 1164)))
), lg("cf", [(0, "#FFFDF4"), (1, P["paper"])])))

write_bundle(S, {"sprites": {
    "volume-plank": {"border": [200, 40, 120, 40]},
    "review-row": {"border": [60, 40, 60, 40]},
    "card-frame": {"border": [90, 90, 90, 90]},
}})


# ---- mywords_skin templates
def volume_item():
    return template(el("VolumeItem", r((0, 0), (VW, VH)),
                       [{"type": "VerticalLayoutGroup", "fields": {"spacing": 0, "childAlignment": "UpperCenter"}},
                        {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}],
                       [el("Header", r((0, 0), (VW, VH)), [img(S, "volume-plank", sliced=True), {"type": "UIButton", "fields": {"targetGraphic": ref("VolumeItem/Header", "Image")}}],
                           [el("Name", r((-40, 6), (460, 100)), [text("", 56, "#FFFFFF", "MiddleLeft", True)]),
                            el("Edition", r((220, 6), (260, 80)), [text("", 36, "#FFF1CC", "MiddleRight", True)])]),
                        el("LessonList", r((0, 0), (VW, 0)),
                           [{"type": "VerticalLayoutGroup", "fields": {"spacing": 0, "childAlignment": "UpperCenter"}},
                            {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}])]))


def lesson_item():
    return template(el("LessonItem", r((0, 0), (880, 124)),
                       [img(S, "lesson-row"), {"type": "UIButton", "fields": {"targetGraphic": ref("LessonItem", "Image")}}],
                       [el("LessonName", r((-20, 4), (560, 90)), [text("", 40, INK, "MiddleLeft")]),
                        el("LessonWords", r((300, 4), (140, 90)), [text("", 40, P["wood2"], "MiddleRight", True)]),
                        el("CheckImage", r((-370, 4), (84, 84)), [img(S, "check-off", raycast=False)])]))


def review_word_item():
    return template(el("ReviewWordItem", r((0, 0), (RW, RH)),
                       [img(S, "review-row", sliced=True), {"type": "UIButton", "fields": {"targetGraphic": ref("ReviewWordItem", "Image")}}],
                       [el("LeftItem", r((-50, 4), (640, 150)), None,
                           [el("Title", r((0, 22), (640, 70)), [text("", 52, INK, "MiddleLeft", True)]),
                            el("SubTitle", r((0, -36), (640, 60)), [text("", 38, P["wood2"], "MiddleLeft")])]),
                        el("RightItem", r((380, 4), (140, 140)), None,
                           [icon_button("ReviewWordItem/RightItem", "RemoveButton", (0, 0), "remove-badge", 112, S)])]))


def review_card():
    p = "ReviewWordPopupBox"
    f = p + "/PopupFrame"
    fields = {n: ref(path) for n, path in (
        ("playWordButton", f + "/WordGroup/PlayWordButton"), ("playExButton", f + "/ExampleGroup/PlayExButton"),
        ("leftButton", p + "/LeftButton"), ("rightButton", p + "/RightButton"), ("closeButton", f + "/CloseButton"),
        ("removeButton", f + "/RemoveButton"), ("popupWord", f + "/WordGroup/Word"), ("popupTranslation", f + "/TranslationGroup/Translation"),
        ("popupPronouncing", f + "/WordGroup/Pronouncing"), ("popupExample", f + "/ExampleGroup/Example"),
        ("popupExampleTranslation", f + "/ExampleGroup/ExampleTranslation"))}
    group = lambda name, pos, size, kids: el(name, r(pos, size), [{"type": "VerticalLayoutGroup", "fields": {"spacing": 12, "childAlignment": "MiddleCenter"}}], kids)
    return template(el(p, STRETCH, [{"type": "ReviewWordPopupBox", "fields": fields}], [
        el("PopupFrame", r((0, 40), (900, 1200)), [img(S, "card-frame", sliced=True)], [
            icon_button(f, "CloseButton", (380, 540), "icon-close"),
            group("WordGroup", (0, 360), (780, 300), [
                el("Word", r((0, 0), (780, 120)), [text("", 96, INK, bold=True)]),
                el("Pronouncing", r((0, 0), (780, 70)), [text("", 48, P["sea"])]),
                el("PlayWordButton", r((0, 0), (112, 112)), [img("basic", "icon-speaker"), ui_button(f + "/WordGroup/PlayWordButton")])]),
            group("TranslationGroup", (0, 130), (780, 110), [el("Translation", r((0, 0), (780, 100)), [text("", 56, P["wood2"], bold=True)])]),
            group("ExampleGroup", (0, -140), (780, 400), [
                el("Example", r((0, 0), (760, 150)), [text("", 46, INK)]),
                el("ExampleTranslation", r((0, 0), (760, 120)), [text("", 40, P["grey3"])]),
                el("PlayExButton", r((0, 0), (112, 112)), [img("basic", "icon-speaker", filled=False), ui_button(f + "/ExampleGroup/PlayExButton")])]),
            el("RemoveButton", r((0, -430), (420, 136)), [img("basic", "btn-primary", sliced=True), ui_button(f + "/RemoveButton", "btn-primary-pressed")],
               [el("Label", r((0, 8), (380, 96)), [text("移出單字庫", 48, "#FFFFFF", bold=True)])]),
        ]),
        icon_button(p, "LeftButton", (-470, 40), "icon-prev"),
        icon_button(p, "RightButton", (470, 40), "icon-next"),
    ]))


write_layout(S, "VolumeItem", volume_item())
write_layout(S, "LessonItem", lesson_item())
write_layout(S, "ReviewWordItem", review_word_item())
write_layout(S, "ReviewWordPopupBox", review_card())


# ---- scenes of the library
def background(bundle, name):
    return el("Background", STRETCH, [img(bundle, name, raycast=False)])


write_layout("mywords_menu", "MyWordsMenu", scene("MyWordsMenu", [
    {"type": "MyWordsMenu", "fields": {"myWordsButton": ref("Canvas/Chest"), "fullImage": ref("Canvas/Counter/Track/Fill"),
                                       "disableImage": sprite(S, "chest-closed"), "mywordsInfoText": ref("Canvas/Counter/Count")}}], [
    background(S, "cabin-bg"),
    el("Chest", r((0, 170), (640, 560)), [img(S, "chest-open"), {"type": "UIButton", "fields": {"targetGraphic": ref("Canvas/Chest", "Image")}}]),
    el("Caption", r((0, -200), (900, 80)), [text("點一下寶箱，打開你的單字庫", 46, "#FFFFFF", bold=True)]),
    el("Counter", r((0, -400), (760, 200)), [img(S, "counter-plaque", raycast=False)], [
        el("Track", r((0, -30), (600, 56)), [img(S, "bar-track", raycast=False)], [
            el("Fill", STRETCH, [img(S, "bar-gold", raycast=False, filled=True)])]),
        el("Count", r((0, 44), (600, 80)), [text("0/100", 60, "#FFFFFF", bold=True)])]),
    title_bar("我的單字庫"),
    back_button(),
]))

M = "Canvas"
practice = lambda k, x, label: el(f"Game{k}Button", r((x, 0), (240, 240)), [img(S, f"game{k}"), ui_button(f"{M}/ChoosePracticePopup/Game{k}Button")],
                                  [el("Label", r((0, -160), (300, 70)), [text(label, 38, INK, bold=True)])])
message = lambda value, pos=(0, 80), size=(700, 220): el("Message", r(pos, size), [text(value, 46, INK)])
ok = lambda parent: labelled(parent, "OkButton", (0, -170), "知道了")
tab_button = lambda name, kind, x, label: el(name, r((x, 690), (320, 140)), [img(S, f"tab-{kind}-off"), ui_button(f"{M}/{name}")],
                                             [el("Label", r((40, 4), (200, 90)), [text(label, 50, "#FFFFFF", bold=True)])])
write_layout("mywords", "MyWords", scene("MyWords", [
    {"type": "MyWords", "fields": {
        "jButton": ref(f"{M}/JButton"), "hButton": ref(f"{M}/HButton"), "vButton": ref(f"{M}/VButton"),
        **{f"{k}{state}Image": sprite(S, f"tab-{k}-{'on' if state == 'Normal' else 'off'}") for k in "jhv" for state in ("Normal", "Disable")},
        "checkImage": sprite(S, "check-on"), "unCheckImage": sprite(S, "check-off"), "disableCheckImage": sprite(S, "check-disabled"),
        "defaultBackground": sprite(S, "lesson-row"), "disableBackground": sprite(S, "lesson-row-disabled"),
        **{f"enableGame{k}": sprite(S, f"game{k}") for k in (1, 2, 3)},
        **{f"disableGame{k}": sprite(S, f"game{k}-disabled") for k in (1, 2, 3)},
        "modal": ref(f"{M}/Modal"), "noWordsPopup": ref(f"{M}/NoWordsPopup"), "changeVolumePopup": ref(f"{M}/ChangeVolumePopup"),
        "reviewPopup": ref(f"{M}/ReviewPopup"), "choosePracticePopup": ref(f"{M}/ChoosePracticePopup"),
        "noSelectedWordsPopup": ref(f"{M}/NoSelectedWordsPopup"), "noGameWordsPopup": ref(f"{M}/NoGameWordsPopup"),
        "reviewButton": ref(f"{M}/ReviewButton"), "reviewWordsButton": ref(f"{M}/ReviewWordsButton")}}], [
    background(S, "cabin-bg"),
    tab_button("JButton", "j", -340, "國中"),
    tab_button("HButton", "h", 0, "高中"),
    tab_button("VButton", "v", 340, "高職"),
    el("ListFrame", r((0, -50), (1010, 1280)), [img("basic", "frame-paper", sliced=True, raycast=False)]),
    scroll_list(M, (0, -50), (960, 1230)),
    labelled(M, "ReviewButton", (-230, -820), "練習"),
    labelled(M, "ReviewWordsButton", (230, -820), "單字列表", primary=False),
    title_bar("我的單字庫"),
    back_button(),
    el("Modal", STRETCH, [img("basic", "modal-cover", raycast=True), {"type": "Modal", "fields": {}}], active=False),
    popup("NoWordsPopup", M, (820, 560), [message(""), ok(f"{M}/NoWordsPopup")]),
    popup("ChangeVolumePopup", M, (860, 600), [message("要換到別的年段嗎？\n已經勾選的課會取消勾選。"),
                                                 labelled(f"{M}/ChangeVolumePopup", "GoButton", (-190, -180), "換年段", size=(340, 136)),
                                                 labelled(f"{M}/ChangeVolumePopup", "CancelButton", (190, -180), "取消", False, (340, 136))]),
    popup("ReviewPopup", M, (860, 600), [message("用勾選的課裡收藏的單字\n來練習嗎？"),
                                           labelled(f"{M}/ReviewPopup", "GoButton", (-190, -180), "開始", size=(340, 136)),
                                           labelled(f"{M}/ReviewPopup", "CancelButton", (190, -180), "取消", False, (340, 136))]),
    popup("ChoosePracticePopup", M, (980, 640), [
        el("Heading", r((0, 210), (700, 90)), [text("選一種練習", 56, INK, bold=True)]),
        practice(1, -300, "看中文選英文"), practice(2, 0, "聽聲音選中文"), practice(3, 300, "拼出單字"),
        icon_button(f"{M}/ChoosePracticePopup", "CloseButton", (420, 250), "icon-close")]),
    popup("NoSelectedWordsPopup", M, (820, 560), [message("請先勾選要練習的課。"), ok(f"{M}/NoSelectedWordsPopup")]),
    popup("NoGameWordsPopup", M, (820, 560), [message("勾選的單字沒有這種練習，\n換一種試試看！"), ok(f"{M}/NoGameWordsPopup")]),
]))

write_layout("review_words", "ReviewWords", scene("ReviewWords", [{"type": "ReviewWords", "fields": {}}], [
    background(S, "cabin-bg"),
    el("ListFrame", r((0, -90), (1010, 1560)), [img("basic", "frame-paper", sliced=True, raycast=False)]),
    scroll_list(M, (0, -90), (960, 1510)),
    title_bar("單字列表"),
    back_button(),
]))


# ---------------------------------------------------------------- profile_skin

PS = "profile_skin"
deck = (
    f'<rect width="{W}" height="900" fill="url(#sky)"/>'
    + f'<rect y="880" width="{W}" height="300" fill="url(#sea)"/>'
    + "".join(f'<path d="M{60 + k * 140},{940 + (k % 3) * 60} q20,-12 40,0 q20,12 40,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-opacity="0.6"/>' for k in range(7))
    + f'<path d="M700,880 Q780,800 880,820 Q960,790 1040,880 Z" fill="{P["sand"]}" stroke="{INK}" stroke-width="5"/>'
    + f'<circle cx="220" cy="260" r="80" fill="#FFF2B0" stroke="{P["gold2"]}" stroke-width="6"/>'
    + f'<rect y="1150" width="{W}" height="{H - 1150}" fill="url(#deck)"/>'
    + "".join(f'<path d="M0,{1150 + k * 96} H{W}" stroke="{P["wood3"]}" stroke-width="4" stroke-opacity="0.6"/>' for k in range(9))
    + "".join(f'<path d="M{k * 180 + (60 if (k + j) % 2 else 0)},{1150 + j * 96} v96" stroke="{P["wood3"]}" stroke-width="3" stroke-opacity="0.5"/>' for j in range(8) for k in range(7))
    + f'<rect y="1080" width="{W}" height="30" rx="10" fill="{P["wood2"]}" stroke="{INK}" stroke-width="5"/>'
    + "".join(f'<rect x="{30 + k * 104}" y="1108" width="20" height="60" fill="{P["wood"]}" stroke="{INK}" stroke-width="4"/>' for k in range(11))
    + f'<rect y="1160" width="{W}" height="22" fill="{P["wood3"]}"/>'
)
write(PS, "profile-bg", svg(W, H, deck, sky_sea_defs() + lg("deck", [(0, P["woodlight"]), (1, P["wood"])])))


def sailor(size=240):
    c = size / 2
    return svg(size, size, (
        f'<circle cx="{c}" cy="{c}" r="{c - 6}" fill="url(#av)" stroke="{INK}" stroke-width="7"/>'
        f'<clipPath id="avc"><circle cx="{c}" cy="{c}" r="{c - 10}"/></clipPath><g clip-path="url(#avc)">'
        f'<path d="M{c - 90},{size} Q{c - 80},{c + 50} {c},{c + 50} Q{c + 80},{c + 50} {c + 90},{size} Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M{c - 40},{c + 52} L{c},{c + 100} L{c + 40},{c + 52}" fill="{P["sea"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<path d="M{c - 14},{c + 86} L{c},{c + 110} L{c + 14},{c + 86} Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="{c}" cy="{c - 4}" r="56" fill="#FFD9B0" stroke="{INK}" stroke-width="6"/>'
        f'<circle cx="{c - 20}" cy="{c - 6}" r="7" fill="{INK}"/><circle cx="{c + 20}" cy="{c - 6}" r="7" fill="{INK}"/>'
        f'<path d="M{c - 20},{c + 20} Q{c},{c + 36} {c + 20},{c + 20}" stroke="{INK}" stroke-width="5" fill="none" stroke-linecap="round"/>'
        f'<circle cx="{c - 36}" cy="{c + 14}" r="9" fill="{P["coral"]}" fill-opacity="0.4"/><circle cx="{c + 36}" cy="{c + 14}" r="9" fill="{P["coral"]}" fill-opacity="0.4"/>'
        f'<path d="M{c - 62},{c - 30} Q{c},{c - 100} {c + 62},{c - 30} Z" fill="#FFFFFF" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        f'<rect x="{c - 66}" y="{c - 38}" width="132" height="18" rx="8" fill="{P["sea"]}" stroke="{INK}" stroke-width="4"/>'
        '</g>'
    ), lg("av", [(0, P["lagoon"]), (1, P["shallow"])]))


write(PS, "avatar-sailor", sailor())
write(PS, "name-board", svg(960, 330, (
    f'<rect x="6" y="18" width="948" height="306" rx="48" fill="{P["wood3"]}"/>'
    f'<rect x="6" y="6" width="948" height="306" rx="48" fill="url(#nb)" stroke="{INK}" stroke-width="7"/>'
    f'<rect x="300" y="40" width="620" height="240" rx="28" fill="{P["paper"]}" stroke="{P["wood3"]}" stroke-width="5"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="10" fill="{P["gold"]}" stroke="{INK}" stroke-width="3"/>' for x, y in ((32, 32), (928, 32), (32, 286), (928, 286)))
), lg("nb", [(0, P["woodlight"]), (1, P["wood"])])))
write(PS, "star-badge", svg(96, 96, f'<path d="{star_path(48, 50, 44, 20)}" fill="{P["gold"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'))
PW_, PH_ = 940, 330
write(PS, "profile-row", svg(PW_, PH_, (
    f'<rect x="4" y="14" width="{PW_ - 8}" height="{PH_ - 18}" rx="30" fill="{P["paper3"]}"/>'
    f'<rect x="4" y="4" width="{PW_ - 8}" height="{PH_ - 18}" rx="30" fill="url(#pr)" stroke="{P["paper3"]}" stroke-width="6"/>'
    f'<rect x="4" y="4" width="{PW_ - 8}" height="80" rx="30" fill="{P["wood"]}" stroke="{INK}" stroke-width="5"/>'
    f'<rect x="8" y="60" width="{PW_ - 16}" height="24" fill="{P["wood"]}"/>'
    f'<path d="M8,84 H{PW_ - 8}" stroke="{INK}" stroke-width="5"/>'
), lg("pr", [(0, "#FFFDF4"), (1, P["paper"])])))
BAR = {1: (P["shallow"], P["sea"]), 2: ("#9BE37F", P["green"]), 3: ("#FFC15E", P["orange"])}
write(PS, "bar-bg", svg(440, 44, f'<rect x="3" y="3" width="434" height="38" rx="19" fill="#E7DCC3" stroke="{P["paper3"]}" stroke-width="5"/>'))
for k, (top, bot) in BAR.items():
    write(PS, f"bar-level{k}", svg(440, 44, (
        f'<rect x="3" y="3" width="434" height="38" rx="19" fill="url(#b{k})" stroke="{INK}" stroke-width="4"/>'
        f'<rect x="16" y="9" width="408" height="9" rx="4" fill="#FFFFFF" fill-opacity="0.45"/>'
    ), lg(f"b{k}", [(0, top), (1, bot)])))
    write(PS, f"level{k}-icon", badge_disc(96, top, bot, INK, "", "li"))
write_bundle(PS, {"include": [f"../mywords_skin/tab-{k}-{s}.svg" for k in "jhv" for s in ("on", "off")],
                  "sprites": {"profile-row": {"border": [60, 60, 60, 100]}}})


def profile_item():
    p = "ProfileItem"
    levels = []
    for k, label in ((1, "看中文選英文"), (2, "聽聲音選中文"), (3, "拼出單字")):
        y = 36 - (k - 1) * 76
        levels.append(el(f"Level{k}", r((0, y), (880, 70)), None, [
            el("Label", r((-330, 0), (240, 60)), [text(label, 34, INK, "MiddleLeft")]),
            el("ProcessBg", r((70, 0), (440, 44)), [img(PS, "bar-bg", raycast=False)], [
                el("Process", STRETCH, None, [el("Fill", STRETCH, [img(PS, f"bar-level{k}", raycast=False, filled=True)])])]),
            el("Number", r((370, 0), (150, 60)), [text("0 %", 38, INK, "MiddleRight", True)])]))
    return template(el(p, r((0, 0), (PW_, PH_)), [img(PS, "profile-row", sliced=True, raycast=False)], [
        el("Volume", r((-160, 120), (560, 70)), [text("", 46, "#FFFFFF", "MiddleLeft", True)]),
        el("Edition", r((240, 120), (380, 70)), [text("", 36, P["paper"], "MiddleRight")]),
        el("LevelAchievement", r((0, 0), (880, 330)), None, levels)]))


write_layout(PS, "ProfileItem", profile_item())


def yes_no_popup(name, component, question, yes_label, no_label):
    return template(el(name, r((0, 0), (860, 600)), [img("basic", "popup-box", sliced=True),
                                                       {"type": component, "fields": {"yes": ref(f"{name}/Yes"), "no": ref(f"{name}/No")}}], [
        message(question),
        labelled(name, "Yes", (-190, -180), yes_label, size=(340, 136)),
        labelled(name, "No", (190, -180), no_label, False, (340, 136))]))


write_layout(PS, "FacebookConnectPopupBox", yes_no_popup("FacebookConnectPopupBox", "FacebookConnectPopupBox", "要連結 Facebook 帳號嗎？\n換手機也找得回記錄。", "連結", "先不要"))
write_layout(PS, "FacebookDisconnectPopupBox", yes_no_popup("FacebookDisconnectPopupBox", "FacebookDisconnectPopupBox", "要取消連結 Facebook 帳號嗎？", "取消連結", "不要"))

write_layout("profile", "Profile", scene("Profile", [
    {"type": "Profile", "fields": {
        "userName": ref(f"{M}/NameBoard/UserName"), "picture": ref(f"{M}/NameBoard/Picture"), "info": ref(f"{M}/NameBoard/Stars/Count"),
        "jButton": ref(f"{M}/JButton"), "hButton": ref(f"{M}/HButton"), "vButton": ref(f"{M}/VButton"),
        **{f"{k}{state}Image": sprite(PS, f"tab-{k}-{'on' if state == 'Normal' else 'off'}") for k in "jhv" for state in ("Normal", "Disable")}}}], [
    background(PS, "profile-bg"),
    el("NameBoard", r((0, 560), (960, 330)), [img(PS, "name-board", raycast=False)], [
        el("Picture", r((-320, 6), (240, 240)), [img(PS, "avatar-sailor", raycast=False)]),
        el("UserName", r((140, 50), (560, 90)), [text("小小航海家", 56, INK, bold=True)]),
        el("Stars", r((140, -54), (560, 90)), None, [
            el("Star", r((-120, 0), (96, 96)), [img(PS, "star-badge", raycast=False)]),
            el("Count", r((60, 0), (240, 90)), [text("0", 60, P["wood2"], "MiddleLeft", True)])])]),
    *[el(n, r((x, 300), (320, 140)), [img(PS, f"tab-{k}-off"), ui_button(f"{M}/{n}")], [el("Label", r((40, 4), (200, 90)), [text(label, 50, "#FFFFFF", bold=True)])])
      for n, k, x, label in (("JButton", "j", -340, "國中"), ("HButton", "h", 0, "高中"), ("VButton", "v", 340, "高職"))],
    el("ListFrame", r((0, -370), (1010, 1140)), [img("basic", "frame-paper", sliced=True, raycast=False)]),
    scroll_list(M, (0, -370), (960, 1090), spacing=20),
    title_bar("我的航海日誌"),
    back_button(),
]))


# ---------------------------------------------------------------- rank_skin

RS = "rank_skin"
harbour = (
    f'<rect width="{W}" height="{H}" fill="url(#sky)"/>'
    + f'<rect y="1100" width="{W}" height="{H - 1100}" fill="url(#sea)"/>'
    + "".join(f'<path d="M{40 + k * 150},{1180 + (k % 4) * 150} q20,-12 40,0 q20,12 40,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-opacity="0.5"/>' for k in range(7))
    + f'<path d="M0,1100 Q270,1020 540,1060 Q810,1010 1080,1100 Z" fill="{P["leaf"]}" stroke="{INK}" stroke-width="5"/>'
    + f'<path d="M0,300 Q540,420 1080,300" stroke="{P["wood3"]}" stroke-width="5" fill="none"/>'
    + "".join(f'<path d="M{x - 28},{300 + 120 * (1 - ((x - 540) / 540) ** 2) - 2} l28,64 l28,-64 Z" fill="{[P["coral"], P["gold"], P["shallow"], P["leaf"]][i % 4]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
              for i, x in enumerate(range(60, 1080, 96)))
)
write(RS, "rank-bg", svg(W, H, harbour, lg("sky", [(0, "#2F8FDB"), (0.6, "#9ED9FF"), (1, "#D8F3FF")]) + lg("sea", [(0, P["shallow"]), (1, P["deep"])])))
KW, KH = 940, 150


def rank_row(fill_top, fill_bot, edge, medal=None):
    body = (f'<rect x="4" y="12" width="{KW - 8}" height="{KH - 16}" rx="28" fill="{edge}"/>'
            f'<rect x="4" y="4" width="{KW - 8}" height="{KH - 16}" rx="28" fill="url(#k)" stroke="{edge}" stroke-width="5"/>'
            f'<rect x="24" y="14" width="{KW - 48}" height="14" rx="7" fill="#FFFFFF" fill-opacity="0.35"/>')
    if medal:
        ring, face = medal
        body += (f'<path d="M44,8 L72,70 L100,8 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
                 f'<path d="M70,8 L98,70 L126,8 Z" fill="{P["sea"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
                 f'<circle cx="85" cy="82" r="52" fill="{ring}" stroke="{INK}" stroke-width="6"/>'
                 f'<circle cx="85" cy="82" r="38" fill="{face}" stroke="{ring}" stroke-width="4"/>')
    else:
        body += f'<circle cx="85" cy="70" r="44" fill="#FFFFFF" fill-opacity="0.6" stroke="{edge}" stroke-width="4"/>'
    return svg(KW, KH, body, lg("k", [(0, fill_top), (1, fill_bot)]))


write(RS, "row-gold", rank_row("#FFF0B0", P["gold"], P["gold2"], (P["gold2"], P["gold3"])))
write(RS, "row-silver", rank_row("#F6F8FA", "#CDD6DF", P["grey2"], (P["grey2"], "#EEF2F5")))
write(RS, "row-bronze", rank_row("#FBE0C6", "#E3A46C", "#B06A32", ("#B06A32", "#F1BE8E")))
write(RS, "row-odd", rank_row("#FFFFFF", P["foam"], "#7FB7D8"))
write(RS, "row-even", rank_row(P["foam"], "#CDEFF8", "#5FA3CC"))
write(RS, "tab-all-on", tab("H", True))
write(RS, "tab-all-off", tab("H", False))
write(RS, "tab-friends-on", tab("J", True))
write(RS, "tab-friends-off", tab("J", False))
write(RS, "player-board", svg(960, 300, (
    f'<rect x="6" y="18" width="948" height="276" rx="48" fill="{P["wood3"]}"/>'
    f'<rect x="6" y="6" width="948" height="276" rx="48" fill="url(#pb)" stroke="{INK}" stroke-width="7"/>'
    f'<rect x="260" y="36" width="660" height="216" rx="28" fill="{P["paper"]}" stroke="{P["wood3"]}" stroke-width="5"/>'
), lg("pb", [(0, P["woodlight"]), (1, P["wood"])])))
write_bundle(RS, {"include": ["../profile_skin/avatar-sailor.svg", "../profile_skin/star-badge.svg"],
                  "sprites": {n: {"border": [180, 40, 60, 40]} for n in ("row-gold", "row-silver", "row-bronze", "row-odd", "row-even")}})

write_layout(RS, "RankItem", template(el("RankItem", r((0, 0), (KW, KH)), [img(RS, "row-odd", sliced=True, raycast=False)], [
    el("No", r((-385, -4), (110, 80)), [text("", 46, INK, bold=True)]),
    el("Image", r((-250, -4), (110, 110)), [img(RS, "avatar-sailor", raycast=False)]),
    el("Name", r((40, -4), (440, 90)), None, [el("NameText", STRETCH, [text("", 44, INK, "MiddleLeft", True)])]),
    el("Star", r((300, -4), (72, 72)), [img(RS, "star-badge", raycast=False)]),
    el("Score", r((400, -4), (120, 80)), [text("", 44, P["wood2"], "MiddleLeft", True)])])))
write_layout(RS, "ProfilePopupBox", template(el("ProfilePopupBox", r((0, 0), (860, 600)), [img("basic", "popup-box", sliced=True),
                                                                                        {"type": "ProfilePopupBox", "fields": {"go": ref("ProfilePopupBox/Go"), "cancel": ref("ProfilePopupBox/Cancel")}}], [
    message("想和朋友一起比賽嗎？\n先到航海日誌看看你的記錄吧！"),
    labelled("ProfilePopupBox", "Go", (-190, -180), "去看看", size=(340, 136)),
    labelled("ProfilePopupBox", "Cancel", (190, -180), "關閉", False, (340, 136))])))

write_layout("rank", "Rank", scene("Rank", [
    {"type": "Rank", "fields": {
        "no": ref(f"{M}/PlayerBoard/No"), "picture": ref(f"{M}/PlayerBoard/Picture"), "userName": ref(f"{M}/PlayerBoard/UserName"),
        "stars": ref(f"{M}/PlayerBoard/Stars/Count"), "info": ref(f"{M}/Info"),
        "allButton": ref(f"{M}/AllButton"), "allNormalImage": sprite(RS, "tab-all-on"), "allDisableImage": sprite(RS, "tab-all-off"),
        "friendsButton": ref(f"{M}/FriendsButton"), "friendsNormalImage": sprite(RS, "tab-friends-on"), "friendsDisableImage": sprite(RS, "tab-friends-off"),
        "no1Image": sprite(RS, "row-gold"), "no2Image": sprite(RS, "row-silver"), "no3Image": sprite(RS, "row-bronze"),
        "oddImage": sprite(RS, "row-odd"), "evenImage": sprite(RS, "row-even")}}], [
    background(RS, "rank-bg"),
    el("PlayerBoard", r((0, 580), (960, 300)), [img(RS, "player-board", raycast=False)], [
        el("Picture", r((-340, 6), (200, 200)), [img(RS, "avatar-sailor", raycast=False)]),
        el("UserName", r((120, 50), (560, 80)), [text("", 52, INK, bold=True)]),
        el("NoLabel", r((-50, -50), (140, 70)), [text("名次", 38, P["wood2"])]),
        el("No", r((60, -50), (120, 80)), [text("-", 54, INK, bold=True)]),
        el("Stars", r((300, -50), (260, 90)), None, [
            el("Star", r((-70, 0), (80, 80)), [img(RS, "star-badge", raycast=False)]),
            el("Count", r((50, 0), (160, 80)), [text("0", 54, P["wood2"], "MiddleLeft", True)])])]),
    el("AllButton", r((-180, 340), (320, 140)), [img(RS, "tab-all-on"), ui_button(f"{M}/AllButton")], [el("Label", r((40, 4), (200, 90)), [text("全部", 50, "#FFFFFF", bold=True)])]),
    el("FriendsButton", r((180, 340), (320, 140)), [img(RS, "tab-friends-off"), ui_button(f"{M}/FriendsButton")], [el("Label", r((40, 4), (200, 90)), [text("好友", 50, "#FFFFFF", bold=True)])]),
    el("ListFrame", r((0, -310), (1010, 1120)), [img("basic", "frame-paper", sliced=True, raycast=False)]),
    scroll_list(M, (0, -310), (960, 1070), spacing=10),
    el("Info", r((0, -910), (1000, 60)), [text("前 200 名航海家，依星星數排名", 36, "#FFFFFF", bold=True)], active=False),
    title_bar("排行榜"),
    back_button(),
]))


# ---------------------------------------------------------------- the settings popup (basic)

B = "basic"


def switch(on):
    sw, sh = 220, 110
    track = P["green"] if on else P["grey"]
    edge = P["green2"] if on else P["grey2"]
    knob_x = sw - 56 if on else 56
    return svg(sw, sh, (
        f'<rect x="5" y="12" width="{sw - 10}" height="{sh - 18}" rx="{(sh - 18) / 2}" fill="{edge}"/>'
        f'<rect x="5" y="5" width="{sw - 10}" height="{sh - 18}" rx="{(sh - 18) / 2}" fill="{track}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="28" y="16" width="{sw - 56}" height="12" rx="6" fill="#FFFFFF" fill-opacity="0.35"/>'
        f'<circle cx="{knob_x}" cy="{sh / 2 - 4}" r="38" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
        f'<circle cx="{knob_x - 10}" cy="{sh / 2 - 16}" r="10" fill="{P["foam"]}"/>'
    ))


def music_glyph(c):
    return (f'<path d="M42,74 V30 L78,22 V66" stroke="{c}" stroke-width="8" fill="none" stroke-linejoin="round"/>'
            f'<ellipse cx="34" cy="76" rx="12" ry="9" fill="{c}"/><ellipse cx="70" cy="68" rx="12" ry="9" fill="{c}"/>')


def effect_glyph(c):
    return (f'<path d="M26,44 H38 L54,30 V78 L38,64 H26 Z" fill="{c}"/>'
            f'<path d="M62,42 Q70,54 62,66 M70,34 Q84,54 70,74" stroke="{c}" stroke-width="6" fill="none" stroke-linecap="round"/>')


write(B, "switch-on", switch(True))
write(B, "switch-off", switch(False))
write(B, "setting-music-on", badge_disc(112, "#8FE3F0", P["mid"], P["deep"], music_glyph("#FFFFFF"), "sm"))
write(B, "setting-music-off", badge_disc(112, "#E3E7EB", P["grey"], P["grey2"], music_glyph(P["grey3"]), "sm"))
write(B, "setting-effect-on", badge_disc(112, "#FFC15E", P["orange"], P["orange2"], effect_glyph("#FFFFFF"), "se"))
write(B, "setting-effect-off", badge_disc(112, "#E3E7EB", P["grey"], P["grey2"], effect_glyph(P["grey3"]), "se"))

SP = "SettingPopupBox"
setting_row = lambda name, y, label, icon, button: el(name, r((0, y), (760, 150)), None, [
    el("Icon", r((-300, 0), (112, 112)), [img(B, icon, raycast=False)]),
    el("Label", r((-60, 0), (320, 90)), [text(label, 50, INK, "MiddleLeft", True)]),
    el(button, r((250, 0), (220, 110)), [img(B, "switch-on"), ui_button(f"{SP}/Content/{name}/{button}")])])
write_layout(B, SP, template(el(SP, r((0, 0), (880, 760)), [
    {"type": "Setting", "fields": {
        "audioButton": ref(f"{SP}/Content/Music/AudioButton"), "effectButton": ref(f"{SP}/Content/Effects/EffectButton"),
        "audioImage": ref(f"{SP}/Content/Music/AudioButton", "Image"), "audioText": ref(f"{SP}/Content/Music/Icon", "Image"),
        "effectImage": ref(f"{SP}/Content/Effects/EffectButton", "Image"), "effectText": ref(f"{SP}/Content/Effects/Icon", "Image"),
        "audioEnableSprite": sprite(B, "switch-on"), "audioDisableSprite": sprite(B, "switch-off"),
        "audioEnableText": sprite(B, "setting-music-on"), "audioDisableText": sprite(B, "setting-music-off"),
        "effectEnableSprite": sprite(B, "switch-on"), "effectDisableSprite": sprite(B, "switch-off"),
        "effectEnableText": sprite(B, "setting-effect-on"), "effectDisableText": sprite(B, "setting-effect-off")}}], [
    el("Content", STRETCH, [img(B, "popup-box", sliced=True)], [
        el("Heading", r((0, 250), (600, 90)), [text("設定", 60, INK, bold=True)]),
        setting_row("Music", 80, "背景音樂", "setting-music-on", "AudioButton"),
        setting_row("Effects", -100, "音效", "setting-effect-on", "EffectButton"),
        icon_button(f"{SP}/Content", "CloseButton", (380, 320), "icon-close")])])))
