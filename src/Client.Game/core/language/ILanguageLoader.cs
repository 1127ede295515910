namespace Zorvikar.Client.Core.Language;

/// <summary>Finds the text of a language file and has it parsed into the request's container.</summary>
public interface ILanguageLoader
{
    /// <summary>Returns when the text has been parsed into the container or the request has failed.</summary>
    void LoadLanguage(LanguageLoadRequest request);

    /// <summary>Starts the load; the request reaches Loaded or Failed later, each change announced on the main thread.</summary>
    void LoadLanguageAsync(LanguageLoadRequest request);
}
