"""Regenerate every picture of the art set (deterministic: same sources, same files)."""
import runpy
import os

HERE = os.path.dirname(os.path.abspath(__file__))
for name in ("gen_basic", "gen_islands", "gen_options", "gen_charts", "gen_edu_loading", "gen_boss", "gen_title", "gen_preloader",
             "gen_learning", "gen_learning_layouts",
             "gen_mywords"):
    runpy.run_path(os.path.join(HERE, name + ".py"), run_name="__main__")
runpy.run_path(os.path.join(HERE, "gen_game.py"), run_name="__main__")
runpy.run_path(os.path.join(HERE, "gen_game_layouts.py"), run_name="__main__")
