/*
 * Walks C# source once from left to right and yields the contents of its literals. Literals
 * decides at each position what begins there, hands ordinary quoted text to Escaped, and moves its
 * index past whatever was consumed. The order of the checks matters: comments come first so that
 * quotes inside them are skipped, and a run of three quotes is tested before a single one. Being
 * an iterator, it does its work only as the caller enumerates.
 */
using System.Globalization;
using System.Text;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>
/// Finds the text of every string and character literal in C# source (regular, verbatim, raw and interpolated;
/// escapes decoded; comments skipped). Interpolation holes are kept as text: they hold code, which is ASCII.
/// The same rules as tools/font_chars.py, which picks the font's characters.
/// </summary>
internal static class StringLiteralScanner
{
    public static IEnumerable<string> Literals(string source)
    {
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (At(source, i, "//"))
            {
                int end = source.IndexOf('\n', i);
                i = end < 0 ? source.Length : end;
            }
            else if (At(source, i, "/*"))
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // An unclosed comment swallows the rest of the source, so the loop ends instead of
                // failing.
                i = end < 0 ? source.Length : end + 2;
            }
            else if (At(source, i, "\"\"\""))
            {
                int quotes = 3;
                // The fence may be longer than three quotes, and only a run of the same length
                // closes it. With four quotes, three in the body remain text.
                while (i + quotes < source.Length && source[i + quotes] == '"')
                {
                    quotes++;
                }

                string fence = new('"', quotes);
                int end = source.IndexOf(fence, i + quotes, StringComparison.Ordinal);
                end = end < 0 ? source.Length : end;
                yield return source[(i + quotes)..end];
                i = end + quotes;
            }
            else if (c == '"' && IsVerbatim(source, i))
            {
                var text = new StringBuilder();
                int j = i + 1;
                // A doubled quote stands for one and does not end the literal, so @"a""b" yields
                // a"b.
                while (j < source.Length && !(source[j] == '"' && !At(source, j, "\"\"")))
                {
                    text.Append(source[j]);
                    j += source[j] == '"' ? 2 : 1;
                }

                yield return text.ToString();
                i = j + 1;
            }
            else if (c is '"' or '\'')
            {
                (string text, int end) = Escaped(source, i + 1, c);
                yield return text;
                i = end + 1;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>
    /// Covers both prefix orders: in $@" the @ touches the quote, in @$" it stands one further
    /// back.
    /// </summary>
    private static bool IsVerbatim(string source, int quote) =>
        (quote >= 1 && source[quote - 1] == '@') || (quote >= 2 && source[quote - 2] == '@' && source[quote - 1] == '$');

    /// <summary>
    /// Starts just after the opening quote. End is the index of the closing quote, of a line break
    /// or of the source's end, and the caller resumes one past it.
    /// </summary>
    private static (string Text, int End) Escaped(string source, int j, char quote)
    {
        var text = new StringBuilder();
        while (j < source.Length && source[j] != quote && source[j] != '\n')
        {
            if (source[j] != '\\' || j + 1 >= source.Length)
            {
                text.Append(source[j++]);
                continue;
            }

            char kind = source[j + 1];
            if (kind is 'u' or 'U' or 'x')
            {
                // The width is an upper limit, since \x may have fewer digits: \x41 followed by a
                // quote reads two and gives A.
                int width = kind == 'U' ? 8 : 4;
                int k = j + 2;
                while (k < source.Length && k - (j + 2) < width && Uri.IsHexDigit(source[k]))
                {
                    k++;
                }

                if (k > j + 2)
                {
                    text.Append(char.ConvertFromUtf32(int.Parse(source.AsSpan(j + 2, k - j - 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
                }

                j = k;
                continue;
            }

            text.Append(kind switch
            {
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                '0' => '\0',
                _ => kind,
            });
            j += 2;
        }

        return (text.ToString(), j);
    }

    /// <summary>
    /// Near the end of the source the compared piece is shorter than the text, which counts as
    /// unequal rather than throwing.
    /// </summary>
    private static bool At(string source, int index, string text) =>
        string.CompareOrdinal(source, index, text, 0, text.Length) == 0;
}
