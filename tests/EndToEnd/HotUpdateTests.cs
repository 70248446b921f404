/*
 * Walks the resource component through a hot update against the embedded resource server, starting
 * with no assets installed. The order matters: the served version record supplies the numbers and
 * the download address, then the version list is fetched, the resources are checked against it,
 * and the needed ones are downloaded. Each step reports through a callback that fills a local
 * variable, and the host runs until that variable is set.
 */
using System.Text.Json;
using Framework.Resource;
using GameSpace;

namespace EndToEnd;

[Collection(ChainCollection.Name)]
public sealed class HotUpdateTests : IDisposable
{
    private const string ProtoAsset = "Assets/GameMain/Res/ProtoBuffer/Demo.txt";
    private readonly ClientChain _chain = new();

    public void Dispose() => _chain.Dispose();

    [Fact]
    public void The_served_version_record_leads_to_a_verified_update_into_the_read_write_folder()
    {
        var resources = GameMain.Resource!;
        var servers = _chain.Boot.Servers!.Host;
        using var record = JsonDocument.Parse(_chain.WebRequest($"{servers.ResourceBaseUrl}/{ClientChain.Platform}/ServerResVersion.txt"));
        int Number(string name) => record.RootElement.GetProperty(name).GetInt32();
        var version = Number("InternalResourceVersion");
        Assert.Equal(_chain.Boot.Build!.Record.InternalResourceVersion, version);

        // The platform is appended without a separator, so the record's address has to end with
        // one. It is set before the first download.
        resources.UpdatePrefixUri = record.RootElement.GetProperty("GameUpdateUrl").GetString() + ClientChain.Platform;
        Assert.Equal(0, resources.AssetCount);
        Assert.Equal(CheckVersionListResult.NeedUpdate, resources.CheckVersionList(version));

        string? listError = null;
        var listDone = false;
        // Both callbacks set the done flag, the failing one with its error, so a failed download
        // ends the wait and the assert below shows why.
        resources.UpdateVersionList(Number("VersionListLength"), Number("VersionListHashCode"), Number("VersionListZipLength"), Number("VersionListZipHashCode"),
            new UpdateVersionListCallbacks((_, _) => listDone = true, (_, error) => (listError, listDone) = (error, true)));
        Assert.True(_chain.Host.RunUntilPosted(() => listDone), "version list update");
        Assert.Null(listError);

        int? updateCount = null;
        long compressed = 0;
        // The nullable count doubles as the "answered" flag: a reported 0 would still end the wait
        // and then fail the comparison with the build's resource count.
        resources.CheckResources((_, _, count, _, zipLength) => (updateCount, compressed) = (count, zipLength));
        Assert.True(_chain.Host.RunUntilPosted(() => updateCount != null), "resource check");
        Assert.Equal(_chain.Boot.Build.ResourceCount, updateCount);
        Assert.True(compressed > 0);

        bool? updated = null;
        string? updateError = null;
        // Null means still running, so false can end the wait as a reported failure, with its
        // error as the assert message.
        resources.UpdateResources((_, result, error) => (updated, updateError) = (result, error));
        Assert.True(_chain.Host.RunUntilPosted(() => updated != null), "resource update");
        Assert.True(updated, updateError);

        // The installed version is raised only once every resource of the list is in place.
        Assert.Equal(CheckVersionListResult.Updated, resources.CheckVersionList(version));
        Assert.True(resources.AssetCount > 0);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_chain.ContentFolder, ProtoAsset)), resources.ReadAssetBytes(ProtoAsset));
        Assert.Equal(0, resources.UpdateCandidateCount);
        Assert.NotEmpty(Directory.EnumerateFiles(_chain.ReadWriteFolder, "*", SearchOption.AllDirectories));
    }
}
