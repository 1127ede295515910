using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Keeps the inventory items the player has not looked at yet; items of the ignored categories never count as new.</summary>
public class InventoryItemHandler
{
    private readonly string[] ignoredCategories;

    public InventoryItemHandler(params string[] ignoredCategories)
    {
        this.ignoredCategories = [.. ignoredCategories];
    }

    public Player? Player { get; private set; }

    public IReadOnlyList<string> IgnoredCategories => ignoredCategories;

    public virtual void Attach(Player? player) => Player = player;

    public virtual void Detach() => Player = null;
}
