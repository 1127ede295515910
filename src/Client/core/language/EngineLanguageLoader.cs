/*
 * Finds the file for a language request on disk and has the request's container parse it.
 * LoadLanguage walks the paths that Candidates yields for the file type, takes the first that Read
 * can deliver, and records the outcome in the request's State. LanguageContext calls it after
 * setting the request's Container, and handles the fallback to the default language itself.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Reads language files from the data folder (downloaded copies) and from the built-in copies shipped with
/// the program under "assets/language". The initial client texts prefer a copy in the data folder.
/// </summary>
public class EngineLanguageLoader : ILanguageLoader
{
    public const string BuiltInFolder = "language";

    private readonly IAsyncResourceLoader? resourceLoader;
    private readonly string persistentDataPath;
    private readonly string builtInPath;

    public EngineLanguageLoader(IAsyncResourceLoader? resourceLoader, string persistentDataPath)
        : this(resourceLoader, persistentDataPath, Path.Combine(AppContext.BaseDirectory, "assets", BuiltInFolder))
    {
    }

    public EngineLanguageLoader(IAsyncResourceLoader? resourceLoader, string persistentDataPath, string builtInPath)
    {
        this.resourceLoader = resourceLoader;
        this.persistentDataPath = persistentDataPath;
        this.builtInPath = builtInPath;
    }

    /// <summary>
    /// Affects only full client files. "Remote" here means the copy already in the data folder;
    /// nothing is fetched.
    /// </summary>
    public LanguageLoadOrder ClientLoadOrder { get; set; } = LanguageLoadOrder.LoadFromRemoteThenLocal;

    public IAsyncResourceLoader? ResourceLoader => resourceLoader;

    public void LoadLanguage(LanguageLoadRequest request)
    {
        string? text = null;
        foreach (string path in Candidates(request))
        {
            // Only a null moves on to the next path. An existing file ends the search even when it
            // is empty or holds broken JSON.
            text = Read(path);
            if (text != null)
            {
                break;
            }
        }

        // Without a container there is nowhere to put the texts, so the request fails even if a
        // file was read.
        if (text == null || request.Container == null)
        {
            request.State = LanguageFileState.Failed;
            return;
        }

        request.Container.ParseFile(request, text);
        // Means that a file was read, not that it gave texts: the parser logs broken JSON instead
        // of throwing, so LanguageContext checks the container for emptiness afterwards.
        request.State = LanguageFileState.Loaded;
    }

    private IEnumerable<string> Candidates(LanguageLoadRequest request)
    {
        string code = request.VersionInfo.languageCode;
        string downloaded = Path.Combine(persistentDataPath, request.GetFileName() + ".json");
        switch (request.FileType)
        {
            case LanguageFileType.ClientInit:
                yield return downloaded;
                yield return Path.Combine(builtInPath, request.GetFileName() + ".json");
                break;
            case LanguageFileType.Client:
                // The built-in name comes from the language code alone: "en-US" gives
                // "client_en-US.json". The downloaded name comes from the request.
                string builtIn = Path.Combine(builtInPath, LanguageUtils.ClientFilenamePrefix + code + ".json");
                if (ClientLoadOrder == LanguageLoadOrder.LoadFromLocalThenRemote)
                {
                    yield return builtIn;
                    yield return downloaded;
                }
                else
                {
                    yield return downloaded;
                    yield return builtIn;
                }

                break;
            default:
                // Other types, the server file among them, have no built-in copy to fall back on.
                yield return downloaded;
                break;
        }
    }

    private static string? Read(string path)
    {
        try
        {
            // A missing file is an ordinary case and gives null without a warning; one that exists
            // but can't be read is logged below, and the search goes on.
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Warning("Unable to read language file " + Path.GetFileName(path) + ": " + exception.Message);
            return null;
        }
    }
}
