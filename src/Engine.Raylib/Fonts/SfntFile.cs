/*
 * Parses sfnt font bytes so that characters can be mapped to glyphs and measured without a
 * rasteriser. Load is the way in: it cuts one face out of a collection if needed, then the private
 * constructor indexes the table directory, checks the tables it relies on and picks one character
 * map. After that nothing changes; GlyphIndex and AdvanceWidth read straight from the byte array
 * on each call. The offsets stored by the constructor are absolute positions in that array, so the
 * array must stay unmodified for as long as the object is in use. Damaged input mostly surfaces as
 * InvalidDataException, while a missing character simply gives glyph 0.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.RaylibHost.Fonts;

/// <summary>
/// Reads the few tables of a TrueType/OpenType font the text layout needs (metrics, advances,
/// character map), and turns one face of a .ttc collection into a standalone font, since
/// raylib reads only single-face files.
/// </summary>
sealed class SfntFile
{
    /// <summary>
    /// Kept by reference, not copied: for a single-face font this is the very array handed to Load,
    /// and Data gives it out again.
    /// </summary>
    readonly byte[] data;
    readonly Dictionary<string, (int offset, int length)> tables = new(StringComparer.Ordinal);
    /// <summary>
    /// Absolute position of the chosen cmap subtable, not of the cmap table itself; cmapFormat is
    /// 12 or 4 and decides how GlyphIndex reads it.
    /// </summary>
    readonly int cmapOffset;
    readonly int cmapFormat;
    readonly int hmtxOffset;
    readonly int numberOfHMetrics;
    readonly int numGlyphs;

    /// <summary>
    /// The order matters: Table looks names up in the directory, so that is read first, and the
    /// size required of hmtx depends on the count read from hhea.
    /// </summary>
    SfntFile(byte[] data)
    {
        this.data = data;
        ReadDirectory(data, 0, tables);
        var head = Table("head", 54);
        UnitsPerEm = U16(head + 18);
        // Callers divide font units by this value to get ems, so zero is refused here.
        if (UnitsPerEm == 0)
            throw new InvalidDataException("The font says it has 0 units per em.");
        var hhea = Table("hhea", 36);
        // The three line metrics are read as signed values, since the descender normally lies
        // below the baseline.
        Ascent = I16(hhea + 4);
        Descent = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        numberOfHMetrics = U16(hhea + 34);
        numGlyphs = U16(Table("maxp", 6) + 4);
        hmtxOffset = Table("hmtx", numberOfHMetrics * 4);
        // With no metrics AdvanceWidth would clamp to index -1 and read in front of the table.
        if (numberOfHMetrics == 0)
            throw new InvalidDataException("The font has no horizontal metrics.");
        (cmapOffset, cmapFormat) = PickCharacterMap();
    }

    /// <summary>The standalone font bytes (what raylib is given).</summary>
    public byte[] Data => data;
    public int UnitsPerEm { get; }
    /// <summary>hhea ascender, descender (negative) and line gap, in font units.</summary>
    public int Ascent { get; }
    public int Descent { get; }
    public int LineGap { get; }

    /// <summary>Reads a font file's bytes: a single-face font as it is, or one face of a collection.</summary>
    public static SfntFile Load(byte[] fileBytes, int? faceIndex = null)
    {
        if (IsCollection(fileBytes))
        {
            // The requested face counts only for collections; a single-face file ignores it. An
            // index outside the collection makes ExtractFace throw.
            var index = faceIndex ?? PreferredFace(fileBytes);
            return new SfntFile(ExtractFace(fileBytes, index));
        }
        return new SfntFile(fileBytes);
    }

    /// <summary>
    /// The 12-byte minimum covers the tag, the version and the face count, so FaceCount can read
    /// its count at byte 8 without a further check.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> bytes) => bytes.Length >= 12 && bytes[..4].SequenceEqual("ttcf"u8);

    public static int FaceCount(byte[] ttc)
    {
        if (!IsCollection(ttc))
            return 1;
        var n = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(8));
        // A count above int.MaxValue turns negative in the cast and is caught by the first test;
        // the long arithmetic keeps a huge positive count from wrapping past the second.
        if (n <= 0 || 12 + 4L * n > ttc.Length)
            throw new InvalidDataException("The font collection's face list is damaged.");
        return n;
    }

    /// <summary>
    /// Copies face <paramref name="index"/> of a collection into a standalone sfnt image: the
    /// same table directory with the tables laid out one after another (4-byte aligned) and
    /// offsets recomputed.
    /// </summary>
    public static byte[] ExtractFace(byte[] ttc, int index)
    {
        var count = FaceCount(ttc);
        if (index < 0 || index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The collection has {count} faces.");
        // The face list holds one 4-byte offset per face after the 12-byte header, so face 2 has
        // its offset at byte 20.
        var faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * index));
        var entries = new List<(uint tag, uint checksum, int offset, int length)>();
        // Table offsets in a collection count from the start of the file, not of the face, and
        // ReadEntries has checked that each table lies inside it.
        var numTables = ReadEntries(ttc, faceOffset, entries);
        var headerSize = 12 + 16 * numTables;
        // Summed as long because faces list tables by offset and several large entries could add
        // up to more than an int holds.
        long total = headerSize;
        foreach (var e in entries)
            total += Align4(e.length);
        if (total > int.MaxValue)
            throw new InvalidDataException("The font face is too large.");
        var output = new byte[total];
        var span = output.AsSpan();
        // The face's own header (version, table count and search fields) stays as it was.
        ttc.AsSpan(faceOffset, 12).CopyTo(span);
        // With 10 tables the header takes 12 + 160 = 172 bytes, so the first table starts at 172;
        // if it is 54 bytes long it occupies 56 and the second starts at 228. The gap bytes stay
        // zero from the array's creation.
        var at = headerSize;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var dir = span.Slice(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(dir, e.tag);
            BinaryPrimitives.WriteUInt32BigEndian(dir[4..], e.checksum);
            BinaryPrimitives.WriteUInt32BigEndian(dir[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(dir[12..], (uint)e.length);
            ttc.AsSpan(e.offset, e.length).CopyTo(span[at..]);
            at += Align4(e.length);
        }
        return output;
    }

    /// <summary>
    /// The face of a collection to use for Chinese: one named for simplified Chinese ("SC"), else
    /// one with a Chinese (PRC) name, else the first.
    /// </summary>
    static int PreferredFace(byte[] ttc)
    {
        var count = FaceCount(ttc);
        var chinese = -1;
        for (var i = 0; i < count; i++)
        {
            // A face that cannot be read is passed over, so one damaged face does not stop the
            // search among the others.
            try
            {
                var faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * i));
                var dir = new Dictionary<string, (int offset, int length)>(StringComparer.Ordinal);
                ReadDirectory(ttc, faceOffset, dir);
                if (!dir.TryGetValue("name", out var name))
                    continue;
                var (family, hasPrc) = ReadFamilyName(ttc, name.offset, name.length);
                // The spaces matter: a family ending in " SC" or holding " SC " matches, but "SC"
                // joined to another word does not. A match wins at once, even over an earlier face
                // remembered for its Chinese name.
                if (family.EndsWith(" SC", StringComparison.Ordinal) || family.Contains(" SC ", StringComparison.Ordinal))
                    return i;
                if (hasPrc && chinese < 0)
                    chinese = i;
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
            {
            }
        }
        return chinese >= 0 ? chinese : 0;
    }

    /// <summary>
    /// Scans the name table once for both answers. A table too short for its 6-byte header, or one
    /// reaching past the data, counts as having no names.
    /// </summary>
    static (string family, bool hasPrc) ReadFamilyName(byte[] d, int offset, int length)
    {
        if (length < 6 || offset + length > d.Length)
            return ("", false);
        var s = d.AsSpan(offset, length);
        var count = BinaryPrimitives.ReadUInt16BigEndian(s[2..]);
        var strings = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
        var family = "";
        var hasPrc = false;
        // Stops at the declared count or at the last whole record, whichever comes first: a
        // 30-byte table declaring 5 records yields 2, as the third would need 42 bytes.
        for (var i = 0; i < count && 6 + 12 * (i + 1) <= s.Length; i++)
        {
            var r = s.Slice(6 + 12 * i, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var language = BinaryPrimitives.ReadUInt16BigEndian(r[4..]);
            var nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            var len = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            var off = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            // Platform 3 is Windows and 0x0804 its language code for Chinese (PRC); any name
            // record in that language is enough.
            if (platform == 3 && language == 0x0804)
                hasPrc = true;
            // Takes the US English family name (name ID 1), stored as big-endian UTF-16. Text
            // reaching past the table is skipped, and a later matching record replaces an earlier
            // one.
            if (platform == 3 && language == 0x0409 && nameId == 1 && strings + off + len <= s.Length)
                family = Encoding.BigEndianUnicode.GetString(s.Slice(strings + off, len));
        }
        return (family, hasPrc);
    }

    /// <summary>The glyph of a codepoint, 0 when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0)
            return 0;
        var s = data.AsSpan();
        if (cmapFormat == 12)
        {
            // PickCharacterMap has checked that this many groups fit in the file. Zero groups make
            // hi -1, so the search ends at once with glyph 0.
            var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(cmapOffset + 12)..]);
            int lo = 0, hi = groups - 1;
            while (lo <= hi)
            {
                var mid = (lo + hi) >> 1;
                var g = s.Slice(cmapOffset + 16 + 12 * mid, 12);
                var start = BinaryPrimitives.ReadUInt32BigEndian(g);
                var end = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
                if ((uint)codepoint < start)
                    hi = mid - 1;
                else if ((uint)codepoint > end)
                    lo = mid + 1;
                else
                    return Checked((int)(BinaryPrimitives.ReadUInt32BigEndian(g[8..]) + ((uint)codepoint - start)));
            }
            return 0;
        }
        // Format 4 stores 16-bit codes, so characters beyond the Basic Multilingual Plane cannot
        // be in it.
        if (codepoint > 0xFFFF)
            return 0;
        // Format 4: segments of 16-bit codes, searched by their end codes.
        var segX2 = U16(cmapOffset + 6);
        // Four parallel arrays of segX2 bytes follow the 14-byte header: end codes, start codes,
        // deltas and range offsets. The extra 2 skips a padding word after the end codes.
        var ends = cmapOffset + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        int l = 0, h = segX2 / 2 - 1;
        while (l <= h)
        {
            var m = (l + h) >> 1;
            var end = U16(ends + 2 * m);
            var start = U16(starts + 2 * m);
            if (codepoint > end)
                l = m + 1;
            else if (codepoint < start)
                h = m - 1;
            else
            {
                var delta = U16(deltas + 2 * m);
                var rangeOffset = U16(ranges + 2 * m);
                // Without a range offset the delta is added modulo 65536, which lets it act as a
                // negative number: 0x41 + 0xFFE4 = 0x10025, masked to glyph 0x25.
                if (rangeOffset == 0)
                    return Checked((codepoint + delta) & 0xFFFF);
                // The range offset counts bytes from its own entry, not from the start of the
                // array. For segment 2, offset 8 and the fourth code of the segment, that is
                // ranges + 4 + 8 + 6.
                var at = ranges + 2 * m + rangeOffset + 2 * (codepoint - start);
                if (at + 2 > data.Length)
                    return 0;
                var glyph = U16(at);
                // A stored 0 means no glyph and must be returned before the delta is added, or it
                // would turn into some unrelated glyph.
                return glyph == 0 ? 0 : Checked((glyph + delta) & 0xFFFF);
            }
        }
        return 0;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width of a glyph in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        // Glyphs past the last metric share its advance, as monospaced fonts use to save space:
        // with 3 metrics, glyph 10 reads entry 2. Each entry is 4 bytes, the advance in its first
        // 2.
        var i = Math.Min(Math.Max(glyph, 0), numberOfHMetrics - 1);
        return U16(hmtxOffset + 4 * i);
    }

    /// <summary>
    /// A map entry pointing past the font's glyph count is treated as a missing character.
    /// </summary>
    int Checked(int glyph) => glyph < numGlyphs ? glyph : 0;

    (int offset, int format) PickCharacterMap()
    {
        var cmap = Table("cmap", 4);
        var n = U16(cmap + 2);
        int best = -1, bestRank = -1, bestFormat = 0;
        for (var i = 0; i < n; i++)
        {
            var rec = cmap + 4 + 8 * i;
            if (rec + 8 > data.Length)
                break;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            // Subtable offsets count from the start of the cmap table, hence the addition.
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 4));
            if (sub + 4 > data.Length)
                continue;
            var format = U16(sub);
            // Full Unicode maps first, then the Basic Multilingual Plane.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (0, _, 12) => 2,
                (3, 1, 4) or (0, _, 4) => 1,
                _ => -1,
            };
            // The strict comparison keeps the first of equally ranked maps and never lets in an
            // unsupported one, whose rank of -1 equals the starting value.
            if (rank > bestRank)
            {
                best = sub;
                bestRank = rank;
                bestFormat = format;
            }
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map.");
        // Checks the size the search arrays need, so GlyphIndex can slice them freely: 3 groups in
        // format 12 need 16 + 36 = 52 bytes, and 4 segments in format 4 need 14 + 32 + 2 = 48. The
        // glyph array behind format 4 is not included, which is why GlyphIndex tests that position
        // itself.
        var needed = bestFormat == 12 ? 16 + 12L * BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(best + 12)) : 14 + 8L * (U16(best + 6) / 2) + 2;
        if (best + needed > data.Length)
            throw new InvalidDataException("The font's character map is damaged.");
        return (best, bestFormat);
    }

    /// <summary>
    /// Returns the table's absolute position. Passing the smallest length the caller will read
    /// turns a missing or cut-off table into a clear error up front.
    /// </summary>
    int Table(string tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var t))
            throw new InvalidDataException($"The font has no '{tag}' table.");
        if (t.length < minLength)
            throw new InvalidDataException($"The font's '{tag}' table is too short.");
        return t.offset;
    }

    /// <summary>
    /// Indexes a face's tables by name; if a tag occurs twice, the later entry wins.
    /// </summary>
    static void ReadDirectory(byte[] d, int at, Dictionary<string, (int offset, int length)> into)
    {
        var entries = new List<(uint tag, uint checksum, int offset, int length)>();
        ReadEntries(d, at, entries);
        foreach (var e in entries)
            into[TagName(e.tag)] = (e.offset, e.length);
    }

    /// <summary>
    /// Appends the entries in file order and returns their number; both the constructor and
    /// ExtractFace depend on its bounds checks.
    /// </summary>
    static int ReadEntries(byte[] d, int at, List<(uint tag, uint checksum, int offset, int length)> into)
    {
        if (at < 0 || at + 12 > d.Length)
            throw new InvalidDataException("The font's table directory is outside the file.");
        var version = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
        if (version != 0x00010000 && version != 0x4F54544F /* OTTO */ && version != 0x74727565 /* true */)
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at + 4));
        if (at + 12 + 16 * numTables > d.Length)
            throw new InvalidDataException("The font's table directory is damaged.");
        for (var i = 0; i < numTables; i++)
        {
            var e = d.AsSpan(at + 12 + 16 * i, 16);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(e);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(e[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(e[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(e[12..]);
            // Both values are unsigned 32-bit, so the sum is taken as long. Once it is within the
            // array length, the casts to int below lose nothing.
            if ((long)offset + length > d.Length)
                throw new InvalidDataException($"The font's '{TagName(tag)}' table lies outside the file.");
            into.Add((tag, checksum, (int)offset, (int)length));
        }
        return numTables;
    }

    /// <summary>
    /// One character per byte, highest byte first: 0x74727565 gives "true".
    /// </summary>
    static string TagName(uint tag) => string.Create(4, tag, static (s, t) =>
    {
        for (var i = 0; i < 4; i++)
            s[i] = (char)((t >> (24 - 8 * i)) & 0xFF);
    });

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, while 8 and 0 stay as they are.
    /// </summary>
    static int Align4(int n) => (n + 3) & ~3;

    /// <summary>
    /// Reading past the end is reported as InvalidDataException, the same type the other font
    /// checks throw, rather than as a range error from the span.
    /// </summary>
    int U16(int at) => at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at)) : throw new InvalidDataException("The font ends too early.");
    int I16(int at) => at + 2 <= data.Length ? BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at)) : throw new InvalidDataException("The font ends too early.");
}
