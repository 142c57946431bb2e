#!/usr/bin/env bash
# Publishes the game as a stand-alone folder that starts directly, with no build step and no .NET installed:
# the self-contained executable and its libraries, the icon, and a freedesktop entry whose paths point into the
# folder. Usage: tools/publish.sh [DIR]   (default: out/cartridge-duel)
# The assemblies are compiled ahead of time (ReadyToRun): the game then reaches its first frame about 0.4 s sooner,
# the time the just-in-time compiler would spend on starting, building the scene and drawing the first frame.
# Neither one composite image nor trimming the framework starts it any sooner (measured); they are left out.
#
#   DIR/cartridge-duel                        start the game (takes the same options as dotnet run)
#   cp DIR/cartridge-duel.desktop ~/.local/share/applications/
#                                             list it in the desktop's application menu
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/out/cartridge-duel}"
rid="${RID:-linux-x64}"

mkdir -p "$out"
dotnet publish "$root/src/Desktop/Desktop.csproj" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false -o "$out" --nologo -v quiet

dir="$(cd "$out" && pwd)"
cp "$root/src/Desktop/Packaging/cartridge-duel.png" "$dir/"
sed -e "s|@DIR@|$dir|g" "$root/src/Desktop/Packaging/cartridge-duel.desktop.in" > "$dir/cartridge-duel.desktop"
chmod +x "$dir/cartridge-duel" "$dir/cartridge-duel.desktop"
if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$dir/cartridge-duel.desktop"
fi

echo "publish: $dir/cartridge-duel ($(du -sh "$dir" | cut -f1))"
