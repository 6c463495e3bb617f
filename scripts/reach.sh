#!/usr/bin/env bash
# The reach map: runs only the play-throughs of the shipped game (tests/Fernloft.Desktop.Tests: Autopilot,
# Boot, Shop, Sturdy, Services, Audio, Pets, Run, Track, UI, Vehicles and the window tests) under coverlet and prints the classes and
# methods of Fernloft.Game that none of them ran, grouped by folder. A map for finding what no player
# reaches, not a figure to reach: it sets no threshold, and CI does not run it. Failing play-throughs
# still count what they ran. Usage: scripts/reach.sh [--no-build] [--keep DIR]
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

build=1
keep=""
while (($# > 0)); do
  case "$1" in
    --no-build) build=0 ;;
    --keep) keep="$2"; shift ;;
    *) echo "usage: scripts/reach.sh [--no-build] [--keep DIR]" >&2; exit 2 ;;
  esac
  shift
done

for tool in dotnet python3; do
  if ! command -v "$tool" >/dev/null 2>&1; then
    echo "scripts/reach.sh needs $tool on PATH." >&2
    exit 1
  fi
done

results="$(mktemp -d)"
trap '[[ -n "$keep" ]] || rm -rf "$results"' EXIT
if [[ -n "$keep" ]]; then
  mkdir -p "$keep"
  results="$(cd "$keep" && pwd)"
fi

if ((build)); then
  dotnet build tests/Fernloft.Desktop.Tests -warnaserror >"$results/build.log" 2>&1 || { cat "$results/build.log" >&2; exit 1; }
fi

ns="Fernloft.Desktop.Tests"
filter="FullyQualifiedName~$ns.Autopilot.|FullyQualifiedName~$ns.Boot.|FullyQualifiedName~$ns.Shop.|FullyQualifiedName~$ns.Sturdy."
filter+="|FullyQualifiedName~$ns.Services.|FullyQualifiedName~$ns.Audio.|FullyQualifiedName~$ns.Pets.|FullyQualifiedName~$ns.WindowTests."
filter+="|FullyQualifiedName~$ns.Run.|FullyQualifiedName~$ns.Track.|FullyQualifiedName~$ns.UI.|FullyQualifiedName~$ns.Vehicles."

# Only the game's assembly is instrumented; fresh runs and the game's own process load the same files,
# and each writes what it ran when it exits.
status=0
dotnet test tests/Fernloft.Desktop.Tests --no-build --filter "$filter" \
  --collect "XPlat Code Coverage" --results-directory "$results" \
  -- DataCollectionRunSettings.DataCollectors.DataCollector.Configuration.Format=cobertura \
     "DataCollectionRunSettings.DataCollectors.DataCollector.Configuration.Include=[Fernloft.Game]*" \
  >"$results/test.log" 2>&1 || status=$?
grep -E '^(Passed|Failed)!|^\s+Failed ' "$results/test.log" | sed -E 's/\x1b\[[0-9;]*m//g' >&2 || true

report="$(find "$results" -name 'coverage.cobertura.xml' -print -quit)"
if [[ -z "$report" ]]; then
  echo "No coverage report was written (test run status $status); see $results/test.log." >&2
  keep="$results"
  exit 1
fi

python3 - "$report" "$root/src/Fernloft.Game" <<'PY'
import os, re, sys
import xml.etree.ElementTree as ET

report, game = sys.argv[1], sys.argv[2]
classes = {}  # class name -> {"file": path, "hit": bool, "methods": {name: hit}}

def generated(name):
    return "<" in name

for node in ET.parse(report).getroot().iter("class"):
    name = node.get("name", "")
    if generated(name):
        continue
    entry = classes.setdefault(name, {"file": node.get("filename", ""), "hit": False, "methods": {}})
    for line in node.iter("line"):
        if int(line.get("hits", "0")) > 0:
            entry["hit"] = True
    for method in node.iter("method"):
        mname = method.get("name", "")
        if generated(mname) or mname in (".cctor",):
            continue
        ran = any(int(l.get("hits", "0")) > 0 for l in method.iter("line"))
        entry["methods"][mname] = entry["methods"].get(mname, False) or ran

def folder(path):
    path = path.replace("\\", "/")
    marker = "src/Fernloft.Game/"
    if marker in path:
        path = path.split(marker, 1)[1]
    else:
        path = os.path.relpath(path, game) if os.path.isabs(path) else path
    return os.path.dirname(path) or "."

groups = {}
unrun_classes = 0
unrun_methods = 0
for name, entry in classes.items():
    short = name.rsplit(".", 1)[-1]
    items = groups.setdefault(folder(entry["file"]), [])
    if not entry["hit"]:
        unrun_classes += 1
        items.append(f"  class {short}")
        continue
    for mname, ran in sorted(entry["methods"].items()):
        if not ran:
            unrun_methods += 1
            items.append(f"  {short}.{'ctor' if mname == '.ctor' else mname}")

print(f"Fernloft.Game: {unrun_classes} of {len(classes)} classes never ran in the shipped-game play-throughs,")
print(f"and {unrun_methods} methods of the classes that ran never did. By folder:")
for key in sorted(groups):
    lines = sorted(set(groups[key]), key=lambda l: (not l.startswith("  class "), l))
    if lines:
        print(f"\n{key}/")
        print("\n".join(lines))
PY
