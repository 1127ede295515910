using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Warms up the next batch of a shader variant collection when the frame action queue comes to it.</summary>
public sealed class ShaderWarmupAction : BaseFrameAction
{
    public const int DefaultBatchSize = 10;

    private readonly ShaderVariantCollection collection;
    private readonly int batchSize;

    public ShaderWarmupAction(ShaderVariantCollection collection, int batchSize)
        : base(1)
    {
        this.collection = collection;
        this.batchSize = batchSize;
    }

    /// <summary>One action per batch of <see cref="DefaultBatchSize"/> variants, rounded up.</summary>
    public static List<ShaderWarmupAction> ForCollection(ShaderVariantCollection collection)
    {
        int count = (collection.Count + DefaultBatchSize - 1) / DefaultBatchSize;
        var actions = new List<ShaderWarmupAction>(count);
        for (int i = 0; i < count; i++)
        {
            actions.Add(new ShaderWarmupAction(collection, DefaultBatchSize));
        }

        return actions;
    }

    public override void Execute() => collection.WarmUpProgressively(batchSize);

    public override string GetName() => "ShaderWarmupAction [" + collection.Name + "]";
}
