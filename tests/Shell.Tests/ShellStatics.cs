namespace Shell.Tests;

/// <summary>Tests touching the shell's process-wide statics run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellStatics
{
    public const string Name = "Shell statics";
}
