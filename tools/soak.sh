#!/usr/bin/env bash
# The long soak: the monkey plays every mission for SECONDS of game time (3 hours by default) with
# each seed given (1 and 2 by default), one process a seed, side by side, each on a store of its
# own. It prints each run's summary line and the size of its log file, and fails when a run
# failed, when managed memory at the end is more than 5 % above its level after the second
# minute, or when a log file reached 2 MB.
#
#   tools/soak.sh [SECONDS] [SEED ...]
set -euo pipefail

seconds=${1:-10800}
[[ $# -gt 0 ]] && shift
seeds=("$@")
[[ ${#seeds[@]} -eq 0 ]] && seeds=(1 2)
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d /tmp/pizzarush-soak.XXXXXX)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release "$root/src/PizzaRush" -v quiet -nologo >/dev/null
game="$root/src/PizzaRush/bin/Release/net10.0/PizzaRush.dll"

pids=()
for seed in "${seeds[@]}"; do
    mkdir -p "$work/seed$seed"
    dotnet "$game" --monkey "$seconds" --seed "$seed" --prefs "$work/seed$seed/prefs.json" \
        >"$work/seed$seed/out.txt" 2>"$work/seed$seed/err.txt" &
    pids+=($!)
done

failed=0
for i in "${!seeds[@]}"; do
    seed=${seeds[$i]}
    code=0
    wait "${pids[$i]}" || code=$?
    summary=$(grep "^Monkey seed $seed:" "$work/seed$seed/out.txt" || echo "Monkey seed $seed: no summary (exit $code)")
    log_bytes=$(stat -c %s "$work/seed$seed/pizzarush.log" 2>/dev/null || echo 0)
    echo "$summary"
    echo "  exit $code; log file $(awk -v b="$log_bytes" 'BEGIN { printf "%.1f KB", b / 1024 }')"
    growth=$(sed -n 's/.*at the end (\([+-][0-9.]*\) %.*/\1/p' <<<"$summary")
    if [[ $code -ne 0 ]]; then
        failed=1
        grep "^Monkey stopped" "$work/seed$seed/out.txt" || true
        cat "$work/seed$seed/err.txt"
    fi
    if [[ -z $growth ]] || awk -v g="$growth" 'BEGIN { exit !(g > 5) }'; then
        echo "  managed memory grew by more than 5 % (or was not measured)"
        failed=1
    fi
    if (( log_bytes >= 2 * 1024 * 1024 )); then
        echo "  the log file reached 2 MB"
        failed=1
    fi
done
exit $failed
