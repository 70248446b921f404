/*
 * Sends real requests from WebRequestComponent to a loopback server and checks the events that
 * come back. Requests are only queued by the call; the tests then run host frames until the
 * expected number of events has arrived. The handlers turn each event into a string in _events and
 * check that it was raised on the test's thread.
 */
using System.Text;
using Engine.Core;
using Engine.Hosting;
using Framework.Event;
using Framework.WebRequest;

namespace Framework.Tests.WebRequest;

public sealed class WebRequestComponentTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly List<string> _events = new();
    private readonly WebRequestComponent _web;
    /// <summary>
    /// Taken while the test object is built, on the thread that later runs the frames.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public WebRequestComponentTests()
    {
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        _web = root.AddComponent<WebRequestComponent>();
        bus.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (WebRequestSuccessEventArgs)e;
            Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
            _events.Add($"ok {s.SerialId} {Encoding.UTF8.GetString(s.WebResponseBytes)} {s.UserData}");
        });
        bus.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
        {
            var f = (WebRequestFailureEventArgs)e;
            Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
            _events.Add($"failed {f.SerialId} {f.UserData}: {f.ErrorMessage}");
        });
    }

    public void Dispose()
    {
        // The component is shut down while the server still exists, and the server goes last.
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Get_and_form_post_succeed_with_the_response_bytes_and_the_user_data()
    {
        var get = _web.AddWebRequest(_server.BaseAddress + "ok", "version");
        var post = _web.AddWebRequest(_server.BaseAddress + "echo", new Dictionary<string, string> { ["key"] = "a b&c" }, "login");

        Assert.True(_host.RunUntilPosted(() => _events.Count == 2));

        // The two answers may arrive in either order, so the entries are searched and not indexed.
        Assert.Contains($"ok {get} hello version", _events);
        // The form is URL encoded: the space becomes "+" and "&" becomes "%26".
        Assert.Contains($"ok {post} key=a+b%26c login", _events);
        Assert.Equal(0, _web.WorkingAgentCount);
    }

    [Fact]
    public void Error_status_refused_connection_and_timeout_end_with_the_failure_event()
    {
        _web.Timeout = 0.3f;
        var fail = _web.AddWebRequest(_server.BaseAddress + "fail", 1);
        var hang = _web.AddWebRequest(_server.BaseAddress + "hang", 2);
        // Binds a port only to learn a free number and closes it again, so the connection meets
        // nobody listening.
        using (var unused = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            unused.Start();
            var port = ((System.Net.IPEndPoint)unused.LocalEndpoint).Port;
            unused.Stop();
            _web.AddWebRequest($"http://127.0.0.1:{port}/", 3);
        }

        Assert.True(_host.RunUntilPosted(() => _events.Count == 3));

        Assert.Contains($"failed {fail} 1: HTTP 500 Internal Server Error", _events);
        Assert.Contains($"failed {hang} 2: Request timed out after 0.3 seconds.", _events);
        // This was the third request, so serial and user data are both 3; the rest of the message
        // is left open.
        Assert.Single(_events, e => e.StartsWith("failed 3 3: ", StringComparison.Ordinal));
        // An unusable address or scheme throws at the call and raises no event.
        Assert.Throws<FrameworkException>(() => _web.AddWebRequest("not a url"));
        Assert.Throws<FrameworkException>(() => _web.AddWebRequest("file:///etc/passwd"));
    }

    [Fact]
    public void At_most_the_configured_number_of_requests_are_in_flight_and_removed_ones_stay_silent()
    {
        _web.MaxConcurrentRequests = 2;
        var ids = Enumerable.Range(0, 4).Select(i => _web.AddWebRequest(_server.BaseAddress + "gate", i)).ToList();
        var removed = _web.AddWebRequest(_server.BaseAddress + "ok", "removed");
        // Removed while still queued, before any frame has run, so it is never sent or reported.
        Assert.True(_web.RemoveWebRequest(removed));

        Assert.True(_host.RunUntilPosted(() => _server.InFlight == 2));
        Assert.Equal(2, _web.WorkingAgentCount);
        // Four gated requests with two allowed at a time leave two waiting; the removed one no
        // longer counts.
        Assert.Equal(2, _web.WaitingTaskCount);

        _server.OpenGate();
        Assert.True(_host.RunUntilPosted(() => _events.Count == 4));

        Assert.Equal(2, _server.MaxInFlight);
        // Serials start at 1 and user data at 0, so the first entry is "ok 1 gate 0". Both sides
        // are sorted because the finishing order is not fixed.
        Assert.Equal(ids.Select(i => $"ok {i} gate {i - 1}").Order(), _events.Order());
        Assert.False(_web.RemoveWebRequest(removed));
    }
}
