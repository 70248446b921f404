using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The system clipboard through the window (on X11 the CLIPBOARD selection): text copied here is offered to other
/// programs while the window polls its events, and their copies are read back. Needs an open window.
/// </summary>
public sealed class DesktopClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? string.Empty;
        set => Raylib.SetClipboardText(value ?? string.Empty);
    }
}
