using BenchmarkDotNet.Running;
using Benchmarks.Desktop;
using Benchmarks.Lua;

switch (args)
{
    case [BareWindow.Command, ..]: return BareWindow.Run();
    case [InterleavedFrameComparison.Command, ..]: return InterleavedFrameComparison.Run();
    case [LuaCallComparison.Command, ..]: return LuaCallComparison.Run();
}
BenchmarkSwitcher.FromAssembly(typeof(Benchmarks.Core.FrameDriverBenchmarks).Assembly).Run(args);
return 0;
