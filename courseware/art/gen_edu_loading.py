"""Education-system buttons (chooseedusystem_skin) and the loading screen pictures (loading_skin)."""
from svgkit import P, svg, lg, rg, write, write_json, palm
from scenery import GW, GH, backdrop, bar_groove, bar_fill

INK = P["ink"]

# ---- education-system buttons: 900x300, the vessel in the left third, the name goes on the right ----
EW, EH = 900, 300


def card(sky_top, sky_bot, lip, vessel, extra=""):
    defs = (
        lg("sky", [(0, sky_top), (1, sky_bot)])
        + lg("water", [(0, P["shallow"]), (1, P["sea"])])
        + f'<clipPath id="in"><rect x="8" y="8" width="{EW - 16}" height="{EH - 34}" rx="52"/></clipPath>'
    )
    waves = "".join(
        f'<path d="M{x},{y} q20,-12 40,0 q20,12 40,0" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round" stroke-opacity="0.7"/>'
        for x, y in ((420, 236), (600, 250), (760, 228), (40, 250))
    )
    body = (
        f'<rect x="4" y="4" width="{EW - 8}" height="{EH - 8}" rx="58" fill="{lip}" stroke="{INK}" stroke-width="6"/>'
        f'<g clip-path="url(#in)">'
        f'<rect width="{EW}" height="{EH}" fill="url(#sky)"/>'
        f'<circle cx="800" cy="70" r="46" fill="{P["gold3"]}" fill-opacity="0.9"/><circle cx="800" cy="70" r="34" fill="#FFF6C8"/>'
        + "".join(f'<g fill="#FFFFFF" fill-opacity="0.85"><ellipse cx="{x}" cy="{y}" rx="{r * 1.6:.0f}" ry="{r * 0.7:.0f}"/><circle cx="{x - r * 0.4:.0f}" cy="{y - r * 0.4:.0f}" r="{r * 0.6:.0f}"/><circle cx="{x + r * 0.4:.0f}" cy="{y - r * 0.5:.0f}" r="{r * 0.75:.0f}"/></g>'
                  for x, y, r in ((560, 70, 30), (380, 110, 22)))
        + f'<path d="M0,196 Q120,184 240,196 T480,196 T720,196 T960,196 V{EH} H0 Z" fill="url(#water)"/>'
        f'<path d="M0,196 Q120,184 240,196 T480,196 T720,196 T960,196" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-opacity="0.8"/>'
        + waves + extra + vessel
        + '</g>'
        f'<rect x="8" y="8" width="{EW - 16}" height="{EH - 34}" rx="52" fill="none" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="40" y="18" width="{EW - 80}" height="20" rx="10" fill="#FFFFFF" fill-opacity="0.35"/>'
    )
    return svg(EW, EH, body, defs)


dinghy = (  # a little sailing dinghy
    f'<g transform="translate(190,214)">'
    f'<rect x="-4" y="-150" width="8" height="140" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>'
    f'<path d="M8,-140 Q90,-70 80,-22 L8,-22 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M24,-100 Q56,-64 56,-40" stroke="{P["shallow"]}" stroke-width="8" fill="none" stroke-linecap="round"/>'
    f'<path d="M-8,-120 Q-66,-60 -60,-22 L-8,-22 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M-110,-16 L110,-16 Q92,30 0,30 Q-86,30 -110,-16 Z" fill="{P["gold"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M-98,2 H96" stroke="{P["coral"]}" stroke-width="8"/>'
    f'<path d="M4,-150 L40,-162 L4,-174 Z" fill="{P["leaf"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    '</g>'
)

tallship = (  # a three-masted sailing ship
    f'<g transform="translate(200,226) scale(0.9)">'
    + "".join(f'<rect x="{x - 4}" y="{-h}" width="8" height="{h}" fill="{P["wood2"]}" stroke="{INK}" stroke-width="3"/>' for x, h in ((-70, 150), (0, 190), (70, 160)))
    + "".join(
        f'<path d="M{x - w},{y} Q{x},{y - 10} {x + w},{y} L{x + w - 6},{y + hh} Q{x},{y + hh + 12} {x - w + 6},{y + hh} Z" fill="#FFFDF4" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        for x, y, w, hh in ((-70, -130, 36, 42), (-70, -80, 42, 44), (0, -172, 40, 46), (0, -116, 48, 52), (70, -142, 38, 44), (70, -90, 44, 48))
    )
    + f'<path d="M-4,-190 L-4,-214 L30,-202 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    f'<path d="M110,-30 L170,-60" stroke="{P["wood2"]}" stroke-width="6" stroke-linecap="round"/>'
    f'<path d="M-140,-34 L124,-34 Q110,26 0,26 Q-110,26 -140,-34 Z" fill="{P["wood"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M-130,-12 H118" stroke="{P["gold"]}" stroke-width="7"/>'
    + "".join(f'<circle cx="{cx}" cy="4" r="6" fill="{INK}"/>' for cx in (-90, -50, -10, 30, 70))
    + '</g>'
)

steamship = (  # a steamship with two funnels
    f'<g transform="translate(200,224)">'
    + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#FFFFFF" fill-opacity="0.9" stroke="{INK}" stroke-width="3"/>'
              for x, y, r in ((-14, -168, 13), (6, -184, 16), (30, -196, 11), (74, -160, 12), (92, -174, 14)))
    + f'<rect x="-30" y="-160" width="40" height="72" fill="{P["coral"]}" stroke="{INK}" stroke-width="4"/>'
    f'<rect x="-30" y="-160" width="40" height="14" fill="{INK}"/>'
    f'<rect x="50" y="-150" width="40" height="62" fill="{P["coral"]}" stroke="{INK}" stroke-width="4"/>'
    f'<rect x="50" y="-150" width="40" height="14" fill="{INK}"/>'
    f'<rect x="-90" y="-92" width="200" height="50" rx="8" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
    + "".join(f'<circle cx="{cx}" cy="-67" r="8" fill="{P["lagoon"]}" stroke="{INK}" stroke-width="3"/>' for cx in (-64, -34, -4, 26, 56, 86))
    + f'<path d="M-150,-44 L150,-44 L130,20 Q0,30 -130,20 Z" fill="{P["deep"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M-146,-28 H146" stroke="#FFFFFF" stroke-width="6"/>'
    f'<path d="M-134,6 Q0,16 134,6" stroke="{P["coral"]}" stroke-width="7" fill="none"/>'
    '</g>'
)

gulls = "".join(f'<path d="M{x},{y} q10,-10 20,0 q10,-10 20,0" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>' for x, y in ((420, 60), (460, 86)))
write("chooseedusystem_skin", "edu_J", card("#9BE3FA", "#DDF6FF", P["green2"], dinghy, gulls))
write("chooseedusystem_skin", "edu_H", card("#7CC4F5", "#CDEBFF", P["deep"], tallship, gulls))
write("chooseedusystem_skin", "edu_V", card("#FFC9A3", "#FFF0DB", P["orange2"], steamship, gulls))

# ---- loading screen ----
L = "loading_skin"
plane = (
    lg("pl", [(0, "#FF8A7E"), (1, P["coral2"])])
)
pbody = (
    # a little biplane flying right
    f'<path d="M34,50 L14,22 Q12,16 20,16 L30,16 L52,44 Z" fill="{P["coral2"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    f'<rect x="54" y="18" width="66" height="13" rx="6.5" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
    f'<path d="M70,31 L66,44 M104,31 L108,44" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
    f'<path d="M20,58 Q20,40 60,40 L112,40 Q142,42 146,58 Q142,74 112,76 L50,76 Q20,74 20,58 Z" fill="url(#pl)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    f'<path d="M100,42 Q110,30 124,42 Z" fill="{P["lagoon"]}" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
    f'<ellipse cx="30" cy="58" rx="16" ry="6" fill="{P["coral2"]}" stroke="{INK}" stroke-width="3.5"/>'
    f'<rect x="50" y="66" width="70" height="13" rx="6.5" fill="{P["gold"]}" stroke="{INK}" stroke-width="4"/>'
    f'<path d="M78,79 L76,88 M94,79 L96,88" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>'
    f'<circle cx="74" cy="92" r="6" fill="{P["ink"]}"/><circle cx="98" cy="92" r="6" fill="{P["ink"]}"/>'
    f'<circle cx="80" cy="57" r="7" fill="#FFFFFF" stroke="{INK}" stroke-width="2.5"/><circle cx="80" cy="57" r="3" fill="{P["sea"]}"/>'
    f'<rect x="144" y="50" width="8" height="16" rx="3" fill="{P["grey3"]}" stroke="{INK}" stroke-width="3"/>'
    f'<ellipse cx="154" cy="58" rx="5" ry="30" fill="{P["grey"]}" fill-opacity="0.75" stroke="{INK}" stroke-width="2.5"/>'
    f'<path d="M44,47 Q74,43 104,45" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.6" fill="none" stroke-linecap="round"/>'
)
write(L, "plane", svg(160, 100, pbody, plane))

BW, BH = 800, 64
write(L, "loading-bar-bg", svg(BW, BH, bar_groove(BW, BH)))
write(L, "loading-bar-fill", svg(BW, 40, bar_fill(BW), lg("f", [(0, P["gold3"]), (1, P["gold2"])])))
write_json(L, {"sprites": {"loading-bar-bg": {"border": [32, 32, 32, 32]}, "loading-bar-fill": {"border": [20, 20, 20, 20]}}})

# backdrop 1080x1920: sky, sun, clouds, far islands, sea
defs, body = backdrop()
write(L, "loading-bg", svg(GW, GH, body, defs))
