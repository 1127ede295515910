using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades an item worn by a city at once on the server ("/city/instant_upgrade_item"); its updates bring the result.</summary>
public class CityInstantUpgradeItemTask : CityUpgradeItemBaseTask
{
    public CityInstantUpgradeItemTask(City? city, int index)
        : base(city, index, true)
    {
    }

    public override string GetInterface() => CommandInterface.City;

    public override bool Validate() => true;

    public override bool StartUpgradeTask() => true;
}
