#!/usr/bin/env bash
# Builds and runs every test project, including the window smoke test, which starts the real game
# executable and checks its screenshot. Without a display the tests run on a virtual one.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The tests need the .NET 10 SDK (the dotnet command)." >&2
  exit 1
fi

if [ -z "${DISPLAY:-}" ] && ! command -v xvfb-run >/dev/null 2>&1; then
  echo "No display and no xvfb-run: setting up a virtual display for the window smoke test."
  .ci/install-packages
fi

results="${TEST_RESULTS_DIR:-TestResults}"
rm -rf "$results"
run=(dotnet test Velmora.slnx --logger trx --results-directory "$results")
if [ -z "${DISPLAY:-}" ]; then
  run=(xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}")
fi
"${run[@]}"
