using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>The arrow of a panel that folds in and out: it turns to show which way the next tap goes.</summary>
public partial class HudExpandButtonElement : Component
{
    public Button? button;
    public Image? buttonImage;
    public RectTransform? icon;
    public float expandedAngle;
    public float collapsedAngle;
    public float tweenTime;
    public bool expanded = true;

    public bool IsExpanded() => expanded;

    /// <summary>Turns the arrow to the expanded or collapsed angle, at once or over <see cref="tweenTime"/>; nothing when already there.</summary>
    public void ToggleExpanded(bool expand, bool instant)
    {
        if (expand == expanded)
        {
            return;
        }

        float angle = expand ? expandedAngle : collapsedAngle;
        if (icon != null)
        {
            Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            Transform turned = icon;
            turned.KillTweens();
            if (instant)
            {
                turned.Rotation = rotation;
            }
            else
            {
                Tweens.To(() => turned.Rotation, v => turned.Rotation = v, rotation, tweenTime).SetTarget(turned).SetLink(SceneObject).SetEase(Tween.DefaultEase);
            }
        }

        expanded = expand;
    }
}
