"""The preloader's pictures (art/preloader/), packaged with the program rather than a bundle.

The preloader runs before any bundle is in memory and hands over to the loading scene, so its
backdrop is the loading backdrop's sky, sea, beach corner and boat (scenery.backdrop, shared with
gen_edu_loading.py) plus a small island where the loading scene's tip board will cover it, and
its bar pieces are the loading bar's. The bar pieces are drawn narrow: their centre band is flat
or a vertical gradient, so a nine-slice stretch gives the same picture as the 800-wide ones.

The PNGs in src/Talvora/app/Packaged/ are rendered from these SVGs with the content build's
renderer (Svg.Skia); preloader/README.md says how.
"""
import os
from svgkit import svg, P
from scenery import GW, GH, backdrop, bar_groove, bar_fill, ship_wheel

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "preloader")


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


# ---- backdrop 1080x1920: the loading backdrop, plus a small island where the loading scene's
# tip board (y 1160..1420) will cover it ----
defs, body = backdrop(island=(560, 1360, 0.8))
write("preloader-bg", svg(GW, GH, body, defs))

# ---- bar pieces: the loading bar's, 96 wide (nine-slice borders 32 and 20) ----
BW, BH = 96, 64
write("preloader-bar-bg", svg(BW, BH, bar_groove(BW, BH)))
write("preloader-bar-fill", svg(64, 40, bar_fill(64)))

# ---- the packaged connection alert's ship's wheel (the same as basic's connection-icon) ----
WS = 160
write("preloader-wheel", svg(WS, WS, ship_wheel(WS)))

# ---- the packaged content notice: the message on a paper board, drawn before any font is in memory ----
NW, NH = 760, 200
notice = (
    f'<rect x="5" y="5" width="{NW - 10}" height="{NH - 10}" rx="30" fill="{P["paper"]}" stroke="{P["wood3"]}" stroke-width="10"/>'
    f'<rect x="20" y="20" width="{NW - 40}" height="{NH - 40}" rx="18" fill="none" stroke="{P["paper2"]}" stroke-width="4"/>'
    f'<text x="{NW // 2}" y="{NH // 2 + 17}" font-family="Noto Sans TC" font-size="48" text-anchor="middle" fill="{P["ink"]}">內容更新中，請稍後再試。</text>'
)
write("preloader-notice", svg(NW, NH, notice))
