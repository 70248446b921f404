using System.Net;
using System.Net.Sockets;

namespace Tools.Tests.ResourceBuilder;

/// <summary>
/// The plainest static file server: GET and HEAD of the files below a folder, whole files only (no ranges, no
/// rewriting), as a CDN or any static host would serve a build.
/// </summary>
internal sealed class PlainStaticServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly string _root;

    public PlainStaticServer(string root)
    {
        _root = Path.GetFullPath(root);
        (_listener, Port) = Listen();
        BaseUrl = $"http://127.0.0.1:{Port}/";
        _ = ServeAsync();
    }

    public int Port { get; }

    public string BaseUrl { get; }

    /// <summary>
    /// A listener on a free port. The listener cannot ask the system for one, so it takes a port a probe found free;
    /// another process can take that port in between, and then the next free one is tried.
    /// </summary>
    private static (HttpListener, int) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            int port;
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        var path = Path.GetFullPath(Path.Combine(_root, Uri.UnescapeDataString(context.Request.Url!.AbsolutePath).TrimStart('/')));
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            response.StatusCode = 404;
            return;
        }
        var bytes = await File.ReadAllBytesAsync(path);
        response.ContentType = "application/octet-stream";
        response.ContentLength64 = bytes.Length;
        if (context.Request.HttpMethod == "GET") await response.OutputStream.WriteAsync(bytes);
    }

    public void Dispose() => _listener.Close();
}
