#!/usr/bin/env bash
# Real-device check of the sound path, with no sound card: starts a private PulseAudio server with
# a null sink, runs the game in a window under xvfb playing into it, records the sink's monitor with
# parec, optionally suspends the sink (as a laptop lid or a reconnecting headset does), and prints
# one JSON line: underruns the server counted for the game's stream, the load average, and for each
# suspension how long after the resume the sound came back.
#
#   dotnet build src/Desktop && tools/audio/null-sink.sh [SECONDS=60] [SUSPENDS="1.5 10"] [-- game flags]
#
# SUSPENDS lists suspension lengths in seconds, each started 8 s after the previous resume ("" for
# none). Extra game flags follow "--" (default: --world Forest --level 3). Environment: DLL (the
# game), LAUNCH (a command the game runs under, e.g. "setpriv --bounding-set=-sys_nice --inh-caps=-sys_nice"
# to try it without the right to raise its priority), KEEP=1 keeps the work folder (server log,
# recording, game log) and prints its path.
set -u
cd "$(dirname "$0")/../.."
seconds=${1:-60}
suspends=${2-1.5 10}
shift $(( $# > 2 ? 2 : $# ))
[ "${1:-}" = "--" ] && shift
flags=("$@")
[ ${#flags[@]} -eq 0 ] && flags=(--world Forest --level 3)
dll=${DLL:-src/Desktop/bin/Debug/net10.0/BottleShoot.dll}
work=$(mktemp -d)
export PULSE_RUNTIME_PATH=$work/run PULSE_STATE_PATH=$work/state PULSE_SERVER=unix:$work/native
mkdir -p "$PULSE_RUNTIME_PATH" "$PULSE_STATE_PATH"
pulseaudio -D -n --exit-idle-time=-1 --use-pid-file=yes --log-target="file:$work/server.log" --log-level=debug \
  --load="module-native-protocol-unix socket=$work/native auth-anonymous=1" \
  --load="module-null-sink sink_name=game rate=44100" || { echo '{"error":"pulseaudio did not start"}'; exit 1; }
server=$(cat "$PULSE_RUNTIME_PATH/pid")
cleanup() {
  [ -n "${recorder:-}" ] && kill "$recorder" 2>/dev/null
  [ -n "${game:-}" ] && kill "$game" 2>/dev/null
  kill "$server" 2>/dev/null
  if [ "${KEEP:-0}" = 1 ]; then echo "kept $work" >&2; else rm -rf "$work"; fi
}
trap cleanup EXIT
for _ in 1 2 3 4 5 6 7 8 9 10; do pactl info >/dev/null 2>&1 && break; sleep 0.2; done

# The recorder notes when each piece of the monitor's stream arrived, so a wall-clock moment can be
# found in the recording.
python3 - "$work" <<'PY' &
import subprocess, sys, time
work = sys.argv[1]
p = subprocess.Popen(["parec", "-d", "game.monitor", "--rate=44100", "--channels=2", "--format=s16le",
                      "--raw", "--latency-msec=10"], stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
with open(work + "/monitor.raw", "wb") as raw, open(work + "/arrivals", "w") as arrivals:
    total = 0
    while True:
        chunk = p.stdout.read1(4096)
        if not chunk:
            break
        raw.write(chunk)
        total += len(chunk)
        arrivals.write(f"{time.time():.4f} {total // 4}\n")
PY
recorder=$!
xvfb-run -a -s "-screen 0 1280x720x24" ${LAUNCH:-} dotnet "$dll" "${flags[@]}" --seconds "$seconds" --no-ads \
  --data-dir "$work/data" --verbose >"$work/game.out" 2>&1 &
game=$!
# Wait for the game's stream to connect before counting time.
for _ in $(seq 1 150); do pactl list short sink-inputs 2>/dev/null | grep -q . && break; sleep 0.2; done
: >"$work/resumes"
for s in $suspends; do
  sleep 8
  pactl suspend-sink game 1
  sleep "$s"
  pactl suspend-sink game 0
  echo "$(date +%s.%N) $s" >>"$work/resumes"
done
wait "$game"; game=""
sleep 0.5
kill "$recorder" 2>/dev/null; wait "$recorder" 2>/dev/null; recorder=""
load=$(cut -d' ' -f1-3 /proc/loadavg)
underruns=$(grep -c "Implicit underrun" "$work/server.log")
python3 - "$work" "$underruns" "$load" "$seconds" <<'PY'
import array, bisect, json, sys
work, underruns, load, seconds = sys.argv[1], int(sys.argv[2]), sys.argv[3], float(sys.argv[4])
samples = array.array("h", open(work + "/monitor.raw", "rb").read())
arrivals = [tuple(map(float, l.split())) for l in open(work + "/arrivals")]
times = [a[0] for a in arrivals]
def sounding(frame):
    return samples[2 * frame] != 0 or samples[2 * frame + 1] != 0
results = []
for line in open(work + "/resumes"):
    t, length = map(float, line.split())
    i = bisect.bisect_left(times, t)
    if i >= len(arrivals):
        results.append({"suspended_s": length, "sound_back_after_s": None})
        continue
    frame = int(arrivals[i - 1][1]) if i > 0 else 0
    end = len(samples) // 2
    f = frame
    while f < end and not sounding(f):
        f += 1
    results.append({"suspended_s": length, "sound_back_after_s": None if f >= end else round((f - frame) / 44100, 3)})
heard = sum(1 for f in range(0, len(samples) // 2, 441) if sounding(f)) * 441 / 44100
game = open(work + "/game.out").read().splitlines()
print(json.dumps({"seconds": seconds, "underruns": underruns, "underruns_per_minute": round(underruns * 60 / seconds, 2),
                  "load_average": load, "recorded_s": round(len(samples) / 2 / 44100, 1), "sounding_s": round(heard, 1),
                  "resumes": results, "sound_lines": [l for l in game if l.startswith("Sound:")]}))
PY
