using Lua;

namespace GameSpace;

/// <summary>The user data of a form opened from Lua: the function that receives the form, on every open of it.</summary>
internal sealed record LuaFormRequest(LuaFunction Callback);
