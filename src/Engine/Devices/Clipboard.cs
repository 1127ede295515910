using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Devices;

/// <summary>The clipboard of the engine running in the calling context: its backend's, or one in memory.</summary>
public static class Clipboard
{
    private static readonly ConditionalWeakTable<EngineLoop, IClipboard> Fallbacks = new();

    public static string Text
    {
        get => For(EngineLoop.RequireCurrent()).GetText();
        set => For(EngineLoop.RequireCurrent()).SetText(value);
    }

    /// <summary>The clipboard of <paramref name="engine"/>.</summary>
    public static IClipboard For(EngineLoop engine) =>
        engine.Backend as IClipboard ?? Fallbacks.GetValue(engine, static _ => new MemoryClipboard());
}
