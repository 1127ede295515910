using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"private_location_complete": Done once no private location of the player has that target.</summary>
public sealed class PrivateLocationCompleteRule : ClientTutorialValidationRule
{
    private readonly string locationSubtype;

    public PrivateLocationCompleteRule(string locationSubtype)
    {
        this.locationSubtype = locationSubtype;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static PrivateLocationCompleteRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "private_location", out var locationSubtypeText))
        {
            return null;
        }

        return new PrivateLocationCompleteRule(locationSubtypeText);
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetPrivateLocations()?.Exists(location => string.Equals(location.GetTargetSubtype(), locationSubtype, StringComparison.Ordinal)) != true;

    public override bool IsInvalid() => false;
}
