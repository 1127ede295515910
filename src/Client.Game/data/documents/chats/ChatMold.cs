/*
 * Holds one chat line while its JSON document is read. ChatMoldCreator makes the blank object,
 * OnParseKey fills one field per key, and the creator's Convert casts the result to a Chat.
 * Translations are nested documents, built as TranslationMold through the same moldManager.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>One chat line with what is shown of its sender.</summary>
public class ChatMold : JsonGameMold
{
    public long id;

    public int display;

    public long sender;

    public string? sender_name;

    public bool admin;

    public int icon;

    /// <summary>
    /// Starts at -1, so a line whose document has no vip_level differs from one that states level
    /// 0.
    /// </summary>
    public int vip_level = -1;

    public long realm_uid;

    public long home_realm_uid;

    public long alliance_uid;

    public string? alliance_tag;

    public string? alliance_rank_subtype;

    public int alliance_faction;

    public string? title_subtype;

    public string? capturable;

    public long sent_ts;

    public string? content;

    public string? language;

    /// <summary>
    /// Null when the document has no such key, which is not the same as an empty array; slots can
    /// be null as well.
    /// </summary>
    public TranslationMold?[]? translations;

    public ChatMold()
        : base("chat")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Keys match by exact, case-sensitive text. A key without a case changes no field here,
        // and a field whose key never comes keeps its initial value: a document with only id 7 and
        // a content leaves vip_level at -1, icon at 0 and sender_name null.
        switch (key)
        {
            case "id":
                id = value.GetLong(true);
                break;
            case "display":
                display = value.ReadInt32();
                break;
            case "sender":
                sender = value.GetLong(false);
                break;
            case "sender_name":
                sender_name = value.GetString(false);
                break;
            case "admin":
                admin = value.GetBoolean(true);
                break;
            case "icon":
                icon = value.GetInt(false);
                break;
            case "vip_level":
                vip_level = value.GetInt(false);
                break;
            case "realm_uid":
                realm_uid = value.GetLong(false);
                break;
            case "home_realm_uid":
                home_realm_uid = value.GetLong(false);
                break;
            case "alliance_uid":
                alliance_uid = value.GetLong(false);
                break;
            case "alliance_tag":
                alliance_tag = value.GetString(false);
                break;
            case "alliance_rank_subtype":
                alliance_rank_subtype = value.GetString(false);
                break;
            case "alliance_faction":
                alliance_faction = value.GetInt(false);
                break;
            case "title_subtype":
                title_subtype = value.GetString(false);
                break;
            case "capturable":
                capturable = value.GetString(false);
                break;
            case "sent_ts":
                sent_ts = value.GetLong(false);
                break;
            case "content":
                // Read with ReadString, while the optional-looking texts around it go through
                // GetString(false); the two are separate JsonData calls, so do not swap them
                // without checking how each treats a missing value.
                content = value.ReadString();
                break;
            case "language":
                language = value.GetString(false);
                break;
            case "translations":
                translations = value.ParseBaseObjectArray<TranslationMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Returns a line with initial values, vip_level -1 included, and copies nothing from this one.
    /// </summary>
    public override ChatMold CloneNew() => new();
}
