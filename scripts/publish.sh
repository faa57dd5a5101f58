#!/usr/bin/env bash
# Publishes the game (compiled ahead of time, with its own runtime, into one image: the code of every
# library is ready at start, generic code too) into src/Serpentine/bin/Play, installing what is missing
# first; it publishes again only when a source file (or this script) was changed, added or removed since.
# The play, package and install scripts run the game from there.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
out=src/Serpentine/bin/Play
stamp=$out/.published
if [[ ! -x $out/Serpentine || ! -f $stamp ]] || [[ -n $(find src Directory.Build.props Directory.Packages.props scripts/publish.sh \
    \( -name bin -o -name obj \) -prune -o -newer "$stamp" \( -type d -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.json' -o -name publish.sh \) \
    -print -quit) ]]; then
  bash scripts/setup.sh
  dotnet publish src/Serpentine -c Release -nologo -v q --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out"
  touch "$stamp"
fi
