/*
 * Checks how a path is matched to the mount point that holds it, first against a fixed list of
 * mounts and then on the running Linux system.
 */
using Framework.Resource;

namespace Framework.Tests.Resource;

public sealed class DiskSpaceTests
{
    /// <summary>
    /// A bare prefix is not enough: /homework begins with /home but is another folder, so it falls
    /// to the root. A mount listed with a trailing slash still matches and is returned as listed.
    /// </summary>
    [Theory]
    [InlineData("/home/player/.local/share/GameClient/Resources", "/home")]
    [InlineData("/home", "/home")]
    [InlineData("/homework/Resources", "/")]
    [InlineData("/mnt/games/data", "/mnt/games")]
    [InlineData("/mnt/games2", "/mnt/games2/")]
    public void Mount_point_is_the_longest_holding_the_path_by_whole_components(string path, string mountPoint) =>
        Assert.Equal(mountPoint, DiskSpace.MountPointOf(path, ["/", "/home", "/mnt/games", "/mnt/games2/", "/dev/shm"]));

    [LinuxFact]
    public void Volume_of_a_folder_is_the_mount_behind_its_symbolic_links()
    {
        var root = Directory.CreateTempSubdirectory("disk-space-").FullName;
        try
        {
            var link = Path.Combine(root, "data");
            File.CreateSymbolicLink(link, "/proc"); // a mount point on every Linux system
            // The folders below the link do not exist, yet the link above them is still followed
            // to /proc.
            Assert.Equal("/proc", DiskSpace.VolumeOf(Path.Combine(link, "GameClient", "Resources")));
            Assert.Equal(DiskSpace.MountPointOf(root, DriveInfo.GetDrives().Select(d => d.Name)), DiskSpace.VolumeOf(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
