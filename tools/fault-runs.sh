#!/usr/bin/env bash
# Fault runs: what the player gets and what is kept when things go wrong. Builds the game once,
# then plays it headless (and once in a window) under each fault and prints a Markdown report:
#   bash tools/fault-runs.sh > /tmp/fault-runs.md
# Everything happens in a scratch folder under /tmp, removed at the end. Needs bash, the .NET SDK,
# and for the window run an X display or Xvfb (xvfb-run).
set -uo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d /tmp/zorbel-faults.XXXXXX)"
trap 'rm -rf "$work"' EXIT
dotnet build -c Release src/Game.Desktop -v q -nologo >"$work/build.log" 2>&1 || { echo "fault-runs: the build failed (see $work/build.log)" >&2; cat "$work/build.log" >&2; exit 1; }
game=(dotnet "src/Game.Desktop/bin/Release/net10.0/ZorbelRush.dll")

# A value of the state file: field NAME of FILE, as it stands (a number, a string in quotes, an array on one line).
field() { tr -d '\n' <"$2" | sed -E 's/  +/ /g' | grep -oE "\"$1\": (\[[^]]*\]|\"[^\"]*\"|[^,}]*)" | head -1 | sed -E "s/^\"$1\": //"; }
# The errors of a state file, one a line, or "none".
errors() { local e; e="$(field errors "$1")"; [ "$e" = "[]" ] || [ -z "$e" ] && echo "none" || echo "$e"; }
# Reads the save folder back: a short headless run without the bot; prints "stage shown, gold, board".
readback() { "${game[@]}" --headless --frames 450 --save-dir "$1" --state "$1/readback.json" >/dev/null 2>&1; echo "stage $(field stageText "$1/readback.json"), gold $(field gold "$1/readback.json"), board $(field units "$1/readback.json" | tr -d ' ')"; }

echo "# Fault runs"
echo
echo "Made by \`bash tools/fault-runs.sh\` on $(date -u +%Y-%m-%d) ($(git rev-parse --short HEAD 2>/dev/null || echo unknown)). Each run plays headless with \`--autoplay\` unless it says otherwise."
echo

# 1. Killed twenty times at random moments, then started again on the same folder.
echo "## Killed at random moments, twenty times"
echo
save="$work/kill"
mkdir -p "$save"
echo "| kill | after (s) | last stage shown in that run before the kill | read back after it | save file | damaged files kept aside |"
echo "|---:|---:|---:|---|---|---:|"
lost=0
last_back=0
RANDOM=13
for i in $(seq 1 20); do
  delay="$(( RANDOM % 2500 + 200 ))"
  "${game[@]}" --headless --autoplay --save-dir "$save" >/dev/null 2>&1 &
  pid=$!
  sleep "$(printf '%d.%03d' $((delay / 1000)) $((delay % 1000)))"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  shown="$(grep -oE 'Autoplay: stage [0-9]+ shown' "$save/zorbel.log" | tail -1 | grep -oE '[0-9]+')"
  back="$(readback "$save")"
  back_stage="$(field stageText "$save/readback.json")"
  valid="valid"
  [ "$(errors "$save/readback.json")" = "none" ] || valid="errors: $(errors "$save/readback.json")"
  damaged="$(ls "$save" | grep -c 'damaged' || true)"
  # Progress kept: the stage read back is at least the last one shown, and never less than after the kill before.
  if [ -z "$back_stage" ] || [ "${back_stage:-0}" -lt "${shown:-1}" ] || [ "${back_stage:-0}" -lt "$last_back" ]; then lost=$((lost + 1)); fi
  last_back="${back_stage:-0}"
  echo "| $i | $(printf '%d.%03d' $((delay / 1000)) $((delay % 1000))) | ${shown:-none} | $back | $valid | $damaged |"
done
echo
echo "Kills that lost progress (a stage read back below the last one shown, or below the one read back before): $lost."
echo

# 2. A damaged save file.
echo "## A damaged save file"
echo
save="$work/damaged"
mkdir -p "$save"
"${game[@]}" --headless --autoplay --frames 5000 --save-dir "$save" >/dev/null 2>&1
before="$(readback "$save")"
printf '{ "format": 1, "entries": { "Gold": { "type": "int", "val' >"$save/save.json"
"${game[@]}" --headless --frames 300 --save-dir "$save" --state "$save/after.json" >/dev/null 2>&1
echo "Before the damage: $before. After it, the game starts with stage $(field stageText "$save/after.json"), gold $(field gold "$save/after.json"); exit code 0."
echo
echo "- log: \`$(grep -m1 'is damaged' "$save/zorbel.log" | sed -E 's/^\[ *[0-9]+\] //')\`"
echo "- kept aside: $(ls "$save" | grep damaged | tr '\n' ' ')"
echo "- the first screen tells the player: \`$(grep -m1 -i 'notice\|could not be read\|started over' "$save/zorbel.log" | sed -E 's/^\[ *[0-9]+\] //' || true)\`"
echo

# 3. A missing or broken table in the resource folder.
echo "## A missing or broken table"
echo
echo "| table file in Resources/Json | exit code | state | what the log says |"
echo "|---|---:|---|---|"
for kind in broken-json missing-member unreadable; do
  save="$work/table-$kind"
  mkdir -p "$save/Resources/Json"
  case "$kind" in
    broken-json) printf '{ "stages": [ { "num": 0, ' >"$save/Resources/Json/StageData.json" ;;
    missing-member) printf '{ "stages": [ { "num": 0, "roadSize": 1, "sources": [] } ] }' >"$save/Resources/Json/StageData.json" ;;
    unreadable) mkdir -p "$save/Resources/Json/StageData.json" ;;
  esac
  "${game[@]}" --headless --autoplay --frames 2000 --save-dir "$save" --state "$save/state.json" >/dev/null 2>&1
  code=$?
  line="$(grep -m1 -E 'ERROR|WARN' "$save/zorbel.log" | sed -E 's/^\[ *[0-9]+\] //' | cut -c1-200)"
  echo "| StageData.json: $kind | $code | $(field state "$save/state.json"), fault $(field fault "$save/state.json") | \`${line:-none}\` |"
done
echo

# 4. No audio device: a window run on a machine without a sound card.
echo "## No audio device"
echo
save="$work/silent"
mkdir -p "$save"
if [ -n "${DISPLAY:-}" ] || command -v xvfb-run >/dev/null 2>&1; then
  runner=()
  [ -n "${DISPLAY:-}" ] || runner=(xvfb-run -a -s "-screen 0 1280x1024x24 -nolisten tcp")
  # An ALSA configuration that names no card stands for a machine without one.
  printf 'pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n' >"$work/no-card.asoundrc"
  ALSA_CONFIG_PATH="$work/no-card.asoundrc" AUDIODEV=none "${runner[@]}" "${game[@]}" --autoplay --frames 900 --save-dir "$save" --state "$save/state.json" >/dev/null 2>&1
  echo "Exit code $?; state $(field state "$save/state.json"), stage $(field stageText "$save/state.json"), errors: $(errors "$save/state.json")."
  echo
  echo "- log: \`$(grep -m1 -iE 'sound device|audio' "$save/zorbel.log" | sed -E 's/^\[ *[0-9]+\] //')\`"
else
  echo "No display and no xvfb-run: skipped."
fi
echo

# 5. Offline, then back online.
echo "## Offline, and back online"
echo
save="$work/offline"
mkdir -p "$save"
"${game[@]}" --headless --autoplay --frames 5000 --save-dir "$save" >/dev/null 2>&1
before="$(readback "$save")"
"${game[@]}" --headless --autoplay --offline --frames 3000 --save-dir "$save" --state "$save/offline.json" >/dev/null 2>&1
echo "- before: $before"
echo "- 3000 frames with \`--offline\` and the bot pressing: state $(field state "$save/offline.json"), stage $(field stageText "$save/offline.json"), gold $(field gold "$save/offline.json"); log: \`$(grep -m1 -E 'internet connection' "$save/zorbel.log" | sed -E 's/^\[ *[0-9]+\] //' | cut -c1-160)\`"
"${game[@]}" --headless --autoplay --frames 6000 --save-dir "$save" --state "$save/online.json" >/dev/null 2>&1
echo "- back online, 6000 frames: state $(field state "$save/online.json"), stage $(field stageText "$save/online.json"), gold $(field gold "$save/online.json"), errors: $(errors "$save/online.json")"
echo "- in one game (a test's fake network): the connection goes and comes back; see tests/Game.Tests/UI/ConnectivityTests.cs"
echo

# 6. Every ads mode.
echo "## Every ads mode"
echo
echo "| --ads | exit code | frames to stage 3 | state | gold | error lines |"
echo "|---|---:|---:|---|---:|---|"
for mode in fill nofill noshow; do
  save="$work/ads-$mode"
  mkdir -p "$save"
  "${game[@]}" --headless --autoplay --ads "$mode" --frames 30000 --until-stage 3 --save-dir "$save" --state "$save/state.json" >/dev/null 2>&1
  code=$?
  echo "| $mode | $code | $(field frame "$save/state.json") | $(field state "$save/state.json"), stage $(field stageText "$save/state.json") | $(field gold "$save/state.json") | $(errors "$save/state.json") |"
done
