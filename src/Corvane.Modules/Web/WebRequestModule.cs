namespace Corvane.Modules;

/// <summary>HTTP requests that run off the main thread, bounded in size and time, and whose outcome arrives as an event.</summary>
/// <param name="events">Carries the <see cref="WebEventArgs"/>.</param>
/// <param name="handler">The way to the network, which stays the caller's. Without one every request fails.</param>
/// <param name="timeout">The real time that a request may take.</param>
public sealed class WebRequestModule(EventModule events, HttpMessageHandler? handler, TimeSpan timeout) : IDisposable
{
    public const int MaxAnswerBytes = 4 << 20;

    private readonly HttpClient? m_Client = handler is null
        ? null
        : new(handler, disposeHandler: false) { MaxResponseContentBufferSize = MaxAnswerBytes, Timeout = timeout };

    private readonly List<Task<WebEventArgs>> m_Running = [];
    private int m_Serial;

    public bool IsBusy => m_Running.Count > 0;

    /// <summary>Posts the fields form-encoded, in their order. Gives the request's serial id.</summary>
    public int Post(string url, IEnumerable<KeyValuePair<string, string>> fields, object? userData = null) =>
        Send(HttpMethod.Post, url, new FormUrlEncodedContent(fields), userData);

    public int Get(string url, object? userData = null) => Send(HttpMethod.Get, url, null, userData);

    public int Send(HttpMethod method, string url, HttpContent? content, object? userData = null)
    {
        var serial = ++m_Serial;
        m_Running.Add(m_Client is { } client && IsWebAddress(url)
            ? Task.Run(() => Exchange(client, new(method, url) { Content = content }, serial, userData))
            : Task.FromResult(new WebEventArgs(serial, userData, [], m_Client is null ? "There is no network." : "It is no web address.")));
        return serial;
    }

    public void Update()
    {
        for (var i = 0; i < m_Running.Count; i++)
        {
            if (!m_Running[i].IsCompleted) continue;
            events.Fire(this, m_Running[i].Result);
            m_Running.RemoveAt(i--);
        }
    }

    /// <summary>Cancels what is still running.</summary>
    public void Dispose() => m_Client?.Dispose();

    private static bool IsWebAddress(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static async Task<WebEventArgs> Exchange(HttpClient client, HttpRequestMessage request, int serial, object? userData)
    {
        try
        {
            using var response = await client.SendAsync(request);
            return new(serial, userData, await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(), null);
        }
        catch (Exception cause)
        {
            return new(serial, userData, [], cause.Message);
        }
        finally
        {
            request.Dispose();
        }
    }
}
