#!/usr/bin/env bash
# Plays the game in a window. Extra arguments go to the program (e.g. --scene Start); relative paths in them
# are taken from the folder this is run in.
set -euo pipefail
repo=$(cd "$(dirname "$0")" && pwd)
(
    cd "$repo"
    . scripts/packages.sh
    # shellcheck disable=SC2086
    ensure_packages $PLAY_PACKAGES
    # Compiled ahead of time for this machine (ReadyToRun), so a start spends no time compiling what runs once.
    # Quiet unless the build fails.
    if ! out=$(dotnet publish src/Desktop -c Release --use-current-runtime --self-contained false \
                   -p:PublishReadyToRun=true -o src/Desktop/bin/Play -v q -nologo 2>&1); then
        printf '%s\n' "$out" >&2
        exit 1
    fi
)
# The program runs in the caller's folder, so its relative paths are the caller's.
exec dotnet "$repo/src/Desktop/bin/Play/Hangar.dll" "$@"
