using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>A battle of the player ended: the result from the player's side, the outcome as reported, and the march's intent.</summary>
public class CombatResultEventArgs : EventArgs
{
    public CombatResultEventArgs(CombatResultType resultType)
        : this(resultType, CombatOutcome.Error, MarchIntent.AttackMarch, false)
    {
    }

    public CombatResultEventArgs(CombatResultType resultType, CombatOutcome outcome, MarchIntent marchIntent, bool npc)
    {
        this.resultType = resultType;
        this.outcome = outcome;
        this.marchIntent = marchIntent;
        this.npc = npc;
    }

    public enum CombatResultType
    {
        Victory = 0,
        Defeat = 1,
        Draw = 2,
    }

    public readonly CombatResultType resultType;

    public readonly CombatOutcome outcome;

    public readonly MarchIntent marchIntent;

    public readonly bool npc;
}
