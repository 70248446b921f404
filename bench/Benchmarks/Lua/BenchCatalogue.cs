// Binding catalogue of the benchmark assembly.
using Benchmarks.Lua;
using Lua.Binding;

[assembly: LuaBind(typeof(BenchTarget), Table = "GameSpace")]
