namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The last stage of a block: its tiles take their model's details, to be shown as the camera comes to them.</summary>
public sealed class SetTileDetailsBlockAction : WorldTileBlockAction
{
    public SetTileDetailsBlockAction(TileActionPerBlueprintInfo blueprintInfo, int instancesStart, int instancesEnd, int priority)
        : base(blueprintInfo, instancesStart, instancesEnd, priority, CurrentFrameTime())
    {
    }

    protected override void ExecuteInstance(TileInstanceData instance)
    {
        if (blueprintInfo.chunk.GetTileAt(instance.index) is { } tile)
        {
            blueprintInfo.builder.SetTileDetails(blueprintInfo.chunk, tile, blueprintInfo.blueprintDetails, instance.index);
        }
    }

    public override string GetName() => Name(",");
}
