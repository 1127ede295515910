using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle screen's overlay that dims the scene while a figure picks or aims at its targets.</summary>
public sealed class MinigameTargetSelectHud : Component, ITargetSelectOverlay
{
    public const float FadeTime = 0.5f;

    public Image? image;
    public Canvas? canvas;

    private Tween? fade;

    /// <summary>The overlay's own colour, as it was made.</summary>
    public Color defaultColor { get; private set; }

    public bool IsShown => canvas is not null && canvas.Enabled;

    /// <summary>
    /// On: the overlay takes <paramref name="color"/> from clear up to its alpha over <paramref name="time"/> and its
    /// canvas shows. Off: it fades to clear and then its canvas hides.
    /// </summary>
    public void Toggle(bool enabled, Color color, float time)
    {
        if (image is null)
        {
            return;
        }

        fade?.Kill();
        if (enabled)
        {
            image.Color = color with { A = 0f };
            fade = image.Fade(color.A, time);
            if (canvas is not null)
            {
                canvas.Enabled = true;
            }
        }
        else
        {
            fade = image.Fade(0f, time).OnComplete(() =>
            {
                if (canvas is not null && EngineObject.IsAlive(canvas))
                {
                    canvas.Enabled = false;
                }
            });
        }
    }

    public void Toggle(bool enabled, float time) => Toggle(enabled, defaultColor, time);

    protected override void Awake() => defaultColor = image?.Color ?? default;

    // Hidden until first asked for, unless a toggle came before the first frame.
    protected override void Start()
    {
        if (canvas is not null && fade is null)
        {
            canvas.Enabled = false;
        }
    }
}
