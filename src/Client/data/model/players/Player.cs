using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "player" document: the player of a snapshot with its identity, currencies and item stacks.</summary>
public class Player : GameData
{
    public Player(PlayerMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        Name = mold.name;

        // The explicit conversions need no registered creators, unlike the registry's copy helpers.
        CurrencySet = new CurrencySet((mold.currencies ?? []).Select(currency => (Currency?)currency).OfType<Currency>().ToList());
        Inventory = new Inventory(mold.items?.Length ?? 0);
        Inventory.AddItems(mold.items);
    }

    public long UniqueId { get; set; }

    public string? Name { get; set; }

    public CurrencySet CurrencySet { get; }

    public Inventory Inventory { get; }

    public static explicit operator Player?(PlayerMold? mold) => mold == null ? null : new Player(mold);
}
