/*
 * Renames a hero once the server has accepted the request. Validate checks the hero, the stock and
 * the form of the name; UseItem changes nothing, and OnRequestReceived takes the item, sets the
 * name and raises the event with the old one.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Renames a hero with an item; the name and the item change only when the server has agreed.</summary>
public partial class UseHeroRenameItemTask : HeroItemTask
{
    private readonly string? heroName;

    public UseHeroRenameItemTask(Item item, Hero? hero, string? heroName, ActionLocation location)
        : base(item, hero, ActionType.RenameHero, location)
    {
        this.heroName = heroName;
    }

    public UseHeroRenameItemTask(string itemSubtype, Hero? hero, string? heroName, ActionLocation location)
        : base(itemSubtype, hero, ActionType.RenameHero, location)
    {
        this.heroName = heroName;
    }

    public override bool Validate() =>
        HasPlayerAndHero() && heroName != null && Player.GetCurrentPlayer()!.Inventory.HasItem(itemSubtype, 1) && NamePattern().IsMatch(heroName);

    protected override bool UseItem(Player player) => true;

    protected override void AddParams(HttpPostParamBuilder parameters) => parameters.AddParam("hero_name", heroName);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player && hero != null)
        {
            TakeItems(player, 1);
            // The old name must be read before the assignment, because the event carries it to
            // listeners.
            string? prevName = hero.Name;
            hero.Name = heroName;
            ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroRenameEventArgs(hero, prevName));
        }
    }

    /// <summary>
    /// Accepts 3 to 16 characters forming one word or two words parted by a single whitespace
    /// character: "Al Bo" passes, while "Al", "A  B" with two spaces and three words fail.
    /// </summary>
    [GeneratedRegex(@"^(?=.{3,16}$)\S+(\s\S+)?$")]
    private static partial Regex NamePattern();
}
