#!/usr/bin/env bash
# Runs the whole test suite, including the smoke test that opens the game on a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/packages.sh
# shellcheck disable=SC2086
ensure_packages $TEST_PACKAGES
# The .NET build tools leave folders in the temporary folder on every run: the run gets one of its own, removed
# at the end, and no build server is kept running past it (it would go on using that folder).
tmp=$(mktemp -d -t hangar-test.XXXXXX)
trap 'rm -rf "$tmp"' EXIT
TMPDIR=$tmp MSBUILDDISABLENODEREUSE=1 UseSharedCompilation=false dotnet test Hangar.slnx "$@"
