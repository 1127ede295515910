using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "battle_log_changed_actor" record: the change to one actor within a turn.</summary>
public class BattleLogChangedActor : GameData
{
    public BattleLogChangedActor(BattleLogChangedActorMold mold)
        : base(mold)
    {
        ActorId = mold.actor_id;
        Health = mold.health;
        ChangedStatusEffects = BattleLogTurn.Convert(mold.status_effects);
    }

    /// <summary>The actor's status effects after the change.</summary>
    public List<StatusEffect> ChangedStatusEffects { get; set; }

    public long ActorId { get; set; }

    /// <summary>The new health; -1 when it did not change.</summary>
    public long Health { get; set; }

    public static explicit operator BattleLogChangedActor?(BattleLogChangedActorMold? mold) =>
        mold == null ? null : new BattleLogChangedActor(mold);
}
