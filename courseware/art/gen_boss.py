"""Boss-battle pictures (boss_skin): three friendly bosses with hurt variants, the climber and the mast steps."""
import math
from svgkit import P, svg, lg, rg, write, star_path

INK = P["ink"]
B = "boss_skin"
S = 600


def eye(cx, cy, r, hurt, side, look=(0, 4)):
    if not hurt:
        return (
            f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 1.1:.1f}" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
            f'<circle cx="{cx + look[0]}" cy="{cy + look[1]}" r="{r * 0.5:.1f}" fill="{INK}"/>'
            f'<circle cx="{cx + look[0] + r * 0.2:.1f}" cy="{cy + look[1] - r * 0.22:.1f}" r="{r * 0.18:.1f}" fill="#FFFFFF"/>'
        )
    d = r * 0.55
    k = 1 if side == "l" else -1
    return (
        f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 1.1:.1f}" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
        f'<path d="M{cx - k * d:.1f},{cy - d:.1f} L{cx + k * d:.1f},{cy:.1f} L{cx - k * d:.1f},{cy + d:.1f}" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>'
    )


def mouth(cx, cy, w, hurt):
    if not hurt:
        return (
            f'<path d="M{cx - w},{cy} Q{cx},{cy + w * 0.9:.1f} {cx + w},{cy} Z" fill="#8A2036" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            f'<path d="M{cx - w * 0.45:.1f},{cy + w * 0.32:.1f} Q{cx},{cy + w * 0.12:.1f} {cx + w * 0.45:.1f},{cy + w * 0.32:.1f} Q{cx},{cy + w * 0.6:.1f} {cx - w * 0.45:.1f},{cy + w * 0.32:.1f} Z" fill="#FF8FA3"/>'
        )
    return (
        f'<path d="M{cx - w},{cy + 10} q{w / 4:.1f},-14 {w / 2:.1f},0 q{w / 4:.1f},14 {w / 2:.1f},0 q{w / 4:.1f},-14 {w / 2:.1f},0 q{w / 4:.1f},14 {w / 2:.1f},0" '
        f'fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'
    )


def hurt_fx(cx, cy, spread):
    """Dizzy stars circling the head, a sweat drop and a sticking plaster."""
    stars = "".join(
        f'<path d="{star_path(cx + math.cos(math.radians(a)) * spread, cy + math.sin(math.radians(a)) * spread * 0.25, 22, 10)}" '
        f'fill="{P["gold"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        for a in (200, 270, 340)
    )
    ring = f'<ellipse cx="{cx}" cy="{cy}" rx="{spread}" ry="{spread * 0.25:.0f}" fill="none" stroke="{P["gold2"]}" stroke-width="4" stroke-dasharray="14 12"/>'
    return ring + stars


def sweat(x, y):
    return (
        f'<path d="M{x},{y} Q{x + 18},{y + 26} {x + 10},{y + 40} Q{x},{y + 50} {x - 10},{y + 40} Q{x - 18},{y + 26} {x},{y} Z" fill="#BFEBFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        f'<ellipse cx="{x - 3}" cy="{y + 34}" rx="3" ry="6" fill="#FFFFFF"/>'
    )


def plaster(x, y, rot):
    return (
        f'<g transform="translate({x},{y}) rotate({rot})"><rect x="-38" y="-13" width="76" height="26" rx="12" fill="#FFD8A8" stroke="{INK}" stroke-width="4"/>'
        f'<rect x="-12" y="-11" width="24" height="22" fill="#F5BE84"/>'
        f'<path d="M-28,-4 h4 M-28,4 h4 M24,-4 h4 M24,4 h4" stroke="#C98E3A" stroke-width="3" stroke-linecap="round"/></g>'
    )


def shadow():
    return f'<ellipse cx="300" cy="560" rx="210" ry="28" fill="#000000" fill-opacity="0.18"/>'


# ---- boss1: a crab captain ----
def crab(hurt):
    body_top, body_bot = ("#FF8A6E", "#E0463A") if not hurt else ("#FFB3A3", "#E86A5E")
    defs = lg("cb", [(0, body_top), (1, body_bot)]) + lg("hat", [(0, "#2A5D93"), (1, P["ink"])])
    legs = "".join(
        f'<path d="M{300 + k * 150},{400 + i * 30} Q{300 + k * (210 + i * 10)},{380 + i * 40} {300 + k * (230 + i * 8)},{470 + i * 30}" stroke="{INK}" stroke-width="26" fill="none" stroke-linecap="round"/>'
        f'<path d="M{300 + k * 150},{400 + i * 30} Q{300 + k * (210 + i * 10)},{380 + i * 40} {300 + k * (230 + i * 8)},{470 + i * 30}" stroke="{body_bot}" stroke-width="16" fill="none" stroke-linecap="round"/>'
        for k in (-1, 1) for i in range(3)
    )
    def claw(k):
        rot = (-20 if not hurt else 6) * k
        return (
            f'<g transform="rotate({rot} {300 + k * 150} 360)">'
            f'<path d="M{300 + k * 150},360 Q{300 + k * 220},330 {300 + k * 220},250" stroke="{INK}" stroke-width="34" fill="none" stroke-linecap="round"/>'
            f'<path d="M{300 + k * 150},360 Q{300 + k * 220},330 {300 + k * 220},250" stroke="{body_bot}" stroke-width="22" fill="none" stroke-linecap="round"/>'
            f'<path d="M{300 + k * 220},262 Q{300 + k * 160},200 {300 + k * 180},130 Q{300 + k * 230},170 {300 + k * 222},200 Q{300 + k * 262},150 {300 + k * 262},120 Q{300 + k * 300},200 {300 + k * 220},262 Z" '
            f'fill="url(#cb)" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
            f'<path d="M{300 + k * 196},160 Q{300 + k * 196},190 {300 + k * 212},206" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="7" fill="none" stroke-linecap="round"/>'
            f'</g>'
        )
    stalks = "".join(
        f'<path d="M{300 + k * 50},320 Q{300 + k * 58},260 {300 + k * 70},218" stroke="{INK}" stroke-width="22" fill="none" stroke-linecap="round"/>'
        f'<path d="M{300 + k * 50},320 Q{300 + k * 58},260 {300 + k * 70},218" stroke="{body_bot}" stroke-width="11" fill="none" stroke-linecap="round"/>'
        for k in (-1, 1)
    )
    body = (
        shadow() + legs + claw(-1) + claw(1) + stalks
        + f'<path d="M130,392 Q130,290 300,286 Q470,290 470,392 Q470,500 300,502 Q130,500 130,392 Z" fill="url(#cb)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
        f'<path d="M180,330 Q230,304 290,302" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="12" fill="none" stroke-linecap="round"/>'
        + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{body_top}"/>' for x, y, r in ((190, 420, 12), (412, 414, 10), (220, 460, 7)))
        + f'<ellipse cx="212" cy="410" rx="26" ry="15" fill="#FF9AA8" fill-opacity="0.7"/><ellipse cx="388" cy="410" rx="26" ry="15" fill="#FF9AA8" fill-opacity="0.7"/>'
        + mouth(300, 400, 46, hurt)
        + eye(230, 200, 40, hurt, "l") + eye(370, 200, 40, hurt, "r")
        # captain's hat between the eyes
        + f'<g transform="rotate({0 if not hurt else -14} 300 160)">'
        f'<path d="M236,170 Q236,100 300,96 Q364,100 364,170 Z" fill="url(#hat)" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        f'<path d="M222,172 Q300,150 378,172 Q380,186 366,188 Q300,172 234,188 Q220,186 222,172 Z" fill="{INK}"/>'
        f'<path d="M240,160 Q300,146 360,160" stroke="{P["gold"]}" stroke-width="7" fill="none"/>'
        f'<path d="{star_path(300, 128, 18, 8)}" fill="{P["gold"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/></g>'
    )
    if hurt:
        body += hurt_fx(300, 96, 150) + sweat(430, 250) + plaster(390, 336, -20)
    return svg(S, S, body, defs)


# ---- boss2: an octopus in a sailor's cap ----
def octopus(hurt):
    top, bot = ("#D6A2FF", "#8B4FC7") if not hurt else ("#E6C7FF", "#A57AD6")
    defs = rg("ob", [(0, top), (1, bot)], 0.4, 0.3, 0.8)
    tent = []
    for i, (x0, ex, ey) in enumerate(((200, 70, 500), (250, 170, 550), (300, 300, 566), (350, 430, 550), (400, 530, 500))):
        curl = 1 if ex > 300 else (-1 if ex < 300 else (1 if hurt else -1))
        wob = 0 if not hurt else 24 * (1 if i % 2 else -1)
        mx = (x0 + ex) / 2 + wob
        d = f"M{x0},380 Q{mx},{(380 + ey) / 2 + 30} {ex},{ey} q{curl * 36},-6 {curl * 30},-40"
        tent.append(f'<path d="{d}" stroke="{INK}" stroke-width="46" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
        tent.append(f'<path d="{d}" stroke="{bot}" stroke-width="32" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
        tent.append(f'<path d="M{x0 - 6},390 Q{mx - 6},{(380 + ey) / 2 + 26} {ex - 4},{ey - 8}" stroke="{top}" stroke-width="8" fill="none" stroke-linecap="round" stroke-opacity="0.7"/>')
        for t in (0.55, 0.8):
            u = 1 - t
            sx = u * u * x0 + 2 * u * t * mx + t * t * ex
            sy = u * u * 380 + 2 * u * t * ((380 + ey) / 2 + 30) + t * t * ey
            tent.append(f'<circle cx="{sx:.0f}" cy="{sy + 6:.0f}" r="7" fill="#F2D6FF" stroke="{INK}" stroke-width="3"/>')
    body = (
        shadow() + "".join(tent)
        + f'<path d="M110,300 Q110,80 300,76 Q490,80 490,300 Q490,420 300,424 Q110,420 110,300 Z" fill="url(#ob)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
        f'<path d="M170,170 Q210,110 280,102" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="14" fill="none" stroke-linecap="round"/>'
        + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#E6C4FF"/>' for x, y, r in ((400, 160, 14), (430, 200, 9), (170, 250, 10)))
        + eye(230, 270, 46, hurt, "l") + eye(370, 270, 46, hurt, "r")
        + f'<ellipse cx="180" cy="340" rx="26" ry="15" fill="#FF9AC0" fill-opacity="0.75"/><ellipse cx="420" cy="340" rx="26" ry="15" fill="#FF9AC0" fill-opacity="0.75"/>'
        + mouth(300, 350, 36, hurt)
        # sailor's cap tilted on the head
        + f'<g transform="rotate({-12 if not hurt else 16} 300 90)">'
        f'<path d="M214,104 Q214,40 300,36 Q386,40 386,104 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        f'<rect x="204" y="96" width="192" height="26" rx="12" fill="{P["sea"]}" stroke="{INK}" stroke-width="6"/>'
        f'<path d="M300,60 m-14,0 a14,14 0 1,0 28,0 a14,14 0 1,0 -28,0" fill="none" stroke="{P["sea"]}" stroke-width="5"/>'
        f'<path d="M300,46 V84 M288,72 Q300,88 312,72" stroke="{P["sea"]}" stroke-width="5" fill="none" stroke-linecap="round"/></g>'
    )
    if hurt:
        body += hurt_fx(300, 78, 170) + sweat(470, 170) + plaster(230, 190, 15)
        body += "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{INK}" fill-opacity="0.8"/>' for x, y, r in ((500, 440, 16), (528, 414, 9), (470, 470, 8)))
    return svg(S, S, body, defs)


# ---- boss3: a pirate parrot ----
def parrot(hurt):
    g1, g2 = ("#7BDA5C", "#2E9A4A") if not hurt else ("#A6E88E", "#5DB56E")
    defs = rg("pb", [(0, g1), (1, g2)], 0.4, 0.3, 0.8) + lg("wing", [(0, P["sea"]), (1, P["deep"])]) + lg("beak", [(0, P["gold3"]), (1, P["gold2"])])
    tail = (
        f'<path d="M270,470 L220,590 L270,560 L300,598 L320,560 L372,586 L330,470 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
        f'<path d="M290,480 L290,570" stroke="{P["gold"]}" stroke-width="8" stroke-linecap="round"/>'
    )
    perch = (
        f'<rect x="90" y="470" width="420" height="34" rx="17" fill="{P["wood"]}" stroke="{INK}" stroke-width="7"/>'
        f'<path d="M120,480 H480" stroke="{P["woodlight"]}" stroke-width="5" stroke-linecap="round"/>'
    )
    feet = "".join(
        f'<path d="M{x - 22},476 q6,-24 22,-28 q16,4 22,28" fill="{P["orange"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>' for x in (254, 346)
    )
    wing_rot = 0 if not hurt else 30
    wings = "".join(
        f'<g transform="rotate({k * wing_rot} {300 + k * 120} 300)">'
        f'<path d="M{300 + k * 110},250 Q{300 + k * 210},300 {300 + k * 180},430 Q{300 + k * 140},400 {300 + k * 100},440 Z" fill="url(#wing)" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
        f'<path d="M{300 + k * 150},320 Q{300 + k * 168},370 {300 + k * 160},410" stroke="{P["shallow"]}" stroke-width="7" fill="none" stroke-linecap="round"/></g>'
        for k in (-1, 1)
    )
    body_shape = (
        f'<path d="M300,110 Q430,114 430,270 Q430,470 300,476 Q170,470 170,270 Q170,114 300,110 Z" fill="url(#pb)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
        f'<path d="M300,300 Q380,310 370,420 Q340,470 300,470 Q260,470 230,420 Q220,310 300,300 Z" fill="{P["gold3"]}" fill-opacity="0.85"/>'
        f'<path d="M214,190 Q236,140 286,130" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="12" fill="none" stroke-linecap="round"/>'
    )
    face = (
        eye(250, 220, 34, hurt, "l", (4, 4))
        # eye patch on the right eye, with its strap
        + f'<path d="M176,170 Q300,200 424,250" stroke="{INK}" stroke-width="7" fill="none"/>'
        f'<ellipse cx="352" cy="224" rx="36" ry="32" fill="{INK}"/>'
        f'<path d="M340,208 q12,-6 22,2" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="5" fill="none" stroke-linecap="round"/>'
        + f'<ellipse cx="224" cy="284" rx="24" ry="13" fill="#FF9AA8" fill-opacity="0.75"/>'
        # beak
        + f'<path d="M270,262 Q300,236 344,266 Q356,300 320,326 Q330,296 300,292 Q280,292 270,262 Z" fill="url(#beak)" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        + (f'<path d="M280,300 Q300,{330 if not hurt else 312} 318,{318 if not hurt else 322}" stroke="{INK}" stroke-width="6" fill="{"#8A2036" if not hurt else "none"}" stroke-linecap="round"/>')
    )
    hat = (
        f'<g transform="rotate({6 if not hurt else 16} 300 110)">'
        f'<path d="M170,130 Q200,40 300,40 Q400,40 430,130 Q300,96 170,130 Z" fill="{INK}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        f'<path d="M150,126 Q300,80 450,126 Q440,150 420,144 Q300,112 180,144 Q160,150 150,126 Z" fill="#2A3F5F" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
        f'<path d="M170,132 Q300,94 430,132" stroke="{P["gold"]}" stroke-width="6" fill="none"/>'
        f'<circle cx="300" cy="76" r="18" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>'
        f'<circle cx="293" cy="73" r="4" fill="{INK}"/><circle cx="307" cy="73" r="4" fill="{INK}"/>'
        f'<path d="M280,100 L320,108 M320,100 L280,108" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>'
        f'<path d="M420,70 Q470,40 470,90 Q450,76 430,96" fill="{P["coral"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/></g>'
    )
    body = shadow() + tail + wings + body_shape + perch + feet + face + hat
    if hurt:
        body += hurt_fx(300, 78, 170) + sweat(450, 190)
        body += "".join(
            f'<path d="M{x},{y} q16,-20 34,-4 q-16,20 -34,4 Z" fill="{P["leaf3"]}" stroke="{INK}" stroke-width="3.5" transform="rotate({r} {x} {y})"/>'
            for x, y, r in ((100, 230, -30), (500, 310, 20), (120, 380, 40))
        )
    return svg(S, S, body, defs)


for n, fn in (("boss1", crab), ("boss2", octopus), ("boss3", parrot)):
    write(B, n, fn(False))
    write(B, n + "-hurt", fn(True))
    # Defeated: the hurt look lying on its side, faded a little.
    hurt = fn(True)
    head, body_end = hurt.index(">", hurt.index("<svg")) + 1, hurt.rindex("</svg>")
    inner = hurt[head:body_end]
    write(B, n + "-defeated", hurt[:head] + f'<g transform="rotate(-78 {S / 2} {S / 2}) translate(0 60)" opacity="0.8">{inner}</g>' + hurt[body_end:])

# ---- climber: a little sailor with both hands up on the rope ----
CW, CH = 200, 260
defs = (
    f'<clipPath id="shirt"><path d="M60,118 Q100,104 140,118 L146,186 Q100,196 54,186 Z"/></clipPath>'
    + rg("face", [(0, "#FFE6CC"), (1, "#F5C69A")], 0.45, 0.4, 0.7)
)
skin = "#FFD9B3"
climber = (
    # rope behind
    f'<path d="M100,0 V260" stroke="{P["woodlight"]}" stroke-width="12"/>'
    + "".join(f'<path d="M94,{y} l12,8" stroke="{P["wood2"]}" stroke-width="3"/>' for y in range(4, 260, 14))
    # arms up to the rope
    + f'<path d="M66,126 Q50,80 86,28" stroke="{INK}" stroke-width="24" fill="none" stroke-linecap="round"/>'
    f'<path d="M66,126 Q50,80 86,28" stroke="#FFFFFF" stroke-width="14" fill="none" stroke-linecap="round"/>'
    f'<path d="M134,126 Q150,90 114,54" stroke="{INK}" stroke-width="24" fill="none" stroke-linecap="round"/>'
    f'<path d="M134,126 Q150,90 114,54" stroke="#FFFFFF" stroke-width="14" fill="none" stroke-linecap="round"/>'
    f'<circle cx="88" cy="26" r="13" fill="{skin}" stroke="{INK}" stroke-width="4"/>'
    f'<circle cx="112" cy="52" r="13" fill="{skin}" stroke="{INK}" stroke-width="4"/>'
    # legs
    f'<path d="M82,190 Q70,222 84,246" stroke="{INK}" stroke-width="24" fill="none" stroke-linecap="round"/>'
    f'<path d="M82,190 Q70,222 84,246" stroke="{skin}" stroke-width="14" fill="none" stroke-linecap="round"/>'
    f'<path d="M118,190 Q138,212 120,230" stroke="{INK}" stroke-width="24" fill="none" stroke-linecap="round"/>'
    f'<path d="M118,190 Q138,212 120,230" stroke="{skin}" stroke-width="14" fill="none" stroke-linecap="round"/>'
    f'<ellipse cx="80" cy="248" rx="18" ry="10" fill="{P["coral2"]}" stroke="{INK}" stroke-width="4"/>'
    f'<ellipse cx="124" cy="232" rx="18" ry="10" fill="{P["coral2"]}" stroke="{INK}" stroke-width="4"/>'
    # shorts
    f'<path d="M56,176 L144,176 L148,206 L106,206 L100,196 L94,206 L52,206 Z" fill="{P["deep"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    # striped shirt
    f'<path d="M60,118 Q100,104 140,118 L146,186 Q100,196 54,186 Z" fill="#FFFFFF"/>'
    f'<g clip-path="url(#shirt)">' + "".join(f'<rect x="40" y="{y}" width="120" height="9" fill="{P["sea"]}"/>' for y in range(130, 196, 20)) + '</g>'
    f'<path d="M60,118 Q100,104 140,118 L146,186 Q100,196 54,186 Z" fill="none" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<path d="M76,112 L100,138 L124,112 Z" fill="{P["deep"]}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    f'<path d="M94,134 L100,148 L106,134 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    # head, looking up a little
    f'<circle cx="100" cy="84" r="36" fill="url(#face)" stroke="{INK}" stroke-width="5"/>'
    f'<path d="M68,70 Q80,52 100,56 Q124,52 134,72 Q120,64 104,68 Q88,62 68,70 Z" fill="{P["wood3"]}"/>'
    f'<circle cx="88" cy="84" r="5" fill="{INK}"/><circle cx="114" cy="84" r="5" fill="{INK}"/>'
    f'<circle cx="90" cy="82" r="1.8" fill="#FFFFFF"/><circle cx="116" cy="82" r="1.8" fill="#FFFFFF"/>'
    f'<ellipse cx="80" cy="98" rx="7" ry="4" fill="#FF9AA8"/><ellipse cx="122" cy="98" rx="7" ry="4" fill="#FF9AA8"/>'
    f'<path d="M92,100 Q101,110 110,100" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>'
    # sailor cap
    f'<path d="M64,62 Q66,34 100,32 Q134,34 136,62 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    f'<rect x="62" y="56" width="76" height="12" rx="6" fill="{P["sea"]}" stroke="{INK}" stroke-width="4"/>'
    f'<circle cx="100" cy="44" r="5" fill="{P["coral"]}"/>'
)
# Seven looks, one per height on the mast: worried low down, proud at the top.
B3 = "level3_skin"
SMILE = f'<path d="M92,100 Q101,110 110,100" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>'
MOUTHS = [
    f'<path d="M90,108 Q101,96 112,108" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>',
    f'<path d="M91,106 Q101,99 111,106" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>',
    f'<path d="M92,104 H110" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>',
    SMILE,
    f'<path d="M90,98 Q101,114 112,98 Z" fill="#8A2036" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
    f'<path d="M88,97 Q101,118 114,97 Z" fill="#8A2036" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
    f'<path d="M86,96 Q101,122 116,96 Z" fill="#8A2036" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
]
for look, mouth in enumerate(MOUTHS):
    extra = ""
    if look <= 1:  # a drop of sweat
        extra = f'<path d="M136,60 Q146,76 140,84 Q132,88 128,80 Q128,72 136,60 Z" fill="#BFEBFF" stroke="{INK}" stroke-width="3"/>'
    if look >= 5:  # sparkles
        extra = "".join(f'<path d="{star_path(x, y, 14, 6)}" fill="{P["gold"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>' for x, y in ((30, 40), (172, 70))[: look - 4])
    write(B3, f"climber-{look}", svg(CW, CH, climber.replace(SMILE, mouth) + extra, defs))

# ---- height steps on the mast: 300x80, getting grander as the climb goes up ----
SW, SH = 300, 80


def step(i):
    defs = lg("wd", [(0, P["woodlight"]), (1, P["wood"])])
    g = []
    if i == 1:  # a rope rung
        g.append(f'<path d="M20,40 Q150,58 280,40" stroke="{INK}" stroke-width="26" fill="none" stroke-linecap="round"/>')
        g.append(f'<path d="M20,40 Q150,58 280,40" stroke="{P["woodlight"]}" stroke-width="16" fill="none" stroke-linecap="round"/>')
        g += [f'<path d="M{x},{40 + 18 * (1 - ((x - 150) / 130) ** 2) - 8:.1f} l10,14" stroke="{P["wood2"]}" stroke-width="3"/>' for x in range(30, 280, 16)]
        g += [f'<circle cx="{x}" cy="40" r="16" fill="{P["wood"]}" stroke="{INK}" stroke-width="5"/>' for x in (22, 278)]
    else:
        top = 22
        th = 24 + (i - 2) * 4
        trim = {2: P["wood2"], 3: P["grey3"], 4: P["sea"], 5: P["gold"]}[i]
        if i >= 3:  # brackets under the plank
            g += [f'<path d="M{x},{top + th} L{x + 14 * k},{SH - 4} L{x + 14 * k + 16 * k},{SH - 4}" stroke="{INK}" stroke-width="12" fill="none" stroke-linejoin="round" stroke-linecap="round"/>'
                  f'<path d="M{x},{top + th} L{x + 14 * k},{SH - 4} L{x + 14 * k + 16 * k},{SH - 4}" stroke="{trim}" stroke-width="5" fill="none" stroke-linejoin="round" stroke-linecap="round"/>'
                  for x, k in ((70, 1), (230, -1))]
        g.append(f'<rect x="8" y="{top}" width="{SW - 16}" height="{th}" rx="10" fill="url(#wd)" stroke="{INK}" stroke-width="5"/>')
        g.append(f'<rect x="18" y="{top + 4}" width="{SW - 36}" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.4"/>')
        g += [f'<path d="M{x},{top + 2} V{top + th - 2}" stroke="{P["wood2"]}" stroke-width="3" stroke-opacity="0.6"/>' for x in (80, 150, 220)]
        if i >= 4:
            g.append(f'<rect x="8" y="{top + th - 10}" width="{SW - 16}" height="10" rx="5" fill="{trim}" stroke="{INK}" stroke-width="4"/>')
        g += [f'<circle cx="{x}" cy="{top + th / 2}" r="5" fill="{trim if i >= 3 else P["grey"]}" stroke="{INK}" stroke-width="2.5"/>' for x in (26, SW - 26)]
        if i == 5:  # pennant flags on the top platform
            g.insert(0, f'<path d="M{SW - 40},{top} V2" stroke="{INK}" stroke-width="5"/>'
                        f'<path d="M{SW - 38},4 L{SW - 6},10 L{SW - 38},18 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
            g.insert(0, f'<path d="M40,{top} V2" stroke="{INK}" stroke-width="5"/>'
                        f'<path d="M38,4 L6,10 L38,18 Z" fill="{P["coral"]}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    return svg(SW, SH, "".join(g), defs)


for i in range(1, 6):
    write(B3, f"step-{i}", step(i))
