#!/usr/bin/env bash
# Window benchmarks: the game in its busiest level against the bare raylib program drawing the same frame,
# both in a 540 x 960 window under Xvfb (the game asked for that size: it would otherwise fit its first window to
# the screen), capped at 60 frames a second. See bench/README.md.
#
#   bench/window.sh [RUNS] [FRAMES]        default 5 runs of 1200 frames (the last 600 are the steady ones)
#   BUILDS="jit r2r aot" bench/window.sh   which builds to measure (default: all three)
#
# jit: dotnet build -c Release; r2r: publish ReadyToRun; aot: publish Native AOT (a program that does not
# publish is reported and left out). First the bare program's frame is recorded again from the level as it
# is now, and each build's two screenshots of it are compared. Each run starts a fresh process with a fresh
# data folder; the programs take turns, so that a busy machine slows them alike. Figures are medians over the
# runs. "game" draws every frame (KITTENNAP_REDRAW=always), as the bare program does; "idle" is the same
# resting level as the game ships, drawing only the frames whose picture changed.
set -euo pipefail

RUNS=${1:-5}
FRAMES=${2:-1200}
BUILDS=${BUILDS:-"jit r2r aot"}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
OUT="$ROOT/out/bench"
SCENE="Levels/Level 134"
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
      dotnet publish "$ROOT/bench/Bare" "${flags[@]}" -o "$OUT/$kind-bare" >"$log" 2>&1 || return 1
      if ! dotnet publish "$ROOT/src/App" "${flags[@]}" -o "$OUT/$kind-game" >>"$log" 2>&1; then
        echo "  the game does not publish as $kind ($(grep -E ' error ' "$log" | sed -E 's/ \[.*//' | sort -u | wc -l) errors); only the bare program is measured. For example:"
        grep -E ' error ' "$log" | sed -E 's/ \[.*//; s/^.*\/src\//    src\//' | sort -u | head -5
        GAME=""
      fi ;;
  esac
}

echo "== recording the bare program's frame from the level as it is now"
dotnet run -c Release --project "$ROOT/bench" -- frame >"$OUT/frame.log" 2>&1 || { echo "could not record the frame; see $OUT/frame.log" >&2; exit 1; }

# same_picture KIND: the game's and the bare program's screenshots of the level agree (10 % colour tolerance).
same_picture() {
  local kind=$1 data game_png="$OUT/$1-game.png" bare_png="$OUT/$1-bare.png" differing share
  data=$(mktemp -d)
  "$GAME" --scene "$SCENE" --size 540x960 --screenshot "$game_png" --after 4 --data-dir "$data" >/dev/null 2>&1 || { echo "  the game did not take its screenshot" >&2; return 1; }
  rm -rf "$data"
  "$BARE" --frames 2 ${FONT:+--font "$FONT"} --screenshot "$bare_png" >/dev/null 2>&1 || { echo "  the bare program did not take its screenshot" >&2; return 1; }
  differing=$(compare -metric AE -fuzz 10% "$game_png" "$bare_png" null: 2>&1 || true)
  share=$(awk -v d="${differing%% *}" 'BEGIN { printf "%.2f", 100 * d / (540 * 960) }')
  echo "  screenshots of the game and the bare program: $share % of points differ (10 % tolerance)"
  awk -v s="$share" 'BEGIN { exit !(s <= 2) }' || { echo "  they do not draw the same frame; not measured" >&2; return 1; }
}

RESULTS="$OUT/results.txt"
: >"$RESULTS"
measure() {
  local label=$1 t0 report="$OUT/last.txt"; shift
  t0=$(date +%s%N)
  if ! "$@" >"$report" 2>/dev/null; then echo "  $label did not finish; see $report" >&2; return 1; fi
  awk -v l="$label" -v t0="$t0" -F= '
    /^[a-z_0-9]+=/ { print l, $1, $2 }
    $1 == "first_frame_unix_ms" { printf "%s launch_to_first_frame_ms %.3f\n", l, $2 - t0 / 1e6 }' "$report" >>"$RESULTS"
}

median() { # LABEL KEY
  awk -v l="$1" -v k="$2" '$1 == l && $2 == k { v[n++] = $3 } END {
    if (n == 0) { print "-"; exit }
    for (i = 0; i < n; i++) for (j = i + 1; j < n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    printf "%.2f", (n % 2) ? v[int(n / 2)] : (v[n / 2 - 1] + v[n / 2]) / 2 }' "$RESULTS"
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "-" || b == "-" || b == 0) print "-"; else printf "%.2f", a / b }'; }
verdict() { awk -v r="$1" -v m="$2" 'BEGIN { if (r == "-") print "-"; else print (r <= m ? "ok" : "OVER") }'; }

for kind in $BUILDS; do
  echo "== $kind build"
  if ! build "$kind"; then echo "  skipped ($kind); build log: $OUT/build-$kind.log"; continue; fi
  if [[ -n "$GAME" ]] && ! same_picture "$kind"; then continue; fi
  for i in $(seq 1 "$RUNS"); do
    data=$(mktemp -d)
    measure "$kind-clear" "$BARE" --frames "$FRAMES" --clear-only || true
    measure "$kind-bare" "$BARE" --frames "$FRAMES" ${FONT:+--font "$FONT"} || true
    if [[ -n "$GAME" ]]; then
      KITTENNAP_REDRAW=always KITTENNAP_BENCH_FRAMES=$FRAMES measure "$kind-game" "$GAME" --scene "$SCENE" --size 540x960 --data-dir "$data" || true
      rm -rf "$data"; data=$(mktemp -d)
      KITTENNAP_BENCH_FRAMES=$FRAMES measure "$kind-idle" "$GAME" --scene "$SCENE" --size 540x960 --data-dir "$data" || true
    fi
    rm -rf "$data"
  done
  printf '\n%-32s %10s %10s %10s %8s %8s\n' "$kind: median of $RUNS runs" clear bare game ratio budget
  row() { # TITLE KEY BUDGET
    local c b g r
    c=$(median "$kind-clear" "$2"); b=$(median "$kind-bare" "$2"); g=$(median "$kind-game" "$2")
    r=$(ratio "$g" "$b")
    printf '%-32s %10s %10s %10s %8s %8s\n' "$1" "$c" "$b" "$g" "$r" "${3:+<= $3 $(verdict "$r" "$3")}"
  }
  row "start-up to first frame ms" launch_to_first_frame_ms 1.2
  row "frame mean ms" frame_mean_ms 1.15
  row "frame p95 ms" frame_p95_ms
  row "CPU ms per frame (all threads)" cpu_ms_per_frame
  row "peak working set MB" peak_working_set_mb 1.25
  row "first frame ms" first_frame_ms
  printf '%-32s %10s %10s %10s %8s %8s\n' "GC gen0/1/2 in 600 frames" "" "" \
    "$(median "$kind-game" gc_gen0)/$(median "$kind-game" gc_gen1)/$(median "$kind-game" gc_gen2)" "" "0"
  printf '%-32s %10s %10s %10s\n' "bytes allocated in 600" "" "" "$(median "$kind-game" allocated_bytes)"
  c=$(median "$kind-clear" cpu_ms_per_frame); i=$(median "$kind-idle" cpu_ms_per_frame); r=$(ratio "$i" "$c")
  printf '%-32s %10s %10s %10s %8s %8s\n' "idle CPU ms per frame" "$c" "" "$i" "$r" "<= 1.5 $(verdict "$r" 1.5) (idle / clear)"
  printf '%-32s %10s %10s %10s\n' "idle: bytes allocated, GC gen0" "" "" "$(median "$kind-idle" allocated_bytes), $(median "$kind-idle" gc_gen0)"
  echo
done
echo "raw figures: $RESULTS"
