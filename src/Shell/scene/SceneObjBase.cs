using Framework.Entities;

namespace GameSpace;

/// <summary>The entity logic of scene objects the asset facade shows (<see cref="AssetUtility.LoadEntity(string, string, int, Lua.LuaFunction)"/>).</summary>
public class SceneObjBase : EntityLogic
{
}
