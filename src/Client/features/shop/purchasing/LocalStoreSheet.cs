using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The local store's purchase sheet, drawn over the scene that is showing; without a scene canvas the purchase cannot start.</summary>
public sealed class LocalStoreSheet : ILocalStoreSheet
{
    public void Open(StoreCatalogueEntry product, Action<LocalStoreOutcome> answer)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(answer);
        if ((GameClient.GetManager()?.GetSceneManager().GetScene() as BasicScene)?.GetCanvas() is not { } canvas)
        {
            answer(LocalStoreOutcome.FailedStart);
            return;
        }

        LocalStoreSheetPanel.Show(canvas.Transform, product, answer);
    }
}
