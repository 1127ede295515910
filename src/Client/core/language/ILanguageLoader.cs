namespace Zorvikar.Client.Core.Language;

/// <summary>Reads language files for the language context.</summary>
public interface ILanguageLoader
{
    /// <summary>Reads the request's file into its container; returns when the request has finished.</summary>
    void LoadLanguage(LanguageLoadRequest request);
}
