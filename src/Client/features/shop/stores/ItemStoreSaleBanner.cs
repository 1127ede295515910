using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The place of a sale banner above a store's items; it has no sale to show and says so when set up.</summary>
public sealed class ItemStoreSaleBanner : Component
{
    public const string NothingToShow = "The item store has no sale banner to show";

    /// <summary>The pack a banner would show a sale with.</summary>
    public Blueprint? storePackComponentBlueprint { get; set; }

    public void Init() => LogUtils.LogError(NothingToShow);
}
