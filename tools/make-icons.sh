#!/usr/bin/env bash
# Draws the shipped icons from the icon's 16 px pixel art, each scaled by a whole factor with no smoothing
# (48 = 3 x 16, 64 = 4 x, 128 = 8 x, 256 = 16 x, 512 = 32 x), so every size shows the same pixels.
# Run it again after editing src/Desktop/Packaging/icons/cartridge-duel-16.png. Needs ImageMagick.
set -euo pipefail

icons="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/src/Desktop/Packaging/icons"
for size in 48 64 128 256 512; do
    convert "$icons/cartridge-duel-16.png" -filter point -sample "${size}x${size}" -strip "PNG32:$icons/cartridge-duel-$size.png"
done
