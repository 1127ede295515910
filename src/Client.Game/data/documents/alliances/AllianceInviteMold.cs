/*
 * Reads one invitation into four independent numbers, one key per OnParseKey call; a field whose
 * key is missing keeps 0.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>An invitation of a player into the alliance.</summary>
public class AllianceInviteMold : JsonGameMold
{
    /// <summary>Unique id of the invited player.</summary>
    public long target;

    /// <summary>Unique id of the inviting member.</summary>
    public long sender;

    /// <summary>
    /// Holds 0 both when the key is missing and when 0 was sent, so the field alone cannot tell
    /// these cases apart.
    /// </summary>
    public long decline_ts;

    public long created_ts;

    public AllianceInviteMold()
        : base("alliance_invite")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target":
                target = value.GetLong(true);
                break;
            case "sender":
                sender = value.GetLong(true);
                break;
            case "decline_ts":
                decline_ts = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
        }
    }

    /// <summary>
    /// Gives a blank document; ids and times are not carried over.
    /// </summary>
    public override AllianceInviteMold CloneNew() => new();
}
