using System.Net.Http;

namespace Engine;

/// <summary>An HTTP reply: status, headers (names case-insensitive) and body; Error is set when no reply came.</summary>
public sealed class HttpReply
{
    public int Status { get; init; }
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
    public string Body { get; init; } = "";
    public string? Error { get; init; }
    public bool Ok => Error == null && Status >= 200 && Status < 300;
}

/// <summary>The HTTP calls the game makes: a GET whose headers are read, and a form POST.</summary>
public interface IHttpClient
{
    Task<HttpReply> GetAsync(string url, TimeSpan timeout);
    Task<HttpReply> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);

    /// <summary>A GET of which only the status and headers are read; the body is never read (Body stays empty).</summary>
    Task<HttpReply> GetHeadersAsync(string url, TimeSpan timeout) => GetAsync(url, timeout);
}

public sealed class DefaultHttpClient : IHttpClient
{
    static readonly HttpClient client = new();

    public Task<HttpReply> GetAsync(string url, TimeSpan timeout) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    public Task<HttpReply> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, timeout);

    public Task<HttpReply> GetHeadersAsync(string url, TimeSpan timeout) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout, readBody: false);

    static async Task<HttpReply> Send(Func<HttpRequestMessage> make, TimeSpan timeout, bool readBody = true)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var req = make();
            // Without the body the reply ends at its headers: the connection is let go unread.
            var completion = readBody ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
            using var resp = await client.SendAsync(req, completion, cts.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in resp.Headers)
                headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in resp.Content.Headers)
                headers[h.Key] = string.Join(", ", h.Value);
            var body = readBody ? await resp.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false) : "";
            return new HttpReply { Status = (int)resp.StatusCode, Headers = headers, Body = body };
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return new HttpReply { Error = e.Message };
        }
    }
}
