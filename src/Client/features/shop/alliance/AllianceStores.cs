using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop.Alliance;

/// <summary>The shop's alliance store for the alliance windows' store pages.</summary>
public sealed class AllianceStores : IAllianceStores
{
    public IAllianceStoreView Make(SceneObject parent) => AllianceItemsStorePanel.Blueprint.Instantiate(parent);
}
