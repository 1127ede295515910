using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Names a city in a command by its uid, or by the placeholder while the city has none yet.</summary>
internal static class CityUid
{
    public static void Add(HttpPostParamBuilder parameters, City city) =>
        parameters.AddParam("city_uid", city.UniqueIdObject.GetUniqueIdString());

    /// <summary>Holds the command back until the city has its uid.</summary>
    public static NetCommand Hold(NetCommand command, City city)
    {
        if (!city.UniqueIdObject.HasUniqueId)
        {
            command.Prerequisite = new UniqueIdPrerequisite(command, city.UniqueIdObject);
        }

        return command;
    }
}
