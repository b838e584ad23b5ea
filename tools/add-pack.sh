#!/usr/bin/env bash
# Rebuilds the shipped level pack from content/levels/pack.txt ("TYPE CODE" a line, the tutorial first): removes
# the old level files, empties the level database, adds every line with `levels add` in order and checks the result.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -v q -nologo >/dev/null
run() { dotnet run --project src/App --no-build -- levels "$@"; }
rm -f content/levels/*.scene
printf '{\n  "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase",\n  "Levels": []\n}\n' > content/Modules/LevelDatabase.json
while read -r type code; do
  [ -n "$code" ] && run add "$code" --type "$type"
done < content/levels/pack.txt
run check
