using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Framework;

namespace GameSpace;

/// <summary>
/// The Lua a scene brings (the gallery's): its chunk runs once the node starts, in the shell's Lua host, which is
/// started here when no start-up procedure has started it.
/// </summary>
public sealed class LuaSceneScript : Behaviour
{
    [Serialized] public TextAsset? Script;

    protected override void Start()
    {
        if (Script is null)
        {
            Log.Warning($"LuaSceneScript '{GameObject.Name}': no script to run.");
            return;
        }
        var lua = FrameworkEntry.GetComponent<LuaComponent>();
        if (lua is null)
        {
            Log.Error($"LuaSceneScript '{GameObject.Name}': the scene has no Lua host (LuaComponent) to run '{Script.Name}'.");
            return;
        }
        if (lua.LuaState is null) lua.Init();
        lua.StartLuaVM();
        lua.DoString(Script.Text, Script.Name);
    }
}
