/*
 * Keeps no state beyond the wrapped engine handle and asks it anew on each read, so the answers
 * change as the load goes on.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>An engine asset handle seen through <see cref="IAssetLoadHandle"/>.</summary>
public sealed class EngineAssetLoadHandle(AssetHandle handle) : IAssetLoadHandle
{
    public AssetHandle Handle { get; } = handle;

    public bool IsValid => Handle.IsValid;

    public bool IsDone => Handle.IsDone;

    public AssetStatus Status => Handle.Status;

    public object? Result => Handle.ResultObject;

    public void Release() => Handle.Release();
}
