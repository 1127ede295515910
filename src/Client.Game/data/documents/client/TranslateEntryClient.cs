using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A language tag with the text to show when the language file has none for it.</summary>
public class TranslateEntryClient : ClientGameMold
{
    public string? tag;

    public string? defaultText;

    public TranslateEntryClient()
        : base("translate_entry")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "tag":
                tag = value.ReadString();
                break;
            case "defaultText":
                defaultText = value.ReadString();
                break;
        }
    }

    public override TranslateEntryClient CloneNew() => new();

    /// <summary>The script-language text of the tag; the default text when the language file has no entry for it.</summary>
    public string? GetTranslation() => LanguageContext.GetScriptLanguageEntry(tag, defaultText);
}
