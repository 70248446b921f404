namespace Lua.Tests.Fixtures;

/// <summary>An interface whose members forward to one abstract member by default bodies.</summary>
public interface ITally
{
    Counter Counter { get; }

    int Total
    {
        get => Counter.Value;
        set => Counter.Add(value - Counter.Value);
    }

    ITally Add(int amount)
    {
        Counter.Add(amount);
        return this;
    }

    string Describe() => "default";
}
