namespace Framework.Deployment;

/// <summary>Host and port of one service; port 0 asks a server for any free port.</summary>
public sealed record ServerEndpoint(string Host, int Port);
