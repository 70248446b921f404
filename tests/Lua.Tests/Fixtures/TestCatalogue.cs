// Binding catalogue of the test assembly.
using Lua.Binding;
using Lua.Tests.Fixtures;

[assembly: LuaBind(typeof(Probe), Table = "GameSpace")]
[assembly: LuaBind(typeof(Probe.Inner), Table = "GameSpace")]
[assembly: LuaBind(typeof(ProbeMode), Table = "GameSpace")]
[assembly: LuaBind(typeof(Counter), Table = "GameSpace", Exclude = ["Hidden"])]
[assembly: LuaBind(typeof(Tally), Table = "GameSpace")]
[assembly: LuaExtensions(typeof(ProbeExtensions))]
[assembly: LuaBind(typeof(CallbackHost), Table = "GameSpace")]
[assembly: LuaBind(typeof(ScriptLoaded), Table = "GameSpace")]
