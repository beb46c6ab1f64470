#!/usr/bin/env bash
# Times the game's missions in a window beside the reference program, interleaved, and prints
# each as a share of the 2,000-cube reference measured in the same round (the goal figures).
# Absolute frame times differ from machine to machine and with the load; a share of a
# yardstick drawn by the same window library on the same display, a moment apart, does not.
#
#   bench/side-by-side.sh [--rounds N] [--frames N] [--sizes "1280x720 1920x1080"] [--cases "delivery:3:1 wolf:1:1"]
#                         [--render-scale 50-100|0] [--game PATH/PizzaRush.dll] [--build] [--profile]
#
# Each round runs, at each size: clear-and-swap, the cubes, then every case (mission:level:vehicle),
# uncapped, a returning player's preferences (no controls card), in a fresh Xvfb of that size.
# The table holds the median over the rounds of each figure and of each ratio taken within a
# round. The load average before and after is printed: read figures of a loaded machine as such.
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3 frames=900 build=0 profile="" scale=""
game=src/PizzaRush/bin/Release/net10.0/PizzaRush.dll
sizes="1280x720 1920x1080"
cases="delivery:3:1 wolf:1:1 garbage:1:1 snow:1:1"
while [[ $# -gt 0 ]]; do
    case "$1" in
        --rounds) rounds="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        --sizes) sizes="$2"; shift 2 ;;
        --cases) cases="$2"; shift 2 ;;
        --build) build=1; shift ;;
        --profile) profile="--profile"; shift ;;
        --render-scale) scale="$2"; shift 2 ;;
        --game) game="$2"; shift 2 ;;
        *) echo "unknown option $1" >&2; exit 2 ;;
    esac
done

reference=bench/PizzaRush.Reference/bin/Release/net10.0/PizzaRush.Reference.dll
if [[ $build == 1 || ! -f $game || ! -f $reference ]]; then
    dotnet build -c Release src/PizzaRush -v q -nologo >/dev/null
    dotnet build -c Release bench/PizzaRush.Reference -v q -nologo >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
results="$work/results"
: >"$results"

# One run: prints "mean p99" of its "Frames:" line; the profile's lines go to standard error.
run() {
    local size=$1; shift
    local out
    out=$(PIZZARUSH_UNCAPPED=1 xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$@" 2>/dev/null) || true
    [[ -n $profile ]] && grep -A40 '^Profile' <<<"$out" >&2 || true
    sed -nE 's/^Frames: .*mean ([0-9.]+) ms, 99th percentile ([0-9.]+) ms.*/\1 \2/p' <<<"$out" | head -1
}

prefs() {
    mkdir -p "$work/p"
    printf '{ "int": { "privacy": 1, "startCheck": 1, "startCheckWolf": 1, "startCheckGarbage": 1, "startCheckSnow": 1 }, "float": {}, "string": {} }\n' >"$work/p/prefs.json"
    rm -f "$work/p/settings.json"
    [[ -n $scale ]] && printf '{ "display": { "renderScale": %s } }\n' "$scale" >"$work/p/settings.json"
    echo "$work/p/prefs.json"
}

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
for ((r = 1; r <= rounds; r++)); do
    for size in $sizes; do
        read -r cm cp < <(run "$size" "$reference" --clear --frames "$frames" --window "$size")
        read -r rm rp < <(run "$size" "$reference" --cubes --frames "$frames" --window "$size")
        echo "$r $size clear $cm $cp $cm" >>"$results"
        echo "$r $size cubes $rm $rp $rm" >>"$results"
        for c in $cases; do
            IFS=: read -r mission level vehicle <<<"$c"
            read -r gm gp < <(run "$size" "$game" --scene GamePlay --mission "$mission" --level "$level" --vehicle "$vehicle" \
                --frames "$frames" --window "$size" --prefs "$(prefs)" $profile)
            echo "$r $size $c $gm $gp $rm" >>"$results"
        done
    done
    echo "round $r of $rounds done, load average $(cut -d' ' -f1-3 /proc/loadavg)" >&2
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"

# The reference at 1280x720 of the same round is the yardstick for every size.
python3 - "$results" <<'PY'
import sys, statistics as st
rows = [l.split() for l in open(sys.argv[1]) if len(l.split()) == 6]
yard = {(r[0]): float(r[3]) for r in rows if r[1] == "1280x720" and r[2] == "cubes"}
keys = []
for r in rows:
    if (r[1], r[2]) not in keys: keys.append((r[1], r[2]))
print(f"| size | case | mean ms | p99 ms | p99 / mean | share of the 2,000 cubes at 1280x720 |")
print(f"|---|---|---|---|---|---|")
for size, case in keys:
    mine = [r for r in rows if r[1] == size and r[2] == case and r[0] in yard]
    mean = st.median(float(r[3]) for r in mine)
    p99 = st.median(float(r[4]) for r in mine)
    spread = st.median(float(r[4]) / float(r[3]) for r in mine)
    share = st.median(float(r[3]) / yard[r[0]] for r in mine)
    print(f"| {size} | {case} | {mean:.2f} | {p99:.2f} | {spread:.2f} | {share:.2f} |")
PY
