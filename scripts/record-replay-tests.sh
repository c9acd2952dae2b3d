#!/usr/bin/env bash
# Records the replay tests' games again (tests/FitFloor.Game.Tests/Replay/Recordings). Run it when a change to the
# game is meant to change how these games end; the replay tests then hold the new endings.
set -euo pipefail
cd "$(dirname "$0")/.."

out=tests/FitFloor.Game.Tests/Replay/Recordings
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/FitFloor.Desktop -c Release --nologo -v quiet
run() { dotnet run --project src/FitFloor.Desktop -c Release --no-build -- --headless --autoplay --data-dir "$work/$1" --record "$out/$1.jsonl" "${@:2}" >/dev/null; }

run fresh-start-seed-1 --fresh --seed 1 --seconds 60
run fresh-start-seed-7 --fresh --seed 7 --seconds 75
run full-gym-seed-3 --scenario full-gym --seed 3 --seconds 30
run first-expansion-seed-1 --fresh --seed 1 --seconds 360
for f in "$out"/*.jsonl; do
  dotnet run --project src/FitFloor.Desktop -c Release --no-build -- --replay "$f" >/dev/null
  echo "recorded and replayed: $f"
done
