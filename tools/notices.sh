#!/usr/bin/env bash
# Writes the published folder's THIRD-PARTY-NOTICES.txt to standard output: every component shipped in the folder
# (taken from its deps.json, so the list follows the build), its version and licence, then each licence's full
# text, read from the restored packages where a package ships one and from src/Desktop/Packaging/licences and the
# font's folder otherwise. Usage: tools/notices.sh DIR [RID]   (called by tools/publish.sh)
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dir="$1"
rid="${2:-linux-x64}"
licences="$root/src/Desktop/Packaging/licences"
deps="$dir/cartridge-duel.deps.json"

# The version of a library in the folder's deps.json ("Raylib-cs/7.0.2" gives 7.0.2).
version() {
    grep -o "\"$1/[^\"]*\"" "$deps" | head -1 | sed -e 's|.*/||' -e 's|"||g'
}

# A restored package's folder, from the package caches restore uses.
package() {
    local name version="$2" folder
    name="$(echo "$1" | tr '[:upper:]' '[:lower:]')"
    for folder in "${NUGET_PACKAGES:-}" "$HOME/.nuget/packages" /opt/nuget/packages; do
        if [[ -n "$folder" && -d "$folder/$name/$version" ]]; then
            echo "$folder/$name/$version"
            return
        fi
    done
    echo "notices: package $1 $version not found in the package caches" >&2
    exit 1
}

runtime_version="$(version "runtimepack.Microsoft.NETCore.App.Runtime.$rid")"
runtime="$(package "Microsoft.NETCore.App.Runtime.$rid" "$runtime_version")"
sqlite_version="$(version SQLite)"
sqlite="$(package SQLite "$sqlite_version")"

section() {
    printf '\n\n==============================================================================\n%s\n==============================================================================\n\n' "$1"
    cat "$2"
}

cat <<TEXT
Cartridge Duel ships these components by others. Each one's licence follows in full.

- .NET runtime $runtime_version: the runtime, its libraries and native parts. MIT; the runtime's own notices follow.
- Raylib-cs $(version Raylib-cs): Raylib-cs.dll. zlib/libpng.
- raylib 5.5: libraylib.so, with GLFW, miniaudio and the stb libraries compiled in. zlib/libpng; the others as listed.
- Microsoft.Data.Sqlite $(version Microsoft.Data.Sqlite.Core): Microsoft.Data.Sqlite.dll. MIT.
- SQLitePCLRaw $(version SQLitePCLRaw.core): SQLitePCLRaw.*.dll. Apache License 2.0.
- SQLite $sqlite_version: libe_sqlite3.so. Public domain.
- Noto Sans CJK SC Bold, cut to the game's characters: GameFont.ttf, inside CartridgeDuel.Content.dll.
  SIL Open Font License 1.1.
TEXT

section ".NET runtime $runtime_version: licence" "$runtime/LICENSE.TXT"
section ".NET runtime $runtime_version: third-party notices" "$runtime/THIRD-PARTY-NOTICES.TXT"
section "Raylib-cs $(version Raylib-cs)" "$licences/raylib-cs-zlib.txt"
section "raylib 5.5" "$licences/raylib-zlib.txt"
section "Libraries inside libraylib.so" "$licences/raylib-bundled.txt"
section "Microsoft.Data.Sqlite $(version Microsoft.Data.Sqlite.Core) (MIT, the same terms as the .NET runtime's)" "$runtime/LICENSE.TXT"
section "SQLitePCLRaw $(version SQLitePCLRaw.core), Copyright 2014-2026 SourceGear, LLC" "$licences/Apache-2.0.txt"
section "SQLite $sqlite_version" "$sqlite/LICENSE.txt"
section "The font (GameFont.ttf)" "$root/src/Content/Fonts/LICENSE-OFL.txt"
