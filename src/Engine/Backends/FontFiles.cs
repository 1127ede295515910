using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>Reads font files for the backends, turning a missing or broken file into a logged error.</summary>
internal static class FontFiles
{
    public static FontMetrics? ReadMetrics(string path) => Read(path, out _);

    /// <summary>The font's metrics and, for a TrueType font, its glyph boxes.</summary>
    public static FontMetrics? Read(string path, out FontGlyphBoxes? boxes)
    {
        boxes = null;
        try
        {
            var data = File.ReadAllBytes(path);
            var metrics = FontMetrics.Parse(data);
            boxes = FontGlyphBoxes.Read(data);
            return metrics;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.LogError($"Font \"{path}\" cannot be loaded: {e.Message}");
            return null;
        }
    }
}
