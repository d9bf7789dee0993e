#!/usr/bin/env bash
# Builds the game (Release) and plays it. Every argument goes to the game: ./run.sh --help lists them.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "Velmora needs the .NET 10 SDK (the dotnet command) to build." >&2
  exit 1
fi

if ! build_log=$(dotnet build app/Velmora.Desktop.csproj -c Release -nologo 2>&1); then
  echo "$build_log" >&2
  exit 1
fi
app=app/bin/Release/net10.0/Velmora.Desktop.dll

# Only the window needs a display: --help prints and --headless runs the game without one.
if [ -z "${DISPLAY:-}" ] && [[ " $* " != *" --help "* && " $* " != *" -h "* && " $* " != *" --headless "* ]]; then
  echo "No display found (DISPLAY is not set). To run the game on a virtual display, for example for a screenshot:" >&2
  echo "  xvfb-run -a ./run.sh --frames 300 --screenshot shot.png" >&2
  echo "Or run it without a window: ./run.sh --headless --bot --frames 3000 --report report.json" >&2
  echo "xvfb-run comes with: sudo apt-get install -y xvfb xauth (./test.sh installs it when run as root)." >&2
  exit 2
fi
exec dotnet "$app" "$@"
