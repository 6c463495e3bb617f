#!/usr/bin/env bash
# Measures the game, built for Release, and prints "name: value" lines (comments start with "#").
# Headless: the autopilot plays an hour of game time of runs (BENCH_MINUTES changes it), measuring
# each frame's processor time and allocations, the GL renderer's draw calls per world, the managed
# heap, and the worlds each run entered, when and how far in. In the window (under Xvfb, 540x960,
# unpaced, on whatever GL the display gives): a first launch through the age gate, then a second
# launch timed to the menu, a run played with keys, the frame times and the peak resident memory.
# A benchmark, not a test: it fails only when it cannot measure.
# BENCH_PARTS="headless" or "window" measures one part only; BENCH_DISPLAYS lists the Xvfb displays to try.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$root"
minutes="${BENCH_MINUTES:-60}"
parts="${BENCH_PARTS:-headless window}"
work="$(mktemp -d)"
xvfb=""
game=""
cleanup() {
  [[ -n "$game" ]] && kill "$game" 2>/dev/null || true
  [[ -n "$xvfb" ]] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

echo "# building Release" >&2
dotnet build Fernloft.slnx -c Release -nologo -v quiet >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }

if [[ "$parts" == *headless* ]]; then
echo "# headless: the pilot plays $minutes minutes of game time" >&2
FERNLOFT_BENCH=1 FERNLOFT_BENCH_MINUTES="$minutes" FERNLOFT_BENCH_OUT="$work/headless.txt" \
  dotnet test tests/Fernloft.Desktop.Tests -c Release --no-build -nologo \
  --filter "FullyQualifiedName~Fernloft.Desktop.Tests.Bench.GameBenchmark" >"$work/headless.log" 2>&1 \
  || { cat "$work/headless.log" >&2; exit 1; }
cat "$work/headless.txt"
fi
[[ "$parts" == *window* ]] || exit 0

# --- The real window -------------------------------------------------------------------------
for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null || { echo "# the window part needs $tool (apt-get install xvfb xdotool)" >&2; exit 1; }
done
display=""
for n in ${BENCH_DISPLAYS:-$(seq 120 160)}; do
  if [[ ! -e "/tmp/.X$n-lock" ]]; then
    display=":$n"
    break
  fi
done
[[ -n "$display" ]] || { echo "# no free Xvfb display among ${BENCH_DISPLAYS:-120 to 160}" >&2; exit 1; }
# 1130 high: the game's first window is 85% of that, a 540x960 portrait.
Xvfb "$display" -screen 0 1280x1130x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY="$display"
export XDG_DATA_HOME="$work/data"
exe="$root/src/Fernloft.Desktop/bin/Release/net10.0/Fernloft"
log="$XDG_DATA_HOME/Fernloft/fernloft.log"

launch() {
  rm -f "$log"
  FERNLOFT_FRAME_TIMES="$1" "$exe" >>"$work/window.out" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 100); do
    window="$(xdotool search --name '^Fernloft$' 2>/dev/null | head -1 || true)"
    [[ -n "$window" ]] && break
    sleep 0.1
  done
  [[ -n "$window" ]] || { echo "# the game opened no window" >&2; cat "$work/window.out" >&2; exit 1; }
}

# Waits until the log has said a line matching $1 $2 times, for at most $3 seconds.
await() {
  for _ in $(seq 1 $(($3 * 10))); do
    if [[ -f "$log" ]] && (($(grep -c "$1" "$log" || true) >= $2)); then
      return 0
    fi
    sleep 0.1
  done
  return 1
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

close_game() {
  kill -TERM "$game"
  wait "$game" || true
  game=""
}

echo "# window: first launch, through the age gate" >&2
launch "$work/first.txt"
for _ in $(seq 1 20); do
  sleep 2
  await "Menu ready" 1 1 && break
  for _ in 1 2 3 4 5 6; do
    xdotool mousemove --window "$window" 270 460 click 4
    sleep 0.15
  done
  click 270 706
done
await "Menu ready" 1 30 || { echo "# the first launch did not reach the menu" >&2; exit 1; }
close_game

echo "# window: second launch, to the menu and into a run" >&2
launch "$work/second.txt"
await "Menu ready" 1 60 || { echo "# the second launch did not reach the menu" >&2; exit 1; }
# A second launch asks once to log in with friends: closed.
sleep 2
click 450 316
sleep 1
click 270 814
sleep 1.5
for _ in 1 2 3 4 5; do
  click 270 718
  sleep 1.2
done
keys=(Left Right Up Down)
for i in $(seq 1 100); do
  xdotool key --window "$window" space
  sleep 0.2
  xdotool key --window "$window" "${keys[$((i % 4))]}"
  sleep 0.2
done
close_game

frames="$work/second.txt"
pick() { # percentile $2 of column $1 over the frames of a run
  awk -v c="$1" 'NR > 2 && $3 == 1 { print $c }' "$frames" | sort -n | awk -v p="$2" '{ v[NR] = $1 } END { i = int(NR * p) + 1; if (i > NR) i = NR; print v[i] }'
}
n="$(awk 'NR > 2 && $3 == 1' "$frames" | wc -l)"
((n > 0)) || { echo "# no frame of a run was recorded in the window" >&2; exit 1; }
printf 'window_frame_ms_p50: %.1f\n' "$(pick 1 0.5)"
printf 'window_frame_ms_p99: %.1f\n' "$(pick 1 0.99)"
printf 'start_to_menu_s: %.2f\n' "$(awk 'NR == 1 { print $2 }' "$frames")"
printf 'peak_rss_mb: %.0f\n' "$(awk 'NR == 2 { print $2 }' "$frames")"
echo "# window: $n frames of a run, draw calls p50 $(pick 2 0.5), p99 $(pick 2 0.99); processor time of the process per frame (all threads) p50 $(pick 4 0.5) ms, p99 $(pick 4 0.99) ms"
echo "# window: $(grep -o 'OpenGL: .*' "$log" | tail -1)"
echo "# machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs), $(free -g | awk '/Mem:/ {print $2}') GiB; load $(cut -d' ' -f1-3 /proc/loadavg)"
