using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The shop's alliance store, which the alliance windows show on their store pages.</summary>
public interface IAllianceStores
{
    /// <summary>A new alliance store under <paramref name="parent"/>, for no alliance yet.</summary>
    IAllianceStoreView Make(SceneObject parent);
}
