/*
 * Runs FileTool against real files in a temporary folder. xUnit makes a new instance per test, so
 * each test has its own folder, and Dispose deletes it with whatever is left inside. At builds
 * paths below that folder.
 */
using GameSpace;

namespace Shell.Tests.Assets;

public sealed class FileToolTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("filetool-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string At(params string[] parts) => Path.Combine([_root, .. parts]);

    [Fact]
    public void Path_type_and_missing_reads()
    {
        File.WriteAllText(At("f.txt"), "x");
        Assert.Equal(FileTool.PathType.File, FileTool.GetPathType(At("f.txt")));
        Assert.Equal(FileTool.PathType.Directory, FileTool.GetPathType(_root));
        Assert.Equal(FileTool.PathType.Null, FileTool.GetPathType(At("nothing")));
        // A missing file reads as null and does not throw, so callers have to check.
        Assert.Null(FileTool.ReadAllText(At("nothing")));
        Assert.Null(FileTool.ReadAllLine(At("nothing")));
        Assert.Equal("f", FileTool.GetFileName(At("f.txt"), false));
        Assert.Equal(".txt", FileTool.GetExtension(At("f.txt")));
    }

    [Fact]
    public void Create_file_opens_without_truncating_or_creates_folders()
    {
        File.WriteAllText(At("long.txt"), "0123456789");
        using (var s = FileTool.CreateFile(At("long.txt"))) s.Write("ab"u8);
        // Two bytes replace the first two of ten and the rest stays, so a caller writing shorter
        // content has to cut the file itself.
        Assert.Equal("ab23456789", File.ReadAllText(At("long.txt")));

        using (var s = FileTool.CreateFile(At("new", "deep", "n.txt"))) s.Write("z"u8);
        Assert.Equal("z", File.ReadAllText(At("new", "deep", "n.txt")));
    }

    [Fact]
    public void Create_folder_empties_and_find_file_lists_all_ignoring_the_pattern()
    {
        Directory.CreateDirectory(At("d", "sub"));
        File.WriteAllText(At("d", "a.lua"), "");
        File.WriteAllText(At("d", "sub", "b.txt"), "");
        var list = new List<string>();
        FileTool.FindFile(At("d"), list, "*.lua");
        // Both files are found, including the .txt in the subfolder, while the folder "sub" itself
        // is not listed.
        Assert.Equal(2, list.Count);

        // On an existing folder this deletes everything inside, so it is not a harmless "make sure
        // it exists" call.
        FileTool.CreateFolder(At("d"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(At("d")));
        FileTool.DeleteFolder(At("missing")); // nothing to do, no error
    }

    [Fact]
    public void Copy_dir_skips_svn_folders()
    {
        Directory.CreateDirectory(At("src", ".svn"));
        Directory.CreateDirectory(At("src", "scripts"));
        File.WriteAllText(At("src", ".svn", "entries"), "");
        File.WriteAllText(At("src", "top.txt"), "t");
        File.WriteAllText(At("src", "scripts", "main.lua"), "m");

        FileTool.CopyFolder(At("src"), At("dst"));

        Assert.Equal("t", File.ReadAllText(At("dst", "top.txt")));
        Assert.Equal("m", File.ReadAllText(At("dst", "scripts", "main.lua")));
        Assert.False(Directory.Exists(At("dst", ".svn")));
        // A missing source is an error here, unlike in DeleteFolder, which ignores a missing
        // folder.
        Assert.Throws<DirectoryNotFoundException>(() => FileTool.CopyFolder(At("absent"), At("dst2")));
    }
}
