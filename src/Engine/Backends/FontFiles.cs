using System.Collections.Concurrent;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>Reads font files for the backends, turning a missing or broken file into a logged error.</summary>
/// <remarks>
/// A backend loads a font once for every pixel size a label draws it at, and the metrics hold a glyph table for every
/// code point of the basic plane: what is read from a file is kept and shared (it is never changed) until the file
/// itself changes.
/// </remarks>
internal static class FontFiles
{
    private static readonly ConcurrentDictionary<string, ReadFont> Read = new(StringComparer.Ordinal);

    public static FontMetrics? ReadMetrics(string path) => ReadFile(path, out _);

    /// <summary>The font's metrics and, for a TrueType font, its glyph boxes.</summary>
    public static FontMetrics? ReadFile(string path, out FontGlyphBoxes? boxes)
    {
        boxes = null;
        try
        {
            return Parse(path, out boxes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.LogError($"Font \"{path}\" cannot be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>The font's metrics and glyph boxes, read once while the file stays as it was.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a usable font.</exception>
    public static FontMetrics Parse(string path, out FontGlyphBoxes? boxes)
    {
        var file = new FileInfo(path);
        if (file.Exists && Read.TryGetValue(file.FullName, out var known) && known.Written == file.LastWriteTimeUtc && known.Length == file.Length)
        {
            boxes = known.Boxes;
            return known.Metrics;
        }

        var data = File.ReadAllBytes(path);
        var metrics = FontMetrics.Parse(data);
        boxes = FontGlyphBoxes.Read(data);
        Read[file.FullName] = new ReadFont(file.LastWriteTimeUtc, data.Length, metrics, boxes);
        return metrics;
    }

    private sealed record ReadFont(DateTime Written, long Length, FontMetrics Metrics, FontGlyphBoxes? Boxes);
}
