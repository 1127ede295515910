using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>Reads font files for the backends, turning a missing or broken file into a logged error.</summary>
internal static class FontFiles
{
    public static FontMetrics? ReadMetrics(string path)
    {
        try
        {
            return FontMetrics.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.LogError($"Font \"{path}\" cannot be loaded: {e.Message}");
            return null;
        }
    }
}
