using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The server's record of one play session: its times, agent and platform, the player's standing during it, what was sent and why it ended.</summary>
public class Session : GameData
{
    public Session(string type, string? subtype)
        : base(type, subtype)
    {
    }

    // The document's power is the server's own figure at the time and is not kept.
    public Session(SessionMold mold)
        : base(mold)
    {
        StartTime = mold.start_ts;
        EndTime = mold.end_ts;
        Agent = mold.agent;
        AllianceRankSubtype = mold.alliance_rank_subtype;
        AllianceTerritory = mold.alliance_territory;
        AllianceUid = mold.alliance_uid;
        AlliancePower = mold.alliance_power;
        Id = mold.id;
        CoreLevel = mold.core_level;
        VipLevel = mold.vip_level;
        RealmChatSent = mold.realm_chat_sent;
        AllianceChatSent = mold.alliance_chat_sent;
        MessagesSent = mold.messages_sent;
        HelpSent = mold.help_sent;
        ItemsDonated = mold.items_donated;
        HeroStatus = mold.hero_status;
        EndReason = mold.end_reason;
        Platform = mold.platform;
    }

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public string? Agent { get; set; }

    public string? AllianceRankSubtype { get; set; }

    public long AllianceTerritory { get; set; }

    public long AllianceUid { get; set; }

    public long AlliancePower { get; set; }

    public long Id { get; set; }

    public int CoreLevel { get; set; }

    public int VipLevel { get; set; }

    public int RealmChatSent { get; set; }

    public int AllianceChatSent { get; set; }

    public int MessagesSent { get; set; }

    public int HelpSent { get; set; }

    public int ItemsDonated { get; set; }

    public int HeroStatus { get; set; }

    public int EndReason { get; set; }

    public int Platform { get; set; }

    public static explicit operator Session?(SessionMold? mold) => mold == null ? null : new Session(mold);
}
