#!/bin/sh
# prove.sh SEASON FIRST LAST: the built game wins each level by itself (after copying the working tree's files beside it).
repo=$(cd "$(dirname "$0")/../.." && pwd)
bin=$repo/src/Boomtoss.Desktop/bin/Release/net10.0
cp "$repo"/assets/levels/Level/Season"$1"/*.json "$bin"/assets/levels/Level/Season"$1"/
for n in $(seq "$2" "$3"); do
  printf 'Pellor/%s/%s: ' $(($1 - 1)) "$n"
  DOTNET_PROCESSOR_COUNT=3 timeout 120 taskset -c 0-2 "$bin"/Boomtoss --headless --frames 20000 --data-dir /tmp/prove-data --level Pellor/$(($1 - 1))/"$n" --autoplay --exit-on-result 2>&1 | grep "result" | tr '\n' ' '
  echo
done
