#!/usr/bin/env bash
# Builds and opens the game. On Debian-like systems it installs the GL libraries it lacks when run
# as root, and otherwise says which are missing and how to install them.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

# shellcheck source=scripts/ensure-packages.sh
source "$root/scripts/ensure-packages.sh"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "Fernloft needs the .NET 10 SDK (dotnet) on PATH." >&2
  exit 1
fi
ensure_packages libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri
# The first build also makes every model, sound, window and chart the game ships, which takes a couple
# of minutes; each project is named as it finishes, so the wait is not silent.
echo "Building Fernloft (the first build also makes the game's content and takes about two minutes) ..."
dotnet build "$root/src/Fernloft.Desktop" -c Release -nologo -v minimal -clp:NoSummary
echo "Starting Fernloft ..."
exec dotnet run --no-build --project "$root/src/Fernloft.Desktop" -c Release -- "$@"
