#!/usr/bin/env bash
# Renders every SVG under art/ to a PNG at the same relative path under assets/,
# at the SVG's own size. Only files whose PNG is missing or older are rendered again.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
src="$root/art"
dst="$root/assets"

if ! command -v rsvg-convert >/dev/null 2>&1; then
    echo "rsvg-convert not found (apt-get install -y librsvg2-bin)" >&2
    exit 1
fi

# Room plates are SVG text: render them in the game's own font, whatever the system has.
fontconf="$(mktemp -d)"
trap 'rm -rf "$fontconf"' EXIT
cat >"$fontconf/fonts.conf" <<EOF
<?xml version="1.0"?>
<!DOCTYPE fontconfig SYSTEM "fonts.dtd">
<fontconfig>
  <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
  <dir>$root/assets/fonts</dir>
  <cachedir>$fontconf/cache</cachedir>
</fontconfig>
EOF
export FONTCONFIG_FILE="$fontconf/fonts.conf"

force=0
[[ "${1:-}" == "--force" ]] && force=1

count=0
while IFS= read -r -d '' svg; do
    rel="${svg#"$src"/}"
    png="$dst/${rel%.svg}.png"
    if [[ $force -eq 0 && -f "$png" && "$png" -nt "$svg" ]]; then
        continue
    fi
    mkdir -p "$(dirname "$png")"
    rsvg-convert --format=png --output="$png.tmp" "$svg"
    mv "$png.tmp" "$png"
    count=$((count + 1))
done < <(find "$src" -name '*.svg' -type f -print0 | sort -z)

echo "rendered $count picture(s)"
