/*
 * Holds the answers of GetPathType, with Null meaning neither file nor folder exists.
 */
namespace GameSpace;

public static partial class FileTool
{
    public enum PathType
    {
        Null = 0,
        File = 1,
        Directory = 2,
    }
}
