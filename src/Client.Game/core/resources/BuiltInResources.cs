using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Resources;

/// <summary>
/// The text resources built into the program: files under "assets/language" next to the program, named
/// without their ".json" extension.
/// </summary>
public static class BuiltInResources
{
    public const string Extension = ".json";

    /// <summary>The folder of the built-in language texts beside the program.</summary>
    public static string DefaultTextFolder => Path.Combine(AppContext.BaseDirectory, "assets", "language");

    /// <summary>The extension of a built-in resource read as raw bytes.</summary>
    public const string BinaryExtension = ".bytes";

    /// <summary>The folder of the realm map assets and their tile documents beside the program.</summary>
    public static string WorldMapFolder => Path.Combine(AppContext.BaseDirectory, "assets", "worldmap");

    /// <summary>The resource of that name in the folder, or null when there is none or it does not read (logged).</summary>
    public static TextResource? Load(string folder, string? name) => Load(folder, name, Extension);

    /// <summary>The resource of that name and extension in the folder, or null when there is none or it does not read (logged).</summary>
    public static TextResource? Load(string folder, string? name, string extension)
    {
        // Names come from language codes that may have come from a server; only a plain name stays inside the folder.
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        string path = Path.Combine(folder, name + extension);
        try
        {
            return File.Exists(path) ? new TextResource(name, File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Warning("Unable to read built-in resource " + name + ": " + exception.Message);
            return null;
        }
    }
}
