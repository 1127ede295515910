using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"carrier_owned_rule": Done once the player has the carrier, at the level when one is given.</summary>
public sealed class CarrierOwnedRule : ClientTutorialValidationRule
{
    private readonly string carrierSubtype;
    private readonly int carrierLevel;

    public CarrierOwnedRule(string carrierSubtype, int carrierLevel)
    {
        this.carrierSubtype = carrierSubtype;
        this.carrierLevel = carrierLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static CarrierOwnedRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "carrier_owned", out var carrierSubtypeText))
        {
            return null;
        }

        return new CarrierOwnedRule(carrierSubtypeText, TutorialParams.OptionalInt(mold, "carrier_level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetMarchCarriers().Find(carrier => string.Equals(carrier.Subtype, carrierSubtype, StringComparison.Ordinal)) is { } carrier
            && (carrierLevel <= 0 || carrier.Level >= carrierLevel);

    public override bool IsInvalid() => false;
}
