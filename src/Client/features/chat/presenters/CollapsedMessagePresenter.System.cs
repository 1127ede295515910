/*
 * Turns the JSON of a System line into one short, coloured, bold notice. GetSystemContent picks a
 * reader by the property the body holds: "source" for alliance events described in the body
 * itself, "subtype" for attacks and scouting described under "data". Each reader fills a localized
 * format with escaped values, or returns null, and then the line's ordinary text is shown instead.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Chat.Presenters;

// A System line's short notice: the alliance's news written from the line's JSON, which is read once with the line.
public partial class CollapsedMessagePresenter
{
    public const string NukeError = "ERROR : Nukes in Zorvik";

    /// <summary>
    /// The result is sb only when there is a notice; the fallback returns a new builder and leaves
    /// sb as it was. Callers must use the returned builder.
    /// </summary>
    public StringBuilder GetSystemContent(Data.Model.Chats.Chat chat, StringBuilder sb)
    {
        // Parsing has to come before systemJson is read below.
        if (!chat.IsTagParsed)
        {
            chat.ParseTags(null);
        }

        // "source" is tried first, so a body holding both properties is read by its source. JSON
        // that is missing or not an object gives no notice.
        string? notice = chat.systemJson switch
        {
            JsonObject body when body["source"] != null => GetSourceSystemContent(body),
            JsonObject body when body["subtype"] != null => GetSubtypeSystemContent(body),
            _ => null,
        };
        if (notice == null)
        {
            // A line without a notice of its own shows its text, as every other line does.
            return new StringBuilder(ShownContent(chat));
        }

        return StartAllianceSystemTags(sb).Append(notice).Append("</b></color>");
    }

    private static string? GetSourceSystemContent(JsonObject body)
    {
        switch (body.GetPropertyString("source"))
        {
            // The message of this case is the whole notice, so it passes through no format.
            case "motd":
                return Escaped(body, "motd");
            case "rally":
                return Format(ChatUIDefines.RallyCreatedChat, Escaped(body, "player_name"), SharedTextUtils.ToString(body.GetInt("target_x")), SharedTextUtils.ToString(body.GetInt("target_y")));
            case "title_granted":
                // With no player name the grant is credited to the administrator's localized name.
                // Otherwise the name is escaped first and the tag added by WithTag.
                string granter = string.IsNullOrEmpty(body.GetPropertyString("player_name")) ? ClientText(ChatUIDefines.AdminName) : WithTag(Escaped(body, "player_name"), body.GetPropertyString("alliance_tag"));
                return Format(ChatUIDefines.TitleGrantedChat, granter, TitleName(body), TargetName(body) ?? string.Empty);
            case "title_revoked":
                return Format(ChatUIDefines.TitleRevokedChat, TargetName(body) ?? ClientText(ChatUIDefines.AdminName), TitleName(body));
            case "kick":
                return Format(ChatUIDefines.KickedAllianceChat, Name(body, "player_name", "player_uid"), Name(body, "target_name", "target_uid"));
            case "join":
                return Format(ChatUIDefines.JoinedAllianceChat, Name(body, "player_name", "player_uid"));
            case "leave":
                return Format(ChatUIDefines.LeftAllianceChat, Name(body, "player_name", "player_uid"));
            case "nuke":
                // Logged as an error, and the null makes the line show its own text.
                LogUtils.LogError(NukeError);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Only the presence of "subtype" brought the body here; the case is chosen by the "source"
    /// nested inside "data".
    /// </summary>
    private static string? GetSubtypeSystemContent(JsonObject body)
    {
        JsonNode? data = body["data"];
        // Gives null for a missing tag, which WithTag takes as no brackets.
        string? tag(string key) => data?[key] != null ? data.GetPropertyString(key) : null;
        switch (data.GetPropertyString("source"))
        {
            // The owner is the attacker and comes first without a tag; the target carries one. In
            // the two cases below the order turns round: the target comes first, and the tag goes
            // to the owner.
            case "interact_attack_city" or "interact_attack_march":
                return Format(allianceAttackingShortMessage, Name(data, "owner_name", "owner_uid"), WithTag(Name(data, "target_owner_name", "target_owner_uid"), tag("target_alliance_tag")));
            case "attacked":
                return Format(allianceAttackedShortMessage, Name(data, "target_owner_name", "target_owner_uid"), WithTag(Name(data, "owner_name", "owner_uid"), tag("alliance_tag")));
            case "interact_scout":
                // Missing names are only logged. The notice is still written, with Name asking the
                // display-name cache by uid.
                if (data.GetPropertyString("owner_name") == null)
                {
                    LogUtils.LogWarning("Missing attacker [json=" + data?.ToJsonString() + "]");
                }

                if (data.GetPropertyString("target_owner_name") == null)
                {
                    LogUtils.LogWarning("Missing playerName [json=" + data?.ToJsonString() + "]");
                }

                return Format(allianceScoutedShortMessage, Name(data, "target_owner_name", "target_owner_uid"), WithTag(Name(data, "owner_name", "owner_uid"), tag("alliance_tag")));
            default:
                return null;
        }
    }

    // Values are escaped before they are formatted in, and the format never reads them again, so a name "{1}" shows as typed.
    private static string Format(string key, params object?[] values) => StringUtils.SafeFormat(ClientText(key), values);

    /// <summary>
    /// Takes the value as the JSON has it, where Name lets the display-name cache decide what the
    /// player is called.
    /// </summary>
    private static string Escaped(JsonNode? node, string key) => PlayerText.ForRichText(node.GetPropertyString(key));

    /// <summary>
    /// A missing uid is passed to the cache as 0.
    /// </summary>
    private static string Name(JsonNode? node, string nameKey, string uidKey) =>
        PlayerText.ForRichText(DisplayNameCache.Instance.GetDisplayName(node.GetPropertyString(nameKey), node?[uidKey] != null ? node.GetLong(uidKey) : 0));

    /// <summary>
    /// "Ann" with the tag "ABC" gives "Ann [ABC]". Only the tag is escaped here, so the name must
    /// come in escaped already.
    /// </summary>
    private static string WithTag(string name, string? tag) => string.IsNullOrEmpty(tag) ? name : name + " [" + PlayerText.ForRichText(tag) + "]";

    /// <summary>
    /// An empty name counts as missing, and the null lets each caller choose its own fallback.
    /// </summary>
    private static string? TargetName(JsonObject body) =>
        body.GetPropertyString("target_name") is { Length: > 0 } target ? PlayerText.ForRichText(Player.GetDisplayName(target)) : null;

    /// <summary>
    /// Looks the title up by its subtype and prefers the server's translation, then the document's
    /// own name. An unknown subtype gives the localized "unknown" text.
    /// </summary>
    private static string TitleName(JsonObject body) =>
        MoldManager.Get()?.GetMold<TitleMold>(body.GetPropertyString("title_subtype")) is { } title
            ? PlayerText.ForRichText(LanguageContext.GetServerLanguageEntry(title.GetName()) ?? title.GetName())
            : ClientText(ChatUIDefines.UnknownText);
}
