#!/usr/bin/env bash
# The colour-blind sheets: every screen as made and as protanopes, deuteranopes and tritanopes
# see it, one screen a row, written to docs/colour-blind.png:
#   bash tools/colour-sheets.sh [sheet.png]
# Needs the .NET SDK and an X display (or Xvfb, which ../shared/tools/with-display starts).
set -euo pipefail
cd "$(dirname "$0")/.."
sheet="${1:-docs/colour-blind.png}"
work="$(mktemp -d /tmp/zorbel-colour.XXXXXX)"
trap 'rm -rf "$work"' EXIT

for project in bench tools/Zorbel.Tools src/Game.Desktop; do
  dotnet build -c Release "$project" -v q -nologo >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
done
bench=(dotnet bench/bin/Release/net10.0/Zorbel.Bench.dll window)
game=(dotnet src/Game.Desktop/bin/Release/net10.0/ZorbelRush.dll --fixed-step --consent given --ads nofill)
display() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24 -nolisten tcp" "$@"; fi; }
shot() { local name="$1"; shift; display "$@" --screenshot "$work/$name.png" >"$work/$name.log" 2>&1 || { echo "colour-sheets: $name failed (see below)" >&2; tail -5 "$work/$name.log" >&2; exit 1; }; }

# Stage 7's road has a taking gate beside an adding one, saws and waiting runners.
shot run "${bench[@]}" stage 6 --frames 200
shot board "${bench[@]}" merge --frames 120
shot battle "${bench[@]}" battle --frames 240
# The ending of the first stage, reached by the bot; the book opened from the Ready screen.
shot ending "${game[@]}" --autoplay --frames 1700 --save-dir "$work/ending"
printf 'at 500 press 80 780\nat 502 release 80 780\n' >"$work/book.txt"
shot collection "${game[@]}" --frames 620 --input "$work/book.txt" --save-dir "$work/book"
shot musicbox "${bench[@]}" musicbox --frames 240

dotnet tools/Zorbel.Tools/bin/Release/net10.0/Zorbel.Tools.dll colour-sheet "$sheet" \
  "$work/run.png" "$work/board.png" "$work/battle.png" "$work/ending.png" "$work/collection.png" "$work/musicbox.png" 2>&1 | grep -v '^INFO'
