#!/usr/bin/env bash
# Builds everything and runs every test project; prints one closing line with the totals.
set -euo pipefail
cd "$(dirname "$0")"

log=$(mktemp)
trap 'rm -f "$log"' EXIT

status=0
dotnet test Spider.slnx --nologo 2>&1 | tee "$log" || status=$?

# Each test assembly reports "Passed!  - Failed: F, Passed: P, Skipped: S, Total: T" (or "Failed!").
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "Tests: ${passed} passed, ${failed} failed"
exit "$status"
