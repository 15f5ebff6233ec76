using System.Collections;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The optional message client: a TLS connection to the message server (the setting
/// <see cref="ServerSetting"/>, port 8888) carrying <see cref="SocketFrame"/>s. It is off unless
/// the server is set. Connecting, sending and receiving run off the main thread; what arrives goes
/// into the inbox of <see cref="SocketMessageMgr"/>, which the main thread drains in order. A
/// server certificate must pass the system's checks, or match the pinned SHA-256 of the setting
/// <see cref="CertPinSetting"/> when that is set. Connect and send give up after 5 s; nothing is
/// retried. The payment of the player model sends through it only while it is connected and logged in.
/// </summary>
public sealed class SocketMgr : BaseManager<SocketMgr>, IMessageClient
{
    public const int Port = 8888;
    public const string ServerSetting = "SocketServer";
    public const string CertPinSetting = "SocketServerCertSha256";

    /// <summary>The account service's base address (https) of <see cref="Register"/> and <see cref="Auth"/>.</summary>
    public const string AccountServiceSetting = "SocketHttpPath";

    public static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(5000);

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    readonly object gate = new();
    readonly SemaphoreSlim sending = new(1, 1);
    TcpClient? clientSocket;
    SslStream? stream;
    volatile bool connected;
    Logger? log;
    SocketMessageMgr? inbox;

    /// <summary>The receive buffer.</summary>
    public readonly byte[] buffer = new byte[16384];

    public bool Connected => connected;

    /// <summary>The message server's port (8888; a test serves on a free one).</summary>
    public int ServerPort { get; set; } = Port;

    public bool IsLoggedInAndConnected => connected && inbox?.LoggedIn == true;

    public string? rid => inbox?.playerInfo.pr?.rid;

    public string? token => inbox?.playerInfo.token;

    /// <summary>Starts the online mode when a message server is set; otherwise nothing happens.</summary>
    public static void StartIfSet()
    {
        var world = GameWorld.Current;
        if (world.Settings.GetString(ServerSetting).Trim().Length == 0)
            return;
        GetInstance().Init();
    }

    /// <summary>Connects to the set server (at most 5 s) and starts receiving; the result is logged.</summary>
    public Task Init()
    {
        var world = GameWorld.Current;
        var host = world.Settings.GetString(ServerSetting).Trim();
        var pin = world.Settings.GetString(CertPinSetting).Trim().Replace(":", "", StringComparison.Ordinal);
        log = world.Log;
        inbox = SocketMessageMgr.GetInstance();
        inbox.Init();
        PlayerSeams.Register<IMessageClient>(world, this);
        if (host.Length == 0)
            return Task.CompletedTask;
        var port = ServerPort;
        return Task.Run(() => Connect(host, port, pin));
    }

    async Task Connect(string host, int port, string pin)
    {
        var tcp = new TcpClient(AddressFamily.InterNetwork);
        try
        {
            using var cts = new CancellationTokenSource(Wait);
            await tcp.ConnectAsync(host, port, cts.Token).ConfigureAwait(false);
            var ssl = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false);
            await ssl.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
            {
                TargetHost = host,
                RemoteCertificateValidationCallback = (_, cert, _, errors) => Trusted(cert, errors, pin),
            }, cts.Token).ConfigureAwait(false);
            lock (gate)
            {
                clientSocket = tcp;
                stream = ssl;
                connected = true;
            }
            log?.Info("connectSuccess");
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or System.Security.Authentication.AuthenticationException)
        {
            tcp.Dispose();
            Closed();
            log?.Warn($"connect Time Out ({e.GetType().Name}: {e.Message})");
            return;
        }
        _ = Task.Run(Receive);
    }

    /// <summary>The system's certificate checks, or, with a pin set, exactly the pinned certificate.</summary>
    public static bool Trusted(X509Certificate? cert, SslPolicyErrors errors, string pin)
    {
        if (pin.Length == 0)
            return errors == SslPolicyErrors.None;
        if (cert == null)
            return false;
        var hash = Convert.ToHexString(SHA256.HashData(cert.GetRawCertData()));
        return string.Equals(hash, pin, StringComparison.OrdinalIgnoreCase);
    }

    async Task Receive()
    {
        var reader = new SocketFrameReader();
        var ssl = stream;
        var box = inbox;
        while (connected && ssl != null && box != null)
        {
            int n;
            try
            {
                n = await ssl.ReadAsync(buffer).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
            {
                log?.Warn($"receive error: {e.Message}");
                n = 0;
            }
            if (n <= 0)
            {
                Closed();
                return;
            }
            reader.Feed(buffer.AsSpan(0, n), box.NewMessage);
            if (reader.Broken)
            {
                log?.Warn("The message server sent a frame of a length this game does not take; the connection is closed.");
                Closed();
                return;
            }
        }
    }

    /// <summary>Shuts the connection down and forgets it.</summary>
    public void Closed()
    {
        TcpClient? tcp;
        SslStream? ssl;
        lock (gate)
        {
            tcp = clientSocket;
            ssl = stream;
            clientSocket = null;
            stream = null;
            connected = false;
        }
        try
        {
            tcp?.Client.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        ssl?.Dispose();
        tcp?.Dispose();
    }

    /// <summary>Sends a record; dropped (and the client closed) when not connected.</summary>
    public void SendMessage(int code, object body)
    {
        var ssl = stream;
        if (!connected || ssl == null)
        {
            Closed();
            log?.Warn($"Message {code} dropped: the client is not connected.");
            return;
        }
        var frame = SocketFrame.Make(code, JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), Json));
        _ = Task.Run(() => Send(ssl, code, frame));
    }

    public void SendMessage<T>(int code, T record) where T : class => SendMessage(code, (object)record);

    async Task Send(SslStream ssl, int code, byte[] frame)
    {
        // Frames never interleave: one write at a time, in the order they were sent.
        await sending.WaitAsync().ConfigureAwait(false);
        try
        {
            using var cts = new CancellationTokenSource(Wait);
            await ssl.WriteAsync(frame, cts.Token).ConfigureAwait(false);
            await ssl.FlushAsync(cts.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Closed();
            log?.Warn("Time Out !");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            log?.Warn($"send message error: message {code}, {e.Message}");
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>Asks the account service to register an account; the body goes to the callback (empty on failure).</summary>
    public void Register(string id, string pwd, Action<string> callback) => AccountRequest("register", id, pwd, callback);

    public void Auth(string id, string pwd, Action<string> callback) => AccountRequest("auth", id, pwd, callback);

    void AccountRequest(string name, string id, string pwd, Action<string> callback)
    {
        var world = GameWorld.Current;
        if (CloudKeys.ServiceBase(world.Settings, world.Log, AccountServiceSetting) is not { } basePath)
        {
            world.Log.Warn($"No account service is set (\"{AccountServiceSetting}\", https); \"{name}\" is not sent.");
            callback("");
            return;
        }
        MonoMgr.GetInstance().StartTask(Post(basePath + name, [new("id", id), new("pwd", pwd)], callback));
    }

    static IEnumerator Post(string url, List<KeyValuePair<string, string>> fields, Action<string> callback)
    {
        var world = GameWorld.Current;
        var request = world.Http.PostFormAsync(url, fields, HttpMgr.RequestTimeout);
        yield return request;
        var reply = request.IsCompletedSuccessfully ? request.Result : null;
        if (reply is not { Ok: true })
        {
            world.Log.Warn($"Account request {new Uri(url).AbsolutePath} failed: {reply?.Error ?? reply?.Status.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            callback("");
            yield break;
        }
        callback(reply.Body);
    }
}
