using DevServer.Accounts;
using DevServer.Game;
using DevServer.Resources;

namespace DevServer;

/// <summary>
/// The development servers of one deployment (account service, resource server, game server), started and
/// stopped together, in their own process or inside the client or a test.
/// </summary>
public sealed class DevServerHost : IAsyncDisposable
{
    private readonly DevServerOptions _options;
    private ResourceServer? _resources;
    private AccountService? _accounts;
    private GameServer? _game;

    public DevServerHost(DevServerOptions options) => _options = options;

    public int ResourcePort => _resources?.Port ?? 0;

    public int AccountPort => _accounts?.Port ?? 0;

    public int GamePort => _game?.Port ?? 0;

    /// <summary>Base address of the resource server, for example "http://127.0.0.1:18081".</summary>
    public string ResourceBaseUrl => _resources?.BaseUrl ?? "";

    /// <summary>Base address of the account service with a trailing slash; endpoint paths follow it.</summary>
    public string AccountBaseUrl => _accounts?.BaseUrl ?? "";

    public AccountService Accounts => _accounts ?? throw new InvalidOperationException("The servers are not started.");

    public GameServer Game => _game ?? throw new InvalidOperationException("The servers are not started.");

    public async Task StartAsync()
    {
        if (_resources != null) throw new InvalidOperationException("The servers are already started.");
        var deployment = _options.Deployment;
        try
        {
            _resources = new ResourceServer(_options.ResourceFolder, deployment.ResourceServer.Host, _options.PortOverride ?? deployment.ResourceServer.Port, _options.ResourcePublicUrl);
            await _resources.StartAsync().ConfigureAwait(false);
            _accounts = new AccountService(_options, deployment.AccountServer.Host, _options.PortOverride ?? deployment.AccountServer.Port);
            await _accounts.StartAsync().ConfigureAwait(false);
            _game = new GameServer(deployment.GameServer.Host, _options.PortOverride ?? deployment.GameServer.Port, deployment.GameXorKeyByte,
                _accounts.ValidateToken, _options.Time, _options.PushInterval, _options.Log);
            _game.Start();
        }
        catch
        {
            await StopAsync().ConfigureAwait(false);
            throw;
        }
    }

    public void Start() => StartAsync().GetAwaiter().GetResult();

    public async Task StopAsync()
    {
        if (_game != null) await _game.DisposeAsync().ConfigureAwait(false);
        if (_accounts != null) await _accounts.DisposeAsync().ConfigureAwait(false);
        if (_resources != null) await _resources.DisposeAsync().ConfigureAwait(false);
        (_game, _accounts, _resources) = (null, null, null);
    }

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
