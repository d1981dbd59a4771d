/*
 * Looks up functions by name in an ELF file and returns the value its symbol table stores for
 * each. Read loads the whole file, checks the header, then walks the section headers; each symbol
 * table section links to the string table that holds its names. Slice bounds-checks table reads
 * and throws on a truncated file, while NameAt tolerates bad name offsets. Names not found are
 * simply absent from the result.
 */
using System.Buffers.Binary;
using System.Text;

namespace RunwayDays.Desktop.Input;

/// <summary>Reads the offsets of named functions from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;

    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // The 64-byte minimum covers the header fields read below; bytes 4 and 5 select the
        // 64-bit, little-endian layout those offsets assume.
        if (file.Length < 64 || span[0] != 0x7f || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is not a 64-bit little-endian ELF file");
        }

        var sectionsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Slice(span, sectionsAt + (s * sectionSize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var offset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]));
            var size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            // The floor of 24 keeps the loop advancing when the header gives an entry size of 0.
            var entrySize = Math.Max(24, (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]));
            var strings = Slice(span, sectionsAt + (link * sectionSize), 64);
            var stringsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]));
            var stringsSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            var table = Slice(span, stringsAt, stringsSize);
            for (var at = offset; at + 24 <= offset + size; at += entrySize)
            {
                var symbol = Slice(span, at, 24);
                // The low four bits hold the type, the high four the binding: 0x12 & 0xf is 2, so
                // a global function passes.
                if ((symbol[4] & 0xf) != FunctionType)
                {
                    continue;
                }

                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var name = NameAt(table, nameAt);
                if (wanted.Contains(name))
                {
                    // A later symbol of the same name replaces an earlier one.
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Subtracting length avoids the overflow that at + length could hit.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, int at, int length) =>
        at >= 0 && length >= 0 && at <= file.Length - length
            ? file.Slice(at, length)
            : throw new InvalidDataException("the ELF file ends inside one of its tables");

    private static string NameAt(ReadOnlySpan<byte> table, int at)
    {
        if (at < 0 || at >= table.Length)
        {
            return "";
        }

        // In "\0foo\0bar", 1 gives "foo"; 5 finds no terminator and gives "bar".
        var end = table[at..].IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? table[at..] : table.Slice(at, end));
    }
}
