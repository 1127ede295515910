using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>Done when no asset of the current scene or of the global set is loading.</summary>
public class AddressablesLoadingUnit : BaseLoadingUnit
{
    public override bool HasFinished() => !AddressableUtils.IsLoadingWideScopeAssets();

    public override int RemainingLoadingActionsCount() => AddressableUtils.LoadingWideScopeAssetsCount();

    public override int TotalLoadingActionsCount() => AddressableUtils.WideScopeAssetCount();
}
