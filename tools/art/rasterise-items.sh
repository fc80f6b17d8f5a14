#!/usr/bin/env bash
# Renders every SVG under art/items and art/ui to a PNG at the same relative path under assets/.
# Needs rsvg-convert (Debian: apt-get install -y librsvg2-bin). The PNG takes the size the SVG declares.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
command -v rsvg-convert >/dev/null || { echo "rsvg-convert not found (apt-get install -y librsvg2-bin)" >&2; exit 1; }
count=0
for dir in items ui; do
  [ -d "$root/art/$dir" ] || continue
  while IFS= read -r -d '' svg; do
    rel="${svg#"$root/art/"}"
    png="$root/assets/${rel%.svg}.png"
    mkdir -p "$(dirname "$png")"
    rsvg-convert --format=png --output="$png" "$svg"
    count=$((count + 1))
  done < <(find "$root/art/$dir" -name '*.svg' -print0 | sort -z)
done
echo "rendered $count pictures"
