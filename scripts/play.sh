#!/usr/bin/env bash
# Starts the game; extra arguments go to the game (try --help).
# The first start installs what is missing and publishes the game (scripts/publish.sh); later starts run
# the published game directly, and publish again only when a source file was changed since.
set -euo pipefail
cd "$(dirname "$0")/.."
# read in, not run: a start pays for no extra shell
source scripts/publish.sh
exec src/Serpentine/bin/Play/Serpentine "$@"
