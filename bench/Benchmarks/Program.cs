using BenchmarkDotNet.Running;
using Benchmarks.Desktop;

switch (args)
{
    case [BareWindow.Command, ..]: return BareWindow.Run();
    case [InterleavedFrameComparison.Command, ..]: return InterleavedFrameComparison.Run();
    case [IdleFrameComparison.Command, ..]: return IdleFrameComparison.Run();
}
BenchmarkSwitcher.FromAssembly(typeof(Benchmarks.Core.FrameDriverBenchmarks).Assembly).Run(args);
return 0;
