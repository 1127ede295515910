using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A language the player can choose: its name in the current language and in its own.</summary>
public class LanguageClient : ClientGameMold
{
    public TranslateEntryClient? display_name;

    public string? native_name;

    public LanguageClient()
        : base("language")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "display_name":
                display_name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "native_name":
                native_name = value.ReadString();
                break;
        }
    }

    public override LanguageClient CloneNew() => new();
}
