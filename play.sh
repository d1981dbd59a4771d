#!/usr/bin/env bash
# Sets up what the window needs on a fresh Debian machine, then starts the game.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/system-packages.sh
exec dotnet run -c Release --project src/Desktop -- "$@"
