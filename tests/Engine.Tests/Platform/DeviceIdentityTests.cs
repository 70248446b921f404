/*
 * Checks how a device id is created, stored and read back through DeviceIdentity.LoadOrCreate.
 * Each test case works in a temporary folder of its own, which Dispose deletes, and passes seeded
 * random sources so that the drawn ids are repeatable.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("device-id-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_id_is_drawn_once_from_the_worlds_random_source_and_read_back_later()
    {
        using var world = new World();
        RandomSource.For(world).Random = new Random(42);
        // The data folder does not exist yet, so LoadOrCreate has to create it before writing.
        var file = Path.Combine(_folder, "data", DeviceIdentity.FileName);

        var first = DeviceIdentity.LoadOrCreate(file, RandomSource.For(world));
        // With another seed in place, a second draw would give a different id, so equal results
        // show that the file was read.
        RandomSource.For(world).Random = new Random(7);
        var again = DeviceIdentity.LoadOrCreate(file, RandomSource.For(world));

        Assert.Equal(first, again);
        // The same seed gives the same id through NewId, so the id is the first thing LoadOrCreate
        // draws from the source.
        Assert.Equal(DeviceIdentity.NewId(new RandomSource { Random = new Random(42) }), first);
        Assert.Matches("^[0-9a-f]{32}$", first);
        // The file holds the bare id, without a line break or other wrapping.
        Assert.Equal(first, File.ReadAllText(file));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("ABCDEF0123456789ABCDEF0123456789")]
    public void A_damaged_file_is_replaced_by_a_new_id(string stored)
    {
        var file = Path.Combine(_folder, DeviceIdentity.FileName);
        File.WriteAllText(file, stored);
        var id = DeviceIdentity.LoadOrCreate(file, new RandomSource { Random = new Random(1) });
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(file));
    }
}
