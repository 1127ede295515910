using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about carrier upgrade, rank-up and revive costs.</summary>
public interface ICarrierService
{
    void UpgradeCarrier(Carrier carrier, bool usePremium, ActionLocation location);

    void RankUpCarrier(Carrier carrier, ActionLocation location);

    CarrierValidationResult ValidateCarrierUpgrade(Carrier carrier, bool instantUpgrade, bool playSounds);
}
