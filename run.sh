#!/usr/bin/env bash
# Builds and opens the game. On Debian-like systems it installs the GL libraries it lacks when run
# as root, and otherwise says which are missing and how to install them.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

ensure_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local missing=() p
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  ((${#missing[@]} == 0)) && return 0
  if [[ $EUID -eq 0 ]] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  else
    echo "Missing packages: ${missing[*]}" >&2
    echo "Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

if ! command -v dotnet >/dev/null 2>&1; then
  echo "Fernloft needs the .NET 10 SDK (dotnet) on PATH." >&2
  exit 1
fi
ensure_packages libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri
exec dotnet run --project "$root/src/Fernloft.Desktop" -c Release -- "$@"
