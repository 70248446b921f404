/*
 * Parses the arguments with the command DevServerCommand creates and returns its exit code.
 */
namespace DevServer;

internal static class DevServerProgram
{
    public static Task<int> Main(string[] args) => DevServerCommand.Create().Parse(args).InvokeAsync();
}
