#!/usr/bin/env bash
# Builds the game and starts it. See ./play.sh --help for the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

require_dotnet
require_packages "${PLAY_PACKAGES[@]}"

game=$root/artifacts/bin/Tindaro.Desktop/release/Tindaro.dll
[ -f "$game" ] || echo "Building Tindaro; the first time takes a minute."
log=$(dotnet build "$root/desktop" -c Release -v quiet -clp:ErrorsOnly 2>&1) || fail "$log"
exec dotnet "$game" "$@"
