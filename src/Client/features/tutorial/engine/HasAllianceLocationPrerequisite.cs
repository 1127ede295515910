using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_alliance_location": The player's own alliance is loaded and has its headquarters on the map.</summary>
public sealed class HasAllianceLocationPrerequisite : IClientTutorialPrerequisite
{
    public HasAllianceLocationPrerequisite()
    {
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer() is { } player
        && player.HasAlliance()
        && player.RetrieveAlliance() is { } alliance
        && alliance.Uid == player.GetAllianceUid()
        && SharedAllianceUtils.GetHQNode(alliance) != null;
}
