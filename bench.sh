#!/usr/bin/env bash
# Measures the game, built for Release, and prints "name: value" lines (comments start with "#").
# Headless: the autopilot plays an hour of game time of runs (BENCH_MINUTES changes it), measuring
# each frame's processor time and allocations, the GL renderer's draw calls per world, the managed
# heap, and the worlds each run entered, when and how far in. In the window (under Xvfb, 540x960,
# unpaced, on whatever GL the display gives): a first launch through the age gate, then a second
# launch timed to the menu, a run played with keys, the frame times and the peak resident memory, all
# played by the self-contained linux-x64 folder that ./publish.sh makes, which is what a player runs.
# Published: that folder's size.
# A benchmark, not a test: it fails only when it cannot measure.
# BENCH_PARTS lists the parts to measure ("headless window publish" by default).
# BENCH_DISPLAYS lists the Xvfb displays to try.
# BENCH_BASELINE=<git ref> also builds that commit (from git archive, in a temporary folder) and measures
# its window and published figures in the same run, alternating with this tree's, BENCH_ROUNDS times
# (default 1); each figure is then printed for both, as baseline_<name>, and as <name>_ratio (this tree
# over the baseline, from the medians), which a shared, noisy machine shows far more steadily. A folder
# given as BENCH_BASELINE is taken as a tree built for Release already.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$root"
minutes="${BENCH_MINUTES:-60}"
parts="${BENCH_PARTS:-headless window publish}"
baseline="${BENCH_BASELINE:-}"
rounds="${BENCH_ROUNDS:-1}"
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
trees=("$root")
if [[ -n "$baseline" && -d "$baseline" ]]; then
  echo "# the baseline is the tree in $baseline, built for Release already" >&2
  trees=("$(cd "$baseline" && pwd)" "$root")
elif [[ -n "$baseline" ]]; then
  echo "# building the baseline $baseline ($(git rev-parse --short "$baseline")) for Release" >&2
  mkdir -p "$work/baseline"
  git archive "$baseline" | tar -x -C "$work/baseline"
  (cd "$work/baseline" && dotnet build Fernloft.slnx -c Release -nologo -v quiet) >"$work/baseline-build.log" 2>&1 \
    || { cat "$work/baseline-build.log" >&2; exit 1; }
  trees=("$work/baseline" "$root")
fi
# One figure of one tree per line, "tree name value", gathered over the rounds.
figures="$work/figures.txt"
: >"$figures"
label() { [[ "$1" == "$root" ]] && echo current || echo baseline; }

if [[ "$parts" == *headless* ]]; then
echo "# headless: the pilot plays $minutes minutes of game time" >&2
FERNLOFT_BENCH=1 FERNLOFT_BENCH_MINUTES="$minutes" FERNLOFT_BENCH_OUT="$work/headless.txt" \
  dotnet test tests/Fernloft.Desktop.Tests -c Release --no-build -nologo \
  --filter "FullyQualifiedName~Fernloft.Desktop.Tests.Bench.GameBenchmark" >"$work/headless.log" 2>&1 \
  || { cat "$work/headless.log" >&2; exit 1; }
cat "$work/headless.txt"
fi
publish() { # publishes the tree's linux-x64 folder, which the window part plays
  echo "# publishing linux-x64 ($(label "$1"))" >&2
  (cd "$1" && ./publish.sh linux-x64 >"$work/publish-$(label "$1").log" 2>&1) || { cat "$work/publish-$(label "$1").log" >&2; exit 1; }
}
publish_size() { # the size in MB of the tree's published linux-x64 folder
  echo "$(label "$1") publish_mb $(du -sm "$1/artifacts/publish/linux-x64" | cut -f1)" >>"$figures"
}

if [[ "$parts" == *window* ]]; then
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
fi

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

pick() { # percentile $2 of column $1 over the frames of a run
  awk -v c="$1" 'NR > 2 && $3 == 1 { print $c }' "$frames" | sort -n | awk -v p="$2" '{ v[NR] = $1 } END { i = int(NR * p) + 1; if (i > NR) i = NR; print v[i] }'
}

window_run() { # plays the tree's Release build in the window, from a fresh data folder, and notes its figures
  local tree="$1" name
  name="$(label "$tree")"
  exe="$tree/artifacts/publish/linux-x64/Fernloft"
  export XDG_DATA_HOME="$work/data-$name"
  rm -rf "$XDG_DATA_HOME"
  log="$XDG_DATA_HOME/Fernloft/fernloft.log"

  echo "# window ($name): first launch, through the age gate" >&2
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

  echo "# window ($name): second launch, to the menu and into a run" >&2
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
  local n
  n="$(awk 'NR > 2 && $3 == 1' "$frames" | wc -l)"
  ((n > 0)) || { echo "# no frame of a run was recorded in the window" >&2; exit 1; }
  {
    printf '%s window_frame_ms_p50 %.1f\n' "$name" "$(pick 1 0.5)"
    printf '%s window_frame_ms_p99 %.1f\n' "$name" "$(pick 1 0.99)"
    printf '%s start_to_menu_s %.2f\n' "$name" "$(awk 'NR == 1 { print $2 }' "$frames")"
    printf '%s start_to_menu_first_s %.2f\n' "$name" "$(awk 'NR == 1 { print $2 }' "$work/first.txt")"
    printf '%s peak_rss_mb %.0f\n' "$name" "$(awk 'NR == 2 { print $2 }' "$frames")"
  } >>"$figures"
  echo "# window ($name): $n frames of a run, draw calls p50 $(pick 2 0.5), p99 $(pick 2 0.99); processor time of the process per frame (all threads) p50 $(pick 4 0.5) ms, p99 $(pick 4 0.99) ms"
  echo "# window ($name): $(grep -o 'OpenGL: .*' "$log" | tail -1)"
}

if [[ "$parts" == *publish* || "$parts" == *window* ]]; then
  for tree in "${trees[@]}"; do publish "$tree"; done
fi
for round in $(seq 1 "$rounds"); do
  for tree in "${trees[@]}"; do
    # The published size does not vary from round to round.
    if [[ "$parts" == *publish* && "$round" == 1 ]]; then publish_size "$tree"; fi
    if [[ "$parts" == *window* ]]; then window_run "$tree"; fi
  done
done

median() { # the median of tree $1's figure $2 over the rounds
  awk -v t="$1" -v f="$2" '$1 == t && $2 == f { print $3 }' "$figures" | sort -n | awk '{ v[NR] = $1 } END { if (NR) print v[int((NR + 1) / 2)] }'
}
for name in publish_mb window_frame_ms_p50 window_frame_ms_p99 start_to_menu_s start_to_menu_first_s peak_rss_mb; do
  now="$(median current "$name")"
  [[ -n "$now" ]] || continue
  echo "$name: $now"
  if [[ -n "$baseline" ]]; then
    before="$(median baseline "$name")"
    echo "baseline_$name: $before"
    awk -v a="$now" -v b="$before" -v n="$name" 'BEGIN { if (b > 0) printf "%s_ratio: %.3f\n", n, a / b }'
  fi
done
if [[ -n "$baseline" ]]; then echo "# baseline: $baseline ($(git rev-parse --short "$baseline" 2>/dev/null || echo "a built tree")), $rounds round(s), this tree and the baseline alternating"; fi
echo "# machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs), $(free -g | awk '/Mem:/ {print $2}') GiB; load $(cut -d' ' -f1-3 /proc/loadavg)"
