using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle screen's overlay that dims the scene while a figure picks or aims at its targets.</summary>
public sealed class MinigameTargetSelectHud : Component
{
    public Image? image;
    public Canvas? canvas;

    private Tween? fade;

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
}
