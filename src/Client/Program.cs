/*
 * Passes the arguments to ClientCommand and runs ClientApp with the resulting options.
 */
namespace Client;

internal static class ClientProgram
{
    public static int Main(string[] args) => ClientCommand.Invoke(args, options => new ClientApp(options).Run());
}
