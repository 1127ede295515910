using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>A player's request to join the alliance, with its text and its machine translations.</summary>
public class AllianceApplicationMold : JsonGameMold
{
    /// <summary>Unique id of the applying player.</summary>
    public long sender;

    public string? content;

    public long created_ts;

    public bool declined;

    /// <summary>Unique id of the member who declined it.</summary>
    public long declined_by;

    /// <summary>Language code of the content.</summary>
    public string? language;

    public TranslationMold?[]? translations;

    public AllianceApplicationMold()
        : base("alliance_application")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sender":
                sender = value.GetLong(false);
                break;
            case "content":
                content = value.ReadString();
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "declined":
                declined = value.ReadBoolean();
                break;
            case "declined_by":
                declined_by = value.GetLong(false);
                break;
            case "language":
                language = value.GetString(false);
                break;
            case "translations":
                translations = value.ParseBaseObjectArray<TranslationMold>(moldManager, isMold);
                break;
        }
    }

    public override AllianceApplicationMold CloneNew() => new();
}
