using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>Variants one warm-up action compiles.</summary>
    public const int ShaderWarmupBatchSize = ShaderWarmupAction.DefaultBatchSize;

    /// <summary>
    /// The success callback of a scene's shader-variant load: all variants at once without a frame action queue, else
    /// one priority-1 action for every block of ten.
    /// </summary>
    public static void ShaderWarmupCallback(AddressableResult<ShaderVariantCollection> result)
    {
        if (result.Asset is not { } collection)
        {
            return;
        }

        if (FrameActionQueue.Instance is not { } queue)
        {
            collection.WarmUp();
            return;
        }

        foreach (var action in ShaderWarmupAction.ForCollection(collection))
        {
            queue.AddAction(action);
        }
    }
}
