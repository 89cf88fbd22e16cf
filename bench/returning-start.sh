#!/usr/bin/env bash
# A returning player's start in the real program, paired: the same mid-game save launched with twelve hours away
# and with none, in turn, several times. Prints each launch's first gameplay frame (ms after the process started)
# and the medians; their difference is what the offline catch-up adds to a cold start.
# The stop time is a number inside the saved text, which SQLite's JSON functions rewrite in place.
# Usage: bench/returning-start.sh [runs] [--window]   (Release build of the game and the benchmarks first)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-7}
window=${2:-}
game="$root/src/App/bin/Release/net10.0/VoidmarchSettlers.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
save="tessel/_default_player_id_/__default_id__/"

dotnet "$root/bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll" --write-returning-player "$work/saved" >/dev/null

play() { # data folder
    if [[ $window == --window ]]; then
        xvfb-run -a -n $((100 + RANDOM % 4000)) -s "-screen 0 720x1280x24" \
            dotnet "$game" --data-dir "$1" --frames 300 --anti-aliasing off >/dev/null
    else
        # Headless frames are short: enough of them that a start slow to begin still reaches the gameplay scene.
        dotnet "$game" --headless --data-dir "$1" --frames 20000 >/dev/null
    fi
}

launch() { # seconds away
    rm -rf "$work/run" && cp -r "$work/saved" "$work/run"
    local stop=$(( $(date +%s%3N) - $1 * 1000 ))
    sqlite3 "$work/run/preferences.db" \
        "UPDATE prefs SET text_value = json_quote(json_set(json_extract(text_value, '$'), '$.Data.s_t', $stop) || '') WHERE key = '$save';"
    play "$work/run"
    sed -n 's/.*First gameplay frame \([0-9]*\) ms.*/\1/p' "$work/run/logs/voidmarch.log"
}

# A returning player has played on this machine before: one untimed launch leaves what a start keeps for the next
# (the renderer it found, the record of what it compiled). Its log is dropped so each launch reads only its own.
play "$work/saved"
rm -rf "$work/saved/logs"

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

: >"$work/away" && : >"$work/none"
for _ in $(seq "$runs"); do
    launch 43200 >>"$work/away"
    launch 0 >>"$work/none"
done
echo "load: $(uptime | sed 's/.*load average: //')"
echo "12 h away: $(tr '\n' ' ' <"$work/away")-> median $(median <"$work/away") ms"
echo "no time away: $(tr '\n' ' ' <"$work/none")-> median $(median <"$work/none") ms"
echo "added by the catch-up: $(( $(median <"$work/away" | cut -d. -f1) - $(median <"$work/none" | cut -d. -f1) )) ms"
