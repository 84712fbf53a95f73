"""Small helpers shared by the picture generators: palette, SVG wrapper, common shapes."""
import json
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), ".."))

# One palette for every picture (see README.md).
P = {
    "ink": "#17324F",        # cartoon outline
    "deep": "#0B4F8A",
    "sea": "#1573B8",
    "mid": "#1E90D6",
    "shallow": "#4CC3E6",
    "lagoon": "#8FE3F0",
    "foam": "#E8FBFF",
    "sand": "#F6D98F",
    "sand2": "#E8B960",
    "sand3": "#C98E3A",
    "leaf": "#3FB34F",
    "leaf2": "#2A8A3A",
    "leaf3": "#7BD66A",
    "wood": "#C4823F",
    "wood2": "#8A5426",
    "wood3": "#5E3715",
    "woodlight": "#E2A865",
    "paper": "#FBF1D6",
    "paper2": "#F0DDB0",
    "paper3": "#C9A66B",
    "gold": "#FFC93C",
    "gold2": "#F5A623",
    "gold3": "#FFE48A",
    "coral": "#F2645A",
    "coral2": "#C93C36",
    "orange": "#FF9A2E",
    "orange2": "#C85A12",
    "green": "#4CC26A",
    "green2": "#23823A",
    "grey": "#C3CCD5",
    "grey2": "#8C98A5",
    "grey3": "#5F6B78",
    "rock": "#8E9AAB",
    "rock2": "#65728A",
    "white": "#FFFFFF",
}


def svg(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>\n" if defs else ""
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
        f'width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{d}{body}\n</svg>\n'
    )


def lg(id, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(
        f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
        for o, c, *rest in stops for a in [rest[0] if rest else None]
    )
    return f'<linearGradient id="{id}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def rg(id, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    s = "".join(
        f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
        for o, c, *rest in stops for a in [rest[0] if rest else None]
    )
    f = ""
    if fx is not None:
        f = f' fx="{fx}" fy="{fy}"'
    return f'<radialGradient id="{id}" cx="{cx}" cy="{cy}" r="{r}"{f}>{s}</radialGradient>'


def write(bundle, name, text):
    folder = os.path.join(ROOT, "bundles", bundle)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def write_json(bundle, obj):
    """bundle.json; one line per sprite so the borders stay readable."""
    folder = os.path.join(ROOT, "bundles", bundle)
    os.makedirs(folder, exist_ok=True)
    if "sprites" in obj:
        items = list(obj["sprites"].items())
        lines = ["{", '  "sprites": {']
        for i, (k, v) in enumerate(items):
            lines.append(f"    {json.dumps(k)}: {json.dumps(v, separators=(', ', ': '))}" + ("," if i < len(items) - 1 else ""))
        lines += ["  }", "}"]
        text = "\n".join(lines) + "\n"
    else:
        text = json.dumps(obj, indent=2) + "\n"
    json.loads(text)
    with open(os.path.join(folder, "bundle.json"), "w", encoding="utf-8") as f:
        f.write(text)


def star_path(cx, cy, ro, ri, n=5, rot=-90):
    import math
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def round_star_path(cx, cy, ro, ri, n=5, rot=-90, k=0.18):
    """A star with softened tips (quadratic corners), cartoon style."""
    import math
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    m = len(pts)
    d = []
    for i in range(m):
        p0 = pts[i - 1]
        p1 = pts[i]
        p2 = pts[(i + 1) % m]
        a = (p1[0] + (p0[0] - p1[0]) * k, p1[1] + (p0[1] - p1[1]) * k)
        b = (p1[0] + (p2[0] - p1[0]) * k, p1[1] + (p2[1] - p1[1]) * k)
        d.append(("M" if i == 0 else "L") + f"{a[0]:.1f},{a[1]:.1f} Q{p1[0]:.1f},{p1[1]:.1f} {b[0]:.1f},{b[1]:.1f}")
    return " ".join(d) + " Z"


def palm(x, y, s=1.0, lean=1, trunk_h=90):
    """A palm tree whose trunk base is at (x, y); lean = +1 right, -1 left."""
    ink = P["ink"]
    h = trunk_h * s
    tx = x + lean * 22 * s
    ty = y - h
    trunk = (
        f'<path d="M{x - 8 * s:.1f},{y:.1f} Q{x + lean * 4 * s:.1f},{y - h * 0.5:.1f} {tx - 5 * s:.1f},{ty:.1f} '
        f'L{tx + 5 * s:.1f},{ty + 2 * s:.1f} Q{x + lean * 14 * s:.1f},{y - h * 0.5:.1f} {x + 8 * s:.1f},{y:.1f} Z" '
        f'fill="{P["wood"]}" stroke="{ink}" stroke-width="{3 * s:.1f}" stroke-linejoin="round"/>'
    )
    rings = "".join(
        f'<path d="M{x - 7 * s + lean * (22 * s) * t * t:.1f},{y - h * t:.1f} l{12 * s:.1f},{-3 * s:.1f}" '
        f'stroke="{P["wood2"]}" stroke-width="{2.2 * s:.1f}" stroke-linecap="round" fill="none"/>'
        for t in (0.2, 0.4, 0.6, 0.8)
    )
    leaves = []
    for ang, ln, col in ((-160, 62, P["leaf2"]), (-20, 62, P["leaf2"]), (-125, 58, P["leaf"]),
                         (-55, 58, P["leaf"]), (-92, 48, P["leaf3"])):
        import math
        a = math.radians(ang)
        ex, ey = tx + math.cos(a) * ln * s, ty + math.sin(a) * ln * s + 26 * s
        mx, my = tx + math.cos(a) * ln * 0.55 * s, ty + math.sin(a) * ln * 0.55 * s - 14 * s
        nx, ny = -math.sin(a) * 12 * s, math.cos(a) * 12 * s
        leaves.append(
            f'<path d="M{tx:.1f},{ty:.1f} Q{mx + nx:.1f},{my + ny - 8 * s:.1f} {ex:.1f},{ey:.1f} '
            f'Q{mx - nx:.1f},{my - ny + 10 * s:.1f} {tx:.1f},{ty:.1f} Z" fill="{col}" stroke="{ink}" '
            f'stroke-width="{3 * s:.1f}" stroke-linejoin="round"/>'
        )
    nuts = (
        f'<circle cx="{tx - 6 * s:.1f}" cy="{ty + 6 * s:.1f}" r="{6 * s:.1f}" fill="{P["wood2"]}" stroke="{ink}" stroke-width="{2 * s:.1f}"/>'
        f'<circle cx="{tx + 6 * s:.1f}" cy="{ty + 7 * s:.1f}" r="{6 * s:.1f}" fill="{P["wood3"]}" stroke="{ink}" stroke-width="{2 * s:.1f}"/>'
    )
    return f'<g>{trunk}{rings}{nuts}{"".join(leaves)}</g>'
