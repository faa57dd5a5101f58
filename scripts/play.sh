#!/usr/bin/env bash
# Sets up what is missing and starts the game. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet run --project src/Serpentine -c Release -- "$@"
