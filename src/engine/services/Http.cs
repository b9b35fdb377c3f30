/*
 * Fetches a web or file address into memory and reports the outcome as a value. Get moves the work
 * to the thread pool, where Fetch checks the address, opens the file or response, and hands its
 * stream to ReadAll. One timeout token covers connecting, headers and body together.
 */
using System.Text;

namespace Nooklane.Engine;

public enum HttpOutcome
{
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

public sealed record HttpReply(HttpOutcome Outcome, byte[] Bytes, string Error = "")
{
    public bool IsSuccess => Outcome == HttpOutcome.Success;
    /// <summary>
    /// GetString keeps a leading byte order mark as a character, so it is trimmed here.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

public static class Http
{
    /// <summary>
    /// Shared by all requests; its own timeout is off because each Fetch brings its own token.
    /// </summary>
    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>
    /// Fetches an http, https or file address off the main thread. It never throws: the reply tells what went wrong.
    /// </summary>
    public static Task<HttpReply> Get(string address, float timeoutSeconds, int maxBytes = 8 << 20) =>
        Background.Track(Task.Run(() => Fetch(address, timeoutSeconds, maxBytes)));

    static async Task<HttpReply> Fetch(string address, float timeoutSeconds, int maxBytes)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
            return new HttpReply(HttpOutcome.ConnectionError, [], "Malformed address");

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            if (uri.IsFile) return await ReadAll(File.OpenRead(uri.LocalPath), maxBytes, timeout.Token);

            // Returns once the headers are in, leaving the body unbuffered so that ReadAll can
            // stop at maxBytes.
            using var response = await Client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            return response.IsSuccessStatusCode
                ? await ReadAll(await response.Content.ReadAsStreamAsync(timeout.Token), maxBytes, timeout.Token)
                : new HttpReply(HttpOutcome.ProtocolError, [], $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException || DataFiles.IsFailure(exception))
        {
            // Once the time is up, the token decides the reason, whichever exception surfaced.
            var reason = timeout.IsCancellationRequested ? "Request timeout" : exception.Message;
            return new HttpReply(HttpOutcome.ConnectionError, [], reason);
        }
    }

    static async Task<HttpReply> ReadAll(Stream source, int maxBytes, CancellationToken timeout)
    {
        await using var stream = source;
        var body = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await stream.ReadAsync(chunk, timeout) is > 0 and var count)
        {
            // Checked before writing: with the default 8,388,608, a body of exactly that size
            // passes and one byte more fails, dropping what was read.
            if (body.Length + count > maxBytes)
                return new HttpReply(HttpOutcome.DataProcessingError, [], "The reply is too large");
            body.Write(chunk, 0, count);
        }

        return new HttpReply(HttpOutcome.Success, body.ToArray());
    }
}
