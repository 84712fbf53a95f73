"""Pieces shared by the loading scene's pictures, the packaged preloader's and basic's connection icon."""
import random

from svgkit import P, lg, rg, palm

INK = P["ink"]
GW, GH = 1080, 1920
HZ = 1180  # the horizon


def backdrop(island=None):
    """The loading backdrop (sky, sun, clouds, far islands, sea, waves, beach corner, boat) as (defs, body).

    With island=(x, y, scale) a small palm island sits in the sea there, and no wave is drawn over it.
    """
    defs = (
        lg("sky", [(0, "#5BC0F5"), (0.7, "#BFEBFF"), (1, "#FFF4D6")])
        + lg("sea", [(0, P["shallow"]), (0.35, P["mid"]), (1, P["deep"])])
        + rg("sun", [(0, "#FFF6C8"), (0.5, P["gold3"]), (1, P["gold3"], 0)])
        + '<g id="cl"><ellipse cx="0" cy="0" rx="110" ry="38"/><circle cx="-40" cy="-22" r="44"/><circle cx="30" cy="-32" r="56"/><circle cx="80" cy="-8" r="34"/></g>'
        + '<g id="wv"><path d="M0,0 q18,-12 36,0 q18,12 36,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round" stroke-opacity="0.6"/></g>'
    )
    g = [
        f'<rect width="{GW}" height="{HZ + 10}" fill="url(#sky)"/>',
        f'<circle cx="800" cy="380" r="220" fill="url(#sun)"/>',
        f'<circle cx="800" cy="380" r="96" fill="#FFF2B0" stroke="{P["gold2"]}" stroke-width="6"/>',
        '<g fill="#FFFFFF" fill-opacity="0.92">'
        + "".join(f'<use xlink:href="#cl" transform="translate({x},{y}) scale({s})"/>' for x, y, s in ((230, 260, 1.1), (640, 620, 0.8), (920, 900, 0.7), (170, 820, 0.9), (520, 170, 0.6)))
        + "</g>",
        # far islands on the horizon
        f'<path d="M120,{HZ} Q180,{HZ - 70} 260,{HZ - 60} Q330,{HZ - 90} 400,{HZ} Z" fill="#7FB8A8" stroke="#5E9A8A" stroke-width="3"/>',
        f'<path d="M700,{HZ} Q760,{HZ - 40} 840,{HZ - 36} Q900,{HZ - 50} 960,{HZ} Z" fill="#8FC4B4" stroke="#6AA494" stroke-width="3"/>',
        f'<rect y="{HZ}" width="{GW}" height="{GH - HZ}" fill="url(#sea)"/>',
        f'<path d="M0,{HZ} H{GW}" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.8"/>',
        f'<path d="M700,{HZ + 8} L900,{HZ + 8} L840,{HZ + 30} L760,{HZ + 30} Z" fill="#FFF6C8" fill-opacity="0.5"/>',
    ]
    rnd = random.Random(7)
    for i in range(46):
        y = HZ + 40 + (i * 16) + rnd.randint(0, 10)
        x = rnd.randint(20, GW - 100)
        s = 0.6 + (y - HZ) / (GH - HZ) * 1.1
        if island and island[0] - 250 < x < island[0] + 170 and island[1] - 90 < y < island[1] + 60:
            continue  # keep the island clear
        g.append(f'<use xlink:href="#wv" transform="translate({x},{y}) scale({s:.2f})"/>')
    if island:
        ix, iy, ik = island
        defs += (lg("sandg", [(0, P["sand"]), (1, P["sand2"])])
                 + rg("shoal", [(0, P["lagoon"]), (0.7, P["shallow"], 0.8), (1, P["shallow"], 0)]))
        g.append(
            f'<g transform="translate({ix},{iy}) scale({ik})">'
            '<ellipse cx="0" cy="14" rx="250" ry="70" fill="url(#shoal)"/>'
            f'<path d="M-180,20 Q-150,-44 -40,-54 Q60,-70 130,-40 Q190,-16 180,20 Q0,56 -180,20 Z" fill="url(#sandg)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M-90,-30 Q-30,-84 40,-70 Q100,-60 110,-30 Q0,-12 -90,-30 Z" fill="{P["leaf"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M-160,16 Q0,44 160,16" stroke="#FFFFFF" stroke-width="6" fill="none" stroke-opacity="0.7"/>'
            + palm(10, -50, 1.3, 1, 110)
            + '</g>'
        )
    # a beach corner with a palm in the front
    g.append(f'<path d="M0,{GH - 260} Q200,{GH - 300} 420,{GH - 170} Q520,{GH - 100} 560,{GH} H0 Z" fill="{P["sand"]}" stroke="{INK}" stroke-width="5"/>')
    g.append(f'<path d="M0,{GH - 230} Q200,{GH - 268} 400,{GH - 150}" stroke="#FFFFFF" stroke-width="10" fill="none" stroke-opacity="0.7"/>')
    g.append(palm(150, GH - 150, 2.4, 1, 120))
    g.append(f'<g transform="translate(820,{GH - 320})">'
             f'<path d="M-3,-90 V-8" stroke="{P["wood2"]}" stroke-width="6"/>'
             f'<path d="M3,-86 Q46,-54 40,-14 H3 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
             f'<path d="M-70,-10 H70 Q58,18 0,18 Q-58,18 -70,-10 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/></g>')
    return defs, "\n".join(g)


def bar_groove(w, h):
    """The loading bar's wooden frame and dark groove; its middle is flat, so it stretches as nine-slice."""
    return (
        f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="{(h - 6) / 2}" fill="{P["wood3"]}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="12" y="12" width="{w - 24}" height="{h - 24}" rx="{(h - 24) / 2}" fill="#0A2F52"/>'
        f'<rect x="12" y="12" width="{w - 24}" height="10" rx="5" fill="#000000" fill-opacity="0.25"/>'
    )


def bar_fill(w):
    """The loading bar's gold fill, 40 high."""
    return (
        f'<rect x="0" y="0" width="{w}" height="40" rx="20" fill="{P["gold2"]}"/>'
        f'<rect x="0" y="0" width="{w}" height="30" rx="15" fill="{P["gold"]}"/>'
        f'<rect x="16" y="6" width="{w - 32}" height="9" rx="4.5" fill="#FFFFFF" fill-opacity="0.55"/>'
    )


def ship_wheel(size):
    """A ship's wheel (symmetric, so it looks the same at any turn), size x size."""
    c = size / 2
    spokes = "".join(
        f'<g transform="rotate({i * 45} {c} {c})"><rect x="{c - 5}" y="6" width="10" height="{c - 6}" rx="5" fill="{P["wood"]}" stroke="{P["wood3"]}" stroke-width="3"/>'
        f'<ellipse cx="{c}" cy="14" rx="9" ry="12" fill="{P["woodlight"]}" stroke="{P["wood3"]}" stroke-width="3"/></g>'
        for i in range(8)
    )
    return (
        spokes
        + f'<circle cx="{c}" cy="{c}" r="50" fill="none" stroke="{P["wood3"]}" stroke-width="20"/>'
        f'<circle cx="{c}" cy="{c}" r="50" fill="none" stroke="{P["wood"]}" stroke-width="13"/>'
        f'<circle cx="{c}" cy="{c}" r="50" fill="none" stroke="{P["woodlight"]}" stroke-width="3" stroke-dasharray="18 14"/>'
        f'<circle cx="{c}" cy="{c}" r="20" fill="{P["gold"]}" stroke="{P["wood3"]}" stroke-width="4"/>'
        f'<circle cx="{c}" cy="{c}" r="7" fill="{P["gold2"]}" stroke="{P["wood3"]}" stroke-width="2.5"/>'
    )
