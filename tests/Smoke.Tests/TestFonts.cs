/*
 * Assembles TrueType fonts byte by byte, so that tests know each number a reader should find. Font
 * sorts a face's characters, builds six tables from them and lets Assemble lay these out behind a
 * directory; Collection joins several such fonts and shifts their offsets. The builders share one
 * rule: glyph 0 is the fallback, and the character at index i of the sorted list is glyph i + 1.
 * All numbers are big-endian, and fields left unwritten stay zero.
 */
using System.Buffers.Binary;
using System.Text;

namespace Smoke.Tests;

/// <summary>Builds tiny TrueType fonts and collections for the font-reading tests.</summary>
static class TestFonts
{
    /// <summary>
    /// Describes one face; tests vary the defaults through "with". PrcName adds a second name
    /// record, and RangeOffsets matters only while Format12 is false, since the format 12 map
    /// ignores it.
    /// </summary>
    public sealed record Face(
        int UnitsPerEm = 1000,
        short Ascent = 800,
        short Descent = -200,
        short LineGap = 0,
        string Family = "Test Sans",
        bool PrcName = false,
        bool Format12 = false,
        bool RangeOffsets = false,
        (int codepoint, int advance)[]? Glyphs = null)
    {
        public (int codepoint, int advance)[] GlyphList => Glyphs ?? [('A', 600), ('0', 550), ('中', 1000), ('仙', 1000)];
    }

    /// <summary>A single-face font with head, hhea, maxp, hmtx, cmap and name tables.</summary>
    public static byte[] Font(Face face)
    {
        // Readers may search a character map by bisection, so it must ascend. Widths and map are
        // both built from this one order, which keeps their glyph numbers in step.
        var glyphs = face.GlyphList.OrderBy(g => g.codepoint).ToArray();
        // Ordinal order puts the directory entries in ascending tag order, as the format asks:
        // cmap, head, hhea, hmtx, maxp, name.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["head"] = Head(face.UnitsPerEm),
            ["hhea"] = Hhea(face, glyphs.Length + 1),
            ["maxp"] = Maxp(glyphs.Length + 1),
            ["hmtx"] = Hmtx(glyphs),
            ["cmap"] = face.Format12 ? Cmap12(glyphs) : Cmap4(glyphs, face.RangeOffsets),
            ["name"] = Name(face.Family, face.PrcName),
        };
        return Assemble(tables);
    }

    /// <summary>A collection of faces, each with its own copy of its tables.</summary>
    public static byte[] Collection(params Face[] faces)
    {
        var fonts = faces.Select(Font).ToArray();
        // Twelve fixed bytes and one 4-byte offset per face: with two faces the first font starts
        // at byte 28.
        var header = 12 + 4 * fonts.Length;
        var output = new byte[header + fonts.Sum(f => f.Length)];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), (uint)fonts.Length);
        var at = header;
        for (var i = 0; i < fonts.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 4 * i), (uint)at);
            fonts[i].CopyTo(output, at);
            // Table offsets in a collection count from the start of the file.
            var n = BinaryPrimitives.ReadUInt16BigEndian(output.AsSpan(at + 4));
            for (var t = 0; t < n; t++)
            {
                // The offset field lies 8 bytes into a directory entry. A table at 108 in its own
                // font is at 136 once that font starts at byte 28.
                var slot = output.AsSpan(at + 12 + 16 * t + 8);
                BinaryPrimitives.WriteUInt32BigEndian(slot, BinaryPrimitives.ReadUInt32BigEndian(slot) + (uint)at);
            }
            at += fonts[i].Length;
        }
        return output;
    }

    /// <summary>The bytes of one table of a standalone font, found through its directory.</summary>
    public static byte[] TableBytes(byte[] font, string tag, out int offset)
    {
        var n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var t = 0; t < n; t++)
        {
            var e = font.AsSpan(12 + 16 * t, 16);
            if (Encoding.ASCII.GetString(e[..4]) != tag)
                continue;
            offset = (int)BinaryPrimitives.ReadUInt32BigEndian(e[8..]);
            // The directory holds the length without padding, so the copy ends with the table's
            // real data.
            return font.AsSpan(offset, (int)BinaryPrimitives.ReadUInt32BigEndian(e[12..])).ToArray();
        }
        throw new KeyNotFoundException(tag);
    }

    static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        var header = 12 + 16 * tables.Count;
        // Rounds each table up to a multiple of four, so that the next one starts aligned: 54
        // bytes of head occupy 56.
        var size = header + tables.Values.Sum(t => (t.Length + 3) & ~3);
        var output = new byte[size];
        var s = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], (ushort)tables.Count);
        var at = header;
        var i = 0;
        foreach (var (tag, data) in tables)
        {
            var e = s.Slice(12 + 16 * i++, 16);
            Encoding.ASCII.GetBytes(tag, e);
            // The checksum stays zero, so these fonts suit only readers that do not verify it.
            BinaryPrimitives.WriteUInt32BigEndian(e[4..], 0);
            BinaryPrimitives.WriteUInt32BigEndian(e[8..], (uint)at);
            // Records the true length, while the position below advances by the padded one.
            BinaryPrimitives.WriteUInt32BigEndian(e[12..], (uint)data.Length);
            data.CopyTo(output, at);
            at += (data.Length + 3) & ~3;
        }
        return output;
    }

    static byte[] Head(int unitsPerEm)
    {
        var t = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        // The magic number that the format prescribes for every head table.
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), (ushort)unitsPerEm);
        return t;
    }

    static byte[] Hhea(Face f, int metrics)
    {
        var t = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), f.Ascent);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), f.Descent);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), f.LineGap);
        // The number of advances in hmtx. It equals the glyph count, fallback included, so no
        // glyph has to borrow the last width.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), (ushort)metrics);
        return t;
    }

    static byte[] Maxp(int glyphs)
    {
        var t = new byte[6];
        // Version 0.5 of this table holds nothing but the glyph count, hence six bytes.
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), (ushort)glyphs);
        return t;
    }

    /// <summary>Glyph 0 (the fallback) is 500 wide; glyph i + 1 is the i-th character.</summary>
    static byte[] Hmtx((int codepoint, int advance)[] glyphs)
    {
        // Four bytes per glyph: the advance, then a left side bearing that stays zero.
        var t = new byte[4 * (glyphs.Length + 1)];
        BinaryPrimitives.WriteUInt16BigEndian(t, 500);
        for (var i = 0; i < glyphs.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4 * (i + 1)), (ushort)glyphs[i].advance);
        return t;
    }

    /// <summary>
    /// Writes the cmap header and a single encoding record for the Windows platform, leaving room
    /// for the subtable at byte 12, which the caller fills. Encoding 10 announces full Unicode for
    /// format 12, encoding 1 the 16-bit range for format 4.
    /// </summary>
    static byte[] CmapHeader(int format, int subtableLength, out int at)
    {
        var t = new byte[12 + subtableLength];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), (ushort)(format == 12 ? 10 : 1));
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(8), 12);
        at = 12;
        return t;
    }

    /// <summary>One segment per character, by delta or through the glyph array, and the closing 0xFFFF segment.</summary>
    static byte[] Cmap4((int codepoint, int advance)[] glyphs, bool rangeOffsets)
    {
        // Glyphs are numbered before the filter, so a character dropped for being too large still
        // uses up its number and the rest keep matching Hmtx. 0xFFFF is left to the closing
        // segment.
        var bmp = glyphs.Select((g, i) => (g.codepoint, glyph: i + 1)).Where(g => g.codepoint <= 0xFFFE).ToArray();
        var segs = bmp.Length + 1;
        var length = 16 + 8 * segs + (rangeOffsets ? 2 * bmp.Length : 0);
        var t = CmapHeader(4, length, out var at);
        var s = t.AsSpan(at);
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)length);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(2 * segs));
        // Four parallel arrays, then the glyph array. Two reserved bytes separate ends from
        // starts, hence 16 and not 14. Five segments give 14, 26, 36, 46 and 56.
        int ends = 14, starts = 16 + 2 * segs, deltas = starts + 2 * segs, ranges = deltas + 2 * segs, array = ranges + 2 * segs;
        for (var i = 0; i < segs; i++)
        {
            var last = i == bmp.Length;
            var cp = last ? 0xFFFF : bmp[i].codepoint;
            BinaryPrimitives.WriteUInt16BigEndian(s[(ends + 2 * i)..], (ushort)cp);
            BinaryPrimitives.WriteUInt16BigEndian(s[(starts + 2 * i)..], (ushort)cp);
            if (last)
            {
                // 0xFFFF + 1 wraps to 0 in 16 bits, so the closing segment leads to the fallback
                // glyph.
                BinaryPrimitives.WriteUInt16BigEndian(s[(deltas + 2 * i)..], 1);
                continue;
            }
            // By delta, the glyph is character plus delta modulo 65536: 'A' (65) as glyph 2 stores
            // -63, written as 65473. Through the array, the delta stays zero so that the stored
            // glyph number is used unchanged.
            if (rangeOffsets)
            {
                // A range offset counts from its own slot, not from the start of the table. Both
                // positions move by 2 per segment, so the value is the same for each: 10 with five
                // segments.
                BinaryPrimitives.WriteUInt16BigEndian(s[(ranges + 2 * i)..], (ushort)(array + 2 * i - (ranges + 2 * i)));
                BinaryPrimitives.WriteUInt16BigEndian(s[(array + 2 * i)..], (ushort)bmp[i].glyph);
            }
            else
                BinaryPrimitives.WriteUInt16BigEndian(s[(deltas + 2 * i)..], (ushort)(bmp[i].glyph - cp));
        }
        return t;
    }

    static byte[] Cmap12((int codepoint, int advance)[] glyphs)
    {
        var length = 16 + 12 * glyphs.Length;
        var t = CmapHeader(12, length, out var at);
        var s = t.AsSpan(at);
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)length);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], (uint)glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            // A group is first character, last character and first glyph. Each group here covers
            // one character, so first and last are equal.
            var g = s.Slice(16 + 12 * i, 12);
            BinaryPrimitives.WriteUInt32BigEndian(g, (uint)glyphs[i].codepoint);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], (uint)glyphs[i].codepoint);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], (uint)(i + 1));
        }
        return t;
    }

    static byte[] Name(string family, bool prc)
    {
        var text = Encoding.BigEndianUnicode.GetBytes(family);
        var records = prc ? 2 : 1;
        // A 6-byte header, 12 bytes per record, then the text once, however many records there
        // are.
        var t = new byte[6 + 12 * records + text.Length];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)records);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), (ushort)(6 + 12 * records));
        for (var r = 0; r < records; r++)
        {
            var e = t.AsSpan(6 + 12 * r, 12);
            BinaryPrimitives.WriteUInt16BigEndian(e, 3);
            BinaryPrimitives.WriteUInt16BigEndian(e[2..], 1);
            // 0x0409 is US English and 0x0804 is Chinese as used in the PRC, the record that marks
            // a simplified Chinese face.
            BinaryPrimitives.WriteUInt16BigEndian(e[4..], (ushort)(r == 0 ? 0x0409 : 0x0804));
            BinaryPrimitives.WriteUInt16BigEndian(e[6..], 1);
            // The offset field after this one stays zero, so both records point at the same text.
            BinaryPrimitives.WriteUInt16BigEndian(e[8..], (ushort)text.Length);
        }
        text.CopyTo(t, 6 + 12 * records);
        return t;
    }
}
