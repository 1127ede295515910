namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The authored look of one kind of segment.</summary>
public sealed class DayCycleSceneObject : DayCycleValues
{
    public DayCycleSegmentType sceneType;

    /// <summary>A value set with this preset's values, no wind and no fog settings.</summary>
    public DayCycle.DayCycleScene AsDayCycleScene()
    {
        var scene = new DayCycle.DayCycleScene();
        CopyValuesTo(scene);
        return scene;
    }
}
