using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for carrier upgrade, rank-up and revive costs.</summary>
public class CarrierService : ICarrierService
{
    // The callers act on the carrier; what the upgrade cost is theirs to read from the player, not from here.
    public void UpgradeCarrier(Carrier carrier, bool usePremium, ActionLocation location) =>
        SharedUpgradeUtils.UpgradeCarrier(carrier, usePremium, location);

    public void RankUpCarrier(Carrier carrier, ActionLocation location) => SharedUpgradeUtils.RankUpCarrier(carrier, location);

    public CarrierValidationResult ValidateCarrierUpgrade(Carrier carrier, bool instantUpgrade, bool playSounds) =>
        SharedCarrierUtils.ValidateCarrierUpgrade(carrier, instantUpgrade, playSounds);

    public bool ValidateReviveCosts(Carrier carrier, bool useAllianceCurrency) => CarrierUtils.ValidateReviveCosts(carrier, useAllianceCurrency);

    public void TakeReviveCosts(Carrier carrier, bool useAllianceCurrency) => CarrierUtils.TakeReviveCosts(carrier, useAllianceCurrency);
}
