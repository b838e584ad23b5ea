#!/usr/bin/env bash
# Window benchmarks: the game against bare raylib programs drawing the same frames, in a 540 x 960 window under Xvfb
# (the game asked for that size: it would otherwise fit its first window to the screen), capped at 60 frames a
# second. See bench/README.md.
#
#   bench/window.sh [RUNS] [FRAMES]        default 5 runs of 1200 frames (the last 600 are the steady ones)
#   BUILDS="jit r2r aot" bench/window.sh   which builds to measure (default: aot, the shipping build)
#   REST_SECONDS=20 bench/window.sh        how long the resting level is measured at rest
#
# jit: dotnet build -c Release; r2r: publish ReadyToRun; aot: publish Native AOT (a program that does not publish is
# reported and left out). First the frames are recorded again from the game as it is now: the busiest level with a
# kitten in flight (Preview/Flight, played in a loop by the bare programs) and the resting level; then each build's
# screenshot of the flight is held against the bare program's at the tolerance the two renderers need.
# Each round runs, one after the other, so that a busy machine slows them alike:
#   clear   the bare program clearing its window: the floor under all of them
#   bare    the bare program drawing every frame in full: the naive reference
#   layers  the bare program drawing through the same cached layers as the game
#   game    the game on Preview/Flight (its board moves on every frame, so every frame is drawn)
#   rest    the game on the resting busiest level (Levels/Level 134), measured over REST_SECONDS
# Each run starts a fresh process with a fresh data folder. Figures are medians over the runs; "paired" is the median
# of the ratios of the runs of one round.
set -euo pipefail

RUNS=${1:-5}
FRAMES=${2:-1200}
BUILDS=${BUILDS:-aot}
REST_SECONDS=${REST_SECONDS:-20}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
OUT="$ROOT/out/bench"
FLIGHT_SCENE="Preview/Flight"
REST_SCENE="Levels/Level 134"
FLIGHT="$OUT/flight.frame"
# The recording: frames 121 to 312 of the flight scene (bench/FrameRecipe.cs); the game's screenshot at 312 / 60 s is
# the bare program's frame 192.
RECORDED=192
SHOT_AFTER=5.2
# The two renderers differ by rounding: at most 1 of 255 in a channel, on a few hundred points. A picture is the same
# when no more than 0.01 % of its points differ by more than that (ImageMagick's fuzz is a share of 255).
TOLERANCE=0.5%
MAX_SHARE=0.01
FONT_PATTERN="Nunito,Varela Round,M PLUS Rounded 1c,Quicksand,Comfortaa,Arial Rounded MT Bold,sans-serif:weight=bold"
mkdir -p "$OUT"

XVFB_PID=""
cleanup() { if [[ -n "$XVFB_PID" ]]; then kill "$XVFB_PID" 2>/dev/null || true; fi; }
trap cleanup EXIT
if [[ -z "${BENCH_DISPLAY:-}" ]]; then
  # Xvfb picks a free display itself and writes its number once it is ready.
  : >"$OUT/display"
  Xvfb -displayfd 5 -screen 0 1280x1024x24 5>"$OUT/display" >/dev/null 2>&1 &
  XVFB_PID=$!
  for _ in $(seq 1 100); do [[ -s "$OUT/display" ]] && break; sleep 0.1; done
  [[ -s "$OUT/display" ]] || { echo "Xvfb did not start" >&2; exit 1; }
  BENCH_DISPLAY=":$(head -1 "$OUT/display")"
fi
export DISPLAY="$BENCH_DISPLAY"
FONT=$(fc-match --format=%{file} "$FONT_PATTERN" 2>/dev/null || true)

# build NAME -> sets GAME and BARE to the two executables, or returns 1 when a program does not build.
build() {
  local kind=$1 log="$OUT/build-$1.log"
  case "$kind" in
    jit)
      dotnet build -c Release "$ROOT/src/App" >"$log" 2>&1 && dotnet build -c Release "$ROOT/bench/Bare" >>"$log" 2>&1 || return 1
      GAME="$ROOT/src/App/bin/Release/net10.0/KittenNap"
      BARE="$ROOT/bench/Bare/bin/Release/net10.0/BareFrame" ;;
    r2r|aot)
      local flags=(-c Release -r linux-x64)
      if [[ $kind == r2r ]]; then flags+=(-p:PublishReadyToRun=true --self-contained false); else flags+=(-p:PublishAot=true); fi
      GAME="$OUT/$kind-game/KittenNap"
      BARE="$OUT/$kind-bare/BareFrame"
      # A fresh native compile each time: the native linker's step has been seen to keep an older executable.
      rm -rf "$OUT/$kind-game" "$OUT/$kind-bare" "$ROOT/src/App/obj/Release/net10.0/linux-x64" "$ROOT/bench/Bare/obj/Release/net10.0/linux-x64"
      dotnet publish "$ROOT/bench/Bare" "${flags[@]}" -o "$OUT/$kind-bare" >"$log" 2>&1 || return 1
      if ! dotnet publish "$ROOT/src/App" "${flags[@]}" -o "$OUT/$kind-game" >>"$log" 2>&1; then
        echo "  the game does not publish as $kind ($(grep -E ' error ' "$log" | sed -E 's/ \[.*//' | sort -u | wc -l) errors); only the bare program is measured. For example:"
        grep -E ' error ' "$log" | sed -E 's/ \[.*//; s/^.*\/src\//    src\//' | sort -u | head -5
        GAME=""
      fi ;;
  esac
}

echo "== recording the frames from the game as it is now"
dotnet run -c Release --project "$ROOT/bench" -- frame flight >"$OUT/frame.log" 2>&1 || { echo "could not record the frames; see $OUT/frame.log" >&2; exit 1; }
tail -2 "$OUT/frame.log" | sed 's/^/  /'

# same_picture KIND: the game's and both bare programs' screenshots of the flight agree within the tolerance.
same_picture() {
  local kind=$1 data game_png="$OUT/$1-game.png" bare differing share peak
  data=$(mktemp -d)
  "$GAME" --scene "$FLIGHT_SCENE" --size 540x960 --screenshot "$game_png" --after "$SHOT_AFTER" --data-dir "$data" >/dev/null 2>&1 || { echo "  the game did not take its screenshot" >&2; return 1; }
  rm -rf "$data"
  for bare in bare layers; do
    local bare_png="$OUT/$kind-$bare.png" extra=()
    [[ $bare == layers ]] && extra=(--layers)
    "$BARE" --frames "$RECORDED" --recipe "$FLIGHT" ${FONT:+--font "$FONT"} "${extra[@]}" --screenshot "$bare_png" >/dev/null 2>&1 || { echo "  the $bare program did not take its screenshot" >&2; return 1; }
    differing=$(compare -metric AE -fuzz "$TOLERANCE" "$game_png" "$bare_png" null: 2>&1 || true)
    peak=$(compare -metric PAE "$game_png" "$bare_png" null: 2>&1 || true)
    share=$(awk -v d="${differing%% *}" 'BEGIN { printf "%.3f", 100 * d / (540 * 960) }')
    echo "  game and $bare screenshots: $share % of points differ by more than $TOLERANCE; largest difference $(awk -v p="${peak%% *}" 'BEGIN { printf "%.0f", p / 257 }') of 255"
    awk -v s="$share" -v m="$MAX_SHARE" 'BEGIN { exit !(s <= m) }' || { echo "  they do not draw the same frame; not measured" >&2; return 1; }
  done
}

RESULTS="$OUT/results.txt"
: >"$RESULTS"
measure() {
  local label=$1 t0 report="$OUT/last.txt"; shift
  t0=$(date +%s%N)
  if ! "$@" >"$report" 2>/dev/null; then echo "  $label did not finish; see $report" >&2; return 1; fi
  awk -v l="$label" -v t0="$t0" -v r="$ROUND" -F= '
    /^[a-z_0-9]+=/ { print l, $1, $2, r }
    $1 == "first_frame_unix_ms" { printf "%s launch_to_first_frame_ms %.3f %s\n", l, $2 - t0 / 1e6, r }' "$report" >>"$RESULTS"
}

median() { # LABEL KEY
  awk -v l="$1" -v k="$2" '$1 == l && $2 == k { v[n++] = $3 } END {
    if (n == 0) { print "-"; exit }
    for (i = 0; i < n; i++) for (j = i + 1; j < n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    printf "%.2f", (n % 2) ? v[int(n / 2)] : (v[n / 2 - 1] + v[n / 2]) / 2 }' "$RESULTS"
}

paired() { # LABEL_A LABEL_B KEY: the median over rounds of A / B
  awk -v a="$1" -v b="$2" -v k="$3" '$2 == k && $1 == a { x[$4] = $3 } $2 == k && $1 == b { y[$4] = $3 } END {
    for (r in x) if ((r in y) && y[r] != 0) v[n++] = x[r] / y[r]
    if (n == 0) { print "-"; exit }
    for (i = 0; i < n; i++) for (j = i + 1; j < n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    printf "%.2f", (n % 2) ? v[int(n / 2)] : (v[n / 2 - 1] + v[n / 2]) / 2 }' "$RESULTS"
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "-" || b == "-" || b == 0) print "-"; else printf "%.2f", a / b }'; }
verdict() { awk -v r="$1" -v m="$2" 'BEGIN { if (r == "-") print "-"; else print (r <= m ? "ok" : "OVER") }'; }

REST_FRAMES=$((REST_SECONDS * 60 + 300))
for kind in $BUILDS; do
  echo "== $kind build"
  if ! build "$kind"; then echo "  skipped ($kind); build log: $OUT/build-$kind.log"; continue; fi
  if [[ -n "$GAME" ]] && ! same_picture "$kind"; then continue; fi
  for ROUND in $(seq 1 "$RUNS"); do
    measure "$kind-clear" "$BARE" --frames "$FRAMES" --clear-only || true
    measure "$kind-bare" "$BARE" --frames "$FRAMES" --recipe "$FLIGHT" ${FONT:+--font "$FONT"} || true
    measure "$kind-layers" "$BARE" --frames "$FRAMES" --recipe "$FLIGHT" ${FONT:+--font "$FONT"} --layers || true
    if [[ -n "$GAME" ]]; then
      data=$(mktemp -d)
      KITTENNAP_BENCH_FRAMES=$FRAMES measure "$kind-game" "$GAME" --scene "$FLIGHT_SCENE" --size 540x960 --data-dir "$data" || true
      rm -rf "$data"; data=$(mktemp -d)
      # The first five seconds (the level's opening) are left out: then REST_SECONDS at rest.
      KITTENNAP_BENCH_FRAMES=$REST_FRAMES KITTENNAP_BENCH_STEADY=$((REST_SECONDS * 60)) measure "$kind-rest" "$GAME" --scene "$REST_SCENE" --size 540x960 --data-dir "$data" || true
      rm -rf "$data"
    fi
  done
  printf '\n%-32s %8s %8s %8s %8s %10s %10s %s\n' "$kind: median of $RUNS runs" clear bare layers game "game/bare" "(paired)" budget
  row() { # TITLE KEY BUDGET
    local c b l g r p
    c=$(median "$kind-clear" "$2"); b=$(median "$kind-bare" "$2"); l=$(median "$kind-layers" "$2"); g=$(median "$kind-game" "$2")
    r=$(ratio "$g" "$b"); p=$(paired "$kind-game" "$kind-bare" "$2")
    printf '%-32s %8s %8s %8s %8s %10s %10s %s\n' "$1" "$c" "$b" "$l" "$g" "$r" "($p)" "${3:+<= $3 $(verdict "$p" "$3")}"
  }
  row "start-up to first frame ms" launch_to_first_frame_ms 1.0
  row "first frame ms" first_frame_ms 2
  row "frame mean ms" frame_mean_ms 1.1
  row "frame p95 ms" frame_p95_ms
  row "CPU ms per frame (all threads)" cpu_ms_per_frame 0.5
  row "peak working set MB" peak_working_set_mb 1.1
  printf '%-32s %8s %8s %8s %8s %10s\n' "game / layers: CPU, frame mean" "" "" "" "" \
    "$(paired "$kind-game" "$kind-layers" cpu_ms_per_frame), $(paired "$kind-game" "$kind-layers" frame_mean_ms)"
  printf '%-32s %8s %8s %8s %8s %10s %10s %s\n' "GC gen0/1/2, bytes in 600" "" "" "" \
    "$(median "$kind-game" gc_gen0)/$(median "$kind-game" gc_gen1)/$(median "$kind-game" gc_gen2)" "$(median "$kind-game" allocated_bytes)" "" "none"
  printf '%-32s %8s %8s %8s %8s %10s %10s %s\n' "rest: % of one core over ${REST_SECONDS} s" "" "" "" "$(median "$kind-rest" cpu_percent_of_core)" "" "" \
    "<= 3 $(verdict "$(median "$kind-rest" cpu_percent_of_core)" 3)"
  printf '%-32s %8s %8s %8s %8s\n' "rest: GC gen0, bytes allocated" "" "" "" "$(median "$kind-rest" gc_gen0), $(median "$kind-rest" allocated_bytes)"
  echo
done
echo "raw figures: $RESULTS (label, key, value, round)"
