#!/usr/bin/env bash
# Runs every content generator under tools/, so content/ is what the tools make of their sources.
#
#   tools/regen.sh          regenerate in place
#   tools/regen.sh --check  regenerate in place and fail on any difference under content/ from the
#                           committed tree (a hand edit of a generated file, a tool not rerun); then, in
#                           a scratch copy, delete every generated file, regenerate from nothing and fail
#                           unless that gives the same content/ (a tool that reads its own old output)
set -euo pipefail
cd "$(dirname "$0")/.."

GENERATORS=(
  herogen/herogen.py
  enemygen/enemygen.py
  bossgen/bossgen.py
  pickupgen/gen.py
  lettergen/lettergen.py
  duelgen/duelgen.py
  homescene/homescene.py
  levelprogress/levelprogress.py
  levels/levels.py
)

run_all() {
  local root=$1
  for g in "${GENERATORS[@]}"; do
    python3 "$root/tools/$g" >/dev/null
  done
}

run_all .
[ "${1:-}" = "--check" ] || exit 0

status=0
if ! git diff --exit-code --stat -- content; then
  echo "regen: content/ differs from the committed tree after regenerating (a generated file edited by hand, or a tool not rerun)" >&2
  status=1
fi
untracked=$(git ls-files --others --exclude-standard -- content)
if [ -n "$untracked" ]; then
  echo "regen: generated files not committed:" >&2
  echo "$untracked" >&2
  status=1
fi

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
mkdir -p "$scratch/tools"
cp -r content "$scratch/"
for g in "${GENERATORS[@]}" riglib/; do
  cp -r "tools/${g%%/*}" "$scratch/tools/"
done
REGEN_MANIFEST="$scratch/manifest" run_all "$scratch"
sort -u "$scratch/manifest" | (cd "$scratch" && xargs rm -f)
run_all "$scratch"
if ! diff -r "$scratch/content" content >&2; then
  echo "regen: regenerating with every generated file deleted first gives a different content/" >&2
  status=1
fi
exit $status
