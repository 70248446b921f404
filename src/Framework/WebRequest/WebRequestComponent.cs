/*
 * Holds requests in a waiting list and moves them to a running table as slots come free. The Add
 * methods build a request and insert it by priority, Update starts requests through RunAsync, and
 * RunAsync awaits the response and posts Complete to the main thread. Complete disposes the
 * request, frees its slot and fires the event. The two collections have no lock, so calls that
 * touch them belong on the main thread.
 */
using System.Net.Http.Headers;
using Engine.Core;
using Framework.Event;

namespace Framework.WebRequest;

/// <summary>
/// HTTP GET and POST requests with user data. Requests wait in priority order and at most
/// <see cref="MaxConcurrentRequests"/> are in flight; each ends with a web-request success event (the response
/// bytes) or failure event (an error status, no answer or a timeout), raised on the main thread.
/// </summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    /// <summary>
    /// Sorted by descending priority; Add keeps that order, so Update can simply take index 0.
    /// </summary>
    private readonly List<Request> _waiting = new();
    private readonly Dictionary<int, Request> _running = new();
    private HttpClient? _client;
    private int _serial;
    private int _maxConcurrentRequests = 4;
    private float _timeout = 30f;

    /// <summary>Seconds a request may take before it fails as timed out.</summary>
    public float Timeout
    {
        get => _timeout;
        set
        {
            // The negated test also rejects NaN, which "value <= 0" would let through.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A timeout is a positive number of seconds.");
            _timeout = value;
        }
    }

    public int MaxConcurrentRequests
    {
        get => _maxConcurrentRequests;
        set
        {
            // Lowering the limit cancels nothing: Update just starts no request until the running
            // count has dropped below it.
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _maxConcurrentRequests = value;
        }
    }

    public int WaitingTaskCount => _waiting.Count;

    public int WorkingAgentCount => _running.Count;

    /// <summary>Queues a GET and answers its serial id.</summary>
    public int AddWebRequest(string webRequestUri, object? userData = null, int priority = 0) =>
        Add(webRequestUri, null, priority, userData);

    /// <summary>Queues a POST of raw bytes.</summary>
    public int AddWebRequest(string webRequestUri, byte[] postData, object? userData = null, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(postData);
        var content = new ByteArrayContent(postData);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return Add(webRequestUri, content, priority, userData);
    }

    /// <summary>Queues a POST of form fields (URL-encoded).</summary>
    public int AddWebRequest(string webRequestUri, IEnumerable<KeyValuePair<string, string>> formFields, object? userData = null, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(formFields);
        return Add(webRequestUri, new FormUrlEncodedContent(formFields), priority, userData);
    }

    /// <summary>Drops a waiting request or abandons a running one; no event follows. False for an unknown id.</summary>
    public bool RemoveWebRequest(int serialId)
    {
        var waiting = _waiting.FindIndex(r => r.SerialId == serialId);
        if (waiting >= 0)
        {
            // A waiting request has never been started, so no Complete will come to dispose it; it
            // is disposed here.
            _waiting[waiting].Dispose();
            _waiting.RemoveAt(waiting);
            return true;
        }
        if (!_running.Remove(serialId, out var running)) return false;
        // A running request is only cancelled here, because RunAsync still uses its token;
        // Complete disposes it later.
        running.Cancel(abandoned: true);
        return true;
    }

    public void RemoveAllWebRequests()
    {
        foreach (var request in _waiting) request.Dispose();
        _waiting.Clear();
        foreach (var request in _running.Values) request.Cancel(abandoned: true);
        _running.Clear();
    }

    protected override void Update()
    {
        while (_running.Count < _maxConcurrentRequests && _waiting.Count > 0)
        {
            var request = _waiting[0];
            _waiting.RemoveAt(0);
            _running.Add(request.SerialId, request);
            // The world is read before the first await, so the part that resumes on another thread
            // need not touch GameObject.
            _ = RunAsync(request, GameObject.World);
        }
    }

    protected override void OnDestroy()
    {
        // Requests are abandoned before the client goes away, so a completion that arrives later
        // fires no event.
        RemoveAllWebRequests();
        _client?.Dispose();
        _client = null;
        base.OnDestroy();
    }

    private int Add(string uri, HttpContent? content, int priority, object? userData)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var parsed) || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
        {
            // No Request has taken ownership of the content yet, so it has to be disposed before
            // throwing.
            content?.Dispose();
            throw new FrameworkException($"Web request address '{uri}' is not an absolute http or https address.");
        }
        var request = new Request(++_serial, uri, parsed, content, priority, userData);
        // Inserts before the first request of lower priority, so equal priorities stay in order of
        // arrival. With 5, 3, 3, 1 waiting, a new 3 goes to index 3, giving 5, 3, 3, 3, 1; with no
        // lower one it goes last.
        var at = _waiting.FindIndex(r => r.Priority < priority);
        _waiting.Insert(at < 0 ? _waiting.Count : at, request);
        return request.SerialId;
    }

    private async Task RunAsync(Request request, World world)
    {
        // The client's own timeout is switched off because its default of 100 seconds would cut
        // short requests allowed a longer one; each request's token does the timing.
        _client ??= new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        var client = _client;
        // The copy keeps the error message true to the limit this request ran with, even if
        // Timeout changes meanwhile. The clock starts here, so time spent waiting in the queue
        // does not count.
        var timeout = _timeout;
        request.CancelAfter(TimeSpan.FromSeconds(timeout));
        byte[]? body = null;
        string? error = null;
        try
        {
            using var message = new HttpRequestMessage(request.Content == null ? HttpMethod.Get : HttpMethod.Post, request.Uri) { Content = request.Content };
            using var response = await client.SendAsync(message, request.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(request.Token).ConfigureAwait(false);
            // An error status leaves body null, which is how Complete tells failure from success;
            // the error then reads like "HTTP 404 Not Found".
            if (response.IsSuccessStatusCode) body = bytes;
            else error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (!request.Abandoned)
        {
            // Reached only when the request was not abandoned, so the cancellation is put down to
            // the timer. An abandoned request falls to the general catch, and Complete discards
            // its message.
            error = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Request timed out after {timeout} seconds.");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end with its failure event rather than hang.
            error = e.Message;
        }
        // After ConfigureAwait(false) this may be a pool thread, while the running table and the
        // events belong to the main thread.
        world.MainThread.Post(() => Complete(request, body, error));
    }

    private void Complete(Request request, byte[]? body, string? error)
    {
        request.Dispose();
        // Removing the entry frees the slot before the event fires, so handlers no longer see this
        // request counted as working. Abandoned requests and a destroyed component end here
        // without an event.
        if (request.Abandoned || !IsAlive || !_running.Remove(request.SerialId)) return;
        // The test is for null, not length, so a successful response with an empty body still
        // counts as a success.
        EventReporter.Fire(body != null
            ? WebRequestSuccessEventArgs.Create(request.SerialId, request.Address, body, request.UserData)
            : WebRequestFailureEventArgs.Create(request.SerialId, request.Address, error ?? "Unknown error.", request.UserData), this);
    }

    /// <summary>
    /// Owns the content and the cancellation source, both released by Dispose, which must wait
    /// until the send has ended.
    /// </summary>
    private sealed class Request(int serialId, string address, Uri uri, HttpContent? content, int priority, object? userData) : IDisposable
    {
        private readonly CancellationTokenSource _cancellation = new();

        public int SerialId { get; } = serialId;

        public string Address { get; } = address;

        public Uri Uri { get; } = uri;

        public HttpContent? Content { get; } = content;

        public int Priority { get; } = priority;

        public object? UserData { get; } = userData;

        /// <summary>
        /// Volatile because the main thread sets it while the exception filter in RunAsync may read
        /// it on another thread.
        /// </summary>
        private volatile bool _abandoned;

        public bool Abandoned => _abandoned;

        public CancellationToken Token => _cancellation.Token;

        public void CancelAfter(TimeSpan delay) => _cancellation.CancelAfter(delay);

        public void Cancel(bool abandoned)
        {
            // The flag is set before cancelling, so the filter in RunAsync already sees it when
            // the cancellation surfaces and does not report a timeout.
            _abandoned = abandoned;
            _cancellation.Cancel();
        }

        public void Dispose()
        {
            Content?.Dispose();
            _cancellation.Dispose();
        }
    }
}
