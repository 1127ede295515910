using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>What one battle turn changed: both sides' action points after the turn and the actors whose state changed.</summary>
public class BattleLogChangedComponentMold : JsonGameMold
{
    /// <summary>Action points of the player's side after the turn; -1 when not recorded.</summary>
    public int player_ap;

    /// <summary>Action points of the opposing side after the turn; -1 when not recorded.</summary>
    public int npc_ap;

    public BattleLogChangedActorMold?[]? changed_actors;

    public BattleLogChangedComponentMold()
        : base("battle_log_changed_component")
    {
    }

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "playerAp":
                player_ap = value.ReadInt32();
                break;
            case "npcAp":
                npc_ap = value.ReadInt32();
                break;
            case "changedActors":
                changed_actors = value.ParseBaseObjectArray<BattleLogChangedActorMold>(moldManager, isMold);
                break;
        }
    }

    public override BattleLogChangedComponentMold CloneNew() => new();
}
