/*
 * Holds the power, upgrade cost and cooldown of a research level, copied unchanged; power is a
 * long while the other two are ints, which matters when summing. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>The runtime form of a "research_level" document.</summary>
public class ResearchLevel : GameData
{
    public ResearchLevel(ResearchLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        UpgradeCost = mold.upgrade_cost;
        Cooldown = mold.cooldown;
    }

    public long Power { get; set; }

    public int UpgradeCost { get; set; }

    public int Cooldown { get; set; }

    public static explicit operator ResearchLevel?(ResearchLevelMold? mold) => mold == null ? null : new ResearchLevel(mold);
}
