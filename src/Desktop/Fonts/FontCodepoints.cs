/*
 * Turns a font file's bytes into sorted, duplicate-free code points, which FontRaster hands to
 * raylib to rasterise. Read wraps ReadCmap, which locates the character map with FindTable, picks
 * the best-ranked subtable and lets the reader for its format fill one set. Bounds are enforced by
 * slicing the span: a slice outside it throws, and Read turns that into an empty list.
 */
using System.Buffers.Binary;

namespace CartridgeDuel.Desktop.Fonts;

/// <summary>
/// Lists the characters a TrueType or OpenType font has glyphs for, from its character map (formats 4 and 12),
/// so that the whole of a subset font can be loaded. Anything unreadable gives an empty list.
/// </summary>
public static class FontCodepoints
{
    public static int[] Read(ReadOnlySpan<byte> font)
    {
        try
        {
            return ReadCmap(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Code points gathered before the failure are dropped too, and FontRaster answers an
            // empty list with the built-in font.
            return [];
        }
    }

    private static int[] ReadCmap(ReadOnlySpan<byte> font)
    {
        int cmap = FindTable(font, "cmap"u8);
        if (cmap < 0)
        {
            return [];
        }

        int subtables = U16(font, cmap + 2);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            int at = cmap + (int)U32(font, record + 4);
            int format = U16(font, at);

            // Full Unicode maps (format 12) are best; then Unicode BMP maps (format 4).
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 2,
                (4, 3, 1) or (4, 0, _) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked subtables wins and rank 0 is never
            // picked.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = at;
            }
        }

        if (best < 0)
        {
            return [];
        }

        // Ascending order matters to FontRaster, which keeps the lowest code points when it cuts a
        // long list.
        var codepoints = new SortedSet<int>();
        if (U16(font, best) == 12)
        {
            ReadFormat12(font, best, codepoints);
        }
        else
        {
            ReadFormat4(font, best, codepoints);
        }

        return [.. codepoints];
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int at, SortedSet<int> codepoints)
    {
        int segments = U16(font, at + 6) / 2;
        int ends = at + 14;
        // The extra 2 skips a padding word after the end codes: with 3 segments, starts is at + 22
        // and deltas at + 28.
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int ranges = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + (s * 2));
            int start = U16(font, starts + (s * 2));
            int delta = (short)U16(font, deltas + (s * 2));
            int rangeAt = ranges + (s * 2);
            int rangeOffset = U16(font, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A zero offset means c + delta modulo 65536: 65 with delta -29 gives glyph 36.
                // Otherwise the offset counts bytes from its own place in the table, hence rangeAt
                // in the sum.
                int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(font, rangeAt + rangeOffset + ((c - start) * 2));
                // Zero marks a missing glyph and must stay zero; adding delta would make it look
                // present.
                if (rangeOffset != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    codepoints.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int at, SortedSet<int> codepoints)
    {
        long groups = U32(font, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(g * 12);
            uint start = U32(font, group);
            // Capped at the last Unicode code point, which also keeps c from wrapping round.
            uint end = Math.Min(U32(font, group + 4), 0x10FFFF);
            uint firstGlyph = U32(font, group + 8);
            for (uint c = start; c <= end; c++)
            {
                if (firstGlyph + (c - start) != 0)
                {
                    codepoints.Add((int)c);
                }
            }
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + (i * 16);
            if (font.Slice(record, 4).SequenceEqual(tag))
            {
                // Table records are 16 bytes, with the table's offset from the file's start at
                // byte 8.
                return (int)U32(font, record + 8);
            }
        }

        return -1;
    }

    private static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.Slice(at, 4));
}
