/*
 * Draws a small accent-coloured square for one territory node and remembers that node's tile; the
 * radar instantiates it, calls Init and then positions it itself.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Alliance.Territory.Radar;

/// <summary>The radar's marker of one territory node, which keeps the node's tile.</summary>
public sealed class TerritoryRadarElement : Component
{
    public const float MarkerSize = 8f;

    public static readonly Blueprint<TerritoryRadarElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Radar Element", Build);

    public int x { get; private set; }

    public int y { get; private set; }

    public void Init(TerritoryNode node) => (x, y) = (node.X, node.Y);

    private static TerritoryRadarElement Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        // Both anchors sit at the parent's centre, and offsets of -4 and +4 from a MarkerSize of 8
        // make an 8 by 8 square around it.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-MarkerSize / 2f), new Vector2(MarkerSize / 2f));
        Image dot = root.AddComponent<Image>();
        dot.Color = UiTheme.Default.Palette.Accent;
        // Keeps the dot from catching pointer input.
        dot.RaycastTarget = false;
        return root.AddComponent<TerritoryRadarElement>();
    }
}
