namespace Engine.Platform;

/// <summary>The system clipboard's text; the desktop back end supplies the real one.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
