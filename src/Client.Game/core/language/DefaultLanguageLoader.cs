using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Reads language files from a primary folder and then a secondary one, falling back to the default
/// language when neither holds the file. Its asynchronous load is the synchronous one.
/// </summary>
public class DefaultLanguageLoader : AbstractLanguageLoader
{
    public const string FileExtension = ".json";

    private readonly string? primaryPath;
    private readonly string? secondaryPath;
    private LanguageFileLocationType defaultLanguageLocation = LanguageFileLocationType.Default;

    public DefaultLanguageLoader(string? primaryPath, string? secondaryPath)
    {
        this.primaryPath = primaryPath;
        this.secondaryPath = secondaryPath;
    }

    public string? PrimaryPath => primaryPath;

    public void SetDefaultLanguageLocation(LanguageFileLocationType location) => defaultLanguageLocation = location;

    public override void LoadLanguage(LanguageLoadRequest request)
    {
        if (defaultLanguageLocation != LanguageFileLocationType.Default)
        {
            request.SetLanguageFileLocationType(defaultLanguageLocation);
        }

        if (LoadLanguageFile(request))
        {
            return;
        }

        request.SetVersionInformation(LanguageContext.Instance.GetDefaultVersionInfo());
        if (!LoadLanguageFile(request))
        {
            request.SetState(LanguageFileState.Failed);
        }
    }

    public override void LoadLanguageAsync(LanguageLoadRequest request) => LoadLanguage(request);

    /// <summary>The text of the file in the primary folder; null without a folder or when it does not read.</summary>
    public virtual string? LoadPrimaryFile(string? fileName) => ReadFile(primaryPath, fileName);

    public virtual string? LoadSecondaryFile(string? fileName) => ReadFile(secondaryPath, fileName);

    /// <summary>Reads the request's file, primary folder first, and parses it; whether a text was found.</summary>
    public virtual bool LoadLanguageFile(LanguageLoadRequest request)
    {
        string? fileName = request.GetFileName();
        string? text = LoadPrimaryFile(fileName);
        if (string.IsNullOrEmpty(text))
        {
            text = LoadSecondaryFile(fileName);
        }

        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        request.ParseFile(text);
        return true;
    }

    /// <summary>
    /// The file's text. File names are made from language codes, which may come from a server or from
    /// "config.json": only a plain name is read, so no code can make the loader read outside its folder.
    /// </summary>
    protected static string? ReadFile(string? folder, string? fileName)
    {
        if (string.IsNullOrEmpty(folder) || !IsPlainName(fileName))
        {
            return null;
        }

        try
        {
            return FileUtils.ReadTextFile(Path.Combine(folder, fileName + FileExtension));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Warning("Unable to read language file " + fileName + ": " + exception.Message);
            return null;
        }
    }

    protected static bool IsPlainName(string? fileName) =>
        !string.IsNullOrEmpty(fileName) && fileName.IndexOfAny(['/', '\\', ':']) < 0 && !fileName.Contains("..", StringComparison.Ordinal);
}
