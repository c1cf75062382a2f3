#!/usr/bin/env bash
# Second-copy check: starts two headless autoplays on one data folder a moment apart, as a player
# double-clicking the launcher would, and compares the coins the runs awarded (the "coins" of their
# level-end lines) with the coins saved in prefs.json when both have ended. The second copy must be
# turned away (exit 1, one line) and nothing awarded may be lost. Prints one JSON line; exits 1 if
# coins were lost or both copies ran.
#
#   dotnet build src/Desktop && tools/double-launch.sh [LEVELS=1-45] [REPEAT=2] [path/to/BottleShoot.dll]
set -u
cd "$(dirname "$0")/.."
levels=${1:-1-45}
repeat=${2:-2}
dll=${3:-src/Desktop/bin/Debug/net10.0/BottleShoot.dll}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run() {
  dotnet "$dll" --headless --autoplay --world Forest --levels "$levels" --repeat "$repeat" --no-ads --mute \
    --seed "$1" --data-dir "$data" >"$data/out.$1" 2>"$data/err.$1"
  echo $? >"$data/code.$1"
}
run 1 & first=$!
sleep 0.5
run 2 & second=$!
wait "$first" "$second"
awarded() { grep -o '"coins":[0-9]*' "$data/out.$1" | cut -d: -f2 | paste -sd+ | sed 's/^$/0/' | bc; }
a1=$(awarded 1); a2=$(awarded 2)
saved=$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["entries"].get("TotalCurrency",{"int":0})["int"])' \
  "$data/prefs.json" 2>/dev/null || echo -1)
refusal=$(head -c 300 "$data/err.2" | tr -d '\n"\\')
lost=$((a1 + a2 - saved))
echo "{\"first_exit\":$(cat "$data/code.1"),\"second_exit\":$(cat "$data/code.2"),\"coins_awarded\":$((a1 + a2)),\"coins_saved\":$saved,\"coins_lost\":$lost,\"second_said\":\"$refusal\"}"
[ "$lost" -eq 0 ] && [ "$(cat "$data/code.2")" -eq 1 ]
