#!/usr/bin/env bash
# The gameplay benchmark over every level of every world (or the worlds and levels given): one JSON line
# per level from `--headless --bench`, then a summary line with the worst update p99 and allocation per
# frame and the levels that failed. Exits 1 if any level's bench failed.
#
#   dotnet build -c Release src/Desktop && tools/bench-levels.sh [WORLDS="Forest Street Airport"] [LEVELS="1 2 ... 45"] [path/to/BottleShoot.dll]
set -u
cd "$(dirname "$0")/.."
worlds=${1:-Forest Street Airport}
levels=${2:-$(seq -s ' ' 1 45)}
dll=${3:-src/Desktop/bin/Release/net10.0/BottleShoot.dll}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
out=$(mktemp)
failed=""
for w in $worlds; do
  for n in $levels; do
    if line=$(dotnet "$dll" --headless --bench --no-ads --world "$w" --level "$n" --data-dir "$data" 2>/dev/null) && [ -n "$line" ]; then
      echo "$line" | tee -a "$out"
    else
      failed="$failed $w-$n"
      echo "{\"bench\":\"gameplay\",\"world\":\"$w\",\"level\":$n,\"failed\":true}"
    fi
  done
done
python3 - "$out" "$failed" <<'PY'
import json, sys
rows = [json.loads(l) for l in open(sys.argv[1]) if l.strip()]
failed = sys.argv[2].split()
if rows:
    worst = max(rows, key=lambda r: r["update_ms_p99"])
    alloc = max(rows, key=lambda r: r["alloc_bytes_per_frame"])
    rss = max(rows, key=lambda r: r["rss_mb"])
    print(json.dumps({"summary": "bench-levels", "levels": len(rows), "failed": failed,
                      "worst_update_ms_p99": worst["update_ms_p99"], "at": f'{worst["world"]} {worst["level"]}',
                      "worst_alloc_bytes_per_frame": alloc["alloc_bytes_per_frame"], "alloc_at": f'{alloc["world"]} {alloc["level"]}',
                      "max_rss_mb": rss["rss_mb"], "rss_at": f'{rss["world"]} {rss["level"]}'}))
else:
    print(json.dumps({"summary": "bench-levels", "levels": 0, "failed": failed}))
PY
[ -z "$failed" ]
