using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Names a hero in a command by its uid, or by the placeholder while its uid is still to come.</summary>
internal static class HeroUid
{
    public static void Add(HttpPostParamBuilder parameters, Hero hero) =>
        parameters.AddParam("hero_uid", hero.UniqueIdObject.GetUniqueIdString());

    /// <summary>Holds the command back until the hero has its uid.</summary>
    public static NetCommand Hold(NetCommand command, Hero hero)
    {
        UniqueIdObject uid = hero.UniqueIdObject;
        if (!uid.HasUniqueId)
        {
            command.Prerequisite = new UniqueIdPrerequisite(command, uid);
        }

        return command;
    }

    public static NetCommand Command(string verb, Hero hero)
    {
        var parameters = new HttpPostParamBuilder();
        Add(parameters, hero);
        return Hold(new NetCommand(CommandInterface.Hero + verb, parameters.ToString()), hero);
    }
}
