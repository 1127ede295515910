/*
 * Declares the state-update part of the analytics handler interface, each method with an empty
 * default body. An implementing class therefore writes only the updates it cares about, and calls
 * to the others do nothing. A default body is reached through the interface type, not through a
 * variable of the class type. A class method whose parameters differ from those declared here does
 * not replace the default, and the compiler need not complain.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Presentation.Utils;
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

    /// <summary>
    /// Passes no value, so a handler that reports the caps has to read them itself.
    /// </summary>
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

    /// <summary>
    /// The two overloads are separate members: a handler that implements one keeps the empty body
    /// for the other.
    /// </summary>
    void UpdateUnit(Unit? unit)
    {
    }

    void UpdateUnit(UnitMold? unitMold)
    {
    }

    void UpdateItem(Item? item, string? itemSubtype)
    {
    }

    void UpdateChallenge(ChallengeContrib? contribution)
    {
    }

    /// <summary>
    /// A handler that remembers earlier states must implement this, or a reset leaves them in
    /// place.
    /// </summary>
    void ResetStates()
    {
    }
}
