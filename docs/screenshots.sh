#!/usr/bin/env bash
# Remakes the pictures in docs/: sea battles played by the autopilot in a real window (under Xvfb when
# there is no display), each frame taken at a fixed frame of a fixed seed, so a rerun gives the same view.
# Usage: bash docs/screenshots.sh
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release src/IronTide.Desktop -v quiet -nologo > /dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() {
    local level="$1"
    shift
    # A fresh preferences file for each run: three rockets, as a first start of the game seeds them.
    printf '{"version":1,"values":{"rocketCount":{"int":3}}}\n' > "$work/prefs-$level.json"
    local launcher=()
    if [ -z "${DISPLAY:-}" ]; then
        launcher=(xvfb-run -a -s "-screen 0 1280x720x24")
    fi
    "${launcher[@]}" dotnet run -c Release --no-build --project src/IronTide.Desktop -- \
        --prefs "$work/prefs-$level.json" --no-ads --seed 2 --scene GamePlay --level "$level" --autoplay "$@" > /dev/null
}

run 1 --frames 1410 --screenshot docs/level-1.png@1400
run 7 --frames 1710 --screenshot docs/level-7.png@500 --screenshot docs/level-7-harbour.png@1700
run 8 --frames 810 --screenshot docs/level-8.png@800
echo "docs/: level-1.png level-7.png level-7-harbour.png level-8.png"
