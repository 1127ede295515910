using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about carrier upgrade, rank-up and revive costs.</summary>
public interface ICarrierService
{
    void UpgradeCarrier(Carrier carrier, bool usePremium, ActionLocation location);

    void RankUpCarrier(Carrier carrier, ActionLocation location);

    CarrierValidationResult ValidateCarrierUpgrade(Carrier carrier, bool instantUpgrade, bool playSounds);

    /// <summary>Whether the player can pay to bring the knocked-out carrier back now, in the alliance or the premium currency.</summary>
    bool ValidateReviveCosts(Carrier carrier, bool useAllianceCurrency);

    /// <summary>Takes that price; premium currency spent counts towards challenges.</summary>
    void TakeReviveCosts(Carrier carrier, bool useAllianceCurrency);
}
