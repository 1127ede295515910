using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>Spins UI nodes about z at their own constant speeds in game time.</summary>
public class UIRotator : Component
{
    public RotatingUIObject[] rotatingObjects { get; set; } = [];

    protected override void Update()
    {
        base.Update();
        var step = Time.DeltaTime;
        foreach (var rotating in rotatingObjects)
        {
            if (rotating.transform is { } node)
            {
                var angles = node.EulerAngles;
                node.EulerAngles = angles with { Z = angles.Z + rotating.speed * step };
            }
        }
    }
}
