using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_item": Done once the inventory holds the item at the level.</summary>
public sealed class HasItemRule : ClientTutorialValidationRule
{
    private readonly string itemSubtype;
    private readonly int itemLevel;

    public HasItemRule(string itemSubtype, int itemLevel)
    {
        this.itemSubtype = itemSubtype;
        this.itemLevel = itemLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static HasItemRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "item_subtype", out var itemSubtypeText))
        {
            return null;
        }

        return new HasItemRule(itemSubtypeText, TutorialParams.OptionalInt(mold, "item_level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.Inventory.Get(itemSubtype) is { } item && item.GetLevel() >= itemLevel;

    public override bool IsInvalid() => false;
}
