#!/usr/bin/env bash
# Publishes the game as self-contained folders, one per platform, into artifacts/publish/<rid>/:
# the executable, the .NET runtime, the native libraries and the platform's content in shipped/.
# Needs no .NET on the player's machine. Usage: ./publish.sh [rid ...] (default: linux-x64 win-x64
# osx-arm64). A platform whose runtime packs cannot be restored is reported and skipped.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$root"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)
out="$root/artifacts/publish"
failed=()
# The publish runs the content tool from its plain Release build, which a publish for a runtime does not make.
log="$(mktemp)"
if ! dotnet build src/Fernloft.Content -c Release -nologo >"$log" 2>&1; then
  echo "The content tool did not build:" >&2
  grep -E 'error' "$log" | sort -u | head -5 >&2 || tail -5 "$log" >&2
  exit 1
fi
rm -f "$log"
for rid in "${rids[@]}"; do
  echo "Publishing $rid ..."
  # From an empty folder: the content's file names carry hashes, so an older publish would leave its bundles behind.
  rm -rf "${out:?}/$rid"
  log="$(mktemp)"
  if dotnet publish src/Fernloft.Desktop -c Release -r "$rid" --self-contained true -nologo \
    -p:PublishDir="$out/$rid/" >"$log" 2>&1; then
    echo "  $out/$rid ($(du -sh "$out/$rid" | cut -f1))"
  else
    echo "  $rid failed:" >&2
    grep -E 'error' "$log" | sort -u | head -5 >&2 || tail -5 "$log" >&2
    failed+=("$rid")
  fi
  rm -f "$log"
done
if ((${#failed[@]})); then
  echo "Not published: ${failed[*]}" >&2
  exit 1
fi
