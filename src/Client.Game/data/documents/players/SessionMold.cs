/*
 * Stores a session record as flat numbers and text, with no nested documents.
 * SessionMoldCreator.Create makes an empty instance, OnParseKey fills one field for the key it is
 * given, and SessionMoldCreator.Convert casts the result to a Session. Keys may come in any order,
 * because no case depends on another field.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One recorded play session of a player: device agent and platform, the player's levels, power and alliance at the time, counts of chat messages, help and donated items, how the session ended and when it started and ended.</summary>
public class SessionMold : JsonGameMold
{
    public string? agent;

    public string? alliance_rank_subtype;

    public long id;

    public long alliance_territory;

    /// <summary>
    /// Starts at 0, whereas PlayerMold.allianceUid starts at -1, so the two need different tests
    /// for a missing value.
    /// </summary>
    public long alliance_uid;

    public long alliance_power;

    public long power;

    /// <summary>
    /// An int here but a long in PlayerMold; copying from there needs a narrowing cast.
    /// </summary>
    public int core_level;

    public int vip_level;

    public int platform;

    public int realm_chat_sent;

    public int alliance_chat_sent;

    public int messages_sent;

    public int help_sent;

    public int items_donated;

    public int hero_status;

    public int end_reason;

    /// <summary>
    /// Stays 0 if no "end_ts" key arrives, so check for that before subtracting start_ts to get a
    /// duration.
    /// </summary>
    public long end_ts;

    public long start_ts;

    public SessionMold()
        : base("session")
    {
    }

    /// <summary>
    /// Key names match exactly, including case. An unknown key falls through the switch and is
    /// ignored, and a repeated key overwrites the earlier value.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "agent":
                agent = value.ReadString();
                break;
            case "alliance_rank_subtype":
                alliance_rank_subtype = value.ReadString();
                break;
            case "id":
                id = value.GetLong(true);
                break;
            case "alliance_territory":
                alliance_territory = value.GetLong(true);
                break;
            case "alliance_uid":
                alliance_uid = value.GetLong(true);
                break;
            case "alliance_power":
                alliance_power = value.GetLong(true);
                break;
            case "power":
                power = value.GetLong(true);
                break;
            case "core_level":
                core_level = value.ReadInt32();
                break;
            case "vip_level":
                vip_level = value.ReadInt32();
                break;
            case "platform":
                platform = value.ReadInt32();
                break;
            case "realm_chat_sent":
                realm_chat_sent = value.ReadInt32();
                break;
            case "alliance_chat_sent":
                alliance_chat_sent = value.ReadInt32();
                break;
            case "messages_sent":
                messages_sent = value.ReadInt32();
                break;
            case "help_sent":
                help_sent = value.ReadInt32();
                break;
            case "items_donated":
                items_donated = value.ReadInt32();
                break;
            case "hero_status":
                hero_status = value.ReadInt32();
                break;
            case "end_reason":
                end_reason = value.ReadInt32();
                break;
            case "end_ts":
                // Both timestamps pass false to GetLong, while the ids and powers above pass true;
                // keep the argument that goes with each key when moving or copying cases.
                end_ts = value.GetLong(false);
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
        }
    }

    /// <summary>
    /// Gives a blank session of the same type; none of this instance's field values are copied.
    /// </summary>
    public override SessionMold CloneNew() => new();
}
