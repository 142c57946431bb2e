"""Prints every character the shipped font must cover, for tools/make-font.sh.

The texts come from the game's tables of texts, one per language (TEXT_TABLES); the rest of the game and content
sources are read too, for the few words shown outside the tables (each language's own name in the settings).

Usage: font_chars.py REPO_ROOT
"""
import pathlib
import sys

SOURCE_DIRS = ("src/Game", "src/Content")
TEXT_TABLES = "src/Game/foundation/*Texts.cs"
CJK_PUNCTUATION = "，。！？：、（）「」…—·；“”‘’《》【】～"


def literal_text(source):
    """Yields the text of every string and character literal of a C# source, with escapes decoded.

    Interpolation holes are kept as text: they hold code, which is ASCII, so they add nothing."""
    i, n = 0, len(source)
    while i < n:
        c = source[i]
        if source.startswith("//", i):
            end = source.find("\n", i)
            i = n if end < 0 else end
        elif source.startswith("/*", i):
            end = source.find("*/", i + 2)
            i = n if end < 0 else end + 2
        elif c == '"' and source.startswith('"""', i):
            quotes = 3
            while i + quotes < n and source[i + quotes] == '"':
                quotes += 1
            end = source.find('"' * quotes, i + quotes)
            end = n if end < 0 else end
            yield source[i + quotes:end]
            i = end + quotes
        elif c == '"' and i > 0 and source[i - 1] == "@" or c == '"' and source[i - 2:i] in ("@$", "$@"):
            j, text = i + 1, []
            while j < n:
                if source[j] == '"':
                    if source.startswith('""', j):
                        text.append('"')
                        j += 2
                        continue
                    break
                text.append(source[j])
                j += 1
            yield "".join(text)
            i = j + 1
        elif c in "\"'":
            text, j = decode_escaped(source, i + 1, c)
            yield text
            i = j + 1
        else:
            i += 1


def decode_escaped(source, j, quote):
    simple = {"n": "\n", "t": "\t", "r": "\r", "0": "\0", "a": "\a", "b": "\b", "f": "\f", "v": "\v", "e": "\x1b"}
    text, n = [], len(source)
    while j < n and source[j] != quote and source[j] != "\n":
        if source[j] == "\\" and j + 1 < n:
            kind = source[j + 1]
            if kind in "uxU":
                width = {"u": 4, "U": 8, "x": 4}[kind]
                digits = ""
                k = j + 2
                while k < n and len(digits) < width and source[k] in "0123456789abcdefABCDEF":
                    digits += source[k]
                    k += 1
                if digits:
                    text.append(chr(int(digits, 16)))
                j = k
                continue
            text.append(simple.get(kind, kind))
            j += 2
            continue
        text.append(source[j])
        j += 1
    return "".join(text), j


def main():
    root = pathlib.Path(sys.argv[1])
    chars = {chr(code) for code in range(0x20, 0x7F)}
    chars.update(CJK_PUNCTUATION)
    for line in (root / "tools/font-extra-chars.txt").read_text(encoding="utf-8").splitlines():
        if not line.startswith("#"):
            chars.update(ch for ch in line if not ch.isspace())
    tables = sorted(root.glob(TEXT_TABLES))
    if not tables:
        sys.exit(f"font_chars: no tables of texts at {TEXT_TABLES}")
    sources = list(tables)
    for folder in SOURCE_DIRS:
        sources.extend(p for p in sorted((root / folder).rglob("*.cs")) if p not in tables)
    for path in sources:
        if "/obj/" in path.as_posix() or "/bin/" in path.as_posix():
            continue
        for text in literal_text(path.read_text(encoding="utf-8-sig")):
            chars.update(ch for ch in text if ch.isprintable() and ord(ch) >= 0x20)
    sys.stdout.write("".join(sorted(chars)))


if __name__ == "__main__":
    main()
