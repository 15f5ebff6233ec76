#!/usr/bin/env bash
# Builds with warnings as errors, checks the code style, and runs every test
# (the window smoke test runs the game under Xvfb).
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh --test
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Keep sound libraries quiet on machines without a sound card.
export ALSA_CONFIG_PATH="$PWD/scripts/alsa-null.conf"
# The window smoke test must run here, not skip.
export CI_REQUIRE_WINDOW=1
dotnet build Game.slnx -c Release -warnaserror -nologo -v quiet
dotnet format Game.slnx --verify-no-changes --no-restore -v quiet
dotnet test Game.slnx -c Release --no-build -nologo -v quiet
