using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>Done when no asset of the current scene or of the global set is loading.</summary>
public class AddressablesLoadingUnit : BaseLoadingUnit
{
    // The asset layer gives its reading as it makes its first tracker set: before that no asset of either set can be
    // loading, so there is nothing to wait for.
    private static readonly ContextLocal<IWideScopeAssetLoading?> reading = new();

    /// <summary>Sets where this client's units read the assets' loading.</summary>
    public static void SetReading(IWideScopeAssetLoading? assets) => reading.Value = assets;

    public override bool HasFinished() => reading.Value?.IsLoading != true;

    public override int RemainingLoadingActionsCount() => reading.Value?.LoadingCount ?? 0;

    public override int TotalLoadingActionsCount() => reading.Value?.Count ?? 0;
}
