/*
 * Puts a city into its timed demolition locally and asks the server to do the same. Validate
 * screens the city, OnExecute gives it an end time, and CreateNetCommand identifies it to the
 * server through CityUid.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Starts the demolition of an outpost ("/city/demolish"); the server removes it when the time is up.</summary>
public class DemolishCityTask : BaseTask
{
    public const string taskCommand = "demolish";

    private readonly City? city;

    public DemolishCityTask(City? city)
    {
        this.city = city;
    }

    /// <summary>
    /// Refuses a home city, a city without a demolition duration, and one whose completion time is
    /// already set.
    /// </summary>
    public override bool Validate() =>
        city != null && city.Subtype != "home" && city.DemolitionDuration > 0 && city.DemolitionCompleteTime < 1;

    protected override bool OnExecute()
    {
        if (city == null)
        {
            return false;
        }

        // The end is an absolute server time in seconds: at 1000 with a duration of 600 it is
        // 1600.
        city.StartDemolish(TimerManager.GetServerTimeSeconds() + city.DemolitionDuration);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        CityUid.Add(parameters, city!);
        return CityUid.Hold(new NetCommand(CommandInterface.City + taskCommand, parameters.ToString()), city!);
    }
}
