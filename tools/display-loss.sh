#!/usr/bin/env bash
# Display-loss check: starts the windowed game N times on a fresh Xvfb server and kills the server at a
# random moment in the first half second, as a display going away during start-up would. No run may
# crash (exit code 128 or more): each must end with exit code 1 and the game's one line saying why.
# Prints the tally of exit codes and of runs that said so as one JSON line; exits 1 if any run crashed.
#
#   dotnet build src/Desktop && tools/display-loss.sh [RUNS=40] [path/to/BottleShoot.dll]
set -u
cd "$(dirname "$0")/.."
runs=${1:-40}
dll=${2:-src/Desktop/bin/Debug/net10.0/BottleShoot.dll}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
declare -A codes
crashed=0; said=0
for i in $(seq 1 "$runs"); do
  display=$((200 + RANDOM % 700))
  Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 & server=$!
  for _ in $(seq 1 100); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.02; done
  DISPLAY=":$display" dotnet "$dll" --windowed --frames 120 --no-ads --mute --data-dir "$data/$i" >/dev/null 2>"$data/err.$i" & game=$!
  sleep "$(python3 -c 'import random; print(round(random.uniform(0, 0.5), 3))')"
  kill -9 "$server" 2>/dev/null; wait "$server" 2>/dev/null
  wait "$game"; code=$?
  codes[$code]=$(( ${codes[$code]:-0} + 1 ))
  grep -q '^BottleShoot: ' "$data/err.$i" && said=$((said + 1))
  if [ "$code" -ge 128 ]; then crashed=$((crashed + 1)); echo "run $i: exit $code: $(tail -c 300 "$data/err.$i" | tr '\n' ' ')" >&2; fi
done
tally=$(for c in "${!codes[@]}"; do printf '"%s":%s,' "$c" "${codes[$c]}"; done)
echo "{\"runs\":$runs,\"crashed\":$crashed,\"said_why\":$said,\"exit_codes\":{${tally%,}}}"
[ "$crashed" -eq 0 ]
