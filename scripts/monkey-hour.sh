#!/usr/bin/env bash
# The monkey for a full simulated hour; every test run plays it for a few minutes only.
#   scripts/monkey-hour.sh                 one hour, seed 16
#   MINUTES=180 SEED=7 scripts/monkey-hour.sh
set -euo pipefail
cd "$(dirname "$0")/.."

export VORBALO_MONKEY_MINUTES="${MINUTES:-60}"
export VORBALO_MONKEY_SEED="${SEED:-16}"

dotnet test tests/Vorbalo.Game.Tests --filter "FullyQualifiedName~Reliability.MonkeyTests" \
    --logger "console;verbosity=detailed"
