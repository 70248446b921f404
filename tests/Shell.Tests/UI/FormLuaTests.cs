/*
 * Runs a script against the built-in dialog form to show that Lua can place it, reach its
 * children, play its animation and request its sounds. The script collects its findings in one
 * string, and a recording asset loader collects the sound names, so two comparisons cover the
 * whole run. The shell is disposed before the script content it was started with.
 */
using Engine.Core;
using Framework.Resource;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

/// <summary>Lua drives a form as it drives any widget, and plays its UI sounds.</summary>
[Collection(ShellStatics.Name)]
public sealed class FormLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public FormLuaTests()
    {
        _shell = LuaShell.Started(_content);
    }

    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_script_places_a_form_through_its_widget_base_and_plays_sounds_by_id_and_by_its_sound_node()
    {
        var sounds = new SoundRequests();
        // Replacing the loader on the sound component lets the test see requests by name without
        // any sound file.
        GameMain.Sound!.AssetLoader = sounds;
        var form = GameMain.BuiltinData!.NativeDialog;
        _shell.State.SetGlobal("form", form);
        _shell.State.SetGlobal("click", new GameObject("Click"));
        var result = _shell.Run("""
            local got = {}
            form:SetAnchor(Vector2(0.5, 0.5), Vector2(0.5, 0.5))
            form:SetAnchoredPositionXY(1, 2)
            form:SetAnchoredPositionY(7)
            got[#got + 1] = form:GetAnchoredPositionX() .. ',' .. form:GetAnchoredPositionY()
            got[#got + 1] = tostring(form:GetChild(form:GetChildCount()) == nil)
            got[#got + 1] = tostring(form.m_UIBase.m_GameObject == form.m_GameObject)
            local length = form:OpenUIAnimtion('Open', 1, false, function() got[#got + 1] = 'ended' end)
            got[#got + 1] = 'length ' .. length
            form:StopUIAnimtion()
            form:PlayUISound()
            form:PlayUISound(7)
            form.m_Sound = click
            form:PlayUISound()
            return table.concat(got, ';')
            """);
        // The end callback has already run when the animation call returns, as "ended" stands
        // before the length of 0. Asking for the child at the index equal to the count gives nil.
        Assert.Equal("7.0,2.0;true;true;ended;length 0.0", result);
        // Three sound calls leave two requests: the first has neither an id nor a sound node and
        // asks for nothing.
        Assert.Equal([AssetUtility.GetUISoundAsset("7"), AssetUtility.GetUISoundAsset("Click")], sounds.Names);
    }

    /// <summary>Records the sound assets asked for; none arrives.</summary>
    private sealed class SoundRequests : IAssetLoader
    {
        public List<string> Names { get; } = new();

        /// <summary>
        /// Neither success nor failure is reported back, so each request stays pending.
        /// </summary>
        public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null) => Names.Add(assetName);

        public void UnloadAsset(object asset)
        {
        }

        public bool HasAsset(string assetName) => true;

        public byte[]? ReadAssetBytes(string assetName) => null;
    }
}
