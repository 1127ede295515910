/*
 * Flattens a research mold into settable properties, with no links between them: setting Level,
 * for instance, leaves UpgradeTs and UpgradingFor as they were. The cast maps a null mold to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>The runtime form of a "research" document.</summary>
public class Research : GameData
{
    public Research(ResearchMold mold)
        : base(mold)
    {
        Name = mold.name;
        Level = mold.level;
        UpgradeTs = mold.upgrade_ts;
        CooldownTs = mold.cooldown_ts;
        AllyUpgrade = mold.ally_upgrade;
        HelpRequestAllowed = mold.help_request_allowed;
        // A plain number, never null, so a mold without a request id shows up here as whatever
        // number its field holds, 0 by default.
        HelpRequestId = mold.help_request_id;
        FreeBoosted = mold.free_boosted;
        UpgradingFor = mold.upgrading_for;
    }

    public string? Name { get; set; }

    public int Level { get; set; }

    public long UpgradeTs { get; set; }

    public long CooldownTs { get; set; }

    public bool AllyUpgrade { get; set; }

    public bool HelpRequestAllowed { get; set; }

    public long HelpRequestId { get; set; }

    public bool FreeBoosted { get; set; }

    public int UpgradingFor { get; set; }

    public static explicit operator Research?(ResearchMold? mold) => mold == null ? null : new Research(mold);
}
