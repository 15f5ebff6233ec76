using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Game.gameflow;

/// <summary>
/// One message on the wire, big-endian: int32 L = 2 + body length, uint16 code, then the body
/// (the record as UTF-8 JSON).
/// </summary>
public static class SocketFrame
{
    public const int HeaderSize = 6;

    /// <summary>The largest L accepted: anything longer is not a frame of this game.</summary>
    public const int MaxLength = 1 << 20;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The frame of a record (`SocketMgr.makeData`).</summary>
    public static byte[] MakeData<T>(int code, T record) => Make(code, JsonSerializer.SerializeToUtf8Bytes(record, Json));

    public static byte[] Make(int code, ReadOnlySpan<byte> body)
    {
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, 2 + body.Length);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(4), (ushort)code);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>A body read as the record type; null when it is not one.</summary>
    public static T? Read<T>(string body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>
/// Joins the bytes of a connection into frames: every complete frame of what arrived is taken,
/// the rest waits for the next receive. A length outside 2 to <see cref="SocketFrame.MaxLength"/>
/// makes the stream unusable (<see cref="Broken"/>), and the connection is closed.
/// </summary>
public sealed class SocketFrameReader
{
    byte[] pending = new byte[4096];
    int count;

    public bool Broken { get; private set; }

    /// <summary>Adds received bytes; every frame now complete goes to <paramref name="frame"/> in order.</summary>
    public void Feed(ReadOnlySpan<byte> bytes, Action<int, string> frame)
    {
        if (Broken)
            return;
        if (count + bytes.Length > pending.Length)
            Array.Resize(ref pending, Math.Max(pending.Length * 2, count + bytes.Length));
        bytes.CopyTo(pending.AsSpan(count));
        count += bytes.Length;

        var at = 0;
        while (count - at >= 4)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(pending.AsSpan(at));
            if (length < 2 || length > SocketFrame.MaxLength)
            {
                Broken = true;
                count = 0;
                return;
            }
            if (count - at < 4 + length)
                break;
            var code = BinaryPrimitives.ReadUInt16BigEndian(pending.AsSpan(at + 4));
            var body = Encoding.UTF8.GetString(pending, at + SocketFrame.HeaderSize, length - 2);
            at += 4 + length;
            frame(code, body);
        }
        if (at > 0)
        {
            pending.AsSpan(at, count - at).CopyTo(pending);
            count -= at;
        }
    }
}
