using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>An item used on one of the player's heroes ("/hero/item"); a hero recruited a moment ago is named by its placeholder until its uid arrives.</summary>
public abstract class HeroItemTask : UseItemTask
{
    protected readonly Hero? hero;

    protected HeroItemTask(Item item, Hero? hero, ActionType action, ActionLocation location)
        : base(item, action, location, hero)
    {
        this.hero = hero;
    }

    protected HeroItemTask(string itemSubtype, Hero? hero, ActionType action, ActionLocation location)
        : this(itemSubtype, hero, action, location, hero)
    {
    }

    /// <summary>For an item the item views count against another object than the hero named in the command.</summary>
    protected HeroItemTask(string? itemSubtype, Hero? hero, ActionType action, ActionLocation location, object? usingObject)
        : base(itemSubtype, action, location, usingObject)
    {
        this.hero = hero;
    }

    /// <summary>The parameters after the hero and the item.</summary>
    protected abstract void AddParams(HttpPostParamBuilder parameters);

    protected bool HasPlayerAndHero() => Player.GetCurrentPlayer() != null && hero != null;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        UniqueIdObject uid = hero!.UniqueIdObject;
        parameters.AddParam("hero_uid", uid.GetUniqueIdString());
        parameters.AddParam("item_subtype", itemSubtype);
        AddParams(parameters);
        var command = new NetCommand(CommandInterface.Hero + taskCommand, parameters.ToString());
        if (!uid.HasUniqueId)
        {
            command.Prerequisite = new UniqueIdPrerequisite(command, uid);
        }

        return command;
    }
}
