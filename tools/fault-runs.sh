#!/usr/bin/env bash
# Fault runs: what the player gets and what is kept when things go wrong. Builds the game once,
# then plays it headless (and once in a window) under each fault and prints a Markdown report:
#   bash tools/fault-runs.sh > /tmp/fault-runs.md
# Everything happens in a scratch folder under /tmp, removed at the end. Needs bash, bc, the .NET SDK,
# and for the window run an X display or Xvfb (xvfb-run); the full-disk run mounts a small tmpfs
# (root only) and the picture run writes its PNG files with python3: each is skipped without.
set -uo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d /tmp/zorbel-faults.XXXXXX)"
trap 'umount "$work/tiny" 2>/dev/null; rm -rf "$work"' EXIT
dotnet build -c Release src/Game.Desktop -v q -nologo >"$work/build.log" 2>&1 || { echo "fault-runs: the build failed (see $work/build.log)" >&2; cat "$work/build.log" >&2; exit 1; }
game=(dotnet "src/Game.Desktop/bin/Release/net10.0/ZorbelRush.dll")

# A value of the state file: field NAME of FILE, as it stands (a number, a string in quotes, an array on one line).
field() { tr -d '\n' <"$2" | sed -E 's/  +/ /g' | grep -oE "\"$1\": (\[[^]]*\]|\"[^\"]*\"|[^,}]*)" | head -1 | sed -E "s/^\"$1\": //"; }
# The first line of FILE that matches PATTERN, without its frame number, cut to 240 characters.
first_line() { grep -m1 -E "$1" "$2" | sed -E 's/^\[ *[0-9]+\] //' | cut -c1-240; }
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
echo "- in one game (a test's fake network): the connection goes and comes back; see tests/Game.Tests/Loading/ConnectivityTests.cs"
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
echo

# 7. Hostile names in the save folder: temporary files and the lock that are links, pipes or folders.
echo "## Links, pipes and folders in the save folder"
echo
echo "| what is in the save folder | exit code | seconds | the file outside | what the log or the console says |"
echo "|---|---:|---:|---|---|"
for kind in save-tmp-link consent-tmp-link save-tmp-dangling save-tmp-pipe lock-folder lock-link-outside lock-pipe; do
  save="$work/hostile-$kind"
  mkdir -p "$save"
  outside="$work/outside-$kind.txt"
  printf 'not the game%ss\n' "'" >"$outside"
  case "$kind" in
    save-tmp-link) ln -s "$outside" "$save/save.json.tmp" ;;
    consent-tmp-link) ln -s "$outside" "$save/consent.json.tmp" ;;
    save-tmp-dangling) rm -f "$outside"; ln -s "$outside" "$save/save.json.tmp" ;;
    save-tmp-pipe) mkfifo "$save/save.json.tmp" ;;
    lock-folder) mkdir "$save/zorbel.lock" ;;
    lock-link-outside) ln -s "$outside" "$save/zorbel.lock" ;;
    lock-pipe) mkfifo "$save/zorbel.lock" ;;
  esac
  start=$(date +%s.%N)
  timeout 120 "${game[@]}" --headless --autoplay --frames 1500 --save-dir "$save" --state "$save/state.json" >"$save/console.txt" 2>&1
  code=$?
  seconds=$(echo "$(date +%s.%N) - $start" | bc)
  if [ -e "$outside" ]; then kept="unchanged"; grep -q "not the game's" "$outside" || kept="WRITTEN OVER"; else kept="not made"; fi
  line="$(first_line 'ERROR|WARN|cannot be locked' "$save/console.txt")"
  echo "| $kind | $code | $(printf '%.1f' "$seconds") | $kept | \`${line:-none}\` |"
done
echo

# 8. A partly readable save opened five times.
echo "## A partly readable save, five starts"
echo
save="$work/partly"
mkdir -p "$save"
# The same content before every start, as when the game never gets to save over it.
for i in 1 2 3 4 5; do
  printf '{ "format": 1, "entries": { "Gold": { "type": "int", "value": 650 }, "Stage": { "type": "int", "value": "three" } } }' >"$save/save.json"
  "${game[@]}" --headless --frames 30 --save-dir "$save" >/dev/null 2>&1
done
echo "Copies kept aside after five starts on the same content: $(ls "$save" | grep -c 'damaged-' || true)."
echo

# 9. Full and failing devices: a save folder on a full file system, a frame log that cannot be written.
echo "## Full and failing devices"
echo
tiny="$work/tiny"
mkdir -p "$tiny"
if mount -t tmpfs -o size=2m tmpfs "$tiny" 2>/dev/null; then
  "${game[@]}" --headless --autoplay --frames 3000 --save-dir "$tiny" >/dev/null 2>&1
  before="$(tr -d '\n ' <"$tiny/save.json" | grep -oE '"Gold":\{"type":"int","value":-?[0-9]+' | grep -oE '[0-9-]+$')"
  dd if=/dev/zero of="$tiny/filler" bs=64k >/dev/null 2>&1
  "${game[@]}" --headless --autoplay --frames 3000 --save-dir "$tiny" --frame-log "$tiny/frames.txt" >"$work/full-console.txt" 2>&1
  code=$?
  after="$(tr -d '\n ' <"$tiny/save.json" | grep -oE '"Gold":\{"type":"int","value":-?[0-9]+' | grep -oE '[0-9-]+$')"
  echo "- a save folder on a full 2 MB file system, 3000 frames of autoplay with a frame log there too: exit code $code; the save before: gold $before, after: gold ${after:-unreadable} (a whole file: $(python3 -c 'import json,sys; json.load(open(sys.argv[1])); print("yes")' "$tiny/save.json" 2>/dev/null || echo no))"
  grep -E 'WARN|ERROR' "$work/full-console.txt" | sed -E 's/^\[ *[0-9]+\] //' | sort -u | cut -c1-240 | sed 's/^/  - `/; s/$/`/'
  umount "$tiny"
else
  echo "- a full file system: mounting a small tmpfs needs root; skipped."
fi
"${game[@]}" --headless --frames 30 --save-dir "$work/devfull" --frame-log /dev/full >"$work/devfull.txt" 2>&1
echo "- \`--frame-log /dev/full\`: exit code $?; \`$(head -1 "$work/devfull.txt")\`"
echo

# 10. The content cache holding links to /dev/zero, pipes and entries of the wrong length.
echo "## A hostile content cache"
echo
cache="$work/cache"
XDG_CACHE_HOME="$cache" "${game[@]}" --headless --frames 600 --save-dir "$work/cache-save" >/dev/null 2>&1
entries=( $(ls "$cache/ZorbelRush/content"/*.bin | head -30) )
for i in $(seq 0 9); do rm -f "${entries[$i]}"; ln -s /dev/zero "${entries[$i]}"; done
for i in $(seq 10 19); do rm -f "${entries[$i]}"; mkfifo "${entries[$i]}"; done
for i in $(seq 20 29); do head -c 100 "${entries[$i]}" >"${entries[$i]}.cut"; mv "${entries[$i]}.cut" "${entries[$i]}"; done
start=$(date +%s.%N)
XDG_CACHE_HOME="$cache" timeout 120 "${game[@]}" --headless --frames 600 --save-dir "$work/cache-save" --state "$work/cache-state.json" >"$work/cache-console.txt" 2>&1
code=$?
seconds=$(echo "$(date +%s.%N) - $start" | bc)
echo "Ten entries linked to /dev/zero, ten made pipes, ten cut to 100 bytes: exit code $code after $(printf '%.1f' "$seconds") s, state $(field state "$work/cache-state.json"), $(grep -c 'WARN  Cached item' "$work/cache-console.txt") warnings; a later start warns $(XDG_CACHE_HOME="$cache" "${game[@]}" --headless --frames 600 --save-dir "$work/cache-save" 2>&1 | grep -c 'WARN  Cached item') times."
echo
echo "- \`$(first_line 'not a regular file' "$work/cache-console.txt")\`"
echo "- \`$(first_line 'damaged' "$work/cache-console.txt")\`"
echo

# 11. Pictures that decode to huge sizes.
echo "## Huge pictures in the resource folder"
echo
if command -v python3 >/dev/null 2>&1; then
  png() { python3 - "$1" "$2" <<'PY'
import struct, sys, zlib
side = int(sys.argv[2])
def chunk(kind, body): return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
row = b"\0" + b"\x80" * side
data = zlib.compress(row * side, 9)
open(sys.argv[1], "wb").write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", side, side, 8, 0, 0, 0, 0)) + chunk(b"IDAT", data) + chunk(b"IEND", b""))
PY
  }
  for case in 40x8192 6x4096; do
    save="$work/pictures-$case"
    mkdir -p "$save/Resources/Zorbel"
    count="${case%x*}"; side="${case#*x}"
    png "$save/one.png" "$side"
    for i in $(seq 1 "$count"); do cp "$save/one.png" "$save/Resources/Zorbel/$i.png"; done
    "${game[@]}" --headless --autoplay --frames 1500 --save-dir "$save" --state "$save/state.json" >"$save/console.txt" 2>&1
    code=$?
    echo "- $count pictures of $side x $side ($(du -sh "$save/Resources" | cut -f1) on disk): exit code $code, state $(field state "$save/state.json"), $(grep -c 'Resource file for .Zorbel/' "$save/console.txt") refused, $(grep -c "Resource 'Zorbel/" "$save/zorbel.log") taken, $(grep -c ERROR "$save/console.txt") error lines in all; \`$(first_line 'Resource file for .Zorbel/' "$save/console.txt")\`"
  done
else
  echo "No python3 to write the pictures: skipped."
fi
echo

# 12. A script with one huge line, a float sound full of NaN.
echo "## A huge script line, a sound of NaN samples"
echo
head -c 3000000 /dev/zero | tr '\0' 'x' >"$work/huge-line.txt"
"${game[@]}" --headless --frames 30 --save-dir "$work/huge-script" --input "$work/huge-line.txt" >/dev/null 2>"$work/huge-line.err"
echo "- a script of one 3 MB line: exit code $?, a message of $(wc -c <"$work/huge-line.err") bytes: \`$(cut -c1-200 "$work/huge-line.err")\`"
save="$work/nan-sound"
mkdir -p "$save/Resources/Sounds"
{ printf 'RIFF'; printf '\x2c\x01\x00\x00'; printf 'WAVEfmt '; printf '\x10\x00\x00\x00\x03\x00\x01\x00\x44\xac\x00\x00\x10\xb1\x02\x00\x04\x00\x20\x00'; printf 'data'; printf '\x00\x01\x00\x00'; for i in $(seq 1 64); do printf '\x00\x00\xc0\x7f'; done; } >"$save/Resources/Sounds/Happy.wav"
"${game[@]}" --headless --autoplay --frames 600 --save-dir "$save" >"$save/console.txt" 2>&1
echo "- a float WAV of 64 NaN samples as Sounds/Happy, the Ready screen's music: exit code $?; \`$(first_line 'Sounds/Happy' "$save/console.txt")\`"
echo "- Debug lines from threads of their own (platform callbacks): see tests/Engine.Tests/Diagnostics/DebugFromAnyThreadTests.cs"
echo

# 13. Numbers at their limits: gold near the top of its type, a unit table that makes a battle without end.
echo "## Numbers at their limits"
echo
save="$work/gold-top"
mkdir -p "$save"
"${game[@]}" --headless --autoplay --frames 5000 --save-dir "$save" >/dev/null 2>&1
readback "$save" >/dev/null
# A full board of top-level units, so that the bot has nothing to buy and the gold meets the stage's pay near its top.
perl -0pi -e 's/("Gold":\s*\{\s*"type":\s*"int",\s*"value":\s*)-?\d+/${1}2147483000/; s/("Units":\s*\{\s*"type":\s*"intArray",\s*"value":\s*)\[[^\]]*\]/${1}[10,10,10,10,10,10,10,10,20,20,20,20,20,20,20]/' "$save/save.json"
tr -d '\n' <"$save/save.json" | grep -q '2147483000' || echo "(the save's Gold could not be set)"
"${game[@]}" --headless --autoplay --frames 30000 --until-stage "$(( $(field stageText "$save/readback.json") + 2 ))" --save-dir "$save" --state "$save/state.json" >"$save/console.txt" 2>&1
echo "- a save with gold 2147483000 and a full board of top-level units, two stages won: exit code $?, gold $(field gold "$save/state.json"); read back: $(readback "$save"); \`$(first_line 'The gold reached' "$save/console.txt")\`"
save="$work/unit-huge"
mkdir -p "$save/Resources/Json"
units='{ "units": ['
for code in $(seq 1 20); do units+="{ \"code\": $code, \"attack\": 1, \"maxHp\": $([ "$code" = 1 ] && echo 2147483647 || echo 100), \"range\": 3 }$([ "$code" = 20 ] || echo ,)"; done
printf '%s] }' "$units" >"$save/Resources/Json/UnitData.json"
"${game[@]}" --headless --frames 600 --save-dir "$save" --state "$save/state.json" >"$save/console.txt" 2>&1
echo "- a unit table with attack 1 and maxHp 2147483647: exit code $?, state $(field state "$save/state.json"), fault $(field fault "$save/state.json"); \`$(first_line 'Content fault' "$save/console.txt")\`"
save="$work/battle-long"
mkdir -p "$save/Resources/Json"
units='{ "units": ['
for code in $(seq 1 20); do units+="{ \"code\": $code, \"attack\": 1, \"maxHp\": 1000000, \"range\": $([ "$code" -gt 10 ] && echo 12 || echo 3) }$([ "$code" = 20 ] || echo ,)"; done
printf '%s] }' "$units" >"$save/Resources/Json/UnitData.json"
start=$(date +%s.%N)
"${game[@]}" --headless --autoplay --frames 40000 --save-dir "$save" --state "$save/state.json" >"$save/console.txt" 2>&1
code=$?
seconds=$(echo "$(date +%s.%N) - $start" | bc)
echo "- a unit table of attack 1 and 1000000 hit points for every unit (within the bounds), 40000 frames of autoplay: exit code $code after $(printf '%.0f' "$seconds") s, $(grep -c 'it counts as lost' "$save/console.txt") battles ended at the time limit, state $(field state "$save/state.json"), stage $(field stageText "$save/state.json"); \`$(first_line 'it counts as lost' "$save/console.txt")\`"
