#!/usr/bin/env bash
# Runs the game in a window. Extra arguments go to the game (for example --headless).
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh
# On 64-bit Linux the game is built ahead of time (ReadyToRun) into .build/app, which makes the
# start shorter; elsewhere, or if that build cannot be made, it runs from the ordinary build.
if [[ "$(uname -s)" == Linux && "$(uname -m)" == x86_64 ]] &&
   dotnet publish src/App -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o .build/app -nologo -v quiet; then
  exec .build/app/App "$@"
fi
exec dotnet run --project src/App -c Release -- "$@"
