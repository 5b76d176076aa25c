#!/usr/bin/env bash
# Plays the game in a window. Extra arguments go to the program (e.g. --scene Start).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/packages.sh
# shellcheck disable=SC2086
ensure_packages $PLAY_PACKAGES
exec dotnet run --project src/Desktop -c Release -- "$@"
