namespace EndToEnd;

/// <summary>Chains share the shell's process-wide hub, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChainCollection
{
    public const string Name = "Client chain";
}
