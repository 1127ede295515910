namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// The fonts of one engine by name. The default font is the TTF under assets/fonts shipped with the program, found
/// beside the executable or in a parent folder of the working directory (a test or a development run): the
/// "Family-Regular.ttf" or plain "Family.ttf" there, with "Family-Bold.ttf" as its bold face when present.
/// </summary>
public sealed class FontLibrary
{

    // The default font's metrics are immutable, so every engine of the process shares one copy.
    private static readonly Lazy<FontAsset?> SharedDefault = new(LoadDefault);

    private readonly Dictionary<string, FontAsset> fonts = new(StringComparer.Ordinal);
    private FontAsset? defaultFont;

    /// <summary>The font labels use when they name none; null (with a logged error) when the font file is missing.</summary>
    public FontAsset? Default
    {
        get => defaultFont ?? SharedDefault.Value;
        set => defaultFont = value;
    }

    /// <summary>
    /// Asked, with the name's hash and the name, for a font the library does not hold; the first answer is kept
    /// under that name.
    /// </summary>
    public event Func<int, string, FontAsset?>? FontAssetRequest;

    public void Register(FontAsset font) => fonts[font.Name] = font;

    /// <summary>The font of that name: a registered one, else one a resolver supplies, else null.</summary>
    public FontAsset? Get(string name)
    {
        if (fonts.TryGetValue(name, out var font))
        {
            return font;
        }

        foreach (var resolver in FontAssetRequest?.GetInvocationList().Cast<Func<int, string, FontAsset?>>() ?? [])
        {
            if (resolver(name.GetHashCode(StringComparison.Ordinal), name) is { } supplied)
            {
                fonts[name] = supplied;
                return supplied;
            }
        }

        return null;
    }

    /// <summary>The default font file and its bold face (null when there is none), or null when no font is found.</summary>
    public static (string Regular, string? Bold)? FindDefaultFontFiles()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var folder = Path.Combine(dir.FullName, "assets", "fonts");
                if (!Directory.Exists(folder))
                {
                    continue;
                }

                var files = Directory.GetFiles(folder, "*.ttf").OrderBy(f => f, StringComparer.Ordinal).ToArray();
                if (files.Length == 0)
                {
                    continue;
                }

                // The regular face is "Family-Regular.ttf" or a plain "Family.ttf"; styled faces carry a suffix.
                var regular = files.FirstOrDefault(f => f.EndsWith("-Regular.ttf", StringComparison.OrdinalIgnoreCase))
                    ?? files.FirstOrDefault(f => !Path.GetFileNameWithoutExtension(f).Contains('-'))
                    ?? files[0];
                var family = Path.GetFileNameWithoutExtension(regular).Split('-')[0];
                var bold = files.FirstOrDefault(f => Path.GetFileName(f).Equals(family + "-Bold.ttf", StringComparison.OrdinalIgnoreCase));
                return (regular, bold);
            }
        }

        return null;
    }

    private static FontAsset? LoadDefault()
    {
        var files = FindDefaultFontFiles();
        if (files is null)
        {
            EngineConsole.LogError("No font was found under assets/fonts; labels draw no text.");
            return null;
        }

        try
        {
            return FontAsset.Load(files.Value.Regular, files.Value.Bold);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.LogError($"The default font cannot be loaded: {e.Message}");
            return null;
        }
    }
}
