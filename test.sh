#!/usr/bin/env bash
# Sets up what the tests need on a fresh Debian machine (a virtual display for the windowed smoke
# test, Mesa's software GL), then runs every test.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/system-packages.sh --test

started=""
if [[ -z "${DISPLAY:-}" ]]; then
  display=":$(( 90 + RANDOM % 9 ))"
  Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  started=$!
  trap 'kill "$started" 2>/dev/null || true' EXIT
  export DISPLAY="$display"
  for _ in $(seq 50); do
    [[ -e "/tmp/.X11-unix/X${display#:}" ]] && break
    sleep 0.1
  done
fi

dotnet test RunwayDays.slnx -c Release "$@"
