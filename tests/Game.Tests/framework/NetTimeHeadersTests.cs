/*
 * Proves that TimerMgr.GetTimeStampNow answers as soon as the reply's headers are in. A loopback
 * server on a background task sends a Date header and the start of a huge body, then stalls, while
 * the test steps frames until the callback has run. The server stays blocked until the test
 * cancels its token, so the answer cannot have come from a finished body.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>Network time takes the reply's Date header and never waits for, nor reads, its body.</summary>
public class NetTimeHeadersTests
{
    [Fact]
    public void ATimeReadEndsAtTheHeadersOfAHugeBodyThatNeverArrives()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        // With UTC as the local zone the header's 08:00 is also the expected local time.
        mgr.localTimeZone = TimeZoneInfo.Utc;
        using var release = new CancellationTokenSource();
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buffer = new byte[4096];
            var request = new StringBuilder();
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                var n = await stream.ReadAsync(buffer);
                // Zero bytes means the client closed the connection before finishing its request.
                if (n == 0)
                    return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // The headers promise 1,000,000,000 bytes and only two follow, so a reader that wanted
            // the whole body would hang here.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nDate: Tue, 05 Mar 2024 08:00:00 GMT\r\nContent-Length: 1000000000\r\n\r\nxx"));
            // The rest of the body never comes.
            try
            {
                await Task.Delay(Timeout.Infinite, release.Token);
            }
            catch (OperationCanceledException)
            {
            }
        });
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, $"http://127.0.0.1:{port}/");
        var times = new List<TimeSpan>();

        mgr.GetTimeStampNow(times.Add);
        var clock = Stopwatch.StartNew();
        // The time limit turns a hang into a failed assertion on the empty list.
        while (times.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(8))
        {
            w.Step();
            Thread.Sleep(1);
        }

        Assert.Equal([new DateTime(2024, 3, 5, 8, 0, 0) - TimerMgr.Origin], times);
        Assert.True(TimerMgr.RequestTimeout <= TimeSpan.FromSeconds(10));
        // The token must be cancelled before the wait below, or the server task would remain in
        // its endless delay.
        release.Cancel();
        listener.Stop();
        SpinWait.SpinUntil(() => served.IsCompleted, TimeSpan.FromSeconds(5));
        Assert.True(served.IsCompletedSuccessfully);
    }
}
