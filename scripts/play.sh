#!/usr/bin/env bash
# Sets up what is missing and starts the game. Extra arguments go to the game (try --help).
# The game is built once; later starts run the built game directly and build again only when a
# source file changed since.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
dll=src/Serpentine/bin/Release/net10.0/Serpentine.dll
stamp=src/Serpentine/bin/Release/.built
if [[ ! -f $dll || ! -f $stamp ]] || [[ -n $(find src Directory.Build.props Directory.Packages.props -newer "$stamp" -type f \
    \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.json' \) -not -path '*/bin/*' -not -path '*/obj/*' -print -quit) ]]; then
  dotnet build src/Serpentine -c Release -nologo -v q
  touch "$stamp"
fi
exec dotnet "$dll" "$@"
