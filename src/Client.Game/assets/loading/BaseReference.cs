using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A name used in rich text and the asset it stands for.</summary>
public class BaseReference<TRef>
    where TRef : AssetReference
{
    public string? name { get; set; }

    public TRef? assetReference { get; set; }
}
