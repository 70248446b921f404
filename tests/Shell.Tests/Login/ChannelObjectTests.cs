/*
 * Checks how the channel configuration read from the built-in Mix.asset turns deployment settings
 * into the URLs, login address and port text that a login uses. Each test parses a fresh object
 * with Shipped, builds settings with At and passes them to UseDeployment, which must run before
 * the addresses are read.
 */
using Engine.Serialization;
using Framework;
using Framework.Deployment;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Login;

public sealed class ChannelObjectTests
{
    private static ChannelObject Shipped() =>
        DataAsset.Parse<ChannelObject>(File.ReadAllText(Path.Combine(ShellHost.BuiltinFolder, "Configs/ChannelConfig/Mix.asset")), "Mix.asset");

    private static DeploymentSettings At(string host, int accountPort, int resourcePort, int gamePort) => new()
    {
        AccountServer = new(host, accountPort), ResourceServer = new(host, resourcePort), GameServer = new(host, gamePort),
    };

    [Theory]
    [InlineData("127.0.0.1", "http://127.0.0.1:41001/", "http://127.0.0.1:41002/", "127.0.0.1")]
    [InlineData("localhost", "http://localhost:41001/", "http://localhost:41002/", "127.0.0.1")]
    [InlineData("::1", "http://[::1]:41001/", "http://[::1]:41002/", "::1")]
    public void Addresses_come_from_the_deployment_with_a_trailing_slash_and_a_numeric_login_server(string host, string http, string resources, string loginIp)
    {
        var channel = Shipped();
        channel.UseDeployment(At(host, 41001, 41002, 41003));
        Assert.Equal(ChannelId.Mix, channel.ChannelId);
        Assert.Equal(http, channel.HttpUrl);
        Assert.Equal(resources, channel.HotUpdateResAddress);
        Assert.Equal(resources, channel.AuditResAddress);
        Assert.Equal(loginIp, channel.LoginServerIp);
        Assert.Equal("41003", channel.Port);
        Assert.Equal(41003, channel.LoginServerPort());
        Assert.Equal("", channel.SSHPassword + channel.KeystorePass + channel.KeyaliasPass);
    }

    [Fact]
    public void Ports_are_checked_when_the_configuration_is_loaded()
    {
        var channel = Shipped();
        // Ports run up to 65535, so 70000 and -1 make UseDeployment itself throw, before any login
        // asks for the port.
        Assert.Throws<FrameworkException>(() => channel.UseDeployment(At("127.0.0.1", 1, 2, 70000)));
        Assert.Throws<FrameworkException>(() => channel.UseDeployment(At("127.0.0.1", -1, 2, 3)));
        channel.UseDeployment(At("127.0.0.1", 1, 2, 0)); // no game-server port: no login server, clearly
        Assert.Equal("", channel.Port);
        var error = Assert.Throws<FrameworkException>(() => channel.LoginServerPort());
        Assert.Contains("Port", error.Message);
        // Port is settable text, so LoginServerPort parses it on each call and must refuse text
        // such as 12x.
        channel.Port = "12x";
        Assert.Throws<FrameworkException>(() => channel.LoginServerPort());
    }
}
