/*
 * Picks what to run from the first command-line argument. A known command runs its comparison in
 * this process and its result becomes the exit code. Anything else falls out of the switch and
 * goes to BenchmarkDotNet with the arguments unchanged.
 */
using BenchmarkDotNet.Running;
using Benchmarks.Demo;
using Benchmarks.Desktop;
using Benchmarks.Lua;
using Benchmarks.Resources;
using Benchmarks.Tweening;
using Benchmarks.UI;
using Benchmarks.World;

switch (args)
{
    case [BareWindow.Command, ..]: return BareWindow.Run();
    case [StartupComparison.Command, ..]: return StartupComparison.Run();
    case [InterleavedFrameComparison.Command, ..]: return InterleavedFrameComparison.Run();
    case [IdleFrameComparison.Command, ..]: return IdleFrameComparison.Run();
    case [BattleFrameComparison.Command, ..]: return BattleFrameComparison.Run();
    case [LuaCallComparison.Command, ..]: return LuaCallComparison.Run();
    case [DownloadComparison.Command, ..]: return DownloadComparison.Run();
    case [PreloadComparison.Command, ..]: return PreloadComparison.Run();
    case [FormOpenAllocations.Command, ..]: return FormOpenAllocations.Run();
    case [ButtonIdleComparison.Command, ..]: return ButtonIdleComparison.Run();
    case [ListScrollComparison.Command, ..]: return ListScrollComparison.Run();
    case [PositionTweenComparison.Command, ..]: return PositionTweenComparison.Run();
    case [PositionTweenComparison.AxisCommand, ..]: return PositionTweenComparison.RunAxis();
    case [HomeIdleComparison.Command, ..]: return HomeIdleComparison.Run();
    // Matches exactly two arguments, unlike the `..` patterns: without a side, or with a third
    // argument, control falls through to the BenchmarkSwitcher.
    case [HomeIdleComparison.SideCommand, var side]: return HomeIdleComparison.RunSide(side);
    case [PlayMemorySeries.Command, ..]: return PlayMemorySeries.Run();
}
// Also reached with no arguments at all; the named type only selects the assembly that is searched
// for benchmarks.
BenchmarkSwitcher.FromAssembly(typeof(Benchmarks.Core.FrameDriverBenchmarks).Assembly).Run(args);
return 0;
