using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.online;

/// <summary>A cloud-save service on the loopback address that answers each request name with a scripted body.</summary>
sealed class LoopbackCloud : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, Func<Dictionary<string, string>, string>> replies = new();

    public LoopbackCloud()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/cloud/";
        listener.Prefixes.Add(BaseAddress);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    /// <summary>The forms received, by request name, in order.</summary>
    public ConcurrentQueue<(string name, Dictionary<string, string> form)> Received { get; } = new();

    public void Reply(string name, string body) => replies[name] = _ => body;

    public void Reply(string name, Func<Dictionary<string, string>, string> body) => replies[name] = body;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var name = ctx.Request.Url!.AbsolutePath.Split('/').Last();
            using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
            var form = (await reader.ReadToEndAsync()).Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(p => p.Split('=', 2))
                .ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p.Length > 1 ? p[1] : ""));
            Received.Enqueue((name, form));
            var body = replies.TryGetValue(name, out var make) ? make(form) : "";
            var bytes = Encoding.UTF8.GetBytes(body);
            ctx.Response.StatusCode = replies.ContainsKey(name) ? 200 : 404;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}

static class CloudKit
{
    /// <summary>
    /// The network's continuations run on the thread pool, which the rest of the suite keeps busy
    /// with blocking tests; enough threads from the start keep these tests from waiting on it.
    /// </summary>
    public static void EnoughThreads()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 32), Math.Max(io, 32));
    }

    /// <summary>The record files' texts of a fresh set of records, in the cloud value's order.</summary>
    public static string[] RecordTexts(string playerName = "云中客")
    {
        var bytes = new List<byte[]>
        {
            EncryptMgr.EncodeRecord(new Player { Name = playerName }),
            EncryptMgr.EncodeRecord(new PlayerAttrInfo()),
            EncryptMgr.EncodeRecord(new PlayerMap()),
            EncryptMgr.EncodeRecord(new PlayerRewardInfos()),
            EncryptMgr.EncodeRecord(new PlayTaskInfo()),
            EncryptMgr.EncodeRecord(new DailyInfo()),
            EncryptMgr.EncodeRecord(new PlayerEquipBagInfo()),
        };
        return bytes.Select(b => Encoding.UTF8.GetString(b)).ToArray();
    }

    public static void WriteRecords(string folder, string[] texts)
    {
        for (var i = 0; i < texts.Length; i++)
            File.WriteAllText(CloudValue.FilePath(folder, CloudValue.Files[i].name), texts[i]);
    }

    public static string[] ReadRecords(string folder) =>
        CloudValue.Files.Select(f => CloudValue.FilePath(folder, f.name)).Select(p => File.Exists(p) ? File.ReadAllText(p) : "<none>").ToArray();

    /// <summary>A key-file credential store inside the test's own folder.</summary>
    public static KeyFileCredentialStore Store(TestWorld w)
    {
        var store = new KeyFileCredentialStore(Path.Combine(w.DataFolder, "keys", "device.key"), Path.Combine(w.DataFolder, "credentials.dat"));
        w.World.SetSingleton<ICredentialStore>(store);
        return store;
    }

    /// <summary>Steps the world (with real time passing for the network) until the condition holds.</summary>
    public static bool Until(TestWorld w, Func<bool> condition, int millis = 30000)
    {
        var end = Environment.TickCount64 + millis;
        while (Environment.TickCount64 < end)
        {
            w.Step();
            if (condition())
                return true;
            Thread.Sleep(2);
        }
        return false;
    }
}
