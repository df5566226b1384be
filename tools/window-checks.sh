#!/usr/bin/env bash
# Drives the game's real window with xdotool, on the X display given by DISPLAY (Xvfb in CI):
# a tap shorter than a frame starts the run; F11 makes the window full screen, the next start
# comes back full screen, and Alt+Enter returns to the window at its old place; a remembered
# place off every monitor is brought back on screen. Each start uses one fresh save folder.
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash tools/window-checks.sh dotnet run --project src/Game.Desktop --
# The arguments are the command that starts the game; the script adds its own options.
set -euo pipefail
if [ $# -eq 0 ]; then echo "usage: window-checks.sh GAME-COMMAND..." >&2; exit 2; fi
work="$(mktemp -d)"
save="$work/save"
pid=""
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT
starts=0
failed=0

fail() { echo "window-checks: FAIL: $*" >&2; failed=1; }

# Starts the game and waits until its first screen is up; sets pid and window.
start() {
  starts=$((starts + 1))
  # The game sets the last run's log aside as it starts; until then that log would answer for it.
  rm -f "$save/zorbel.log"
  "$@" --consent given --ads nofill --save-dir "$save" --state "$work/state.json" >"$work/out-$starts.log" 2>&1 &
  pid=$!
  for _ in $(seq 1200); do
    if grep -q "Json/StageData" "$save/zorbel.log" 2>/dev/null; then break; fi
    kill -0 "$pid" 2>/dev/null || { cat "$work/out-$starts.log" >&2; fail "the game ended before its first screen"; exit 1; }
    sleep 0.1
  done
  sleep 2
  window="$(xdotool search --name "Zorbel Rush" | head -1)"
  [ -n "$window" ] || { fail "no window named Zorbel Rush"; exit 1; }
}

stop() {
  kill -TERM "$pid"
  wait "$pid" || fail "the game did not end cleanly on SIGTERM"
  pid=""
}

geometry() { xdotool getwindowgeometry "$window" | awk '/Position/ { split($2, p, ","); x = p[1]; y = p[2] } /Geometry/ { g = $2 } END { print x, y, g }'; }
screen="$(xdpyinfo | awk '/dimensions:/ { print $2 }')"

echo "window-checks: a tap shorter than a frame starts the run"
start "$@"
xdotool mousemove --window "$window" 270 600 click 1
sleep 1
stop
grep -q '"state": "Running"' "$work/state.json" || fail "the tap did not start the run: $(grep '"state"' "$work/state.json")"

echo "window-checks: F11 goes full screen ($screen), and the next start comes back so"
start "$@"
windowed="$(geometry)"
xdotool windowfocus "$window" key F11
sleep 1
read -r _ _ size <<<"$(geometry)"
[ "$size" = "$screen" ] || fail "after F11 the window is $size, not the screen's $screen"
stop
grep -q '"fullScreen": true' "$save/window.json" || fail "window.json does not say full screen: $(cat "$save/window.json")"
start "$@"
read -r _ _ size <<<"$(geometry)"
[ "$size" = "$screen" ] || fail "the second start is $size, not full screen"
xdotool windowfocus "$window" key alt+Return
sleep 1
[ "$(geometry)" = "$windowed" ] || fail "after Alt+Enter the window is at $(geometry), not back at $windowed"
stop
grep -q '"fullScreen": false' "$save/window.json" || fail "window.json still says full screen: $(cat "$save/window.json")"

echo "window-checks: a place off every monitor comes back on screen"
echo '{ "x": 5000, "y": 3000, "width": 540, "height": 960, "fullScreen": false }' >"$save/window.json"
start "$@"
read -r x y size <<<"$(geometry)"
stop
w="${size%x*}" h="${size#*x}" sw="${screen%x*}" sh="${screen#*x}"
if [ "$x" -lt 0 ] || [ "$y" -lt 0 ] || [ $((x + w)) -gt "$sw" ] || [ $((y + h)) -gt "$sh" ]; then
  fail "the window is $size at $x,$y, not on the $screen screen"
fi
grep -q "The window is kept on the monitors there are" "$save/zorbel.log" || fail "the log does not say the window was moved"

[ "$failed" -eq 0 ] && echo "window-checks: all passed"
exit "$failed"
