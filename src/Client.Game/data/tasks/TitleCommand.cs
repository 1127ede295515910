/*
 * Builds a title command by appending the caller's verb to the city command path and sending city,
 * target and title as post parameters.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The title commands' parameters.</summary>
internal static class TitleCommand
{
    public static NetCommand Create(string verb, City? city, Player? target, string? titleSubtype)
    {
        var parameters = new HttpPostParamBuilder();
        // A null city or target is sent as uid 0, so the parameter is still present.
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("target_uid", target?.UniqueId ?? 0);
        parameters.AddParam("title_subtype", titleSubtype);
        return new NetCommand(CommandInterface.City + verb, parameters.ToString(), true);
    }
}
