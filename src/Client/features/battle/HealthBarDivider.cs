using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Battle;

/// <summary>One tick on a health bar, marking a hundred, a thousand or ten thousand points.</summary>
public class HealthBarDivider : Component
{
    /// <summary>A thin tick across the bar's height, standing at the bar's left end until placed along it.</summary>
    public static readonly Blueprint<HealthBarDivider> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Health Bar Divider", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f)).WithPivot(new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(2f, 0f);
        Image image = root.AddComponent<Image>();
        image.Color = new Color(0.05f, 0.05f, 0.08f);
        image.RaycastTarget = false;
        HealthBarDivider tick = root.AddComponent<HealthBarDivider>();
        tick.dividerRectTransform = rect;
        tick.divider = image;
        return tick;
    });

    public RectTransform? dividerRectTransform;

    public Image? divider;

    public Sprite? hundredDivider;

    public Sprite? thousandDivider;

    /// <summary>What the tick marks: 100, 1000 or 10000 points.</summary>
    public int Marks { get; private set; }

    public bool IsPrimary { get; private set; }

    public void SetHundredDivider() => SetLook(100, hundredDivider);

    public void SetThousandDivider() => SetLook(1000, thousandDivider);

    // Ten thousand shares the thousand's sprite, told apart by its width.
    public void SetTenThousandDivider()
    {
        SetLook(10000, thousandDivider);
        if (dividerRectTransform is not null)
        {
            dividerRectTransform.SizeDelta = new Vector2(5, 0);
        }
    }

    public void SetPrimaryDivider() => SetAlpha(true);

    public void SetSecondaryDivider() => SetAlpha(false);

    private void SetLook(int marks, Sprite? sprite)
    {
        Marks = marks;
        if (divider is not null)
        {
            divider.Sprite = sprite;
        }
    }

    private void SetAlpha(bool primary)
    {
        IsPrimary = primary;
        if (divider is not null)
        {
            divider.Color = divider.Color with { A = primary ? 1f : 0.5f };
        }
    }
}
