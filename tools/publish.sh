#!/usr/bin/env bash
# Publishes the game as a stand-alone folder that starts directly, with no build step and no .NET installed:
# the self-contained executable and its libraries, the icons, a freedesktop entry whose paths point into the
# folder, and THIRD-PARTY-NOTICES.txt with the licence of every component shipped in it.
#
#   tools/publish.sh [DIR]               publish into DIR (default: out/cartridge-duel)
#   tools/publish.sh --install [DIR]     publish, then list the game in the desktop's application menu: the entry
#                                        and the icons go under $XDG_DATA_HOME (else ~/.local/share)
#   tools/publish.sh --uninstall         take the entry and the icons out again (the folder is left alone)
#
# The folder is trimmed (the .NET library keeps only what the game reaches: 40 MB in 66 files instead of 86 MB in 201)
# and compiled ahead of time (ReadyToRun). Measured to the first frame (the log's "First frame drawn" line), median
# of seven interleaved starts each at a load of about 2: trimmed and ahead of time 0.22 s; trimmed without it 0.46 s
# (trimming drops the library's own precompiled code, so the compiler would start the whole library just in time);
# not trimmed, ahead of time 0.22 s. The benchmark's start-up figure is taken on this script's folder.
# A single compressed file starts 0.18 s slower; it is left out.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rid="${RID:-linux-x64}"
packaging="$root/src/Desktop/Packaging"
sizes=(48 64 128 256 512)

mode=publish
case "${1:-}" in
    --install) mode=install; shift ;;
    --uninstall) mode=uninstall; shift ;;
    --help | -h) sed -n '2,10p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) echo "publish: unknown option '$1'" >&2; echo "Try 'tools/publish.sh --help'." >&2; exit 2 ;;
esac

# The user's data folder, as the XDG base directories give it (a relative value is ignored).
data_home="${XDG_DATA_HOME:-}"
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
entry="$data_home/applications/cartridge-duel.desktop"

refresh_desktop() {
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$data_home/applications" || true
    fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1 && [[ -f "$data_home/icons/hicolor/index.theme" ]]; then
        gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
    fi
}

if [[ "$mode" == uninstall ]]; then
    rm -f "$entry"
    for size in "${sizes[@]}"; do
        rm -f "$data_home/icons/hicolor/${size}x${size}/apps/cartridge-duel.png"
    done
    refresh_desktop
    echo "publish: removed $entry and its icons"
    exit 0
fi

out="${1:-$root/out/cartridge-duel}"
# A folder published before is emptied first, so that no file of an older build (an untrimmed one) stays in it;
# any other folder is only added to.
if [[ -f "$out/cartridge-duel.deps.json" ]]; then
    find "$out" -mindepth 1 -delete
fi
mkdir -p "$out"
dotnet publish "$root/src/Desktop/Desktop.csproj" -c Release -r "$rid" --self-contained \
    -p:TrimmedPackage=true -p:PublishReadyToRun=true -p:DebugType=none -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false -o "$out" --nologo -v quiet

dir="$(cd "$out" && pwd)"
mkdir -p "$dir/icons"
for size in "${sizes[@]}"; do
    cp "$packaging/icons/cartridge-duel-$size.png" "$dir/icons/"
done
cp "$packaging/icons/cartridge-duel-256.png" "$dir/cartridge-duel.png"
sed -e "s|@DIR@|$dir|g" -e "s|@ICON@|$dir/cartridge-duel.png|g" "$packaging/cartridge-duel.desktop.in" > "$dir/cartridge-duel.desktop"
chmod +x "$dir/cartridge-duel" "$dir/cartridge-duel.desktop"
"$root/tools/notices.sh" "$dir" "$rid" > "$dir/THIRD-PARTY-NOTICES.txt"
if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$dir/cartridge-duel.desktop"
fi

echo "publish: $dir/cartridge-duel ($(du -sh "$dir" | cut -f1))"

if [[ "$mode" == install ]]; then
    mkdir -p "$data_home/applications"
    for size in "${sizes[@]}"; do
        mkdir -p "$data_home/icons/hicolor/${size}x${size}/apps"
        cp "$packaging/icons/cartridge-duel-$size.png" "$data_home/icons/hicolor/${size}x${size}/apps/cartridge-duel.png"
    done
    # Installed, the entry names its icon from the icon theme, which picks the size the menu draws.
    sed -e "s|@DIR@|$dir|g" -e "s|@ICON@|cartridge-duel|g" "$packaging/cartridge-duel.desktop.in" > "$entry"
    if command -v desktop-file-validate >/dev/null 2>&1; then
        desktop-file-validate "$entry"
    fi
    refresh_desktop
    echo "publish: installed $entry and icons under $data_home/icons/hicolor"
fi
