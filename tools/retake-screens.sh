#!/usr/bin/env bash
# Retakes every picture in docs/screens/ with the scripted journeys (docs/journey-*.txt) under Xvfb.
#   tools/retake-screens.sh [SCRATCH] [JOURNEY...]
# Each journey names its data folder and its command line in its header:
#   # data: fresh | tutorials-done | first-run | first-run-full | online-gift
#     (a new folder, one with the tutorials done, or a copy of one the runner prepared: the first-run journey to
#     its menu at tick 1400 as the tests run it, the whole of it, or to tick 1400 and five minutes more on the menu)
#   # run: OPTIONS   (added to --seed 12345 --today 2027-01-03 --display-hz 10: six ticks a drawn frame, the
#     same game at a sixth of the drawing; HZ=60 draws every tick)
# Shots are written to SCRATCH/shots/, shrunk to 960x540 and copied into docs/screens/ under their names.
# JOURNEY is a journey's name (first-run for docs/journey-first-run.txt), props or notices.
# With none named, every journey runs, then the props pictures, the colour-blind check, the save notices and the
# contact sheets of every level's opening frame (docs/screens/levels/, one sheet per chapter of ten).
# Set LEVELS=0 to skip the contact sheets, SHEETS_ONLY=1 to make only them, SHEETS="ruffwing puzzle" for some of
# them (pellor-season1 to 4, ruffwing, puzzle), JOBS=N for fewer games at a time than 3.
set -euo pipefail
repo=${REPO:-$(cd "$(dirname "$0")/.." && pwd)}
scratch=${1:-$(mktemp -d /tmp/retake-screens.XXXX)}
[ $# -gt 0 ] && shift
mkdir -p "$scratch"/{shots,data,logs,levels}
scratch=$(cd "$scratch" && pwd)
out="$repo/docs/screens"
exe="$repo/src/Boomtoss.Desktop/bin/Release/net10.0/Boomtoss"
jobs_max=${JOBS:-3}

dotnet build "$repo/src/Boomtoss.Desktop" -c Release -v q -nologo >"$scratch/logs/build.txt" 2>&1 || { cat "$scratch/logs/build.txt"; exit 1; }

throttle() { while [ "$(jobs -rp | wc -l)" -ge "$jobs_max" ]; do wait -n || true; done; }

# one window run under its own X server; every argument after the name goes to the game
window() {
    local name=$1; shift
    (cd "$scratch" && xvfb-run -a -s "-screen 0 1920x1080x24" "${EXE:-$exe}" --seed 12345 --today 2027-01-03 --display-hz "${HZ:-10}" "$@" \
        >"logs/$name.txt" 2>&1 || echo "!! $name exited with $? (see $scratch/logs/$name.txt)")
}

# the data folders the journeys start from, made headless (fast, and the same ticks as in a window)
prepare() {
    local d="$scratch/data/first-run"
    rm -rf "$d"
    "$exe" --headless --seed 12345 --today 2027-01-03 --frames 1400 --data-dir "$d" --input "$repo/docs/journey-first-run.txt" >"$scratch/logs/prepare-first-run.txt" 2>&1
    # the whole journey (level 2 won too, its hints seen)
    rm -rf "$scratch/data/first-run-full"
    "$exe" --headless --seed 12345 --today 2027-01-03 --frames 3300 --data-dir "$scratch/data/first-run-full" --input "$repo/docs/journey-first-run.txt" >"$scratch/logs/prepare-first-run-full.txt" 2>&1
    rm -rf "$scratch/data/online-gift"; cp -r "$d" "$scratch/data/online-gift"; rm -f "$scratch/data/online-gift/boomtoss.lock"
    # five minutes more on the menu, so the first online gift is due
    "$exe" --headless --seed 12345 --today 2027-01-03 --frames 18300 --data-dir "$scratch/data/online-gift" >"$scratch/logs/prepare-online-gift.txt" 2>&1
    rm -f "$d/boomtoss.lock" "$scratch"/data/*/boomtoss.lock
}

# a new player's folder with the four tutorials marked done (the first throw, the sight, the airstrike, the
# cannon), so that the level pictures show the level and not a hint over a dimmed field
tutorials_done() { # tutorials_done DIR
    rm -rf "$1"
    "$exe" --headless --frames 30 --data-dir "$1" >/dev/null 2>&1
    rm -f "$1/boomtoss.lock"
    python3 - "$1/settings.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
for key in ("Tut1", "TutorialTam", "TutorialTenlua", "TutRuff1"):
    db.execute("INSERT OR REPLACE INTO settings(key, type, value) VALUES (?, 1, '1')", (key,))
db.commit()
PY
}

journey() {
    local file="$repo/docs/journey-$1.txt"
    local data run
    data=$(sed -n 's/^# data: *\([a-z-]*\).*/\1/p' "$file" | head -1)
    run=$(sed -n 's/^# run: *//p' "$file" | head -1)
    [ -n "$data" ] || { echo "!! journey-$1.txt has no '# data:' line"; return; }
    local d="$scratch/data/run-$1"
    rm -rf "$d"; mkdir -p "$d"
    if [ "$data" = tutorials-done ]; then tutorials_done "$d"
    elif [ "$data" != fresh ]; then cp -r "$scratch/data/$data/." "$d/"; rm -f "$d/boomtoss.lock"; fi
    # shellcheck disable=SC2086
    window "$1" --data-dir "$d" --input "$file" $run
}

level_shot() { # level_shot TYPE/SEASON/LEVEL FILE
    local d="$scratch/data/level-${2//\//-}"
    tutorials_done "$d"
    window "level-${2//\//-}" --data-dir "$d" --level "$1" --frames 150 --screenshot "$2"
}

shrink() { # shrink SRC DEST: at most 960x540 in 256 colours (a third of the bytes, no visible loss on these flat colours)
    convert "$1" -resize '960x540>' -strip +dither -colors 256 "$2"
    # a busy picture (four notices in one) still over 250 KB goes down to 800 x 450
    if [ "$(stat -c %s "$2")" -gt 256000 ]; then convert "$1" -resize '800x450>' -strip +dither -colors 256 "$2"; fi
}

# the save and start-up notices: a damaged save set aside, progress not saved while another program holds the
# file, a level file refused, a second copy of the game on a folder in use; one picture of the four
notices() {
    local n="$scratch/data/notices" hold="$scratch/data/notices/hold.py"
    rm -rf "$n"; mkdir -p "$n"/{damaged,held,refused/levels,second}
    cat >"$hold" <<'PY'
import fcntl, sqlite3, sys, time
what, path, seconds = sys.argv[1], sys.argv[2], float(sys.argv[3])
if what == "lock":
    f = open(path, "a+"); fcntl.flock(f, fcntl.LOCK_EX)
else:
    db = sqlite3.connect(path, isolation_level=None); db.execute("BEGIN EXCLUSIVE")
print("holding", flush=True); time.sleep(seconds)
PY
    echo "this is not a database, it was damaged" >"$n/damaged/settings.db"
    window notice-damaged --data-dir "$n/damaged" --frames 240 --screenshot "$n/damaged.png"
    cp -r "$scratch/data/first-run/." "$n/held/"; rm -f "$n/held/boomtoss.lock"
    python3 "$hold" db "$n/held/settings.db" 60 >/dev/null & local holder=$!
    sleep 1
    window notice-held --data-dir "$n/held" --level Pellor/0/3 --frames 400 --screenshot "$n/held.png"
    kill "$holder" 2>/dev/null || true
    # a copy of the game whose level 2 has a mistake in its file, opened from the level list
    cp -r "$(dirname "$exe")" "$n/game"
    echo '{"player": "broken' >"$n/game/assets/levels/Level/Season1/level2.json"
    cp -r "$scratch/data/first-run/." "$n/refused/"; rm -f "$n/refused/boomtoss.lock"
    printf '360 down 960 885\n362 up 960 885\n510 down 405 580\n512 up 405 580\n660 down 730 390\n662 up 730 390\n' >"$n/refused.txt"
    EXE="$n/game/Boomtoss" window notice-refused --data-dir "$n/refused" --input "$n/refused.txt" --frames 900 --screenshot "$n/refused.png"
    rm -rf "$n/game"
    python3 "$hold" lock "$n/second/boomtoss.lock" 60 >/dev/null & holder=$!
    sleep 1
    window notice-second --data-dir "$n/second" --frames 120 --screenshot "$n/second.png"
    kill "$holder" 2>/dev/null || true
    local pics=()
    for f in damaged held refused second; do [ -f "$n/$f.png" ] && pics+=("$n/$f.png"); done
    [ ${#pics[@]} -gt 0 ] && montage "${pics[@]}" -geometry 640x360+4+4 -tile 2x "$scratch/shots/save-and-start-notices.png"
}

all_journeys() { for f in "$repo"/docs/journey-*.txt; do basename "$f" .txt | sed 's/^journey-//'; done; }

if [ "${SHEETS_ONLY:-0}" != 1 ]; then
    prepare
    names=("$@"); [ ${#names[@]} -gt 0 ] || mapfile -t names < <(all_journeys; echo props; echo notices)
    for n in "${names[@]}"; do
        case $n in
        props)
            # one level that shows each kind of prop
            while read -r level name; do
                throttle; echo "props $name"; level_shot "$level" "shots/$name.png" &
            done <<'LIST'
Pellor/3/5 props-balloon
Pellor/1/6 props-barrels
Pellor/2/6 props-ice-saw
RuffWing/4/10 props-cannon-ice-saw
Puzzle/5/7 props-container-switch
Pellor/3/1 props-lasers
Puzzle/5/5 props-portals-gun
LIST
            ;;
        notices) throttle; echo "save notices"; notices & ;;
        *)
            grep -q '^# data:' "$repo/docs/journey-$n.txt" || { echo "-- journey-$n.txt takes no pictures of its own (no '# data:' line)"; continue; }
            throttle; echo "journey $n"; journey "$n" & ;;
        esac
    done
    wait

    cd "$scratch/shots"
    # the three defeat panels side by side
    if [ -f defeat-pellor.png ] && [ -f defeat-puzzle.png ] && [ -f defeat-ruffwing.png ]; then
        montage defeat-pellor.png defeat-ruffwing.png defeat-puzzle.png -geometry 640x360+4+4 -tile 3x1 defeat-every-type.png
        rm defeat-pellor.png defeat-ruffwing.png defeat-puzzle.png
    fi
    # the cannon's colour selectors and bombs, bottom left, in grey as a colour-blind player might see them
    if [ -f colour-blind-full.png ]; then
        convert colour-blind-full.png -crop 960x540+0+540 +repage -colorspace Gray colour-blind-bombs-gray.png
        rm colour-blind-full.png
    fi
    for f in *.png; do shrink "$f" "$out/$f"; done
    echo "pictures: $(ls | wc -l) into $out"
    cd "$repo"
fi

# tile DEST [-label TEXT FILE]...: up to twelve frames, four to a row, labelled, at most 960x540
tile() {
    local dest=$1; shift
    montage "$@" -geometry 234x132+3+3 -tile 4x -font "$repo/assets/fonts/game.ttf" -pointsize 14 -background '#222' -fill white "$scratch/levels/sheet.png"
    shrink "$scratch/levels/sheet.png" "$dest"
}

if [ "${LEVELS:-1}" != 0 ] && [ $# -eq 0 ]; then
    mkdir -p "$out/levels" "$scratch/levels"
    # one run a chapter: its first level from the command line, then the pause panel's NEXT to each of the others
    # (a fresh data folder has no interstitials); each level's frame once it has settled: 150 ticks after it opens,
    # 360 for RuffWing, whose camera pans from the monsters to the cannon first
    chapter() { # chapter TYPE SEASON FIRST LAST PREFIX SETTLE
        local type=$1 season=$2 first=$3 last=$4 prefix=$5 settle=$6 script="$scratch/levels/$5-$3.txt"
        # a scratch folder given again keeps the chapters it already holds whole
        [ -f "$scratch/levels/$prefix-$(printf %03d "$last").png" ] && return
        : >"$script"
        for ((l = first; l <= last; l++)); do
            local at=$((settle + (settle + 50) * (l - first)))
            echo "$at shot levels/$prefix-$(printf %03d "$l").png" >>"$script"
            [ "$l" -lt "$last" ] && printf '%d down 73 72\n%d up 73 72\n%d down 1230 740\n%d up 1230 740\n' \
                $((at + 5)) $((at + 7)) $((at + 35)) $((at + 37)) >>"$script"
        done
        local d="$scratch/data/levels-$prefix-$first"
        tutorials_done "$d"
        window "levels-$prefix-$first" --data-dir "$d" --level "$type/$season/$first" --frames $((settle + 10 + (settle + 50) * (last - first))) --input "$script"
    }
    sheet() { # sheet TYPE SEASON COUNT PREFIX SETTLE
        local type=$1 season=$2 n=$3 prefix=$4 settle=$5
        case " ${SHEETS:-$prefix} " in *" $prefix "*) ;; *) return ;; esac
        for ((c = 0; c * 10 < n; c++)); do
            local last=$((c * 10 + 10)); [ $last -gt "$n" ] && last=$n
            throttle; echo "levels $prefix $((c * 10 + 1))-$last"; chapter "$type" "$season" $((c * 10 + 1)) "$last" "$prefix" "$settle" &
        done
    }
    montage_sheets() { # montage_sheets TYPE SEASON COUNT PREFIX SETTLE
        local type=$1 season=$2 n=$3 prefix=$4
        case " ${SHEETS:-$prefix} " in *" $prefix "*) ;; *) return ;; esac
        for ((c = 0; c * 10 < n; c++)); do
            local files=() first=$((c * 10 + 1)) last=$((c * 10 + 10))
            [ $last -gt "$n" ] && last=$n
            for ((l = first; l <= last; l++)); do
                local f="$scratch/levels/$prefix-$(printf %03d "$l").png"
                if [ -f "$f" ]; then files+=(-label "$type $season/$l" "$f"); else echo "!! no opening frame of $type/$season/$l"; fi
            done
            [ ${#files[@]} -gt 0 ] || continue
            tile "$out/levels/$prefix-$first-$last.png" "${files[@]}"
        done
    }
    types=()
    for s in 1 2 3 4; do types+=("Pellor $((s - 1)) $(ls "$repo/assets/levels/Level/Season$s" | grep -vc plan) pellor-season$s 150"); done
    types+=("RuffWing 4 $(ls "$repo/assets/levels/LevelGameRuffWing" | grep -vc plan) ruffwing 360")
    types+=("Puzzle 5 $(ls "$repo/assets/levels/LevelGamePuzzle" | grep -vc plan) puzzle 150")
    for t in "${types[@]}"; do sheet $t; done
    wait
    for t in "${types[@]}"; do montage_sheets $t; done
    # one sheet of chosen levels of a type: picks PREFIX TYPE SEASON NAME LEVEL...
    picks() {
        local prefix=$1 type=$2 season=$3 name=$4 files=(); shift 4
        case " ${SHEETS:-$prefix} " in *" $prefix "*) ;; *) return ;; esac
        for l in "$@"; do
            local f="$scratch/levels/$prefix-$(printf %03d "$l").png"
            [ -f "$f" ] && files+=(-label "$type $season/$l" "$f")
        done
        if [ ${#files[@]} -gt 0 ]; then tile "$out/levels/$name.png" "${files[@]}"; fi
    }
    # the chapter tests (every tenth level), and levels 15, 20, 25 and 30 of each Pellor season
    picks ruffwing RuffWing 4 ruffwing-chapter-tests 10 20 30 40 50 60 70 80 90 100
    picks puzzle Puzzle 5 puzzle-chapter-tests 10 20 30 40 50
    for s in 1 2 3 4; do picks "pellor-season$s" Pellor $((s - 1)) "pellor-season$s-15-20-25-30" 15 20 25 30; done
    echo "contact sheets into $out/levels"
fi
