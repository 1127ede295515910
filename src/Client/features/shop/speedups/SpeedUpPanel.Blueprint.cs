using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

public partial class SpeedUpPanel
{
    /// <summary>The content key the window factory makes the speed-up window's panel from.</summary>
    public const string ContentKey = "SpeedUpPanel";

    /// <summary>The job's name over the time it has left.</summary>
    public static readonly Blueprint<SpeedUpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static SpeedUpPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        SpeedUpPanel panel = root.AddComponent<SpeedUpPanel>();
        panel.titleText = WindowParts.Title(rect, string.Empty);
        panel.timeText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    }
}
