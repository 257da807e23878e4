#!/usr/bin/env bash
# One command for every figure of the benchmark, each beside its limit measured in the same run:
#   bench/run.sh [ROUNDS]      (default 5) writes bench/results.md
#   bench/run.sh --headless    measures the engine alone again and rewrites only that section of bench/results.md
# Window figures run under Xvfb when there is no display. Rounds alternate the game and its reference, so the
# machine's load falls on both alike; each figure is the median of the rounds, with its spread.
set -euo pipefail
cd "$(dirname "$0")/.."
HEAVY=${BENCH_HEAVY_LEVEL:-Pellor/2/19}
LEVELS=(Pellor/0/1 Pellor/0/10 Pellor/2/1 Pellor/2/19 Pellor/3/7)
BENCH=bench/Boomtoss.Bench/bin/Release/net10.0/Boomtoss.Bench

# the engine against a bare Aether world of the same bodies, as one section of results.md
headless_section() {
  local load table
  load=$(cut -d' ' -f1-3 /proc/loadavg)
  table=$("$BENCH" --markdown --no-services $(printf -- '--level %s ' "${LEVELS[@]}") 2>/dev/null | grep '^|')
  echo "## Headless (the engine alone)"
  echo
  echo "Measured on $(date -u '+%Y-%m-%d %H:%M UTC'), load average $load at the start and $(cut -d' ' -f1-3 /proc/loadavg) at the end."
  echo "The benchmark runs with the runtime's wait before optimising set to zero (installing a level for every play would"
  echo "otherwise keep hot code half-compiled, which no long session is). Each level settles for 10 s; the engine and a bare"
  echo "Aether world holding copies of the same bodies (\`bench/BareAether\`) each run for at least 1.5 s and until three"
  echo "batches agree within 10 %, then take turns, 7 rounds, medians. In play the committed plan is thrown until 1.5 s of"
  echo "play has warmed the code, then five plays are measured and their medians kept (the most bytes: the largest). In a"
  echo "measured play a bare Aether world (\`bench/BareAether\`, \`BareShadow\`) takes the game's bodies as they stand just"
  echo "before each solver step (bodies made or removed since, poses, velocities, sleep timers, fixtures, joints) and takes"
  echo "that step itself, timed; each second with a body awake at its start is held against those steps. What the shadow"
  echo "does inside the game's tick is taken out of the game's time and bytes. (Until 2027-01-03 the reference was a fresh"
  echo "copy made at each second's start: it lacked the bodies made during the second and the pushes of a blast, kept the"
  echo "bodies removed, and started its sleep timers and contacts anew, so its cost strayed from Aether's on the game's"
  echo "bodies both ways, by up to 3 times in a second; the shadow's steps cost what the game's own solver steps cost.)"
  echo "Beside the ratio stands what a tick in motion costs beyond Aether's step: the game's own work, its events included."
  echo
  echo "$table"
  echo
  echo "Goals: engine / bare Aether <= 1.2 in motion, <= 2 at rest; 0 bytes per frame at rest; every frame <= 16.7 ms."
}

if [ "${1:-}" = "--headless" ]; then
  dotnet build bench/Boomtoss.Bench -c Release -v q -nologo >/dev/null
  SECTION=$(headless_section)
  KEPT=$(sed '/^## Headless/,$d' bench/results.md)
  printf '%s\n\n%s\n' "$KEPT" "$SECTION" > bench/results.md
  cat bench/results.md
  exit 0
fi
ROUNDS=${1:-5}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

LOAD_START=$(cut -d' ' -f1-3 /proc/loadavg)
OUT=$(mktemp -d)
trap 'rm -rf "$OUT"' EXIT
# the game as it ships: published, one native executable; the bare window published the same way
dotnet publish src/Boomtoss.Desktop -c Release -o "$OUT/game" -v q -nologo >/dev/null
dotnet publish bench/BareWindow -c Release -o "$OUT/bare" -v q -nologo >/dev/null
# and both as plain release builds on the .NET runtime (`dotnet run -c Release`), for the memory row again
dotnet build src/Boomtoss.Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
dotnet build bench/Boomtoss.Bench -c Release -v q -nologo >/dev/null
GAME=$OUT/game/Boomtoss
BARE=$OUT/bare/BareWindow
GAME_JIT=src/Boomtoss.Desktop/bin/Release/net10.0/Boomtoss
BARE_JIT=bench/BareWindow/bin/Release/net10.0/BareWindow

value() { awk -v k="$1" '$1==k {print $2}' "$2"; }

for r in $(seq 1 "$ROUNDS"); do
  echo "round $r of $ROUNDS" >&2
  # a fresh data folder each time: every start is a first start
  "$GAME" --data-dir "$OUT/data-start-$r" --frames 480 --timings "$OUT/game-start-$r.txt" >/dev/null 2>&1 || true
  # the bare window reads its memory at the age the game read its own at the menu, having drawn all the while
  "$BARE" --rss-at-ms "$(value rss-menu-at-ms "$OUT/game-start-$r.txt")" > "$OUT/bare-start-$r.txt"
  "$BARE" --frames 600 > "$OUT/bare-frames-$r.txt"
  "$GAME" --data-dir "$OUT/data-play-$r" --level "$HEAVY" --autoplay --frames 900 --timings "$OUT/game-play-$r.txt" >/dev/null 2>&1 || true
  "$GAME_JIT" --data-dir "$OUT/data-jit-$r" --frames 480 --timings "$OUT/jit-start-$r.txt" >/dev/null 2>&1 || true
  "$BARE_JIT" --rss-at-ms "$(value rss-menu-at-ms "$OUT/jit-start-$r.txt")" > "$OUT/barejit-start-$r.txt"
done

# median (and range) of one key over the rounds of one kind of file
stat() {
  for r in $(seq 1 "$ROUNDS"); do value "$1" "$OUT/$2-$r.txt"; done | sort -g | awk '
    { v[NR]=$1 } END { if (NR==0) { print "n/a"; exit } printf "%s (%s-%s)", v[int((NR+1)/2)], v[1], v[NR] }'
}
med() { stat "$1" "$2" | awk '{print $1}'; }
# where the resident memory lies: the median over the rounds of each kind of mapping, in MiB
part_kind() {
  awk '$1=="rss-part" { name=$3; for (i=4; i<=NF; i++) name=name " " $i
    kind = name ~ /^\/(Boomtoss|BareWindow)$/ ? "executable" : name ~ /\.dll$/ ? "assemblies" : name ~ /\.so/ ? "native libraries" : name ~ /^\// || name=="other files" ? "other files" : name
    kib[kind]+=$2 } END { for (k in kib) print k "\t" kib[k] }' "$1"
}
part_median() {
  for r in $(seq 1 "$ROUNDS"); do part_kind "$OUT/$2-$r.txt"; done | awk -F'\t' -v k="$1" '$1==k {print $2}' | sort -g |
    awk '{ v[NR]=$1 } END { if (NR==0) print 0; else printf "%.1f", v[int((NR+1)/2)] / 1024 }'
}
part_row() { echo "| $2 | $(part_median "$1" game-start) | $(part_median "$1" bare-start) |"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b+0 > 0) printf "%.2f", a / b; else print "n/a" }'; }

BARE_FIRST=$(med first-frame-ms bare-start); GAME_FIRST=$(med first-frame-ms game-start)
GAME_MENU=$(med menu-ready-ms game-start)
BARE_RSS=$(med rss-mib bare-start); GAME_RSS=$(med rss-menu-mib game-start)
JIT_RSS=$(med rss-menu-mib jit-start); BARE_JIT_RSS=$(med rss-mib barejit-start)
RSS_AT=$(med rss-menu-at-ms game-start); GAME_RSS_FRAMES=$(med rss-menu-frames game-start); BARE_RSS_FRAMES=$(med rss-frames bare-start)
BARE_FRAME=$(med frame-ms-median bare-frames); GAME_FRAME=$(med frame-ms-median game-play)
HEADLESS=$(headless_section)

{
  echo "# Benchmark results"
  echo
  echo "Written by \`bench/run.sh $ROUNDS\` on $(date -u '+%Y-%m-%d %H:%M UTC'). Each window figure is the median of $ROUNDS rounds"
  echo "(range in brackets), the game and its reference taking turns in each round."
  echo
  echo "## Machine"
  echo
  echo "- $(nproc) cores: $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | sed 's/^ //'), $(free -g | awk '/Mem:/ {print $2}') GiB"
  echo "- load average (1, 5, 15 min) at the start: $LOAD_START; at the end: $(cut -d' ' -f1-3 /proc/loadavg) (the machine is shared with other work, hence ratios side by side)"
  echo "- $(uname -sr), .NET $(dotnet --version), drawing: software OpenGL under Xvfb 1920x1080, window 1280x720"
  echo "- the game and the bare window both as published (\`dotnet publish -c Release\`: one native executable each); the second memory row runs both as release builds on the .NET runtime"
  echo
  echo "## In the window"
  echo
  echo "| figure | game | reference | ratio | goal |"
  echo "|---|---|---|---|---|"
  echo "| start to first drawn frame | $(stat first-frame-ms game-start) ms | bare Raylib-cs window: $(stat first-frame-ms bare-start) ms | $(ratio "$GAME_FIRST" "$BARE_FIRST")x | <= 1.5x |"
  echo "| start to the first frame with every picture painted | $(stat first-complete-frame-ms game-start) ms | | | |"
  echo "| menu usable (left the loading screen) | $(stat menu-ready-ms game-start) ms | the 2 s loading wait + first frame: $(awk -v f="$GAME_FIRST" 'BEGIN{printf "%.0f", f+2000}') ms | +$(awk -v m="$GAME_MENU" -v f="$GAME_FIRST" 'BEGIN{printf "%.0f", m-f-2000}') ms | <= +500 ms |"
  echo "| resident memory at the menu | $(stat rss-menu-mib game-start) MiB | bare window at the same age: $(stat rss-mib bare-start) MiB | $(ratio "$GAME_RSS" "$BARE_RSS")x | <= 1.5x |"
  echo "| resident memory at the menu, both as release builds on the .NET runtime | $(stat rss-menu-mib jit-start) MiB | bare window at the same age: $(stat rss-mib barejit-start) MiB | $(ratio "$JIT_RSS" "$BARE_JIT_RSS")x | <= 1.5x |"
  echo "| managed heap at the menu, and what the collector holds (the rest of the resident memory is the runtime, the driver and the textures) | $(stat managed-menu-mib game-start) MiB; $(stat committed-menu-mib game-start) MiB | | | |"
  echo "| frame interval, $HEAVY played, median | $(stat frame-ms-median game-play) ms | bare window blitting a 1920x1080 texture: $(stat frame-ms-median bare-frames) ms | $(ratio "$GAME_FRAME" "$BARE_FRAME")x | <= 1.3x |"
  echo "| frame interval, 95th percentile | $(stat frame-ms-p95 game-play) ms | $(stat frame-ms-p95 bare-frames) ms | | |"
  echo "| slowest frame's work (ticks, drawing, showing) in play, every picture on the card | $(stat work-ms-max game-play) ms | 16.7 ms | | <= 16.7 ms |"
  echo "| slowest frame interval (the machine's load shows here in both) | $(stat frame-ms-max game-play) ms | bare window: $(stat frame-ms-max bare-frames) ms | | |"
  echo "| bytes allocated per frame in the window, median | $(stat bytes-per-frame-median game-play) | 0 | | 0 |"
  echo "| bytes allocated per frame, mean; most in one frame | $(stat bytes-per-frame-mean game-play); $(stat bytes-frame-max game-play) | 0 | | |"
  echo
  echo "The game reads its resident memory (the kernel's count of its pages in RAM) once the first screen after the loading"
  echo "screen has been up for 3 s (it settles about 2 s after the loading screen gives way). Every round's start is a first"
  echo "start, whose first screen is level 1's lesson; a returning player's menu, read the same way, came to the same figure"
  echo "(189-190 MiB on 2027-01-03). $RSS_AT ms after its process started (median), after $GAME_RSS_FRAMES frames. The bare"
  echo "window of the same size, in the same round, draws its first frame and then blits one 1920x1080 texture to the whole"
  echo "window each frame, unpaced as the game's measured run is, until the same age since its own start, when it reads its"
  echo "memory: after $BARE_RSS_FRAMES frames. Where each one's memory lies at that moment (MiB, medians; from its map of mappings):"
  echo
  echo "| mapping | game | bare window |"
  echo "|---|---|---|"
  part_row anon "anonymous pages: the managed heap, large native buffers (the driver's textures among them), the other threads' arenas, thread stacks"
  part_row "C heap" "the C heap: the native allocations of the main arena (the driver, SQLite, Raylib)"
  part_row "compiled code" "code the runtime compiled"
  part_row executable "the program's file (the game's: its code and the runtime's, compiled to native)"
  part_row assemblies "assemblies mapped in (the runtime's, the libraries', the game's)"
  part_row "native libraries" "native libraries (the driver and its LLVM, the runtime, Raylib, SQLite, libc)"
  part_row "other files" "other files"
  echo
  echo "$HEADLESS"
} > bench/results.md
cat bench/results.md
