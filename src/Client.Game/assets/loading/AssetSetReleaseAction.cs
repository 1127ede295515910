using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Releases one tracker of a released set when the frame action queue comes to it.</summary>
public sealed class AssetSetReleaseAction(IAssetTracker tracker, int priority) : BaseFrameAction(priority)
{
    public IAssetTracker Tracker { get; } = tracker;

    public override void Execute() => Tracker.ReleaseAll();

    public override string GetName() => nameof(AssetSetReleaseAction);
}
