"""Tall sea charts, one per volume (bundle and sprite "chart_<volume code lower>").
Islands are placed by the game at the coordinates of SIZES.md; the decorations keep clear of them."""
import math
import random
from svgkit import P, svg, lg, rg, write

INK = P["ink"]
W = 1080

# (x, y-from-bottom, w, h) of the islands, as in SIZES.md
EIGHT = [(120, 200, 360, 300), (600, 700, 360, 300), (140, 1200, 360, 300), (560, 1700, 420, 360),
         (100, 2250, 360, 300), (620, 2750, 360, 300), (120, 3250, 360, 300), (540, 3750, 420, 360)]

VOLUMES = {
    # key: (height, islands, accent, accent2, sea top, sea bottom, seed)
    "108_j_1_t": (4400, EIGHT, P["coral"], P["orange"], "#0B4F8A", "#2A9AD8", 1, "whale"),
    "108_j_2_t": (4400, EIGHT, "#2FBF9F", P["leaf3"], "#0A4F7E", "#2BA5C9", 2, "turtle"),
    "108_j_3_t": (4400, EIGHT, "#A366DB", "#FF7FB0", "#123F86", "#3590D8", 3, "dolphins"),
    "108_h_1_t": (4400, EIGHT, P["gold2"], P["gold"], "#0A3A70", "#1F7CC4", 4, "dolphins"),
    "108_v_1_t": (4400, EIGHT, "#E8463C", "#FFB347", "#0D4A80", "#2793D0", 5, "turtle"),
    "108_j_1_k": (4400, EIGHT, "#FF7F9E", P["gold"], "#0F5A94", "#35A8DE", 6, "whale"),
    "108_j_4_t": (4400, EIGHT, "#F2994A", "#56CCF2", "#0C4A7A", "#2D9CDB", 7, "whale"),
    "108_j_5_t": (4400, EIGHT, "#6FCF97", "#F2C94C", "#0B3F6E", "#2A8FC7", 8, "dolphins"),
    "108_j_6_t": (4400, EIGHT, "#BB6BD9", "#F2994A", "#143A7A", "#3A86D4", 9, "turtle"),
    "108_h_2_t": (4400, EIGHT, "#EB5757", P["gold"], "#0A3566", "#2275B8", 10, "whale"),
    "108_v_2_t": (4400, EIGHT, "#27AE60", "#FFB347", "#0E4677", "#2B8CCB", 11, "dolphins"),
    "108_j_2_k": (4400, EIGHT, "#56CCF2", "#FF7F9E", "#0F5590", "#38A3DA", 12, "turtle"),
}


def boxes(h, islands, pad=0):
    return [(x - pad, h - y - bh - pad, x + bw + pad, h - y + pad) for x, y, bw, bh in islands]


def clear(bx, x, y, r):
    return all(not (x + r > a and x - r < c and y + r > b and y - r < d) for a, b, c, d in bx)


def compass(cx, cy, r, accent, accent2):
    pts = []
    for i in range(8):
        a = math.radians(i * 45 - 90)
        rr = r if i % 2 == 0 else r * 0.62
        w = r * 0.16
        tip = (cx + math.cos(a) * rr, cy + math.sin(a) * rr)
        l = (cx + math.cos(a - math.pi / 2) * w, cy + math.sin(a - math.pi / 2) * w)
        rt = (cx + math.cos(a + math.pi / 2) * w, cy + math.sin(a + math.pi / 2) * w)
        dark = accent if i % 2 == 0 else P["deep"]
        light = "#FFFFFF" if i % 2 == 0 else P["lagoon"]
        pts.append((i, tip, l, rt, dark, light))
    # minor points first so the major ones sit on top
    order = [p for p in pts if p[0] % 2] + [p for p in pts if not p[0] % 2]
    g = [
        f'<circle cx="{cx}" cy="{cy}" r="{r * 0.86:.1f}" fill="{P["paper"]}" fill-opacity="0.22" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="4"/>',
        f'<circle cx="{cx}" cy="{cy}" r="{r * 0.76:.1f}" fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="2" stroke-dasharray="6 10"/>',
    ]
    for i, tip, l, rt, dark, light in order:
        g.append(f'<path d="M{cx},{cy} L{l[0]:.1f},{l[1]:.1f} L{tip[0]:.1f},{tip[1]:.1f} Z" fill="{light}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
        g.append(f'<path d="M{cx},{cy} L{rt[0]:.1f},{rt[1]:.1f} L{tip[0]:.1f},{tip[1]:.1f} Z" fill="{dark}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    g.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.12:.1f}" fill="{accent2}" stroke="{INK}" stroke-width="3"/>')
    # north marker: a small flag-like triangle above the north point
    g.append(f'<path d="M{cx - 14},{cy - r - 10} L{cx},{cy - r - 40} L{cx + 14},{cy - r - 10} Z" fill="{accent2}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    return "".join(g)


def reef(x, y, s, accent, accent2, rnd):
    g = [f'<ellipse cx="{x}" cy="{y + 10 * s:.1f}" rx="{90 * s:.1f}" ry="{34 * s:.1f}" fill="{P["shallow"]}" fill-opacity="0.45"/>']
    for dx, dy, rr in ((-40, 6, 22), (30, 10, 18), (0, -2, 26), (56, 0, 12)):
        rx, ry, q = x + dx * s, y + dy * s, rr * s
        g.append(f'<path d="M{rx - q:.1f},{ry:.1f} Q{rx - q:.1f},{ry - q:.1f} {rx:.1f},{ry - q:.1f} Q{rx + q:.1f},{ry - q:.1f} {rx + q:.1f},{ry:.1f} Z" '
                 f'fill="{P["rock"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    for cx, col in ((x - 64 * s, accent), (x + 26 * s, accent2), (x - 10 * s, accent)):
        h = (30 + rnd.randint(0, 14)) * s
        g.append(f'<path d="M{cx:.1f},{y:.1f} V{y - h:.1f} M{cx:.1f},{y - h * 0.5:.1f} q-{12 * s:.1f},-4 -{14 * s:.1f},-{16 * s:.1f} '
                 f'M{cx:.1f},{y - h * 0.7:.1f} q{12 * s:.1f},-4 {14 * s:.1f},-{16 * s:.1f}" stroke="{col}" stroke-width="{7 * s:.1f}" fill="none" stroke-linecap="round"/>')
    g.append(f'<path d="M{x - 90 * s:.1f},{y + 14 * s:.1f} q{15 * s:.1f},-10 {30 * s:.1f},0 q{15 * s:.1f},10 {30 * s:.1f},0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.85"/>')
    g.append(f'<path d="M{x + 40 * s:.1f},{y + 18 * s:.1f} q{15 * s:.1f},-10 {30 * s:.1f},0 q{15 * s:.1f},10 {30 * s:.1f},0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.85"/>')
    return "".join(g)


def ship(x, y, accent):
    return (
        f'<g transform="translate({x},{y})">'
        f'<ellipse cx="0" cy="18" rx="96" ry="16" fill="{P["shallow"]}" fill-opacity="0.5"/>'
        f'<rect x="-4" y="-120" width="8" height="118" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M6,-112 Q56,-80 46,-26 L6,-22 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M-6,-100 Q-48,-70 -40,-26 L-6,-22 Z" fill="{P["paper"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M4,-122 L36,-132 L4,-140 Z" fill="{accent}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M-84,-16 L84,-16 Q70,20 0,20 Q-64,20 -84,-16 Z" fill="{P["wood"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M-74,-4 H74" stroke="{accent}" stroke-width="6"/>'
        + "".join(f'<circle cx="{cx}" cy="6" r="4" fill="{P["gold3"]}" stroke="{INK}" stroke-width="2"/>' for cx in (-40, -12, 16, 44))
        + '</g>'
    )


def whale(x, y):
    return (
        f'<g transform="translate({x},{y})">'
        f'<path d="M-70,10 Q-72,-40 -10,-44 Q50,-46 66,-6 Q84,-20 96,-36 Q100,-10 84,6 Q96,20 100,34 Q80,26 66,14 Q40,26 -30,24 Q-64,24 -70,10 Z" '
        f'fill="#3D7CC9" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M-60,10 Q-10,22 50,12 Q20,24 -30,22 Q-54,20 -60,10 Z" fill="#BFE3F3"/>'
        f'<circle cx="-40" cy="-12" r="5" fill="{INK}"/><circle cx="-38" cy="-14" r="1.8" fill="#FFFFFF"/>'
        f'<path d="M-56,2 Q-48,8 -40,2" stroke="{INK}" stroke-width="3" fill="none" stroke-linecap="round"/>'
        f'<path d="M-20,-44 Q-30,-70 -44,-74 M-20,-44 Q-20,-78 -8,-84 M-20,-44 Q-6,-68 8,-70" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round"/>'
        f'<path d="M-100,22 q16,-10 32,0 q16,10 32,0 M40,30 q16,-10 32,0 q16,10 32,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>'
        '</g>'
    )


def turtle(x, y):
    return (
        f'<g transform="translate({x},{y}) rotate(-10)">'
        + "".join(f'<ellipse cx="{fx}" cy="{fy}" rx="22" ry="10" fill="#7BD66A" stroke="{INK}" stroke-width="3" transform="rotate({r} {fx} {fy})"/>'
                  for fx, fy, r in ((-44, -30, -35), (44, -30, 35), (-40, 30, 30), (40, 30, -30)))
        + f'<ellipse cx="0" cy="-54" rx="18" ry="20" fill="#7BD66A" stroke="{INK}" stroke-width="3.5"/>'
        f'<circle cx="-7" cy="-58" r="4" fill="{INK}"/><circle cx="7" cy="-58" r="4" fill="{INK}"/>'
        f'<path d="M-6,-46 Q0,-42 6,-46" stroke="{INK}" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
        f'<ellipse cx="0" cy="0" rx="46" ry="52" fill="#3E9A52" stroke="{INK}" stroke-width="4"/>'
        f'<path d="M0,-34 L22,-14 L16,16 L-16,16 L-22,-14 Z" fill="#5FBF62" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        f'<path d="M0,-34 V-50 M22,-14 L40,-22 M16,16 L30,36 M-16,16 L-30,36 M-22,-14 L-40,-22" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M-60,60 q15,-10 30,0 q15,10 30,0 M20,64 q15,-10 30,0 q15,10 30,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>'
        '</g>'
    )


def dolphins(x, y):
    one = (
        f'<path d="M-60,20 Q-40,-40 20,-40 Q50,-40 64,-24 L80,-30 L72,-16 Q66,-10 54,-14 Q30,-20 0,-6 Q-30,10 -44,34 L-40,52 L-58,38 L-76,44 Z" '
        f'fill="#6FA8DC" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M-6,-40 L-20,-62 L14,-42 Z" fill="#6FA8DC" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
        f'<circle cx="40" cy="-28" r="4" fill="{INK}"/>'
    )
    return (
        f'<g transform="translate({x},{y})">{one}</g><g transform="translate({x + 150},{y + 30}) scale(0.8)">{one}</g>'
        f'<path d="M{x - 90},{y + 50} q15,-10 30,0 q15,10 30,0 M{x + 80},{y + 70} q15,-10 30,0 q15,10 30,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>'
    )


def creature(kind, x, y):
    return {"whale": whale, "turtle": turtle, "dolphins": dolphins}[kind](x, y)


def buoy(x, y, accent):
    return (
        f'<g transform="translate({x},{y})">'
        f'<ellipse cx="0" cy="22" rx="40" ry="10" fill="{P["shallow"]}" fill-opacity="0.5"/>'
        f'<path d="M-6,-46 L6,-46 L4,-20 L-4,-20 Z" fill="{P["grey3"]}" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="0" cy="-52" r="8" fill="{P["gold3"]}" stroke="{INK}" stroke-width="3"/>'
        f'<path d="M-24,20 L-14,-22 L14,-22 L24,20 Z" fill="{accent}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="M-19,0 H19" stroke="#FFFFFF" stroke-width="8"/>'
        f'<path d="M-34,22 q10,-7 20,0 q10,7 20,0 q10,-7 20,0 q10,7 20,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>'
        '</g>'
    )


def chart(key):
    h, islands, accent, accent2, top, bot, seed, beast = VOLUMES[key]
    rnd = random.Random(seed)
    bx = boxes(h, islands, 24)
    defs = (
        lg("sea", [(0, top), (0.5, P["sea"]), (1, bot)])
        + rg("shoal", [(0, P["lagoon"], 0.55), (0.6, P["shallow"], 0.25), (1, P["shallow"], 0)])
        + '<g id="wave"><path d="M0,0 q12,-10 24,0 q12,10 24,0" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.55"/></g>'
        + '<g id="wave2"><path d="M0,0 q10,-8 20,0 q10,8 20,0 q10,-8 20,0" stroke="#BFE9F8" stroke-width="3" fill="none" stroke-linecap="round" stroke-opacity="0.5"/></g>'
        + f'<g id="fish"><path d="M0,0 Q14,-10 28,0 L38,-8 L38,8 L28,0 Q14,10 0,0 Z" fill="{P["deep"]}" fill-opacity="0.45"/></g>'
        + f'<g id="tick"><rect width="16" height="50" fill="{P["paper"]}"/><rect y="50" width="16" height="50" fill="{P["deep"]}"/></g>'
    )
    g = [f'<rect width="{W}" height="{h}" fill="url(#sea)"/>']
    # shoals: light water around every island and a few free ones
    for x, y, bw, bh in islands:
        cy = h - y - bh * 0.35
        g.append(f'<ellipse cx="{x + bw / 2}" cy="{cy}" rx="{bw * 0.85:.0f}" ry="{bh * 0.6:.0f}" fill="url(#shoal)"/>')
    # chart grid
    for gx in range(180, W, 240):
        g.append(f'<path d="M{gx},0 V{h}" stroke="#FFFFFF" stroke-opacity="0.10" stroke-width="3"/>')
    for gy in range(h - 200, 0, -300):
        g.append(f'<path d="M0,{gy} H{W}" stroke="#FFFFFF" stroke-opacity="0.10" stroke-width="3"/>')
    # waves and fish, scattered clear of the islands
    placed = 0
    tries = 0
    n = h // 55
    while placed < n and tries < 4000:
        tries += 1
        x, y = rnd.randint(50, W - 110), rnd.randint(30, h - 30)
        if not clear(bx, x + 24, y, 30):
            continue
        ref = "#wave" if rnd.random() < 0.65 else "#wave2"
        g.append(f'<use xlink:href="{ref}" x="{x}" y="{y}"/>')
        placed += 1
    for _ in range(h // 600 + 2):
        for _ in range(200):
            x, y = rnd.randint(80, W - 160), rnd.randint(60, h - 60)
            if clear(bx, x + 40, y, 50):
                flip = rnd.random() < 0.5
                for k in range(3):
                    fx, fy = x + k * 44, y + (k % 2) * 22
                    if flip:
                        g.append(f'<use xlink:href="#fish" transform="translate({fx + 38},{fy}) scale(-1,1)"/>')
                    else:
                        g.append(f'<use xlink:href="#fish" x="{fx}" y="{fy}"/>')
                break
    # set pieces
    if h >= 4000:
        reefs = [(300, 3560, 1.0), (820, 3060, 1.1), (780, 2010, 1.0), (300, 1520, 1.1), (820, 1010, 0.9), (270, 2560, 0.8)]
        g += [reef(x, y, s, accent, accent2, rnd) for x, y, s in reefs]
        g.append(compass(250, 520, 130, accent, accent2))
        g.append(creature(beast, 780, 150))
        g.append(creature("turtle" if beast != "turtle" else "whale", 300, 2760) if seed % 2 else creature("dolphins" if beast != "dolphins" else "whale", 700, 3280))
        g.append(buoy(200, 150, accent))
        g.append(ship(800, 4240, accent))
        g.append(buoy(640, 2820, accent2))
    else:
        g.append(reef(800, 1230, 1.0, accent, accent2, rnd))
        g.append(reef(270, 760, 0.9, accent, accent2, rnd))
        g.append(compass(230, 260, 120, accent, accent2))
        g.append(creature(beast, 800, 130))
        g.append(ship(820, 1460, accent))
    # paper chart edge with a latitude scale on both sides
    g.append(f'<rect x="0" y="0" width="26" height="{h}" fill="{P["paper"]}"/><rect x="{W - 26}" y="0" width="26" height="{h}" fill="{P["paper"]}"/>')
    for yy in range(0, h, 100):
        g.append(f'<use xlink:href="#tick" x="6" y="{yy}"/><use xlink:href="#tick" x="{W - 22}" y="{yy}"/>')
    g.append(f'<path d="M26,0 V{h} M{W - 26},0 V{h}" stroke="{INK}" stroke-width="3"/>')
    g.append(f'<path d="M6,0 V{h} M22,0 V{h} M{W - 6},0 V{h} M{W - 22},0 V{h}" stroke="{P["paper3"]}" stroke-width="2"/>')
    return svg(W, h, "\n".join(g), defs)


if __name__ == "__main__":
    for key in VOLUMES:
        write("chart_" + key, "chart_" + key, chart(key))
