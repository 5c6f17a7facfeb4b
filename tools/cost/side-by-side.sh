#!/usr/bin/env bash
# Resident memory of the bare window and of the app in each scene given, side by side in one run: each
# process in turn, ROUNDS times, read 5 s after its window maps; prints every reading and the medians,
# with each scene's median as a ratio to the bare window's. Run it under a display (xvfb-run -a) after
# a build. Usage: side-by-side.sh [ROUNDS] [SCENE ...] (default 5 rounds, MainMenu). Each run of the app
# starts on a fresh data folder, a copy of DATA_TEMPLATE when that names one (a returning player's).
set -euo pipefail
cd "$(dirname "$0")/../.."

rounds="${1:-5}"
shift || true
scenes=("${@:-MainMenu}")
config="${CONFIGURATION:-Debug}"
app="app/bin/$config/net10.0/BrainGames"
bare="tools/BareWindow/bin/$config/net10.0/BrainGames.BareWindow"
settle="${SETTLE_SECONDS:-5}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Resident, anonymous and file-backed memory in MiB, from the kernel's own accounting.
rss_of() {
    awk '/^VmRSS:/{r=$2} /^RssAnon:/{a=$2} /^RssFile:/{f=$2} END{printf "%.1f %.1f %.1f", r/1024, a/1024, f/1024}' "/proc/$1/status"
}

reading() {
    local name="$1"; shift
    "$@" >"$work/out" 2>&1 &
    local pid=$!
    xdotool search --sync --onlyvisible --pid "$pid" >/dev/null
    sleep "$settle"
    local figures
    figures="$(rss_of "$pid")"
    kill "$pid"
    wait "$pid" 2>/dev/null || true
    read -r rss anon file <<<"$figures"
    echo "rss $name rss_mib=$rss anon_mib=$anon file_mib=$file"
    echo "$rss" >>"$work/$name"
}

median() { sort -n "$work/$1" | awk '{v[NR]=$1} END{print (NR%2) ? v[(NR+1)/2] : (v[NR/2]+v[NR/2+1])/2}'; }

for round in $(seq "$rounds"); do
    reading bare "$bare"
    for scene in "${scenes[@]}"; do
        rm -rf "$work/data"
        if [[ -n "${DATA_TEMPLATE:-}" ]]; then cp -r "$DATA_TEMPLATE" "$work/data"; fi
        reading "$scene" "$app" --scene "$scene" --data-dir "$work/data"
    done
done
floor="$(median bare)"
echo "median bare rss_mib=$floor"
for scene in "${scenes[@]}"; do
    m="$(median "$scene")"
    awk -v s="$scene" -v m="$m" -v f="$floor" 'BEGIN{printf "median %s rss_mib=%s ratio=%.2f\n", s, m, m/f}'
done
