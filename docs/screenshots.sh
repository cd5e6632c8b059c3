#!/usr/bin/env bash
# Remakes the pictures in docs/: sea battles and missions played by the autopilot in a real window (under
# Xvfb when there is no display) and the MISSIONS screen, each frame taken at a fixed frame of a fixed seed,
# so a rerun gives the same view.
# Usage: bash docs/screenshots.sh
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release src/IronTide.Desktop -v quiet -nologo > /dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

game() {
    local name="$1"
    shift
    # A fresh preferences file for each run: three rockets, as a first start of the game seeds them, and the
    # privacy question answered.
    printf '{"version":1,"values":{"rocketCount":{"int":3},"privacy":{"int":1}}}\n' > "$work/prefs-$name.json"
    local launcher=()
    if [ -z "${DISPLAY:-}" ]; then
        launcher=(xvfb-run -a -s "-screen 0 1280x720x24")
    fi
    "${launcher[@]}" dotnet run -c Release --no-build --project src/IronTide.Desktop -- \
        --prefs "$work/prefs-$name.json" --size 1280x720 --no-ads --seed 2 "$@" > /dev/null
}

run() {
    local level="$1"
    shift
    game "level-$level" --scene GamePlay --level "$level" --autoplay "$@"
}

run 1 --frames 1410 --screenshot docs/level-1.png@1400
run 7 --frames 1710 --screenshot docs/level-7.png@500 --screenshot docs/level-7-harbour.png@1700
run 8 --frames 810 --screenshot docs/level-8.png@800
game missions --scene Missions --frames 40 --screenshot docs/missions.png@39
game bear --scene BearFight --level 2 --autoplay --frames 430 --screenshot docs/bear-fight.png@420
echo "docs/: level-1.png level-7.png level-7-harbour.png level-8.png missions.png bear-fight.png"
