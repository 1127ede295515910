namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The platform's hold on one load, as the trackers see it: whether it is still held, its result once there is one,
/// and giving it back. The engine's handles stand behind it in the game; tests put handles of their own there.
/// </summary>
public interface IAssetLoadHandle
{
    bool IsValid { get; }

    /// <summary>True once the load has ended, in success or failure.</summary>
    bool IsDone { get; }

    /// <summary>None while loading; then Succeeded or Failed.</summary>
    Zorvikar.Engine.Assets.AssetStatus Status { get; }

    /// <summary>The loaded object, or null while loading or after a failure.</summary>
    object? Result { get; }

    void Release();
}
