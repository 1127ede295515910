using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades an item worn by a city, by its index among the city's worn items; timed against costs or instant.</summary>
public abstract class CityUpgradeItemBaseTask : BaseTask
{
    public const string upgradeItemCommand = "upgrade_item";
    public const string instantUpgradeCommand = "instant_upgrade_item";

    protected readonly City? city;
    protected readonly int index;
    protected readonly bool instantUpgrade;

    protected CityUpgradeItemBaseTask(City? city, int index, bool instantUpgrade)
    {
        this.city = city;
        this.index = index;
        this.instantUpgrade = instantUpgrade;
    }

    /// <summary>The command prefix.</summary>
    public abstract string GetInterface();

    /// <summary>The optimistic change of the upgrade.</summary>
    public abstract bool StartUpgradeTask();

    public string GetCommandString() => GetInterface() + (instantUpgrade ? instantUpgradeCommand : upgradeItemCommand);

    protected override bool OnExecute() => StartUpgradeTask();

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("index", index);
        return new NetCommand(GetCommandString(), parameters.ToString(), true);
    }
}
