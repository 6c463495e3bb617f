#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test project, including the real window
# under Xvfb. Installs what it lacks on Debian-like systems when run as root. Ends with the line
# "N passed, N failed" summed over all test projects.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$root"

# shellcheck source=scripts/ensure-packages.sh
source "$root/scripts/ensure-packages.sh"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The tests need the .NET 10 SDK (dotnet) on PATH." >&2
  exit 1
fi
ensure_packages libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri xvfb xdotool

dotnet build Fernloft.slnx -warnaserror

output="$(mktemp)"
trap 'rm -f "$output"' EXIT
status=0
dotnet test Fernloft.slnx --no-build 2>&1 | tee "$output" || status=$?

# One summary line per test project: "Passed!  - Failed: 0, Passed: 12, Skipped: 0, Total: 12, ..."
passed=0
failed=0
projects=0
while IFS= read -r line; do
  p="$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$line")"
  f="$(sed -nE 's/.*Failed: *([0-9]+).*/\1/p' <<<"$line")"
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
  projects=$((projects + 1))
done < <(sed -E 's/\x1b\[[0-9;]*m//g' "$output" | grep -E '^(Passed|Failed)! +- ' || true)

echo "$passed passed, $failed failed"
if ((status != 0 || failed != 0 || projects == 0)); then
  exit 1
fi
