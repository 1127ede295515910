/*
 * Hands the outcome of a battle to handlers as one read-only value.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>A battle of the player ended.</summary>
public class CombatResultEventArgs : EventArgs
{
    public CombatResultEventArgs(CombatResultType resultType)
    {
        this.resultType = resultType;
    }

    public enum CombatResultType
    {
        /// <summary>
        /// Zero is also the enum's default, so an unset value reads as Victory.
        /// </summary>
        Victory = 0,
        Defeat = 1,
        Draw = 2,
    }

    public readonly CombatResultType resultType;
}
