using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Changes a hero's portrait with an item.</summary>
public class UseHeroChangeIconItemTask : HeroItemTask
{
    private readonly int iconId;

    public UseHeroChangeIconItemTask(Item item, Hero? hero, int iconId, ActionLocation location)
        : base(item, hero, ActionType.ChangeHeroAvatar, location)
    {
        this.iconId = iconId;
    }

    public UseHeroChangeIconItemTask(string itemSubtype, Hero? hero, int iconId, ActionLocation location)
        : base(itemSubtype, hero, ActionType.ChangeHeroAvatar, location)
    {
        this.iconId = iconId;
    }

    /// <summary>How many hero portraits there are: the server configuration's "hero_icons", none without a session.</summary>
    public static int GetHeroIconCount() => ModelSession.GetServerConfig()?.GetInteger("hero_icons", -1) ?? 0;

    // The item must be held as well, or the use would take nothing.
    public override bool Validate() =>
        HasPlayerAndHero() && iconId >= 0 && iconId < GetHeroIconCount() && Player.GetCurrentPlayer()!.Inventory.HasItem(itemSubtype, 1);

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, 1))
        {
            return false;
        }

        int prevIcon = hero!.Icon;
        hero.Icon = iconId;
        ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroIconEventArgs(hero, prevIcon));
        return true;
    }

    protected override void AddParams(HttpPostParamBuilder parameters) => parameters.AddParam("hero_icon", iconId);
}
