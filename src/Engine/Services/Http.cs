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
}

public sealed class DefaultHttpClient : IHttpClient
{
    static readonly HttpClient client = new();

    public Task<HttpReply> GetAsync(string url, TimeSpan timeout) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    public Task<HttpReply> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, timeout);

    static async Task<HttpReply> Send(Func<HttpRequestMessage> make, TimeSpan timeout)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var req = make();
            using var resp = await client.SendAsync(req, cts.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in resp.Headers)
                headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in resp.Content.Headers)
                headers[h.Key] = string.Join(", ", h.Value);
            var body = await resp.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            return new HttpReply { Status = (int)resp.StatusCode, Headers = headers, Body = body };
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return new HttpReply { Error = e.Message };
        }
    }
}
