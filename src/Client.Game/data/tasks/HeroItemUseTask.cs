/*
 * Uses up one hero item and, for the two reset items, first strips the hero of the matching
 * skills. The static Validate gives the exact reason for a refusal, and the task's own Validate
 * reduces it to yes or no. OnExecute ends in UseItem, which takes the item; the command itself
 * comes from HeroItemTask.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Uses a hero item ("/hero/item"); the two skill-reset items also clear the skills of their category.</summary>
public class HeroItemUseTask : HeroItemTask
{
    public const string SkillResetItem = "hero_skill_reset";
    public const string ZuvoravSkillResetItem = "hero_zuvorav_skill_reset";

    /// <summary>
    /// The current hero is the object the item views count against, while the hero passed in is the
    /// one named in the command and losing skills. The two may differ.
    /// </summary>
    public HeroItemUseTask(string? itemSubtype, Hero? hero, ActionType itemAction, ActionLocation location)
        : base(itemSubtype, hero, itemAction, location, Player.GetCurrentHero())
    {
    }

    /// <summary>The item held and the hero set.</summary>
    public static UseItemValidateResult Validate(string? itemSubtype, int quantity, Hero? hero)
    {
        // The item is checked first, so when both item and hero are missing the caller gets the
        // item's reason.
        var result = SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);
        if (result != UseItemValidateResult.Valid)
        {
            return result;
        }

        return hero == null ? UseItemValidateResult.HeroMissing : UseItemValidateResult.Valid;
    }

    public override bool Validate() => Validate(itemSubtype, 1, hero) == UseItemValidateResult.Valid;

    // The item views hear of the use with the reply only.
    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Any other subtype gives null, which skips the reset and goes straight to taking the
        // item.
        HeroSkillCategoryType? reset = itemSubtype switch
        {
            SkillResetItem => HeroSkillCategoryType.General,
            ZuvoravSkillResetItem => HeroSkillCategoryType.Vanquish,
            _ => null,
        };
        if (reset is { } category)
        {
            if (hero == null)
            {
                return false;
            }

            // GetSkillsInCategory must return a collection apart from GetSkills, not a live view
            // of it, since skills are removed while the loop runs.
            foreach (var skill in hero.GetSkillsInCategory(category))
            {
                hero.GetSkills().Remove(skill);
            }

            if (ModelSession.GetPlayerEvents() is { } events)
            {
                // Only clearing the Vanquish category also signals a change of hero energy.
                if (category == HeroSkillCategoryType.Vanquish)
                {
                    events.InvokeHeroEnergyChangedEvent();
                }

                events.InvokeHeroSkillEvent(new HeroSkillEventArgs(null, HeroSkillEventType.HeroSkillsReset));
            }
        }

        return UseItem(player);
    }

    /// <summary>
    /// The quantity must stay equal to the 1 that Validate checks for.
    /// </summary>
    protected override bool UseItem(Player player) => TakeItems(player, 1);

    /// <summary>
    /// Nothing is added, so the command carries only the hero and the item.
    /// </summary>
    protected override void AddParams(HttpPostParamBuilder parameters)
    {
    }
}
