/*
 * Ties the builder to the client: a GameVersion left unset in BuildOptions must equal the version
 * ApplicationState reports, as three numbers separated by dots.
 */
using Engine.Platform;
using ResourceBuilder;

namespace Tools.Tests.ResourceBuilder;

public sealed class GameVersionTests
{
    [Fact]
    public void The_builder_stamps_the_version_the_client_reports_by_default()
    {
        var options = new BuildOptions { ContentFolder = "c", OutputFolder = "o", SigningKeyPem = "" };
        Assert.Equal(new ApplicationState().Version, options.GameVersion);
        Assert.Matches(@"^\d+\.\d+\.\d+$", options.GameVersion); // a plain version, no build metadata
    }
}
