/*
 * Loads tagged box entities through the asset facade and checks which ids a Lua script gets back
 * for a segment between two points. The asset facade is shut down before the shell starts and
 * again before it is disposed, so loaded state does not pass between tests.
 */
using System.Numerics;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Scene;

[Collection(ShellStatics.Name)]
public sealed class RayHelperLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public RayHelperLuaTests()
    {
        AssetUtility.Shutdown();
        _shell = LuaShell.Started(_content, editorResources: true);
    }

    public void Dispose()
    {
        AssetUtility.Shutdown();
        _shell.Dispose();
        _content.Dispose();
    }

    private int Entity(string tag, float x)
    {
        var asset = $"Assets/GameMain/Res/Entities/Box{tag}.tpl";
        var path = Path.Combine(_content.Content, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Three dollar signs make only triple braces a placeholder, so the JSON's own double
        // closing braces stay literal.
        File.WriteAllText(path, $$$"""
            {"format": 1, "root": {"id": 1, "name": "Box", "tag": "{{{tag}}}", "components": [
              {"id": 2, "type": "Engine.Physics.BoxCollider2D", "fields": {}}]}}
            """);
        var id = AssetUtility.LoadEntity(asset, "UIModelEntity", 0, _ => { });
        // The load finishes over later frames; until then GetEntity has no entity to place.
        _shell.Shell.Host.RunFrames(2);
        GameMain.Entity!.GetEntity(id)!.Transform.Position = new Vector3(x, 0, 0);
        return id;
    }

    [Fact]
    public void A_script_lists_the_entities_between_two_points_all_or_by_tag()
    {
        var enemy = Entity("Enemy", 2);
        var ally = Entity("Ally", 4);
        Entity("Far", 9);
        _shell.Shell.Host.RunFrame();
        // The result is a zero-based .NET array, hence the loop to Length - 1. An empty tag
        // filters nothing, the box at 9 lies past the end at 5, and the unmatched tag leaves the
        // last section empty.
        var found = (string)_shell.Run("""
            local function ids(tag)
              local got = {}
              local hits = GameSpace.RayHelper.GetTwoPointAllEntity(Vector3(0, 0, 0), Vector3(5, 0, 0), tag)
              for i = 0, hits.Length - 1 do got[#got + 1] = hits[i] end
              return table.concat(got, ' ')
            end
            return ids('') .. '|' .. ids('Enemy') .. '|' .. ids('None')
            """)!;
        Assert.Equal($"{enemy} {ally}|{enemy}|", found);
    }
}
