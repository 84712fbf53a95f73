#!/usr/bin/env bash
# Runs the quiz walks under a virtual display: tests/walks/run.sh [DISPLAY] [walk names…]
# Each walk starts its game alone (development host) with seed 7; screenshots land in tests/walks/shots/.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
display=${1:-:99}
shift || true
walks=("$@")
[ ${#walks[@]} -eq 0 ] && walks=(level1-mouse level1-keys level2-mouse level2-keys level3-mouse level3-keys boss-mouse boss-keys)
talvora="$here/../../src/Talvora.Desktop/bin/Debug/net10.0/talvora"
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb' EXIT
sleep 1
cd "$here"
for walk in "${walks[@]}"; do
  game=${walk%-*}
  echo "walk $walk"
  # A fresh data folder each time: the seeded order holds for a new pupil.
  rm -rf "/tmp/talvora-walk-$walk"
  DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS=null "$talvora" --data-dir "/tmp/talvora-walk-$walk" \
    --scene "$game" --seed 7 --script "$here/$walk.script" > "/tmp/talvora-walk-$walk.log" 2>&1 || { echo "walk $walk failed; see /tmp/talvora-walk-$walk.log"; exit 1; }
done
