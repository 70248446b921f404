using BenchmarkDotNet.Running;

if (args is [Benchmarks.Desktop.BareWindow.Command, ..]) return Benchmarks.Desktop.BareWindow.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
