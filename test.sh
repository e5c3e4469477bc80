#!/usr/bin/env bash
# Runs every test: the headless suites first, then the window tests, which draw with Raylib under a
# private Xvfb (started by the tests themselves). Prints "N passed, N failed" and exits non-zero on
# any failure.
set -uo pipefail
cd "$(dirname "$0")"

WINDOW_PACKAGES="xvfb xauth xdotool libgl1-mesa-dri libglx-mesa0 libxrandr2 libxi6 libxcursor1 libxinerama1"
RESULTS="$PWD/TestResults"
rm -rf "$RESULTS"
mkdir -p "$RESULTS"

ensure_window_tools() {
  command -v Xvfb >/dev/null && command -v xdotool >/dev/null && return 0
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "Installing the window-test tools: $WINDOW_PACKAGES"
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $WINDOW_PACKAGES >/dev/null && return 0
  fi
  echo "The window tests need Xvfb and xdotool. Install them with:"
  echo "  sudo apt-get update && sudo apt-get install -y $WINDOW_PACKAGES"
  return 1
}

run_suite() { # project trx-name
  dotnet test "$1" --no-build --nologo --logger "trx;LogFileName=$2.trx" --results-directory "$RESULTS" "${@:3}"
}

status=0
dotnet build Quorvel.slnx --nologo -v q || { echo "0 passed, 1 failed"; exit 1; }
run_suite tests/Quorvel.Platform.Tests platform || status=1
run_suite tests/Quorvel.Tests framework || status=1
run_suite tests/Quorvel.Viewer.Tests viewer || status=1
if ensure_window_tools; then
  run_suite tests/Quorvel.WindowTests window || status=1
else
  status=1
fi

passed=0
failed=0
for trx in "$RESULTS"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "$passed passed, $failed failed"
[ "$status" = 0 ] && [ "$failed" = 0 ]
