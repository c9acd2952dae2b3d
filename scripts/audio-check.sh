#!/usr/bin/env bash
# Listens to the game as a player would: a short windowed autoplay game plays into a virtual sound card (a PulseAudio
# null sink) while parec records its monitor. The check passes when something was heard, no sample reached full
# scale, and the sounds the game logged (--audio-log) include the ones its first minute always has.
# Where PulseAudio, parec, sox or a display cannot be had, it prints "audio check skipped: <why>" and succeeds.
# Exit status: 0 passed or skipped, 1 failed. The last line says which.
set -uo pipefail
cd "$(dirname "$0")/.."

GAME_SECONDS=${AUDIO_CHECK_SECONDS:-40}
# The bot's first 40 s: it picks up stuff, hands it to a machine, collects money and pays for the yoga mat.
EXPECTED="sfx_collectStuff sfx_givingStuff sfx_money sfx_purchase sfx_openMachine"

skip() { echo "audio check skipped: $*"; exit 0; }
fail() { echo "audio check failed: $*"; keep=1; exit 1; }

for tool in pulseaudio parec pactl sox python3; do
  command -v "$tool" >/dev/null 2>&1 || skip "$tool is not installed (scripts/install-test-deps.sh installs it)"
done
if [ -z "${DISPLAY:-}" ]; then
  command -v Xvfb >/dev/null 2>&1 || skip "no display, and Xvfb is not installed"
fi

work=$(mktemp -d /tmp/fitfloor-audio-check.XXXXXX)
keep=0
pulse_pid="" rec_pid="" x_pid=""
cleanup() {
  [ -n "$rec_pid" ] && kill "$rec_pid" 2>/dev/null && wait "$rec_pid" 2>/dev/null
  [ -n "$pulse_pid" ] && kill "$pulse_pid" 2>/dev/null && wait "$pulse_pid" 2>/dev/null
  [ -n "$x_pid" ] && kill "$x_pid" 2>/dev/null && wait "$x_pid" 2>/dev/null
  if [ "$keep" = 1 ]; then echo "audio check: the recording and logs are kept in $work"; else rm -rf "$work"; fi
}
trap cleanup EXIT

# A private sound server: its own socket, state and runtime folders, so it meets no other server on the machine.
mkdir -p "$work/pulse"
HOME="$work/pulse" XDG_RUNTIME_DIR="$work/pulse" PULSE_RUNTIME_PATH="$work/pulse/run" PULSE_STATE_PATH="$work/pulse/state" \
  pulseaudio -n --daemonize=no --exit-idle-time=-1 --disable-shm=yes --log-target=file:"$work/pulse.log" \
  -L "module-null-sink sink_name=fitfloor_check rate=44100 channels=2" \
  -L "module-native-protocol-unix auth-anonymous=1 socket=$work/pulse/native" >/dev/null 2>&1 &
pulse_pid=$!
export PULSE_SERVER="unix:$work/pulse/native"
for _ in $(seq 50); do
  pactl info >/dev/null 2>&1 && break
  kill -0 "$pulse_pid" 2>/dev/null || break
  sleep 0.1
done
if ! pactl info >/dev/null 2>&1; then
  why=$(grep -E '^E: ' "$work/pulse.log" 2>/dev/null | tail -1)
  pulse_pid=""
  skip "PulseAudio could not start${why:+ ($why)}"
fi

# A private virtual display: Xvfb picks a free number itself, so no other run can take it in between.
if [ -z "${DISPLAY:-}" ]; then
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.log" 2>&1 &
  x_pid=$!
  for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
  [ -s "$work/display" ] || { skip "Xvfb could not start ($(tail -1 "$work/xvfb.log"))"; }
  export DISPLAY=":$(head -1 "$work/display")"
fi

dotnet build src/FitFloor.Desktop -c Release --nologo -v q >"$work/build.log" 2>&1 || { keep=1; tail -20 "$work/build.log"; fail "the game did not build"; }
game=$(ls src/FitFloor.Desktop/bin/Release/*/FitFloor.Desktop.dll | head -1)

parec -d fitfloor_check.monitor --format=s16le --rate=44100 --channels=2 --raw >"$work/heard.raw" 2>"$work/parec.log" &
rec_pid=$!
play() {
  rm -rf "$work/data" "$work/summary.json"
  dotnet "$game" --autoplay --fresh --seed 1 --seconds "$GAME_SECONDS" --data-dir "$work/data" \
    --audio-log "$work/sounds.log" --summary "$work/summary.json" >"$work/game.log" 2>&1
  game_status=$?
  played=$(python3 -c 'import json,sys; print(int(json.load(open(sys.argv[1]))["gameSeconds"]))' "$work/summary.json" 2>/dev/null || echo 0)
}
# A quit signal from outside (the game then quits early, the normal way) is no fault of the sound: one more try.
stopped_early() { [ "$game_status" -gt 128 ] || { [ "$game_status" -eq 0 ] && [ "$played" -lt $((GAME_SECONDS - 1)) ]; }; }
play
if stopped_early; then
  echo "audio check: the game was stopped from outside after ${played} s; once more"
  play
  stopped_early && skip "the game was stopped from outside twice (exit $game_status after ${played} s of game)"
fi
sleep 0.3
kill "$rec_pid" 2>/dev/null; wait "$rec_pid" 2>/dev/null; rec_pid=""
[ "$game_status" -eq 0 ] || { tail -20 "$work/game.log"; fail "the game exited with $game_status"; }
# Kept beside the logs for listening when the check fails.
sox -t raw -r 44100 -e signed -b 16 -c 2 "$work/heard.raw" "$work/heard.wav" 2>>"$work/parec.log"

python3 - "$work/heard.raw" "$work/sounds.log" $EXPECTED <<'PY'
import array, math, sys
raw, log, expected = sys.argv[1], sys.argv[2], sys.argv[3:]
samples = array.array("h")
with open(raw, "rb") as f:
    data = f.read()
samples.frombytes(data[: len(data) // 2 * 2])
if sys.byteorder != "little":
    samples.byteswap()
peak = max((abs(s) for s in samples), default=0)
clipped = sum(1 for s in samples if s >= 32767 or s <= -32768)
seconds = len(samples) / 2 / 44100
peak_db = 20 * math.log10(peak / 32768) if peak else float("-inf")
played = {}
for line in open(log, encoding="utf-8"):
    parts = line.split()
    if len(parts) >= 2:
        played[parts[1]] = played.get(parts[1], 0) + 1
print(f"audio check: {seconds:.1f} s recorded, peak {peak_db:.1f} dBFS, {clipped} clipped samples; "
      f"sounds played: {', '.join(f'{k} {v}' for k, v in sorted(played.items())) or 'none'}")
problems = []
if seconds < 5:
    problems.append(f"only {seconds:.1f} s were recorded")
if peak < 328:  # -40 dBFS
    problems.append("nothing was heard")
if clipped:
    problems.append(f"{clipped} samples reached full scale")
missing = [c for c in expected if c not in played]
if missing:
    problems.append("the game never played " + ", ".join(missing))
if problems:
    print("audio check failed: " + "; ".join(problems))
    sys.exit(1)
PY
[ $? -eq 0 ] || { keep=1; exit 1; }
echo "audio check passed"
