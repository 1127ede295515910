/*
 * Swaps the language and version in a request for the one code given at construction, with version
 * 0, then hands the request to the inherited loading code. The request's OriginalVersionInfo keeps
 * what the caller asked for.
 */
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Language;

/// <summary>Loads one fixed language whatever a request asks for.</summary>
public class SpecificLanguageLoader : EngineLanguageLoader
{
    private readonly string languageCode;

    public SpecificLanguageLoader(IAsyncResourceLoader? engineResourceLoader, string persistentDataPath, string languageCode)
        : base(engineResourceLoader, persistentDataPath)
    {
        this.languageCode = languageCode;
    }

    public SpecificLanguageLoader(IAsyncResourceLoader? engineResourceLoader, string persistentDataPath, string builtInFolder, string languageCode)
        : base(engineResourceLoader, persistentDataPath, builtInFolder)
    {
        this.languageCode = languageCode;
    }

    public string LanguageCode => languageCode;

    public override void LoadLanguage(LanguageLoadRequest request)
    {
        // Must come before the load, because the request builds its file name from the current
        // version info.
        request.SetVersionInformation(new LanguageVersionInfo(languageCode, 0));
        base.LoadLanguage(request);
    }

    public override void LoadLanguageAsync(LanguageLoadRequest request)
    {
        // Tests the code the caller asked for, as the fixed one is set only afterwards.
        if (!HasContext() || string.IsNullOrEmpty(request.GetVersionInformation().languageCode))
        {
            FrameworkLogger.Error("Missing context or language code");
            return;
        }

        request.SetVersionInformation(new LanguageVersionInfo(languageCode, 0));
        LoadClientFileAsync(request);
    }
}
