/*
 * Decodes PNG files into plain rows of pixels so that tests can check a picture's size and count
 * its colours. ReadSize needs only the first 24 bytes, while Read walks the chunks, joins the
 * compressed parts, inflates them and passes the result to Unfilter, which restores each row from
 * its neighbours. Chunk checksums are stepped over, not compared. A wrong signature, an
 * unsupported format or an unknown filter ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Smoke.Tests;

/// <summary>Reads the 8-bit RGB/RGBA non-interlaced PNGs the game writes, enough to look at their pixels.</summary>
sealed class PngImage
{
    PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    /// <summary>Rows top first, <see cref="Channels"/> bytes per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>Width and height from the header alone.</summary>
    public static (int width, int height) ReadSize(string path)
    {
        // The size ends at byte 24: 8 of signature, 4 of chunk length, 4 of type, then 4 each for
        // width and height. A shorter file makes ReadExactly throw EndOfStreamException.
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
            f.ReadExactly(head);
        if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"{path} is not a PNG.");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(head[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
    }

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk takes 12 bytes besides its body: length, type and a trailing checksum. Fewer
        // than 12 bytes left therefore ends the walk.
        for (var at = 8; at + 12 <= data.Length;)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var type = data.AsSpan(at + 4, 4);
            var body = data.AsSpan(at + 8, len);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0)
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read here.");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not read here."),
                };
            }
            else if (type.SequenceEqual("IDAT"u8))
                idat.Write(body);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + len;
        }
        // The IDAT bodies form one zlib stream cut at arbitrary places, so they are joined first
        // and inflated from the start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one filter byte: 720 RGBA pixels take 2881 bytes, not 2880.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        return new PngImage(width, height, channels, Unfilter(raw, width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            // The first row has nothing above it and is predicted from zeros.
            var up = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left, one whole pixel apart. They come from already
                // restored output, so rows must run downwards and bytes left to right.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The cast keeps the low eight bits, as the format's arithmetic wraps: 250 + 10
                // gives 4.
                row[x] = (byte)(src[x] + predictor);
            }
        }
        return output;
    }

    static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is chosen.
        // Ties go to a, then b; another order would decode wrongly.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many different colours the picture has, counting up to a limit.</summary>
    public int DistinctColours(int limit = 1000)
    {
        // Stopping at the limit bounds the set's size on a noisy picture, so a result equal to the
        // limit means at least that many.
        var seen = new HashSet<int>();
        for (var i = 0; i + Channels <= Pixels.Length; i += Channels)
        {
            var c = Pixels[i] | Pixels[i + 1] << 8 | Pixels[i + 2] << 16 | (Channels == 4 ? Pixels[i + 3] << 24 : 0);
            if (seen.Add(c) && seen.Count >= limit)
                break;
        }
        return seen.Count;
    }
}
