"""Every generator of the art set, in order. They are the source of the pictures (SVG) and layout documents
under bundles/ and of the preloader's SVGs under art/preloader/; the committed files are their output, and a
test fails when one differs from what its generator writes now. Run: python3 courseware/art/gen_all.py
One generator a line, so that screens added side by side merge cleanly."""
import os
import runpy
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
COURSEWARE = os.path.dirname(HERE)
GENERATORS = [
    "gen_basic",
    "gen_islands",
    "gen_options",
    "gen_charts",
    "gen_edu_loading",
    "gen_boss",
    "gen_title",
    "gen_preloader",
    "gen_frame_layouts",
    "gen_learning",
    "gen_learning_layouts",
    "gen_mywords",
    "gen_game",
    "gen_game_layouts",
]

for name in GENERATORS:
    # A generator that writes layouts takes the courseware folder as its argument.
    sys.argv = [name + ".py", COURSEWARE]
    runpy.run_path(os.path.join(HERE, name + ".py"), run_name="__main__")
