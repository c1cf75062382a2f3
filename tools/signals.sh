#!/usr/bin/env bash
# Signal check: ends a headless autoplay with SIGTERM, SIGINT and SIGHUP at random moments, N times each,
# over one data folder. Each run must exit with 128 + the signal's number, log that it saved and quit,
# and keep every finished level in the save (its "AlreadyShownCount" is at least what it was plus the
# levels the run reported). Every fourth run has the save made unwritable first, as a full disk would;
# that run must say "Quitting with progress not saved". Prints one JSON line; exits 1 on any failure.
#
#   dotnet build src/Desktop && tools/signals.sh [RUNS_PER_SIGNAL=10] [path/to/BottleShoot.dll]
set -u
# Job control, so the game started in the background does not inherit an ignored SIGINT.
set -m
cd "$(dirname "$0")/.."
runs=${1:-10}
dll=${2:-src/Desktop/bin/Debug/net10.0/BottleShoot.dll}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
count() {
  python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["entries"].get("AlreadyShownCount",{"int":0})["int"])' \
    "$data/prefs.json" 2>/dev/null || echo -1
}
tried=0; failed=0; lost=0; before=0; n=0
for signal in TERM INT HUP; do
  number=$(kill -l "$signal")
  for i in $(seq 1 "$runs"); do
    n=$((n + 1)); tried=$((tried + 1))
    full=$((n % 4 == 0))
    dotnet "$dll" --headless --autoplay --levels 1-10 --repeat 100000 --no-ads --mute --seed "$n" --data-dir "$data" \
      >"$data/out" 2>"$data/err" &
    pid=$!
    sleep "$(python3 -c 'import random; print(round(random.uniform(0.4, 1.6), 3))')"
    if [ "$full" -eq 1 ]; then
      # The game may write the save again between the two steps: repeat until the folder is in place.
      until rm -f "$data/prefs.json" && mkdir "$data/prefs.json" 2>/dev/null; do :; done
      for _ in $(seq 1 500); do tail -n 20 "$data/log.txt" | grep -q "Could not write saved data" && break; sleep 0.02; done
    fi
    kill -s "$signal" "$pid"; wait "$pid"; code=$?
    ended=$(grep -c '"event":"level-end"' "$data/out")
    ok=1
    [ "$code" -eq $((128 + number)) ] || { echo "SIG$signal run $i: exit $code" >&2; ok=0; }
    tail -n 50 "$data/log.txt" | grep -q "Signal $number received; saving and quitting" || { echo "SIG$signal run $i: no quit line in the log" >&2; ok=0; }
    if [ "$full" -eq 1 ]; then
      grep -q "Quitting with progress not saved" "$data/err" || { echo "SIG$signal run $i: unsaved progress not reported" >&2; ok=0; }
      rmdir "$data/prefs.json"; before=-1
      # The folder took the save's place: the backup is what the next run starts from.
      mv "$data/prefs.json.bak" "$data/prefs.json" 2>/dev/null
    else
      now=$(count)
      if [ "$before" -ge 0 ] && { [ "$now" -lt 0 ] || [ "$now" -lt $((before + ended)) ]; }; then
        echo "SIG$signal run $i: LOST: counter $now, expected at least $((before + ended))" >&2; lost=$((lost + 1)); ok=0
      fi
    fi
    before=$(count)
    [ "$ok" -eq 1 ] || failed=$((failed + 1))
  done
done
echo "{\"tried\":$tried,\"failed\":$failed,\"lost\":$lost}"
[ "$failed" -eq 0 ]
