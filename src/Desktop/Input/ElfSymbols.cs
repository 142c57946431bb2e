using System.Buffers.Binary;
using System.Text;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// The addresses of a 64-bit ELF shared library's symbols as its file's symbol table gives them (relative to where
/// the library is loaded), including the ones it does not export. Read once at start; a file that is not such a
/// library, or was stripped, gives no symbols.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The value of each of <paramref name="names"/> found in <paramref name="path"/>'s symbol table.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        ReadOnlySpan<byte> span = file;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> header = Section(span, sectionsAt, sectionSize, i);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            ReadOnlySpan<byte> strings = Section(span, sectionsAt, sectionSize, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
            if (strings.IsEmpty)
            {
                continue;
            }

            ReadOnlySpan<byte> names8 = Contents(span, strings);
            ReadOnlySpan<byte> symbols = Contents(span, header);
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..]);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(at + 8)..]);
                if (value == 0 || nameAt <= 0 || nameAt >= names8.Length)
                {
                    continue;
                }

                ReadOnlySpan<byte> rest = names8[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, long sectionsAt, int size, int index)
    {
        long at = sectionsAt + ((long)index * size);
        return size < 64 || index < 0 || at < 0 || at + size > file.Length ? default : file.Slice((int)at, size);
    }

    private static ReadOnlySpan<byte> Contents(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        long length = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return offset < 0 || length < 0 || offset + length > file.Length ? default : file.Slice((int)offset, (int)length);
    }
}
