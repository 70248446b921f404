namespace Client;

internal static class ClientProgram
{
    public static int Main(string[] args) => ClientCommand.Create(options => new ClientApp(options).Run()).Parse(args).Invoke();
}
