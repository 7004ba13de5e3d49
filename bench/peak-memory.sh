#!/usr/bin/env bash
# Peak working set of whole autoplayed sessions, by the number of levels completed.
#
#   bench/peak-memory.sh                      three headless runs of 26,000 s (about 500 levels)
#   bench/peak-memory.sh --window             three window runs under Xvfb, uncapped on a fixed step
#   bench/peak-memory.sh --runs 5 --seconds 8000
#   bench/peak-memory.sh --window --frames 60000
#
# Each run plays from the splash with the good autoplayer in a fresh temporary data folder. The
# resident set (VmRSS, and the kernel's high-water mark VmHWM) is read every 0.2 s beside the count
# of completed levels, so the table shows how the peak grows with the levels played. The runs go
# side by side; note the machine's load with the figures. Build first:
#   dotnet build -c Release src/Desktop
set -euo pipefail

here="$(cd "$(dirname "$0")/.." && pwd)"
program="$here/src/Desktop/bin/Release/net10.0/vestra-runway"
runs=3 window=0 seconds=26000 frames=""
while [ $# -gt 0 ]; do
  case "$1" in
    --window) window=1 ;;
    --runs) runs="$2"; shift ;;
    --seconds) seconds="$2"; shift ;;
    --frames) frames="$2"; shift ;;
    --program) program="$2"; shift ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
  shift
done
[ -x "$program" ] || { echo "no program at $program; build it with: dotnet build -c Release src/Desktop" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One run: the program's output in $1.out, samples "seconds,levels,rss_kb,hwm_kb" in $1.csv.
sample() {
  local out="$1"; shift
  "$@" > "$out.out" 2>&1 &
  local parent=$! start
  start=$(date +%s%N)
  : > "$out.csv"
  while kill -0 "$parent" 2>/dev/null; do
    # Under xvfb-run the game is a child of the wrapper.
    local pid
    pid=$(pgrep -P "$parent" -x vestra-runway | head -1 || true)
    pid=${pid:-$parent}
    local status="/proc/$pid/status"
    if [ -r "$status" ]; then
      local rss hwm levels
      rss=$(awk '/^VmRSS/{print $2}' "$status" 2>/dev/null || true)
      hwm=$(awk '/^VmHWM/{print $2}' "$status" 2>/dev/null || true)
      levels=$(grep -c 'ProgressionEvent::LevelComplete' "$out.out" || true)
      [ -n "$rss" ] && [ -n "$hwm" ] && echo "$(( ($(date +%s%N) - start) / 1000000 )),$levels,$rss,$hwm" >> "$out.csv"
    fi
    sleep 0.2
  done
  wait "$parent" || echo "run $out exited with $?" >&2
}

for i in $(seq 1 "$runs"); do
  args=(--autoplay good --data-dir "$work/data$i")
  if [ "$window" = 1 ]; then
    command=(xvfb-run -a "$program" "${args[@]}" --measure --frames "${frames:-60000}")
  elif [ -n "$frames" ]; then
    command=("$program" --headless "${args[@]}" --frames "$frames")
  else
    command=("$program" --headless "${args[@]}" --seconds "$seconds")
  fi
  sample "$work/run$i" "${command[@]}" &
done
wait

echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "peak working set in MB by the time the level count reached each mark:"
for i in $(seq 1 "$runs"); do
  awk -F, -v run="$i" 'BEGIN { n = split("1 10 30 50 100 150 200 300 400 500", mark, " ") }
    { m = ($3 > $4 ? $3 : $4); if (m > peak) peak = m
      for (k = 1; k <= n; k++) if (!(k in at) && $2 >= mark[k]) at[k] = peak
      levels = $2 }
    END { printf "run %s: %d levels, peak %.1f |", run, levels, peak / 1024
          for (k = 1; k <= n; k++) printf " %s:%s", mark[k], (k in at) ? sprintf("%.1f", at[k] / 1024) : "-"
          print "" }' "$work/run$i.csv"
done | tee "$work/table"
sed -n 's/.*peak \([0-9.]*\) |.*/\1/p' "$work/table" | sort -n | awk '{ v[NR] = $1 } END { printf "peak min / median / max: %s / %s / %s MB\n", v[1], v[int((NR + 1) / 2)], v[NR] }'
