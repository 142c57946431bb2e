/*
 * Parses just enough of a font file to list the code points that have a glyph. ReadCodePoints
 * finds the cmap table through FindTable, walks its encoding records and passes each Unicode
 * subtable to the reader for its format. Both readers add to one set, so the result is the union
 * of the subtables. Numbers are big-endian and go through U16 and U32, which throw when an offset
 * lies outside the data.
 */
using System.Buffers.Binary;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>Reads which code points a TrueType/OpenType font maps to a glyph, from its Unicode cmap subtables (formats 4 and 12).</summary>
internal static class CmapReader
{
    public static HashSet<int> ReadCodePoints(ReadOnlySpan<byte> font)
    {
        ReadOnlySpan<byte> cmap = FindTable(font, "cmap");
        var codePoints = new HashSet<int>();
        int subtables = U16(cmap, 2);
        for (int i = 0; i < subtables; i++)
        {
            // Encoding records follow a 4-byte header and take 8 bytes each: platform, encoding
            // and a 32-bit offset.
            int record = 4 + i * 8;
            int platform = U16(cmap, record);
            int encoding = U16(cmap, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            // The offset counts from the start of cmap, not of the font. Subtables in other
            // formats are skipped silently by the switch.
            ReadOnlySpan<byte> subtable = cmap[(int)U32(cmap, record + 4)..];
            switch (U16(subtable, 0))
            {
                case 4:
                    ReadFormat4(subtable, codePoints);
                    break;
                case 12:
                    ReadFormat12(subtable, codePoints);
                    break;
            }
        }

        return codePoints;
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // Table records follow a 12-byte header and take 16 bytes each: tag, checksum, offset,
            // length.
            int record = 12 + i * 16;
            bool match = true;
            for (int k = 0; k < 4; k++)
            {
                match &= font[record + k] == tag[k];
            }

            if (match)
            {
                return font.Slice((int)U32(font, record + 8), (int)U32(font, record + 12));
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // Segments of consecutive code points; each maps by a delta or through an offset into the glyph id array.
    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> into)
    {
        int segments = U16(table, 6) / 2;
        int ends = 14;
        // The extra 2 bytes are the padding between the end codes and the start codes. With two
        // segments, ends begin at 14, starts at 20, deltas at 24 and range offsets at 28.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(table, ends + s * 2);
            int start = U16(table, starts + s * 2);
            int delta = U16(table, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(table, rangeOffsetAt);
            // 0xFFFF is left out because the closing segment of the format uses it as an end mark.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Deltas work modulo 65536, so a large one acts as negative: 65 + 65508 =
                    // 65573, which wraps to glyph 37.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the table, and each glyph
                    // id takes 2 bytes, so the third character of a segment adds 4.
                    glyph = U16(table, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    into.Add(c);
                }
            }
        }
    }

    // Groups of consecutive code points mapped to consecutive glyph ids.
    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> into)
    {
        // Counts and code points are held as long, so unsigned 32-bit values stay positive and the
        // loop can pass the largest end value.
        long groups = U32(table, 12);
        for (int g = 0; g < groups; g++)
        {
            int group = 16 + g * 12;
            long start = U32(table, group);
            long end = U32(table, group + 4);
            long firstGlyph = U32(table, group + 8);
            for (long c = start; c <= end; c++)
            {
                // Glyph 0 means a missing glyph, so only a group starting at glyph 0 loses a code
                // point, its first.
                if (firstGlyph + (c - start) != 0)
                {
                    into.Add((int)c);
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);

    private static long U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
}
