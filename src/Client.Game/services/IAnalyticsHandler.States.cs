/*
 * Reports of current state rather than single events: some pass the new value, others only a key
 * or nothing. For the latter, such as UpdateResourceCaps, a handler must look the value up in the
 * game's model and gets what holds at that moment. The bodies are empty, so a handler that mirrors
 * no state can leave them out.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

public partial interface IAnalyticsHandler
{
    void UpdateUserRealm(long realmUid)
    {
    }

    void UpdateCurrencyBalanceState(string? currencySubtype)
    {
    }

    void UpdateResourceCaps()
    {
    }

    void UpdateResourceRates()
    {
    }

    void UpdatePlayerCarrierCount()
    {
    }

    void UpdatePlayerLocation()
    {
    }

    void UpdateRecordCounter(Counter? counter)
    {
    }

    void UpdateVipPoints()
    {
    }

    void UpdateVipTime()
    {
    }

    void UpdateHeroLevel()
    {
    }

    void UpdateHeroGear()
    {
    }

    void UpdateHeroStamina()
    {
    }

    void UpdateFortressStructure(Structure? structure)
    {
    }

    void UpdateAllianceName(string? name)
    {
    }

    void UpdateAllianceStringSetting(AllianceSetting setting, string? settingValue)
    {
    }

    void UpdateAllianceIntSetting(AllianceSetting setting, int settingValue)
    {
    }

    void UpdateCarrier(Carrier? carrier)
    {
    }

    void UpdateUnit(Unit? unit)
    {
    }

    /// <summary>
    /// The argument's static type picks this overload or the one above. Implementing one leaves the
    /// other empty, so a handler that wants both needs two methods.
    /// </summary>
    void UpdateUnit(UnitMold? unitMold)
    {
    }

    void UpdateItem(Item? item, string? itemSubtype)
    {
    }

    void UpdateChallenge(ChallengeContrib? contribution)
    {
    }

    void ResetStates()
    {
    }
}
