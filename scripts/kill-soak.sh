#!/usr/bin/env bash
# Kills the headless game with SIGKILL at random moments of play, over and over in one data folder, and checks
# after every kill that the save still loads (no damaged file set aside) and never loses a bought zone.
# Usage: bash scripts/kill-soak.sh [ROUNDS] (default 50). Builds first; takes about a second a round.
set -uo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-50}
dotnet build src/FitFloor.Desktop -c Release --nologo -v q >/dev/null || exit 1
app=src/FitFloor.Desktop/bin/Release/net10.0/FitFloor.Desktop.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
RANDOM=7
bought_before=0
for ((round = 1; round <= rounds; round++)); do
  dotnet "$app" --headless --seconds 36000 --autoplay --seed "$round" --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  sleep "0.$((RANDOM % 9 + 1))$((RANDOM % 10))"
  kill -KILL "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  if ! dotnet "$app" --headless --seconds 0.1 --data-dir "$data" >/dev/null 2>"$data/stderr"; then
    echo "round $round: the save did not load: $(cat "$data/stderr")"; exit 1
  fi
  if ls "$data" | grep -q '\.broken-'; then echo "round $round: a damaged save was set aside"; exit 1; fi
  bought=$(grep -o '"IsPurchased":true' "$data/SaveFile2.talvex" | wc -l)
  if ((bought < bought_before)); then echo "round $round: bought zones went from $bought_before to $bought"; exit 1; fi
  bought_before=$bought
done
echo "kill-soak: $rounds rounds, every save loaded, $bought_before zones bought at the end"
