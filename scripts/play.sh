#!/usr/bin/env bash
# Starts the game; extra arguments go to the game (try --help).
# The first start installs what is missing and publishes the game (compiled ahead of time, with its own
# runtime, into one image: the code of every library is ready at start, generic code too) into a
# folder of its own; later starts run the published game directly, and publish again only when a
# source file (or this script) was changed, added or removed since.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Serpentine/bin/Play
stamp=$out/.published
if [[ ! -x $out/Serpentine || ! -f $stamp ]] || [[ -n $(find src Directory.Build.props Directory.Packages.props scripts/play.sh \
    \( -name bin -o -name obj \) -prune -o -newer "$stamp" \( -type d -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.json' -o -name play.sh \) \
    -print -quit) ]]; then
  bash scripts/setup.sh
  dotnet publish src/Serpentine -c Release -nologo -v q --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out"
  touch "$stamp"
fi
exec "$out/Serpentine" "$@"
