using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The body every level table popup shares: a stats table filling it inside a margin.</summary>
internal static class LevelTableBlueprints
{
    private const float Margin = 16f;

    /// <summary>A popup panel of that key holding a stats table, which <paramref name="keep"/> hands to the panel.</summary>
    public static Blueprint<T> Create<T>(string key, Action<T, StatsTable> keep)
        where T : Component, new() => Blueprint.Create(key, root =>
        {
            StatsTable table = Build(root);
            T panel = root.AddComponent<T>();
            keep(panel, table);
            return panel;
        });

    private static StatsTable Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch(Margin, Margin, Margin, Margin);
        StatsTable table = StatsTable.Blueprint.Instantiate(root);
        ((RectTransform)table.Transform).Stretch();
        table.SceneObject.SetActive(true);
        return table;
    }
}
