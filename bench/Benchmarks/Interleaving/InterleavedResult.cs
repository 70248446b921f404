namespace Benchmarks.Interleaving;

/// <summary>
/// Median times per operation of an <see cref="InterleavedComparison"/> (nanoseconds) and the median of the
/// per-round ratios, candidate over baseline.
/// </summary>
public readonly record struct InterleavedResult(double BaselineNanoseconds, double CandidateNanoseconds, double MedianRatio, int Rounds, int OperationsPerBlock)
{
    /// <summary>One line of a report: the label, both medians and the ratio.</summary>
    public string Format(string label, string baselineName, string candidateName) =>
        $"{label,-34} {baselineName,-12} {Scaled(BaselineNanoseconds),10}   {candidateName} {Scaled(CandidateNanoseconds),10}   ratio {MedianRatio:F2}x";

    private static string Scaled(double nanoseconds) =>
        nanoseconds >= 1e6 ? $"{nanoseconds / 1e6:F2} ms" : nanoseconds >= 1e3 ? $"{nanoseconds / 1e3:F2} us" : $"{nanoseconds:F1} ns";
}
