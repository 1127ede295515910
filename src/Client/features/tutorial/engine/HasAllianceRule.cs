using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_alliance": Done once the player belongs to an alliance.</summary>
public sealed class HasAllianceRule : ClientTutorialValidationRule
{
    public HasAllianceRule()
    {
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.HasAlliance();

    public override bool IsInvalid() => false;
}
