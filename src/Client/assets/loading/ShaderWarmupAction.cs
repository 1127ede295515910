using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Warms up the next block of a shader-variant collection when the frame action queue comes to it.</summary>
public sealed class ShaderWarmupAction(ShaderVariantCollection collection, int batchSize, int priority) : BaseFrameAction(priority)
{
    public ShaderVariantCollection Collection { get; } = collection;

    public override void Execute() => Collection.WarmUpProgressively(batchSize);

    public override string GetName() => nameof(ShaderWarmupAction);
}
