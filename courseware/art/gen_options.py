"""Lesson-text buttons of the lesson popup (chooselesson_skin): dialogue and reading."""
from svgkit import P, svg, lg, write

INK = P["ink"]
W, H = 320, 200


def card(glyph, top, bot, lip):
    defs = lg("c", [(0, top), (1, bot)])
    return svg(W, H, (
        f'<rect x="3" y="3" width="{W - 6}" height="{H - 6}" rx="36" fill="{lip}" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="5.5" y="5.5" width="{W - 11}" height="{H - 22}" rx="33" fill="url(#c)"/>'
        f'<rect x="28" y="14" width="{W - 56}" height="22" rx="11" fill="#FFFFFF" fill-opacity="0.45"/>'
        + glyph
    ), defs)


dialog = (
    # two speech bubbles
    f'<path d="M62,44 H186 Q206,44 206,64 V110 Q206,130 186,130 H110 L84,152 L90,130 H62 Q42,130 42,110 V64 Q42,44 62,44 Z" '
    f'fill="{P["shallow"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<circle cx="88" cy="87" r="9" fill="#FFFFFF"/><circle cx="124" cy="87" r="9" fill="#FFFFFF"/><circle cx="160" cy="87" r="9" fill="#FFFFFF"/>'
    f'<path d="M158,78 H258 Q278,78 278,98 V132 Q278,152 258,152 H246 L252,174 L224,152 H158 Q138,152 138,132 V98 Q138,78 158,78 Z" '
    f'fill="{P["orange"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M162,104 H254 M162,126 H230" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>'
)

reading = (
    # an open book
    f'<path d="M160,62 Q120,40 50,48 V150 Q120,142 160,164 Q200,142 270,150 V48 Q200,40 160,62 Z" fill="{P["sea"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M160,56 Q124,34 62,40 V140 Q124,136 160,154 Z" fill="#FFFDF4" stroke="{INK}" stroke-width="4.5" stroke-linejoin="round"/>'
    f'<path d="M160,56 Q196,34 258,40 V140 Q196,136 160,154 Z" fill="#FFF6DC" stroke="{INK}" stroke-width="4.5" stroke-linejoin="round"/>'
    + "".join(f'<path d="M78,{y} Q116,{y - 4} 146,{y + 8}" stroke="{P["paper3"]}" stroke-width="5" fill="none" stroke-linecap="round"/>' for y in (64, 86, 108))
    + "".join(f'<path d="M174,{y + 8} Q204,{y - 4} 242,{y}" stroke="{P["paper3"]}" stroke-width="5" fill="none" stroke-linecap="round"/>' for y in (64, 86))
    + f'<path d="M214,40 V82 L226,72 L238,82 V38" fill="{P["coral"]}" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
)

write("chooselesson_skin", "btn-option-dialog", card(dialog, "#FFFFFF", "#DDF1FA", "#4A9BCB"))
write("chooselesson_skin", "btn-option-reading", card(reading, "#FFFBEA", "#FCEBC0", P["sand3"]))
