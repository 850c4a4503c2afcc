#!/usr/bin/env bash
# Every benchmark and budget of the game in one run, printed as one table (about ten minutes).
# The window figures need xvfb-run (or a display) and Mesa's software OpenGL; without them they are skipped.
set -euo pipefail
bench="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$bench")"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

# The game as it is shipped (ReadyToRun), as built (JIT only), and the empty window shipped alike.
publish=(-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --nologo -v quiet)
dotnet publish "$repo/src/Vorbalo.Desktop" "${publish[@]}" -o "$out/game" >&2
dotnet publish "$bench/EmptyWindow" "${publish[@]}" -o "$out/empty" >&2
dotnet build "$repo/src/Vorbalo.Desktop" -c Release -r linux-x64 --self-contained false --nologo -v quiet -o "$out/game-jit" >&2
dotnet build "$bench/Vorbalo.Benchmarks" -c Release --nologo -v quiet >&2

# A display of our own, large enough for a 1080 x 1920 window, drawn by Mesa's llvmpipe.
display=()
command -v xvfb-run >/dev/null && display=(xvfb-run -a -s "-screen 0 1200x2000x24 -nolisten tcp")
export LIBGL_ALWAYS_SOFTWARE=1

# BenchmarkDotNet finds the benchmarks' project from the working folder.
cd "$bench/Vorbalo.Benchmarks"
"${display[@]}" "$bench/Vorbalo.Benchmarks/bin/Release/net10.0/Vorbalo.Benchmarks" --table \
    --game "$out/game/Vorbalo" --game-jit "$out/game-jit/Vorbalo" --empty "$out/empty/EmptyWindow"
