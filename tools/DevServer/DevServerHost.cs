using DevServer.Accounts;
using DevServer.Game;
using DevServer.Resources;

namespace DevServer;

/// <summary>
/// The development servers of one deployment (account service, resource server, game server), started and
/// stopped together, in their own process or inside the client or a test. <see cref="Bind"/> takes the ports
/// at once; connections made before <see cref="StartAsync"/> has finished wait until the services answer.
/// </summary>
public sealed class DevServerHost : IAsyncDisposable
{
    private readonly DevServerOptions _options;
    private ReservedEndpoint? _resourceEndpoint;
    private ReservedEndpoint? _accountEndpoint;
    private ResourceServer? _resources;
    private AccountService? _accounts;
    private GameServer? _game;
    private AccountService? _tokens; // the account service once it answers: the game server checks tokens with it
    private GamePlayerStore? _players;

    public DevServerHost(DevServerOptions options) => _options = options;

    public int ResourcePort => _resourceEndpoint?.Port ?? 0;

    public int AccountPort => _accountEndpoint?.Port ?? 0;

    /// <summary>The game server's port, kept while it is stopped alone.</summary>
    public int GamePort { get; private set; }

    /// <summary>Base address of the resource server, for example "http://127.0.0.1:18081".</summary>
    public string ResourceBaseUrl => _resourceEndpoint?.BaseUrl ?? "";

    /// <summary>Base address of the account service with a trailing slash; endpoint paths follow it.</summary>
    public string AccountBaseUrl => _accountEndpoint is { } endpoint ? endpoint.BaseUrl + "/" : "";

    public AccountService Accounts => _accounts ?? throw new InvalidOperationException("The servers are not started.");

    public GameServer Game => _game ?? throw new InvalidOperationException("The servers are not started.");

    /// <summary>The security-code outbox of the account service.</summary>
    public string OutboxPath => SecurityCodeOutbox.PathIn(_options.DataFolder);

    /// <summary>Binds the three ports and starts the game server; logins wait for the account service.</summary>
    public void Bind()
    {
        if (_accountEndpoint != null) throw new InvalidOperationException("The servers are already bound.");
        var deployment = _options.Deployment;
        try
        {
            _resourceEndpoint = ReservedEndpoint.Bind(deployment.ResourceServer.Host, _options.PortOverride ?? deployment.ResourceServer.Port);
            _accountEndpoint = ReservedEndpoint.Bind(deployment.AccountServer.Host, _options.PortOverride ?? deployment.AccountServer.Port);
            StartGame(_options.PortOverride ?? deployment.GameServer.Port);
        }
        catch
        {
            Stop();
            throw;
        }
    }

    /// <summary>Stops the game server alone: its connections end and its port is free until <see cref="StartGameServer"/>.</summary>
    public async Task StopGameServerAsync()
    {
        var game = _game ?? throw new InvalidOperationException("The game server is not running.");
        _game = null;
        await game.DisposeAsync().ConfigureAwait(false);
    }

    public void StopGameServer() => StopGameServerAsync().GetAwaiter().GetResult();

    /// <summary>Starts the game server again on the port it had, after <see cref="StopGameServerAsync"/>.</summary>
    public void StartGameServer()
    {
        if (_accountEndpoint == null) throw new InvalidOperationException("The servers are not bound.");
        if (_game != null) throw new InvalidOperationException("The game server is already running.");
        StartGame(GamePort);
    }

    private void StartGame(int port)
    {
        var deployment = _options.Deployment;
        if (_players == null)
        {
            UserOnlyFile.PrepareFolder(_options.DataFolder);
            _players = new GamePlayerStore(Path.Combine(_options.DataFolder, GamePlayerStore.FileName), _options.FinishGuide, _options.Time, _options.Log);
        }
        var game = new GameServer(deployment.GameServer.Host, port, deployment.GameXorKeyByte, ValidateToken, _options.Time, _options.PushInterval, _options.Log, players: _players);
        game.TutorialSet += (uid, done) => Volatile.Read(ref _tokens)?.SetFinishGuide(uid, done); // the login answers the flag too
        game.Start();
        _game = game;
        GamePort = game.Port;
    }

    /// <summary>Builds and starts the web services (binding first when <see cref="Bind"/> was not called).</summary>
    public async Task StartAsync(CancellationToken cancellation = default)
    {
        if (_resources != null) throw new InvalidOperationException("The servers are already started.");
        if (_accountEndpoint == null) Bind();
        try
        {
            cancellation.ThrowIfCancellationRequested();
            await StartResourcesAsync(_resourceEndpoint!, cancellation).ConfigureAwait(false);
            cancellation.ThrowIfCancellationRequested();
            var accounts = new AccountService(_options, _accountEndpoint!);
            _accounts = accounts;
            await accounts.StartAsync(cancellation).ConfigureAwait(false);
            Volatile.Write(ref _tokens, accounts);
        }
        catch
        {
            await StopAsync().ConfigureAwait(false);
            throw;
        }
    }

    private async Task StartResourcesAsync(ReservedEndpoint endpoint, CancellationToken cancellation)
    {
        _resources = new ResourceServer(_options.ResourceFolder, endpoint, _options.ResourcePublicUrl, _options.VersionRecord, _options.ResourceBytesPerSecond, _options.Time);
        await _resources.StartAsync(cancellation).ConfigureAwait(false);
    }

    /// <summary>Stops the resource server alone: downloads under way break off and its port is refused until <see cref="StartResourceServerAsync"/>.</summary>
    public async Task StopResourceServerAsync()
    {
        var resources = _resources ?? throw new InvalidOperationException("The resource server is not running.");
        _resources = null;
        await resources.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Starts the resource server again on the port it had, after <see cref="StopResourceServerAsync"/>.</summary>
    public async Task StartResourceServerAsync(CancellationToken cancellation = default)
    {
        if (_resourceEndpoint is not { } bound) throw new InvalidOperationException("The servers are not bound.");
        if (_resources != null) throw new InvalidOperationException("The resource server is already running.");
        // The stopped server closed the socket it served on; the port is bound again.
        _resourceEndpoint = ReservedEndpoint.Bind(bound.EndPoint.Address.ToString(), bound.Port);
        await StartResourcesAsync(_resourceEndpoint, cancellation).ConfigureAwait(false);
    }

    /// <summary>The game server's token check: no token is valid before the account service runs.</summary>
    private bool ValidateToken(string userId, string token) => Volatile.Read(ref _tokens) is { } accounts && accounts.ValidateToken(userId, token);

    public void Start() => StartAsync().GetAwaiter().GetResult();

    public async Task StopAsync()
    {
        Volatile.Write(ref _tokens, null);
        if (_game != null) await _game.DisposeAsync().ConfigureAwait(false);
        if (_accounts != null) await _accounts.DisposeAsync().ConfigureAwait(false);
        if (_resources != null) await _resources.DisposeAsync().ConfigureAwait(false);
        _accountEndpoint?.Dispose();
        _resourceEndpoint?.Dispose();
        (_game, _accounts, _resources, _accountEndpoint, _resourceEndpoint, _players) = (null, null, null, null, null, null);
        GamePort = 0;
    }

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
