#!/usr/bin/env bash
# The window's CPU cost against an empty window opened the same way (bench/Sixfold.EmptyWindow).
#
# Each figure is the whole process's user+sys time. A frame's cost is the difference between a run of
# W+M frames and a run of W frames, divided by M, so start-up and the loading screen drop out; the
# game runs alternate with the empty window's (A B A B), and the ratios are the medians over the
# rounds of each adjacent pair's ratio, so a busy moment of a shared machine tilts neither side.
#   start    the start screen, after the loading screen
#   play     a board in play at rest (Enter on Play at frame 120)
#   moving   a board in motion: the same, then a deal every 30 frames (Space), measured against the
#            board at rest's warm-up run
#   startup  a run of one frame: start-up to the first frame shown
#
# Usage: DISPLAY=:94 bench/window-cpu.sh [--rounds R] [--frames M] [--sizes "540x960 1080x1920"]
# Needs an X display (for example Xvfb :94 -noreset -screen 0 2000x2200x24 &).
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3
frames=300
sizes="540x960 1080x1920"
while (($#)); do
    case "$1" in
        --rounds) rounds=$2; shift 2 ;;
        --frames) frames=$2; shift 2 ;;
        --sizes) sizes=$2; shift 2 ;;
        *) echo "usage: $0 [--rounds R] [--frames M] [--sizes \"WxH ...\"]" >&2; exit 2 ;;
    esac
done
if [[ -z "${DISPLAY:-}" ]]; then
    echo "No DISPLAY: start Xvfb (Xvfb :94 -noreset -screen 0 2000x2200x24 &) and set DISPLAY=:94." >&2
    exit 2
fi

dotnet build -c Release -v quiet -nologo src/Sixfold.Desktop >/dev/null
dotnet build -c Release -v quiet -nologo bench/Sixfold.EmptyWindow >/dev/null
game=src/Sixfold.Desktop/bin/Release/net10.0/Sixfold
empty=bench/Sixfold.EmptyWindow/bin/Release/net10.0/Sixfold.EmptyWindow

# Warm-up frames: the start screen is up by the first, a board in play has settled by the second.
start_warmup=180
play_warmup=300
play_keys=120:Enter
deals=$(seq -s, -f "%g:Space" "$play_warmup" 30 "$((play_warmup + frames - 1))")
moving_keys=$play_keys,$deals

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
results="$scratch/results"

# run LABEL COMMAND...: appends "LABEL cpu-seconds wall-seconds" to the results.
run() {
    local label=$1
    shift
    local times="$scratch/time" status=0
    /usr/bin/time -f "%U %S %e" -o "$times" "$@" >"$scratch/out" 2>&1 || status=$?
    if ((status != 0)); then
        echo "$label failed with $status:" >&2
        tail -5 "$scratch/out" >&2
        exit 1
    fi
    awk -v label="$label" '{ print label, $1 + $2, $3 }' "$times" >>"$results"
}

# game LABEL FRAMES SIZE [ARGS...]: the game in a fresh data folder, with a fixed seed.
game() {
    local label=$1 count=$2 size=$3
    shift 3
    local data="$scratch/data"
    rm -rf "$data"
    run "$label" "$game" --data "$data" --seed 1 --frames "$count" --size "$size" "$@"
}

for size in $sizes; do
    for ((round = 1; round <= rounds; round++)); do
        echo "$size round $round of $rounds" >&2
        game "$size start game $round short" "$start_warmup" "$size"
        run "$size start empty $round short" "$empty" --frames "$start_warmup" --size "$size"
        game "$size start game $round long" "$((start_warmup + frames))" "$size"
        run "$size start empty $round long" "$empty" --frames "$((start_warmup + frames))" --size "$size"
        game "$size play game $round short" "$play_warmup" "$size" --keys "$play_keys"
        run "$size play empty $round short" "$empty" --frames "$play_warmup" --size "$size"
        game "$size play game $round long" "$((play_warmup + frames))" "$size" --keys "$play_keys"
        run "$size play empty $round long" "$empty" --frames "$((play_warmup + frames))" --size "$size"
        game "$size moving game $round long" "$((play_warmup + frames))" "$size" --keys "$moving_keys"
        run "$size moving empty $round long" "$empty" --frames "$((play_warmup + frames))" --size "$size"
        game "$size startup game $round one" 1 "$size"
        run "$size startup empty $round one" "$empty" --frames 1 --size "$size"
    done
done

echo
echo "CPU per frame (user+sys of the process) over $frames frames, medians of $rounds rounds"
awk -v frames="$frames" -v sizes="$sizes" '
    function median(list,    n, i, j, t, a) {
        n = split(list, a, " ")
        for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
        return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
    }
    { cpu[$1 " " $2 " " $3 " " $4 " " $5] = $6; wall[$1 " " $2 " " $3 " " $4 " " $5] = $7; rounds[$4] = 1 }
    END {
        printf "%-10s %-8s %12s %12s %7s %9s %9s\n", "size", "scene", "game ms", "empty ms", "ratio", "game fps", "empty fps"
        n = split(sizes, size, " ")
        split("start play moving", scenes, " ")
        for (k = 1; k <= 3 * n; k++) {
            scene = scenes[(k - 1) % 3 + 1]
            key = size[int((k + 2) / 3)] " " scene
            # A board in motion starts from the warm-up run of the board at rest.
            warm = size[int((k + 2) / 3)] " " (scene == "moving" ? "play" : scene)
            g = e = r = gf = ef = ""
            for (round in rounds) {
                base = key " game " round; short = warm " game " round " short"
                gc = (cpu[base " long"] - cpu[short]) / frames
                gw = wall[base " long"] - wall[short]
                base = key " empty " round; short = warm " empty " round " short"
                ec = (cpu[base " long"] - cpu[short]) / frames
                ew = wall[base " long"] - wall[short]
                g = g " " gc * 1000; e = e " " ec * 1000; r = r " " (ec > 0 ? gc / ec : 0)
                gf = gf " " (gw > 0 ? frames / gw : 0); ef = ef " " (ew > 0 ? frames / ew : 0)
            }
            printf "%-10s %-8s %12.2f %12.2f %6.2fx %9.1f %9.1f\n", size[int((k + 2) / 3)], scene, median(g), median(e), median(r), median(gf), median(ef)
        }
        print ""
        printf "%-10s %-8s %12s %12s %7s %9s %9s %7s\n", "size", "", "game cpu s", "empty cpu s", "ratio", "game s", "empty s", "ratio"
        for (k = 1; k <= n; k++) {
            key = size[k] " startup"
            g = e = r = gw = ew = rw = ""
            for (round in rounds) {
                gc = cpu[key " game " round " one"]; ec = cpu[key " empty " round " one"]
                g = g " " gc; e = e " " ec; r = r " " (ec > 0 ? gc / ec : 0)
                gt = wall[key " game " round " one"]; et = wall[key " empty " round " one"]
                gw = gw " " gt; ew = ew " " et; rw = rw " " (et > 0 ? gt / et : 0)
            }
            printf "%-10s %-8s %12.2f %12.2f %6.2fx %9.2f %9.2f %6.2fx\n", size[k], "startup", median(g), median(e), median(r), median(gw), median(ew), median(rw)
        }
    }' "$results"
