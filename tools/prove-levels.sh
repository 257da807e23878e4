#!/usr/bin/env bash
# Plays every shipped level in the built executable with its committed plan and prints a won/total summary:
#   tools/prove-levels.sh [HZ] [FILTER]
# HZ (optional) runs the ticks against a display of that rate (--display-hz). FILTER keeps the levels whose
# name (Pellor/0/3, RuffWing/4/12, Puzzle/5/7) starts with it. JOBS (default 3) bounds the parallel runs.
set -euo pipefail
cd "$(dirname "$0")/.."
hz="${1:-}"
filter="${2:-}"
jobs="${JOBS:-3}"
if [[ -n "$hz" && ! "$hz" =~ ^[0-9]+$ ]]; then echo "usage: tools/prove-levels.sh [HZ] [FILTER]" >&2; exit 2; fi

dotnet build src/Boomtoss.Desktop -c Release -v quiet -nologo >/dev/null
exe=src/Boomtoss.Desktop/bin/Release/net10.0/Boomtoss

# level files as the game names them; plans (*.plan.json) are not levels
names=$(find assets/levels -name '*.json' ! -name '*.plan.json' | sed -E \
    -e 's#^assets/levels/Level/Season([0-9]+)/level([0-9]+)\.json$#Pellor/\1/\2#' \
    -e 's#^assets/levels/LevelGameRuffWing/RuffWinglevel([0-9]+)\.json$#RuffWing/4/\1#' \
    -e 's#^assets/levels/LevelGamePuzzle/Puzzlelevel([0-9]+)\.json$#Puzzle/5/\1#' \
    | grep -E '^[A-Za-z]+/[0-9]+/[0-9]+$' \
    | awk -F/ '$1 == "Pellor" { $2 = $2 - 1 } { print $1 "/" $2 "/" $3 }' \
    | grep -F -- "$filter" | sort -t/ -k1,1 -k2,2n -k3,3n)

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export exe hz out
prove() {
    local level="$1" file
    file="$out/$(echo "$level" | tr / _)"
    local args=(--headless --level "$level" --autoplay --exit-on-result --data-dir "$file.data")
    [[ -n "$hz" ]] && args+=(--display-hz "$hz")
    local result
    result=$(timeout 300 "$exe" "${args[@]}" 2>/dev/null | grep '^result:' || echo "result: none (no result printed)")
    echo "$level $result" | tee "$file.txt"
}
export -f prove
echo "$names" | xargs -P "$jobs" -I{} bash -c 'prove {}' >/dev/null

total=0; won=0
for level in $names; do
    line=$(cat "$out/$(echo "$level" | tr / _).txt")
    total=$((total + 1))
    if [[ "$line" == *"result: won"* ]]; then won=$((won + 1)); else echo "NOT WON: $line"; fi
done
echo "${won}/${total} levels won${hz:+ at $hz Hz}"
[[ "$won" == "$total" ]]
