/*
 * Holds a text and its language from a JSON document; ChatMold and MessageMold both keep arrays of
 * these, parsed under their "translations" key.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>A text translated into one language.</summary>
public class TranslationMold : JsonGameMold
{
    /// <summary>
    /// Stays null, as does language, when the document lacks the key.
    /// </summary>
    public string? content;

    public string? language;

    public TranslationMold()
        : base("translation")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "content":
                content = value.ReadString();
                break;
            case "language":
                language = value.ReadString();
                break;
        }
    }

    public override TranslationMold CloneNew() => new();
}
