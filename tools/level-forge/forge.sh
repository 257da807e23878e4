#!/bin/sh
# The forge on the scratch copy of the assets: forge.sh JOBS LEVEL... | forge.sh play LEVEL SHOT... | forge.sh matrix LEVEL...
here="$(cd "$(dirname "$0")" && pwd)"
work="${FORGE_WORK:-/tmp/level-forge}"
dll="$here/forge/bin/Release/net10.0/LevelForge.dll"
[ -f "$dll" ] || dotnet build "$here/forge" -c Release -v quiet -nologo >/dev/null || exit 2
exec dotnet "$dll" "$work/assets" "$@"
