/*
 * Swaps a set of gear onto a hero locally and sends the same set to the server as one request. The
 * pieces live in two parallel lists, subtype and level, where equal indexes describe one piece.
 * One constructor fills them from a loadout through Choose, the other takes them ready-made for
 * the current player's hero. Validate checks the lists against the inventory, OnExecute moves the
 * items, and CreateNetCommand writes both lists in the same order.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Puts a saved loadout of gear on the hero at once ("/hero/equip_multi"), each piece at the best level held,
/// optionally after taking everything off.
/// </summary>
public class MultiEquipItemTask : BaseTask
{
    private readonly Hero? hero;
    private readonly EquipmentLoadout? equipmentLoadout;
    private readonly bool unequipAll;
    private readonly List<string> itemSubtypes = [];
    private readonly List<int> itemLevels = [];

    public MultiEquipItemTask(Hero? hero, EquipmentLoadout equipmentLoadout, bool unequipAll)
    {
        this.hero = hero;
        this.equipmentLoadout = equipmentLoadout;
        this.unequipAll = unequipAll;
        // Choose reads unequipAll, so the fields must be set before this call. Without a player or
        // hero the lists stay empty and Validate refuses the task.
        if (Player.GetCurrentPlayer() is { } player && hero != null)
        {
            Choose(player, hero, equipmentLoadout);
        }
    }

    public MultiEquipItemTask(List<string> itemSubtypes, List<int> itemLevels, EquipmentLoadout? equipmentLoadout, bool unequipAll)
    {
        hero = Player.GetCurrentPlayer()?.GetHero();
        this.itemSubtypes = itemSubtypes;
        this.itemLevels = itemLevels;
        this.equipmentLoadout = equipmentLoadout;
        this.unequipAll = unequipAll;
    }

    /// <summary>
    /// With unequipAll the hero goes into the inventory check too, because a chosen level may
    /// belong to a piece still being worn.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && hero != null && hero.OwnerUniqueId == player.UniqueId
        && itemSubtypes.Count > 0 && itemSubtypes.Count == itemLevels.Count
        && !player.Inventory.IsMissingItem(itemSubtypes, itemLevels, unequipAll ? hero : null);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || hero == null)
        {
            return false;
        }

        if (unequipAll)
        {
            var equipped = hero.GetEquipped();
            // Walking from the end keeps the remaining indexes valid if UnequipItem shortens this
            // list.
            for (int i = equipped.Count - 1; i >= 0; i--)
            {
                var worn = equipped[i];
                // Worn gear must be back in the inventory before the loop below takes items out,
                // since Choose may have picked exactly that worn level.
                player.Inventory.AddItem(worn.Subtype, 1, worn.Level, true);
                hero.UnequipItem(worn);
            }

            equipped.Clear();
        }

        for (int i = 0; i < itemSubtypes.Count; i++)
        {
            player.Inventory.TakeItem(itemSubtypes[i], 1, ActionType.EquipItem, ActionLocation.HeroEquip, hero, itemLevels[i]);
            hero.EquipItem(Item.Create(itemSubtypes[i], 1, itemLevels[i]));
        }

        if (equipmentLoadout != null)
        {
            ModelSession.GetPlayerEvents()?.InvokeHeroEquipmentLoadoutEvent(new HeroEquipmentLoadoutEventArgs(EquipmentLoadoutEventType.Equipped, equipmentLoadout));
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("hero_uid", hero?.UniqueIdObject.UniqueId ?? 0);
        foreach (string subtype in itemSubtypes)
        {
            parameters.AddParam("item_subtypes[]", subtype);
        }

        foreach (int level in itemLevels)
        {
            parameters.AddParam("levels[]", level);
        }

        if (unequipAll)
        {
            parameters.AddParam("unequip_all", 1);
        }

        return new NetCommand(CommandInterface.Hero + "equip_multi", parameters.ToString());
    }

    // For each piece of the loadout: the best held stack against what the hero wears of it.
    private void Choose(Player player, Hero wearer, EquipmentLoadout loadout)
    {
        foreach (EquipmentLoadoutItem entry in loadout.Items)
        {
            Item? held = player.Inventory.GetAll(entry.Subtype).Where(i => i.Quantity > 0).MaxBy(i => i.Level);
            Item? worn = wearer.GetEquipped().Find(i => string.Equals(i.Subtype, entry.Subtype, StringComparison.Ordinal));
            // With held level 3 and worn level 5, unequipAll picks 5, because the worn piece
            // returns to the inventory first; otherwise the result is null and the better worn
            // piece stays on. With held 5 and worn 3 both ways pick 5. Neither held nor worn gives
            // null, which skips the entry.
            int? level = unequipAll
                ? (held, worn) switch
                {
                    (null, null) => null,
                    (null, { } w) => w.Level,
                    ({ } h, null) => h.Level,
                    ({ } h, { } w) => Math.Max(h.Level, w.Level),
                }
                : held == null || (worn != null && worn.Level > held.Level) ? null : held.Level;
            if (level is { } chosen && entry.Subtype != null)
            {
                itemSubtypes.Add(entry.Subtype);
                itemLevels.Add(chosen);
            }
        }
    }
}
