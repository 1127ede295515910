using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "battle_log_changed_component" record: what one turn changed.</summary>
public class BattleLogChangedComponent : GameData
{
    public BattleLogChangedComponent(BattleLogChangedComponentMold mold)
        : base(mold)
    {
        PlayerAp = mold.player_ap;
        NpcAp = mold.npc_ap;
    }

    /// <summary>Action points of the player's side after the turn; -1 when not recorded.</summary>
    public int PlayerAp { get; set; }

    /// <summary>Action points of the opposing side after the turn; -1 when not recorded.</summary>
    public int NpcAp { get; set; }

    public static explicit operator BattleLogChangedComponent?(BattleLogChangedComponentMold? mold) =>
        mold == null ? null : new BattleLogChangedComponent(mold);
}
