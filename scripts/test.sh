#!/usr/bin/env bash
# Runs every test project. Window tests need a display: without one, they run under xvfb-run when it is
# installed (scripts/install-test-deps.sh installs it), and skip themselves otherwise.
set -uo pipefail
cd "$(dirname "$0")/.."

runner=()
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  runner=(xvfb-run -a -s "-screen 0 1280x720x24")
fi

log=$(mktemp)
"${runner[@]}" dotnet test FitFloor.sln -c Release --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# The game as heard through a virtual sound card (it starts its own display and sound server, or skips itself).
audio_log=$(mktemp)
bash scripts/audio-check.sh 2>&1 | tee "$audio_log"
audio=$(tail -1 "$audio_log")
rm -f "$audio_log"
case "$audio" in
  "audio check passed") audio_result=passed ;;
  "audio check skipped:"*) audio_result=skipped ;;
  *) audio_result=failed; status=1 ;;
esac

# One closing line with the totals over all test projects and the audio check.
python3 - "$log" "$audio_result" <<'PY' || true
import re, sys
passed = failed = skipped = 0
for line in open(sys.argv[1], encoding="utf-8", errors="replace"):
    m = re.search(r"Failed:\s*(\d+),\s*Passed:\s*(\d+),\s*Skipped:\s*(\d+)", line)
    if m:
        failed += int(m.group(1)); passed += int(m.group(2)); skipped += int(m.group(3))
audio = sys.argv[2]
passed += audio == "passed"; failed += audio == "failed"; skipped += audio == "skipped"
print(f"tests: {passed} passed, {failed} failed, {skipped} skipped")
PY
rm -f "$log"
exit "$status"
