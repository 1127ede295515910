/*
 * Gates a tutorial on the current player's alliance membership, read afresh at each check.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_alliance": The player is in an alliance.</summary>
public sealed class HasAlliancePrerequisite : IClientTutorialPrerequisite
{
    public HasAlliancePrerequisite()
    {
    }

    /// <summary>
    /// Without a player the comparison sees null, which is not true.
    /// </summary>
    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer()?.HasAlliance() == true;
}
