using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>One dot of a carousel: coloured while its card is on show, its slider filling from 0 to 100 while it stays.</summary>
public partial class HudScrollIndicatorComponent : Component
{
    public Image? indicatorImage;
    public Button? indicatorButton;
    public Color inactiveColor = new(1f, 1f, 1f, 0.35f);
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Slider? slider;
    public Tween? tweener;
    public Ease ease = Ease.Linear;

    public void SetActiveColor(bool active)
    {
        if (indicatorImage != null)
        {
            indicatorImage.Color = active ? activeColor : inactiveColor;
        }
    }

    public void StartSlider(float time)
    {
        StopSlider();
        if (slider == null)
        {
            return;
        }

        Slider bar = slider;
        int filled = 0;
        tweener = Tweens.To(() => filled, v =>
        {
            filled = v;
            bar.Value = v;
        }, 100, time, static (from, to, t) => (int)(from + ((to - from) * t))).SetEase(ease).SetTarget(bar).SetLink(SceneObject);
    }

    /// <summary>Ends the fill at once and empties the slider.</summary>
    public void StopSlider()
    {
        if (tweener is { IsActive: true })
        {
            tweener.Kill(true);
        }

        tweener = null;
        if (slider != null)
        {
            slider.Value = 0f;
        }
    }
}
