using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The body every level table popup shares: a stats table filling it inside a margin.</summary>
internal static class LevelTableBlueprints
{
    private const float Margin = 16f;

    public static StatsTable Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch(Margin, Margin, Margin, Margin);
        StatsTable table = StatsTable.Blueprint.Instantiate(root);
        ((RectTransform)table.Transform).Stretch();
        table.SceneObject.SetActive(true);
        return table;
    }
}
