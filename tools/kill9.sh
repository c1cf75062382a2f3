#!/usr/bin/env bash
# Durability check: kills the game with SIGKILL at random moments while the bot plays, N times over one
# data folder, and checks after each kill that the save still loads cleanly and lost nothing: its tutorial
# counter ("AlreadyShownCount", written as each level starts) must be at least what it was before the run
# plus the levels the killed run reported finished. Prints one JSON line; exits 1 if anything was lost.
#
#   dotnet build src/Desktop && tools/kill9.sh [KILLS=100] [path/to/BottleShoot.dll]
set -u
cd "$(dirname "$0")/.."
runs=${1:-100}
dll=${2:-src/Desktop/bin/Debug/net10.0/BottleShoot.dll}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
count() {
  python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["entries"].get("AlreadyShownCount",{"int":0})["int"])' \
    "$data/prefs.json" 2>/dev/null || echo -1
}
before=0; lost=0; levels=0
for i in $(seq 1 "$runs"); do
  out=$(mktemp)
  dotnet "$dll" --headless --autoplay --levels 1-10 --repeat 100000 --no-ads --mute --seed "$i" --data-dir "$data" >"$out" 2>/dev/null &
  pid=$!
  sleep "$(python3 -c 'import random; print(round(random.uniform(0.25, 1.6), 3))')"
  kill -9 "$pid"; wait "$pid" 2>/dev/null
  ended=$(grep -c '"event":"level-end"' "$out"); levels=$((levels + ended))
  now=$(count)
  if [ "$now" -lt 0 ] || [ "$now" -lt $((before + ended)) ]; then
    echo "kill $i: LOST: counter $now, expected at least $((before + ended))" >&2; lost=$((lost + 1))
  fi
  before=$now; rm -f "$out"
done
aside=$(find "$data" -name '*corrupt*' | wc -l)
complaints=$(cat "$data"/log.txt* 2>/dev/null | grep -Eci 'unreadable|restored from|corrupt|missing')
echo "{\"kills\":$runs,\"lost\":$lost,\"levels_finished\":$levels,\"final_counter\":$before,\"corrupt_files\":$aside,\"load_complaints\":$complaints}"
[ "$lost" -eq 0 ] && [ "$aside" -eq 0 ]
