using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The bar between a mission and one it requires; its lit part shows the requirement is met.</summary>
public sealed class LinkComponent : Component
{
    public const float Thickness = 10f;

    /// <summary>A dark bar, pivoted at its middle, with its lit part over it growing from the bar's left end.</summary>
    public static readonly Blueprint<LinkComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Link Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(0f, Thickness);
        Image bar = root.AddComponent<Image>();
        bar.Color = ColorDefines.tertiary20Colour;
        bar.RaycastTarget = false;
        Image lit = UiObjects.Create<Image>("Active Link", rect, i => i.RectTransform.Stretch(0f, 2f, 0f, 2f));
        lit.RectTransform.Pivot = new Vector2(0f, 0.5f);
        lit.Color = HudParts.Theme.Palette.Accent;
        lit.RaycastTarget = false;
        LinkComponent link = root.AddComponent<LinkComponent>();
        link.rectTransform = rect;
        link.activeLink = lit;
        return link;
    });

    public RectTransform? rectTransform;
    public Image? activeLink;

    public Vector3 position { get; private set; }

    public float width { get; private set; }

    /// <summary>Turn about the view axis, in degrees.</summary>
    public float angle { get; private set; }

    public bool isActive { get; private set; }

    /// <summary>Horizontal scale of the lit part, grown from 0 to 1 by the unlock animation.</summary>
    public float litScale
    {
        get => activeLink?.RectTransform.LocalScale.X ?? bareLitScale;
        set
        {
            bareLitScale = value;
            if (activeLink != null)
            {
                activeLink.RectTransform.LocalScale = activeLink.RectTransform.LocalScale with { X = value };
            }
        }
    }

    private float bareLitScale = 1f;

    public void SetActive() => SetLinks(true);

    public void SetInactive() => SetLinks(false);

    public void SetLinks(bool active)
    {
        isActive = active;
        activeLink?.SceneObject.SetActive(active);
    }

    public void SetWidth(float value)
    {
        width = value;
        if (rectTransform != null)
        {
            rectTransform.SizeDelta = rectTransform.SizeDelta with { X = value };
        }
    }

    /// <summary>The lit part growing from nothing to its full length over <paramref name="duration"/> seconds.</summary>
    public Tweener<float> GetAnimationIn(float duration) => Tweens.To(() => litScale, v => litScale = v, 1f, duration).SetTarget(this);

    /// <summary>Lays the bar from <paramref name="source"/> to <paramref name="required"/>: halfway, as long as their distance, turned along them.</summary>
    public void Place(Vector3 source, Vector3 required)
    {
        position = new Vector3((source.X + required.X) / 2f, (source.Y + required.Y) / 2f, required.Z);
        SetWidth(Vector3.Distance(source, required));
        float dx = source.X - required.X;
        float dy = source.Y - required.Y;
        angle = dx == 0f ? 90f : MathF.Atan(dy / dx) * 180f / MathF.PI;
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
            rectTransform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }
}
