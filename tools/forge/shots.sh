#!/bin/sh
# shots.sh SEASON FIRST LAST: opening frames (second 1) of Pellor levels into /tmp/shots, then a contact sheet.
# Copies the working tree's level files beside the built game first, so no rebuild is needed.
set -e
repo=$(cd "$(dirname "$0")/../.." && pwd)
bin=$repo/src/Boomtoss.Desktop/bin/Release/net10.0
cp "$repo"/assets/levels/Level/Season"$1"/*.json "$bin"/assets/levels/Level/Season"$1"/
mkdir -p /tmp/shots
for n in $(seq "$2" "$3"); do
  xvfb-run -a -s "-screen 0 1920x1080x24" "$bin"/Boomtoss --data-dir /tmp/shots/data --level Pellor/$(($1 - 1))/"$n" --frames 90 --screenshot /tmp/shots/s"$1"l"$n".png >/dev/null 2>&1 || echo "level $n: failed"
done
montage $(for n in $(seq "$2" "$3"); do echo /tmp/shots/s"$1"l"$n".png; done) -tile 5x -geometry 480x270+4+4 /tmp/shots/sheet-s"$1"-"$2".png
echo /tmp/shots/sheet-s"$1"-"$2".png
