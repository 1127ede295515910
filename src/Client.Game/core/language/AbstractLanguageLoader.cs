/*
 * Leaves both the blocking and the asynchronous load to derived classes, holding no state itself.
 */
namespace Zorvikar.Client.Core.Language;

/// <summary>Base of the language loaders.</summary>
public abstract class AbstractLanguageLoader : ILanguageLoader
{
    public abstract void LoadLanguage(LanguageLoadRequest request);

    public abstract void LoadLanguageAsync(LanguageLoadRequest request);
}
