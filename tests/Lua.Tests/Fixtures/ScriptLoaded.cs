namespace Lua.Tests.Fixtures;

/// <summary>A callback shape no bound member takes, bound in the catalogue so Lua can make one.</summary>
public delegate void ScriptLoaded(string name);
