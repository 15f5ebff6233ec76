using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Engine.RaylibHost;

/// <summary>
/// Reads a Linux library's full symbol table (.symtab), which also names the functions it keeps
/// to itself, and finds where a loaded library sits in this process.
/// </summary>
static class ElfSymbols
{
    const int SectionSymbols = 2;
    const int SymbolSize = 24;
    const int SectionHeaderSize = 64;
    const byte SymbolFunction = 2;

    /// <summary>
    /// The file offsets (st_value) of the named functions the 64-bit little-endian library at
    /// path defines; names it lacks are left out. Empty for a stripped library or another format.
    /// </summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path).AsSpan();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]) != SectionHeaderSize || sectionsAt <= 0 || sectionsAt + (long)sectionCount * SectionHeaderSize > elf.Length)
            return found;
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        for (var s = 0; s < sectionCount; s++)
        {
            var header = elf.Slice((int)(sectionsAt + s * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionSymbols)
                continue;
            var symbols = Section(elf, header);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sectionCount)
                continue;
            var strings = Section(elf, elf.Slice((int)(sectionsAt + link * SectionHeaderSize), SectionHeaderSize));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                if ((symbol[4] & 0xF) != SymbolFunction)
                    continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length)
                    continue;
                var name = strings[nameAt..];
                var end = name.IndexOf((byte)0);
                if (end < 0)
                    continue;
                name = name[..end];
                foreach (var w in wanted)
                {
                    if (name.SequenceEqual(w))
                        found[Encoding.ASCII.GetString(w)] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return offset + size <= (ulong)elf.Length ? elf.Slice((int)offset, (int)size) : default;
    }

    /// <summary>The file mapped at address in this process, and whether that mapping holds code.</summary>
    public static (string path, bool executable)? MappedFileAt(nint address)
    {
        var a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6)
                continue;
            var dash = parts[0].IndexOf('-');
            if (dash < 0
                || !ulong.TryParse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
                continue;
            if (a >= start && a < end)
                return (parts[5].Trim(), parts[1].Contains('x'));
        }
        return null;
    }
}
