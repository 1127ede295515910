/*
 * Gates a tutorial on the current player's battle passes, read afresh at each check.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_active_battle_pass": The player has an active battle pass.</summary>
public sealed class HasActiveBattlePassPrerequisite : IClientTutorialPrerequisite
{
    public HasActiveBattlePassPrerequisite()
    {
    }

    /// <summary>
    /// No player, a null collection and an empty one all give false.
    /// </summary>
    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer()?.GetActiveBattlePasses() is { Count: > 0 };
}
