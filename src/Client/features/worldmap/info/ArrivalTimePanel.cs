using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The time left before a hunting brakka arrives; placed only for one that hunts, and no brakka does yet.</summary>
public sealed class ArrivalTimePanel : Component
{
    public static readonly Blueprint<ArrivalTimePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Arrival Time Panel", Build);

    public Label? timeRemainingText { get; private set; }

    private static ArrivalTimePanel Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        ArrivalTimePanel panel = root.AddComponent<ArrivalTimePanel>();
        panel.timeRemainingText = InfoParts.Line(rect, "Time Remaining");
        return panel;
    }
}
