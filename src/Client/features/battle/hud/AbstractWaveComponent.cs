using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>One wave's badge in the strips of waves the battle's panels line up.</summary>
public abstract class AbstractWaveComponent : Component
{
    public static readonly Vector2 Size = new(96f, 96f);

    /// <summary>The badge's frame: the part that must be in view for the wave to count as shown.</summary>
    public RectTransform? borderRectTransform;

    public Label? waveText;

    protected static T Build<T>(SceneObject root, Color color, string caption)
        where T : AbstractWaveComponent, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image border = UiObjects.Create<Image>("Border", rect, i => i.RectTransform.Stretch());
        border.Color = color;
        border.RaycastTarget = false;
        Label text = HudParts.Text(rect, "Wave Text", HudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, r => r.Stretch());
        text.Text = caption;
        T marker = root.AddComponent<T>();
        marker.borderRectTransform = border.RectTransform;
        marker.waveText = text;
        return marker;
    }
}
