"""Island and boss-island pictures (chooselesson_skin, included into level_skin).
Sizes and sign boxes: SIZES.md. The sign area stays plain sand."""
from svgkit import P, svg, lg, rg, write, write_json, palm

INK = P["ink"]
B = "chooselesson_skin"
W, H = 360, 300
BW, BH = 420, 360


def base(w, h, sand_top, grass=True):
    """Lagoon ring, beach and an optional grass cap; returns (defs, back, front)."""
    cx = w / 2
    defs = (
        rg("lagoon", [(0, P["lagoon"]), (0.75, P["shallow"]), (1, P["shallow"], 0)], 0.5, 0.5, 0.5)
        + lg("sand", [(0, "#FBE6A8"), (1, P["sand2"])])
        + lg("grass", [(0, P["leaf3"]), (1, P["leaf"])])
    )
    ry = (h - 12 - sand_top) / 2
    cy = sand_top + ry
    back = (
        f'<ellipse cx="{cx}" cy="{cy + 8}" rx="{w / 2 - 2}" ry="{ry + 6}" fill="url(#lagoon)"/>'
        f'<ellipse cx="{cx}" cy="{cy + 4}" rx="{w / 2 - 30}" ry="{ry - 6}" fill="none" stroke="{P["foam"]}" stroke-width="5" stroke-opacity="0.8"/>'
        f'<ellipse cx="{cx}" cy="{cy}" rx="{w / 2 - 36}" ry="{ry - 10}" fill="url(#sand)" stroke="{INK}" stroke-width="4"/>'
    )
    if grass:
        back += (
            f'<path d="M{cx - w * 0.36:.0f},{cy - 2:.0f} Q{cx - w * 0.3:.0f},{sand_top - 14:.0f} {cx:.0f},{sand_top - 4:.0f} '
            f'Q{cx + w * 0.3:.0f},{sand_top - 14:.0f} {cx + w * 0.36:.0f},{cy - 2:.0f} '
            f'Q{cx + w * 0.2:.0f},{sand_top + 22:.0f} {cx:.0f},{sand_top + 22:.0f} Q{cx - w * 0.2:.0f},{sand_top + 22:.0f} {cx - w * 0.36:.0f},{cy - 2:.0f} Z" '
            f'fill="url(#grass)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        )
    # sparkles on the water
    front = "".join(
        f'<path d="M{x},{y} q6,-6 12,0 q6,6 12,0" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" stroke-opacity="0.9"/>'
        for x, y in ((14, h - 40), (w - 44, h - 30))
    )
    return defs, back, front


def shells(pts):
    return "".join(
        f'<circle cx="{x}" cy="{y}" r="4" fill="#FFB6A3" stroke="{INK}" stroke-width="1.5"/>' for x, y in pts
    )


def rock(x, y, s=1.0, col=None):
    col = col or P["rock"]
    return (
        f'<path d="M{x - 20 * s:.1f},{y:.1f} Q{x - 22 * s:.1f},{y - 20 * s:.1f} {x - 4 * s:.1f},{y - 24 * s:.1f} '
        f'Q{x + 18 * s:.1f},{y - 26 * s:.1f} {x + 22 * s:.1f},{y:.1f} Z" fill="{col}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M{x - 8 * s:.1f},{y - 16 * s:.1f} q6,-4 12,-2" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="3" fill="none" stroke-linecap="round"/>'
    )


def bush(x, y, r, col=None):
    col = col or P["leaf"]
    return (
        f'<g stroke="{INK}" stroke-width="3"><circle cx="{x - r * 0.7:.1f}" cy="{y:.1f}" r="{r * 0.7:.1f}" fill="{col}"/>'
        f'<circle cx="{x + r * 0.7:.1f}" cy="{y:.1f}" r="{r * 0.7:.1f}" fill="{col}"/>'
        f'<circle cx="{x:.1f}" cy="{y - r * 0.4:.1f}" r="{r:.1f}" fill="{col}"/></g>'
        f'<circle cx="{x - r * 0.3:.1f}" cy="{y - r * 0.8:.1f}" r="{r * 0.25:.1f}" fill="#FFFFFF" fill-opacity="0.35"/>'
    )


def island_1():  # palm island
    defs, back, front = base(W, H, 150)
    body = back + bush(150, 150, 22) + bush(232, 146, 18, P["leaf2"])
    body += palm(92, 190, 1.15, -1, 100) + palm(272, 186, 1.0, 1, 96) + palm(190, 152, 0.85, 1, 80)
    body += shells([(112, 262), (250, 258), (290, 238)]) + rock(300, 250, 0.7)
    return svg(W, H, body + front, defs)


def island_2():  # lighthouse on a rocky hill
    defs, back, front = base(W, H, 156)
    hill = (
        f'<path d="M190,175 Q200,110 250,96 Q300,90 318,170 Z" fill="{P["rock"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M220,150 Q236,128 262,126" stroke="#FFFFFF" stroke-opacity="0.4" stroke-width="4" fill="none" stroke-linecap="round"/>'
    )
    lx = 255
    tower = (
        f'<path d="M{lx - 24},104 L{lx - 16},28 L{lx + 16},28 L{lx + 24},104 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M{lx - 22.5},90 L{lx - 20.5},70 L{lx + 20.5},70 L{lx + 22.5},90 Z" fill="{P["coral"]}"/>'
        f'<path d="M{lx - 19.5},56 L{lx - 17.8},40 L{lx + 17.8},40 L{lx + 19.5},56 Z" fill="{P["coral"]}"/>'
        f'<path d="M{lx - 24},104 L{lx - 16},28 L{lx + 16},28 L{lx + 24},104 Z" fill="none" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<rect x="{lx - 8}" y="84" width="16" height="20" rx="8" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
        f'<rect x="{lx - 22}" y="22" width="44" height="8" rx="3" fill="{P["ink"]}"/>'
        f'<rect x="{lx - 13}" y="4" width="26" height="20" rx="4" fill="{P["gold3"]}" stroke="{INK}" stroke-width="3.5"/>'
        f'<path d="M{lx - 15},6 L{lx},-4 L{lx + 15},6 Z" fill="{P["coral2"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M{lx - 13},14 L{lx - 80},0 L{lx - 80},30 Z M{lx + 13},14 L{lx + 80},0 L{lx + 80},30 Z" fill="{P["gold3"]}" fill-opacity="0.45"/>'
    )
    body = back + hill + f'<g transform="translate(0,12)">{tower}</g>' + palm(96, 190, 1.0, -1, 92) + bush(150, 158, 18)
    body += rock(300, 215, 0.8) + shells([(120, 262), (268, 262)])
    return svg(W, H, body + front, defs)


def island_3():  # friendly volcano
    defs, back, front = base(W, H, 158)
    defs += lg("vol", [(0, "#B07A55"), (1, "#7A4E33")]) + rg("lava", [(0, "#FFE48A"), (1, "#FF7B2E")])
    cone = (
        f'<path d="M62,182 Q120,150 150,52 L210,52 Q240,150 298,182 Z" fill="url(#vol)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M150,52 Q160,74 170,60 Q180,82 192,62 Q200,78 210,52 Z" fill="url(#lava)" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<ellipse cx="180" cy="52" rx="30" ry="7" fill="#FF9A2E" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M130,120 Q140,100 150,96" stroke="#FFFFFF" stroke-opacity="0.3" stroke-width="6" fill="none" stroke-linecap="round"/>'
        f'<path d="M172,70 Q166,110 176,150" stroke="#FF9A2E" stroke-width="7" fill="none" stroke-linecap="round"/>'
    )
    smoke = "".join(
        f'<circle cx="{x}" cy="{y}" r="{r}" fill="#F2F5F8" stroke="{INK}" stroke-width="3"/>'
        for x, y, r in ((168, 40, 13), (186, 30, 15), (204, 20, 12))
    ) + '<circle cx="182" cy="26" r="5" fill="#FFFFFF"/>'
    body = back + smoke + cone + palm(56, 196, 0.9, -1, 84) + palm(306, 196, 0.9, 1, 84)
    body += bush(110, 178, 14, P["leaf2"]) + bush(250, 178, 14, P["leaf2"]) + rock(290, 248, 0.7) + shells([(80, 252)])
    return svg(W, H, body + front, defs)


def house(x, y, w, h, wall, roof):
    return (
        f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{wall}" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
        f'<path d="M{x - 6},{y + 2} L{x + w / 2},{y - h * 0.6} L{x + w + 6},{y + 2} Z" fill="{roof}" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
        f'<rect x="{x + w / 2 - 6}" y="{y + h - 18}" width="12" height="18" fill="{P["wood2"]}" stroke="{INK}" stroke-width="2.5"/>'
        f'<rect x="{x + 6}" y="{y + 8}" width="10" height="10" fill="{P["lagoon"]}" stroke="{INK}" stroke-width="2.5"/>'
    )


def boat(x, y, s=1.0, sail="#FFFFFF", hull=None):
    hull = hull or P["coral"]
    return (
        f'<g transform="translate({x},{y}) scale({s})">'
        f'<path d="M0,-6 L0,-54 L26,-14 Z" fill="{sail}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M-2,-8 L-2,-46 L-20,-12 Z" fill="{P["gold3"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M-30,-8 L32,-8 Q26,10 0,10 Q-24,10 -30,-8 Z" fill="{hull}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'</g>'
    )


def island_4():  # harbour town
    defs, back, front = base(W, H, 150)
    town = (
        house(104, 112, 40, 44, "#FFF3D6", P["coral"]) + house(158, 96, 44, 58, "#DDF1FA", P["sea"])
        + house(214, 110, 40, 46, "#FFE7B0", P["leaf2"])
        + f'<rect x="262" y="84" width="12" height="80" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M274,88 L302,96 L274,104 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    )
    pier = (
        f'<rect x="286" y="212" width="70" height="14" fill="{P["woodlight"]}" stroke="{INK}" stroke-width="3"/>'
        + "".join(f'<rect x="{x}" y="224" width="7" height="20" fill="{P["wood2"]}" stroke="{INK}" stroke-width="2.5"/>' for x in (296, 322, 346))
        + "".join(f'<path d="M{x},212 v14" stroke="{P["wood2"]}" stroke-width="2"/>' for x in (300, 314, 328, 342))
    )
    body = back + bush(86, 160, 16) + town + palm(64, 196, 0.85, -1, 80) + pier + boat(326, 268, 0.8)
    body += shells([(120, 258)])
    return svg(W, H, body + front, defs)


def pine(x, y, s=1.0, col=None):
    col = col or P["leaf2"]
    return (
        f'<g transform="translate({x},{y}) scale({s})">'
        f'<rect x="-5" y="-12" width="10" height="14" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M-28,-10 L0,-48 L28,-10 Z M-22,-32 L0,-68 L22,-32 Z M-15,-52 L0,-84 L15,-52 Z" fill="{col}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M-6,-64 l-6,10 M-8,-44 l-8,10" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="3" stroke-linecap="round"/>'
        f'</g>'
    )


def island_5():  # forest hill
    defs, back, front = base(W, H, 156, grass=False)
    defs += lg("hill", [(0, P["leaf3"]), (1, P["leaf2"])])
    hill = (
        f'<path d="M46,190 Q70,60 180,56 Q290,60 314,190 Q180,206 46,190 Z" fill="url(#hill)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M110,110 Q130,80 170,74" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="7" fill="none" stroke-linecap="round"/>'
    )
    trees = (
        pine(120, 120, 0.8, "#2E9A4A") + pine(240, 126, 0.85) + pine(182, 80, 0.9, "#2E9A4A")
        + pine(82, 184, 0.75) + pine(282, 184, 0.75, "#2E9A4A")
        + f'<rect x="186" y="4" width="4" height="30" fill="{P["wood3"]}"/>'
        + f'<path d="M190,6 L214,12 L190,20 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
    )
    flowers = "".join(
        f'<circle cx="{x}" cy="{y}" r="4" fill="{c}" stroke="{INK}" stroke-width="1.5"/>'
        for x, y, c in ((140, 168, P["gold"]), (214, 166, "#FFB6C9"), (160, 150, "#FFFFFF"), (230, 150, P["gold"]))
    )
    body = back + hill + trees + flowers + rock(300, 250, 0.7) + shells([(96, 250)])
    return svg(W, H, body + front, defs)


def island_6():  # sandbar with a shipwreck
    defs, back, front = base(W, H, 176, grass=False)
    wreck = (
        f'<g transform="rotate(-14 250 160)">'
        f'<path d="M180,150 L320,150 Q312,196 250,198 Q196,198 180,150 Z" fill="{P["wood"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M186,166 L314,166 M194,182 L302,182" stroke="{P["wood2"]}" stroke-width="3"/>'
        f'<path d="M230,166 l10,-6 l8,10 l-10,10 Z" fill="{P["wood3"]}" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
        f'<rect x="246" y="58" width="9" height="94" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M255,70 Q290,80 286,108 L255,118 Z" fill="#F5EEDC" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M270,86 l8,8 m0,-8 l-8,8" stroke="{P["grey3"]}" stroke-width="2"/>'
        f'<rect x="222" y="84" width="56" height="6" rx="2" fill="{P["wood2"]}" stroke="{INK}" stroke-width="2.5" transform="rotate(20 250 87)"/>'
        f'</g>'
    )
    chest = '<g transform="translate(0,-8)">' + (
        f'<rect x="112" y="166" width="40" height="26" rx="4" fill="{P["wood"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M112,170 Q132,148 152,170 Z" fill="{P["woodlight"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<rect x="128" y="172" width="8" height="10" fill="{P["gold"]}" stroke="{INK}" stroke-width="2"/>'
        f'<circle cx="156" cy="188" r="5" fill="{P["gold"]}" stroke="{INK}" stroke-width="2"/>'
    ) + '</g>'
    body = back + palm(70, 206, 0.9, -1, 90) + wreck + chest + rock(310, 236, 0.6) + shells([(98, 240), (280, 262)])
    body += '<path d="M20,150 q8,-6 16,0" stroke="#FFFFFF" stroke-width="3" fill="none" stroke-linecap="round"/>'
    return svg(W, H, body + front, defs)


# ---- boss islands ----
def boss_1():  # skull rock, a goofy one
    defs, back, front = base(BW, BH, 200)
    defs += lg("sk", [(0, "#D5DCE6"), (1, "#8E9AAB")])
    skull = (
        f'<path d="M96,222 Q80,130 130,80 Q210,20 290,80 Q340,130 324,222 Z" fill="url(#sk)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<ellipse cx="166" cy="126" rx="30" ry="34" fill="{P["ink"]}"/>'
        f'<ellipse cx="254" cy="126" rx="30" ry="34" fill="{P["ink"]}"/>'
        f'<circle cx="174" cy="118" r="11" fill="#FFFFFF"/><circle cx="262" cy="118" r="11" fill="#FFFFFF"/>'
        f'<circle cx="160" cy="138" r="5" fill="#FFFFFF"/><circle cx="248" cy="138" r="5" fill="#FFFFFF"/>'
        f'<path d="M200,160 L210,146 L220,160 Z" fill="{P["ink"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M160,184 Q210,210 260,184" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
        + "".join(f'<path d="M{x},{190 + abs(x - 210) * -0.12 + 8} v12" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>' for x in (185, 210, 235))
        + f'<path d="M140,70 Q170,50 200,48" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="8" fill="none" stroke-linecap="round"/>'
        f'<ellipse cx="136" cy="176" rx="14" ry="8" fill="#FF9AA8" fill-opacity="0.55"/><ellipse cx="284" cy="176" rx="14" ry="8" fill="#FF9AA8" fill-opacity="0.55"/>'
    )
    hat = (
        f'<path d="M120,86 Q210,30 300,86 Q290,40 210,28 Q130,40 120,86 Z" fill="{P["ink"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M128,78 Q210,38 292,78" fill="none" stroke="{P["gold"]}" stroke-width="5"/>'
        f'<circle cx="210" cy="50" r="9" fill="#FFFFFF" stroke="{INK}" stroke-width="2"/>'
    )
    moss = bush(96, 220, 18, P["leaf2"]) + bush(330, 222, 16)
    body = back + skull + hat + moss + palm(56, 250, 0.9, -1, 80) + rock(372, 288, 0.8) + shells([(96, 300), (330, 312)])
    return svg(BW, BH, body + front, defs)


def tentacle(x, y, s, flip, col, col2):
    k = -1 if flip else 1
    return (
        f'<g transform="translate({x},{y}) scale({k * s},{s})">'
        f'<path d="M-18,0 Q-30,-60 0,-100 Q30,-130 50,-110 Q58,-96 42,-92 Q24,-96 16,-72 Q6,-40 18,0 Z" fill="{col}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        + "".join(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{col2}" stroke="{INK}" stroke-width="2"/>' for cx, cy, r in ((8, -24, 6), (4, -50, 5.5), (14, -78, 5), (34, -98, 4)))
        + "</g>"
    )


def boss_2():  # kraken reef
    defs, back, front = base(BW, BH, 210, grass=False)
    defs += lg("kr", [(0, "#C58BF0"), (1, "#8B4FC7")])
    reef = (
        rock(120, 236, 1.5, P["rock2"]) + rock(300, 232, 1.6, P["rock2"])
        + f'<path d="M150,226 q-6,-30 6,-44 M150,206 q-14,-6 -18,-18 M156,196 q14,-8 12,-22" stroke="#FF7F9E" stroke-width="7" fill="none" stroke-linecap="round"/>'
        f'<path d="M272,222 q6,-28 -6,-40 M270,204 q14,-6 18,-18" stroke="{P["orange"]}" stroke-width="7" fill="none" stroke-linecap="round"/>'
    )
    head = (
        f'<path d="M140,196 Q140,60 210,56 Q280,60 280,196 Z" fill="url(#kr)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
        f'<ellipse cx="182" cy="134" rx="18" ry="22" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>'
        f'<ellipse cx="238" cy="134" rx="18" ry="22" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="186" cy="140" r="9" fill="{INK}"/><circle cx="234" cy="140" r="9" fill="{INK}"/>'
        f'<circle cx="189" cy="136" r="3" fill="#FFFFFF"/><circle cx="237" cy="136" r="3" fill="#FFFFFF"/>'
        f'<path d="M190,172 Q210,186 230,172" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
        f'<ellipse cx="162" cy="166" rx="10" ry="6" fill="#FF9AC0" fill-opacity="0.7"/><ellipse cx="258" cy="166" rx="10" ry="6" fill="#FF9AC0" fill-opacity="0.7"/>'
        f'<path d="M176,84 Q196,70 214,70" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="7" fill="none" stroke-linecap="round"/>'
        f'<circle cx="196" cy="98" r="6" fill="#E0B8FF"/><circle cx="240" cy="92" r="4" fill="#E0B8FF"/>'
    )
    tents = (
        tentacle(70, 240, 0.9, True, "#B57AE8", "#F2D6FF") + tentacle(352, 236, 0.95, False, "#B57AE8", "#F2D6FF")
        + tentacle(120, 200, 0.7, True, "#A366DB", "#F2D6FF") + tentacle(300, 200, 0.7, False, "#A366DB", "#F2D6FF")
    )
    waterline = "".join(
        f'<path d="M{x - 26},{y} q13,-10 26,0 q13,-10 26,0" fill="{P["shallow"]}" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>'
        for x, y in ((70, 244), (352, 240))
    )
    body = back + tents + head + reef + waterline + shells([(110, 300), (320, 306)])
    return svg(BW, BH, body + front, defs)


def boss_3():  # pirate fortress
    defs, back, front = base(BW, BH, 204)
    defs += lg("st", [(0, "#D9C7A8"), (1, "#A8916B")])
    def tower(x, y, w, h):
        teeth = "".join(f'<rect x="{x + i * w / 4 - 2}" y="{y - 14}" width="{w / 4 - 4 + 2}" height="16" fill="url(#st)" stroke="{INK}" stroke-width="3.5"/>' for i in (0, 2))
        teeth += f'<rect x="{x + 3 * w / 4 - 2}" y="{y - 14}" width="{w / 4 + 2}" height="16" fill="url(#st)" stroke="{INK}" stroke-width="3.5"/>'
        return (
            teeth
            + f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#st)" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="{x + w / 2 - 7}" y="{y + 20}" width="14" height="22" rx="7" fill="{INK}"/>'
            + "".join(f'<path d="M{x + 4},{y + yy} h{w - 8}" stroke="#8C7550" stroke-width="2"/>' for yy in (56, 86))
        )
    wall = (
        tower(96, 110, 64, 116) + tower(260, 110, 64, 116)
        + f'<rect x="156" y="140" width="108" height="86" fill="url(#st)" stroke="{INK}" stroke-width="4"/>'
        + "".join(f'<rect x="{x}" y="126" width="18" height="16" fill="url(#st)" stroke="{INK}" stroke-width="3.5"/>' for x in (162, 190, 218, 244))
        + f'<path d="M186,226 V190 Q210,166 234,190 V226 Z" fill="{P["wood"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M210,178 V226 M198,186 V226 M222,186 V226" stroke="{P["wood2"]}" stroke-width="2.5"/>'
        f'<circle cx="222" cy="206" r="3" fill="{P["gold"]}"/>'
        f'<path d="M160,168 h28 M234,168 h26" stroke="#8C7550" stroke-width="2"/>'
    )
    flag = (
        f'<rect x="206" y="30" width="6" height="98" fill="{P["wood3"]}" stroke="{INK}" stroke-width="2"/>'
        f'<path d="M212,34 Q240,28 268,38 Q258,54 268,70 Q240,62 212,68 Z" fill="{P["ink"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<circle cx="238" cy="48" r="9" fill="#FFFFFF"/><circle cx="234" cy="47" r="2.5" fill="{INK}"/><circle cx="242" cy="47" r="2.5" fill="{INK}"/>'
        f'<path d="M233,53 Q238,57 243,53" stroke="{INK}" stroke-width="2" fill="none" stroke-linecap="round"/>'
        f'<path d="M226,60 L250,66 M250,60 L226,66" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>'
        f'<circle cx="209" cy="28" r="5" fill="{P["gold"]}" stroke="{INK}" stroke-width="2"/>'
    )
    cannons = "".join(
        f'<g transform="translate({x},214) scale({d},1)"><rect x="-4" y="-8" width="34" height="15" rx="6" fill="{P["grey3"]}" stroke="{INK}" stroke-width="3"/>'
        f'<rect x="26" y="-10" width="8" height="19" rx="3" fill="{P["grey3"]}" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="0" cy="6" r="9" fill="{P["wood"]}" stroke="{INK}" stroke-width="3"/></g>'
        for x, d in ((78, -1), (342, 1))
    )
    body = back + flag + wall + bush(120, 236, 12) + bush(300, 236, 12, P["leaf2"]) + cannons + palm(40, 262, 0.8, -1, 70)
    body += rock(378, 290, 0.8) + shells([(104, 306), (320, 312)])
    return svg(BW, BH, body + front, defs)


PICTURES = {
    "island_1": island_1, "island_2": island_2, "island_3": island_3,
    "island_4": island_4, "island_5": island_5, "island_6": island_6,
    "boss_1": boss_1, "boss_2": boss_2, "boss_3": boss_3,
}

if __name__ == "__main__":
    for name, fn in PICTURES.items():
        write(B, name, fn())
    pass  # level_skin takes the island pictures by include; gen_game.py writes its bundle.json
