#!/usr/bin/env bash
# Rebuilds the shipped level pack: the tutorial, then every line of content/levels/pack.txt ("TYPE CODE").
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -v q -nologo >/dev/null
run() { dotnet run --project src/App --no-build -- levels "$@"; }
run add "Tutorial#1,1,0.4.|&/1,4,1.4.|&/#0#0#-1#5#0" --type Tutorial
while read -r type code; do
  [ -n "$code" ] && run add "$code" --type "$type"
done < content/levels/pack.txt
run check
