#!/usr/bin/env bash
# Plays every level of every world with the autoplay bot at each skill over several seeds and writes
# docs/difficulty.md. Build first (dotnet build BottleShoot.sln); takes a few minutes.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
play() {
  local data; data=$(mktemp -d)
  dotnet run --project src/Desktop --no-build -- --headless --autoplay --world "$1" --levels 1-45 \
    --bot-skill "$2" --seed "$3" --data-dir "$data" > "$out/$1-$2-$3.jsonl" 2>/dev/null
  rm -rf "$data"
}
for world in Forest Street Airport; do
  for seed in 1 2 3; do play "$world" expert "$seed" & done; wait
  for skill in average novice; do
    for seed in $(seq 1 20); do play "$world" "$skill" "$seed" & done; wait
  done
done
python3 docs/difficulty-table.py "$out" docs/difficulty.md
echo "Written docs/difficulty.md"
