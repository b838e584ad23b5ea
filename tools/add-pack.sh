#!/usr/bin/env bash
# Rebuilds the shipped level pack: removes the old level files, empties the level database, adds every line of the
# designer's content/levels/pack.txt ("TYPE CODE" a line, the tutorial first) with `levels add`, then the levels made
# by hand (content/levels/handmade.txt, kept apart so that a new pack keeps them), and checks the result.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -v q -nologo >/dev/null
run() { dotnet run --project src/App --no-build -- levels "$@"; }
rm -f content/levels/*.scene
printf '{\n  "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase",\n  "Levels": []\n}\n' > content/Modules/LevelDatabase.json
for list in content/levels/pack.txt content/levels/handmade.txt; do
  [ -f "$list" ] || continue
  while read -r type code; do
    [ -n "$code" ] && run add "$code" --type "$type" --listed
  done < "$list"
done
run check
