/*
 * Tests the message protocol in two layers. The first theories feed bytes straight into
 * SocketFrameReader to check how frames are cut and which lengths are accepted. The later tests
 * connect the real SocketMgr to TlsServer, a TLS server on the loopback address, and follow
 * messages from the socket into the inbox, which is worked off as the world is stepped. The client
 * and its inbox are singletons, so each of those tests creates its own PlayerBoot and server
 * before calling Connect.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Game.gameflow;
using Game.player;
using Game.Tests.player;

namespace Game.Tests.gameflow.online;

/// <summary>The message client's framing, and the client against a TLS server on the loopback address.</summary>
public class SocketClientTests
{
    static SocketClientTests() => CloudKit.EnoughThreads();

    const int Goods = 2002004;

    /// <summary>
    /// A frame is a four-byte big-endian length, a two-byte code and the UTF-8 body. The length
    /// counts the code and the body but not itself: "hello" has length 7 and takes 11 bytes.
    /// </summary>
    static byte[] Frame(int code, string body) => SocketFrame.Make(code, Encoding.UTF8.GetBytes(body));

    /// <summary>
    /// Makes a bare six-byte header with the given length and a code of 0, for lengths that Frame
    /// would not produce.
    /// </summary>
    static byte[] Length(int length)
    {
        var bytes = new byte[6];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        return bytes;
    }

    [Theory]
    [InlineData("one frame")]
    [InlineData("two frames in one write")]
    [InlineData("byte by byte")]
    [InlineData("split in the header")]
    public void EveryCompleteFrameIsTakenAndTheRestWaits(string how)
    {
        var a = Frame(1000, "{\"x\":1}");
        var b = Frame(1151, "hello");
        var stream = how == "one frame" ? a : [.. a, .. b];
        // The first frame is 13 bytes long, so the header split cuts at 3 and at 15: inside the
        // first length field, and two bytes into the second frame's length field.
        var writes = how switch
        {
            "byte by byte" => stream.Select(x => new[] { x }).ToList(),
            "split in the header" => [stream[..3], stream[3..(a.Length + 2)], stream[(a.Length + 2)..]],
            _ => [stream],
        };
        // One reader takes all the writes, since it has to keep the unfinished bytes from one Feed
        // to the next.
        var reader = new SocketFrameReader();
        var got = new List<(int, string)>();
        foreach (var w in writes)
            reader.Feed(w, (c, body) => got.Add((c, body)));
        Assert.Equal(how == "one frame" ? [(1000, "{\"x\":1}")] : [(1000, "{\"x\":1}"), (1151, "hello")], got);
        Assert.False(reader.Broken);
    }

    /// <summary>
    /// Two is the smallest valid length, a code without a body; below that the code itself would
    /// not fit. A frame that is incomplete but has a valid length does not break the reader.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    [InlineData(SocketFrame.MaxLength + 1, true)]
    public void TheLengthMustLieBetweenTwoAndOneMebibyte(int length, bool broken)
    {
        var reader = new SocketFrameReader();
        var bodies = new List<string>();
        var bytes = Length(length);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 1153);
        // The clamp keeps the padding small: length 7 gets its 5 body bytes, negative lengths get
        // none, and the oversized one gets 16, because the header alone has to break the reader.
        reader.Feed([.. bytes, .. new byte[Math.Clamp(length - 2, 0, 16)]], (_, body) => bodies.Add(body));
        Assert.Equal(broken, reader.Broken);
        if (length == 7)
            Assert.Equal(5, Encoding.UTF8.GetByteCount(bodies.Single()));
    }

    /// <summary>A TLS server with a fresh self-signed certificate; the client pins its hash.</summary>
    sealed class TlsServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, which the Port property reports after the
        /// start.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly Task<SslStream> accepted;

        public TlsServer()
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
            using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            // Loading the exported PFX gives a certificate that holds its own private key, so it
            // stays usable after key and made are disposed at the end of the constructor.
            Certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
            listener.Start();
            // Accepting runs in the background because the client connects later, and its
            // handshake needs the server side to answer at the same time. One client is accepted
            // per server.
            accepted = Task.Run(async () =>
            {
                var client = await listener.AcceptTcpClientAsync();
                var ssl = new SslStream(client.GetStream());
                await ssl.AuthenticateAsServerAsync(Certificate);
                return ssl;
            });
        }

        public X509Certificate2 Certificate { get; }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        /// <summary>
        /// The SHA-256 hash of the whole encoded certificate, as 64 uppercase hex digits.
        /// </summary>
        public string Pin => Convert.ToHexString(SHA256.HashData(Certificate.RawData));

        /// <summary>
        /// Waits up to five seconds for the handshake and then throws, so a client that does not
        /// connect fails the test instead of hanging it.
        /// </summary>
        public SslStream Stream => accepted.Wait(TimeSpan.FromSeconds(5)) ? accepted.Result : throw new TimeoutException();

        public (int code, string body) ReadFrame()
        {
            var header = new byte[6];
            Stream.ReadExactly(header);
            // The two code bytes were already read with the header but are included in the length,
            // so the body is two bytes shorter.
            var body = new byte[BinaryPrimitives.ReadInt32BigEndian(header) - 2];
            Stream.ReadExactly(body);
            return (BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4)), Encoding.UTF8.GetString(body));
        }

        public void Dispose()
        {
            listener.Stop();
            Certificate.Dispose();
        }
    }

    /// <summary>
    /// A null pin means the server's real one; an empty string is passed on as it is, which the
    /// untrusted case relies on. The assertion covers Init finishing in time, not its success, so
    /// callers check Connected.
    /// </summary>
    static SocketMgr Connect(PlayerBoot boot, TlsServer server, string? pin = null)
    {
        var settings = boot.World.Settings;
        settings.SetString(SocketMgr.ServerSetting, "127.0.0.1");
        settings.SetString(SocketMgr.CertPinSetting, pin ?? server.Pin);
        var client = SocketMgr.GetInstance();
        client.ServerPort = server.Port;
        Assert.True(client.Init().Wait(TimeSpan.FromSeconds(30)));
        return client;
    }

    [Fact]
    public void RewardsAndCostsAreTakenOnlyAfterALoginAndOnlyForKnownItemsAtTheDispatchPace()
    {
        using var boot = new PlayerBoot();
        using var server = new TlsServer();
        var client = Connect(boot, server);
        Assert.True(client.Connected);
        Assert.Same(client, PlayerSeams.MessageClient);
        // Taken before anything is sent, as the final count is compared with it.
        var before = boot.Info.GetItemNum(Goods);

        string Items(int id, long num) => $"{{\"func\":1,\"rewards\":[{{\"id\":{id},\"num\":{num}}}]}}";
        var early = Frame(1151, Items(Goods, 50));
        var login = Frame(1000, "{\"pr\":{\"rid\":\"r-7\"},\"token\":\"tok-secret-42\"}");
        var reward = Frame(1151, Items(Goods, 3));
        var unknown = Frame(1151, Items(999999999, 3));
        var negative = Frame(1152, Items(Goods, -10));
        // Order matters: the first reward comes before the login and must be ignored. Of the three
        // messages after the login, the unknown item and the negative cost must change nothing,
        // which leaves +3.
        byte[] all = [.. early, .. login, .. reward, .. unknown, .. negative];
        // Two writes that cut a frame in half.
        server.Stream.Write(all.AsSpan(0, early.Length + 5));
        // The first write ended five bytes into the login frame, after its length and one byte of
        // its code; this one carries the rest.
        server.Stream.Write(all.AsSpan(early.Length + 5));
        server.Stream.Flush();

        var inbox = SocketMessageMgr.GetInstance();
        // Everything arrives before a frame runs: the receiving thread only fills the inbox.
        Assert.True(SpinWait.SpinUntil(() => inbox.SocketMessages.Count == 5, 30000));
        // One message every 0.3 s: with 1/40 s frames the login (second) comes after about 24.
        var frames = 0;
        while (!inbox.LoggedIn && frames < 200)
        {
            boot.W.Step();
            frames++;
        }
        // The login is the second message: 2 * 0.3 s at 40 frames a second is 24 frames, and the
        // range allows for rounding and the first tick.
        Assert.InRange(frames, 23, 27);
        Assert.True(CloudKit.Until(boot.W, () => inbox.SocketMessages.Count == 0));
        // Further steps after the inbox is empty, so a late effect of the last messages would
        // still show in the count.
        boot.W.Step(20);

        Assert.Equal(before + 3, boot.Info.GetItemNum(Goods));
        Assert.True(client.IsLoggedInAndConnected);
        Assert.Equal("r-7", client.rid);
        // The login token must not be written to the log, although it is sent with the payment
        // below.
        Assert.DoesNotContain(boot.W.Lines, l => l.text.Contains("tok-secret-42", StringComparison.Ordinal));

        // The one sender: a payment in the message mode goes to the server and deducts nothing here.
        boot.Info.playerInfo.ExchangeCode.Add(PlayerInfoMgr.ServerPaymentCode);
        var money = boot.Info.GetItemNum(101);
        boot.Info.IsItemEnoughServer(5001, 0, null, null);
        var (code, body) = server.ReadFrame();
        Assert.Equal(1152, code);
        Assert.Contains("\"consumeid\":5001", body, StringComparison.Ordinal);
        Assert.Contains("\"token\":\"tok-secret-42\"", body, StringComparison.Ordinal);
        Assert.Equal(money, boot.Info.GetItemNum(101));

        // A frame of an impossible length closes the connection; payments are local again.
        server.Stream.Write(Length(1 << 30));
        // A length of 1,073,741,824 is far above SocketFrame.MaxLength, so the header is enough
        // and no body needs to follow.
        server.Stream.Flush();
        Assert.True(CloudKit.Until(boot.W, () => !client.Connected));
        Assert.False(client.IsLoggedInAndConnected);
    }

    /// <summary>
    /// With an empty pin nothing vouches for the self-signed certificate, so the client has to end
    /// up unconnected and log it.
    /// </summary>
    [Fact]
    public void AServerWhoseCertificateIsNotTrustedIsNotUsed()
    {
        using var boot = new PlayerBoot();
        using var server = new TlsServer();
        var client = Connect(boot, server, pin: "");
        Assert.False(client.Connected);
        Assert.Contains(boot.W.Lines, l => l.text.StartsWith("connect Time Out", StringComparison.Ordinal));
        // Sending without a connection must neither throw nor open one.
        client.SendMessage(1152, new SocketSendConsumeId { consumeid = 1 });
        Assert.False(client.Connected);
    }
}
