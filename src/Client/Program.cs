using Engine.Hosting;

// The window, the embedded servers and the demo game arrive with the desktop back end and shell work.
// Until then the client runs the engine headless for a few frames and says so.
using var host = new EngineHost();
host.RunFrames(3);
Console.WriteLine($"Engine core ran {host.World.Time.FrameCount} headless frames; the window comes with the desktop back end.");
