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
        if (mold.changed_actors != null)
        {
            ChangedActors = [];
            foreach (var actor in mold.changed_actors)
            {
                if ((BattleLogChangedActor?)actor is { } changed)
                {
                    ChangedActors.Add(changed);
                }
            }
        }
    }

    /// <summary>The actors whose state the turn changed, in the order they changed; none when no actor changed.</summary>
    public List<BattleLogChangedActor>? ChangedActors { get; private set; }

    /// <summary>The ids of the changed actors whose health is exactly 0.</summary>
    public List<long> GetDeadActorIds() => ChangedActors?.FindAll(actor => actor.Health == 0).ConvertAll(actor => actor.ActorId) ?? [];

    /// <summary>Action points of the player's side after the turn; -1 when not recorded.</summary>
    public int PlayerAp { get; set; }

    /// <summary>Action points of the opposing side after the turn; -1 when not recorded.</summary>
    public int NpcAp { get; set; }

    public static explicit operator BattleLogChangedComponent?(BattleLogChangedComponentMold? mold) =>
        mold == null ? null : new BattleLogChangedComponent(mold);
}
