#!/usr/bin/env bash
# Runs the whole test suite, including the smoke test that opens the game on a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/packages.sh
# shellcheck disable=SC2086
ensure_packages $TEST_PACKAGES
exec dotnet test Hangar.slnx "$@"
