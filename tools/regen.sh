#!/usr/bin/env bash
# Runs every content generator under tools/, so content/ is what the tools make of their sources.
#
#   tools/regen.sh          regenerate in place
#   tools/regen.sh --check  regenerate in place and fail when that changes anything under content/
#                           (a hand edit of a generated file, a tool not rerun: on a clean checkout, any
#                           difference from the committed tree); then, in a scratch copy, delete every
#                           generated file, regenerate from nothing and fail unless that gives the same
#                           content/ (a tool that reads its own old output)
set -euo pipefail
cd "$(dirname "$0")/.."

GENERATORS=(
  herogen/herogen.py
  enemygen/enemygen.py
  bossgen/bossgen.py
  pickupgen/gen.py
  lettergen/lettergen.py
  duelgen/duelgen.py
  trapgen/trapgen.py
  bggen/bggen.py
  switchgen/switchgen.py
  shopart/shopart.py
  rewardart/rewardart.py
  rewardgen/rewardgen.py
  homescene/homescene.py
  menuyard/menuyard.py
  levelprogress/levelprogress.py
  frozengen/frozengen.py
  desertgen/desertgen.py
  beamgen/beamgen.py
  levels/levels.py
)

run_all() {
  local root=$1
  for g in "${GENERATORS[@]}"; do
    python3 "$root/tools/$g" >/dev/null
  done
}

snapshot() {
  (cd "$1" && find content -type f -print0 | sort -z | xargs -0 sha1sum)
}

if [ "${1:-}" != "--check" ]; then
  run_all .
  exit 0
fi

status=0
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
snapshot . >"$scratch/before"
run_all .
snapshot . >"$scratch/after"
if ! diff "$scratch/before" "$scratch/after" >&2; then
  echo "regen: regenerating changed the files above under content/ (a generated file edited by hand, a tool not rerun, or an output not committed)" >&2
  status=1
fi

mkdir -p "$scratch/tools"
cp -r content "$scratch/"
for g in "${GENERATORS[@]}" riglib/; do
  cp -r "tools/${g%%/*}" "$scratch/tools/"
done
REGEN_MANIFEST="$scratch/manifest" run_all "$scratch"
[ -s "$scratch/manifest" ] || { echo "regen: the generators noted no files" >&2; exit 1; }
sort -u "$scratch/manifest" | (cd "$scratch" && xargs rm -f)
run_all "$scratch"
if ! diff -r "$scratch/content" content >&2; then
  echo "regen: regenerating with every generated file deleted first gives a different content/" >&2
  status=1
fi
exit $status
