using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>One graphics option: its part, name, setting key, and how it is read from and written to a value record (booleans as 1 and 0).</summary>
internal sealed record GraphicsField(string Part, string Name, string Key, bool IsBool, Func<GraphicsSettings, int> Get, Action<GraphicsSettings, int> Set)
{
    /// <summary>The display, engine, framework and post-processing options.</summary>
    public bool Quality => Part is "display" or "engine" or "framework" or "postProcess";
}
