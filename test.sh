#!/usr/bin/env bash
# Builds with warnings as errors, checks the formatting, and runs every test, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

require_dotnet
require_packages "${PLAY_PACKAGES[@]}" xvfb xdotool strace

dotnet build -c Release -v quiet
dotnet format whitespace --verify-no-changes --no-restore
dotnet format style --verify-no-changes --no-restore

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
status=0
dotnet test tests -c Release --no-build --results-directory "$results" --logger 'trx;LogFileName=results.trx' "$@" || status=$?

count() { sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" "$results/results.trx"; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
