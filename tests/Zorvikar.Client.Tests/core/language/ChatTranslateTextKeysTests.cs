using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// A private message's translate button, read in each language the bundled server ships: every row of a conversation
/// asks for its text, so each language must hold all three.
/// </summary>
public sealed class ChatTranslateTextKeysTests
{
    [Theory]
    [InlineData("en-US_client.json", "Original", "Translated from {0}", "Translated")]
    [InlineData("de-DE_client.json", "Original", "Übersetzt aus {0}", "Übersetzt")]
    public void EachLanguageNamesTheOriginalAndTheTranslationWithAndWithoutItsLanguage(string file, string original, string from, string unsupported)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        string?[] texts = [.. new[] { ChatUIDefines.LanguageViewTranslated, ChatUIDefines.LanguageTranslatedFrom, ChatUIDefines.LanguageTranslated }
            .Select(key => LanguageContext.GetScriptLanguageEntry(key, null))];
        Assert.Equal(new string?[] { original, from, unsupported }, texts);
    }
}
