#!/usr/bin/env bash
# Installs what a fresh Debian/Ubuntu machine lacks to build, run and test the game.
# Safe to run again: it only installs what is missing.
set -euo pipefail

need=()
have_pkg() { dpkg -s "$1" >/dev/null 2>&1; }
want() { for p in "$@"; do have_pkg "$p" || need+=("$p"); done; }

if command -v dpkg >/dev/null 2>&1; then
  want libx11-6 libglx0 libgl1 fonts-wqy-microhei
  if [[ "${1:-}" == "--test" ]]; then
    want xvfb xauth
  fi
  if (( ${#need[@]} )); then
    echo "setup: installing ${need[*]}"
    SUDO=""
    if [[ $(id -u) -ne 0 ]]; then SUDO="sudo"; fi
    $SUDO apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
  fi
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is needed (https://dotnet.microsoft.com/download)" >&2
  exit 1
fi
