namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>What one battle turn changed: both sides' action points after the turn and the actors whose state changed. Never read from JSON.</summary>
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

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A battle log change is not read from JSON");

    public override BattleLogChangedComponentMold CloneNew() => new();
}
