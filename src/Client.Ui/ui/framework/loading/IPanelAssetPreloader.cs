using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>One asset a window must have before it opens; Completed comes on success and on failure alike.</summary>
public interface IPanelAssetPreloader
{
    event Action? Completed;

    AddressableLoadType Load();
}
