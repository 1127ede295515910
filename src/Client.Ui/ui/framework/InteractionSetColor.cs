/*
 * Colours one graphic through the phases an InteractionTrigger delivers. The start saves the
 * current colour in defaultColor, the post phase changes only the tint, and the end writes the
 * saved colour back. With the default colours a white graphic turns red, then cyan once the wait
 * is over, then white again.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Tints a graphic while a gesture lasts, and gives back the colour it had when the gesture started.</summary>
public sealed class InteractionSetColor : Interaction
{
    public Color startedColor { get; set; } = new(1f, 0f, 0f, 1f);

    public Color postColor { get; set; } = new(0f, 1f, 1f, 1f);

    public Graphic? targetGraphic { get; set; }

    public Color defaultColor { get; private set; }

    public override void OnInteractStarted(InteractionTrigger trigger)
    {
        if (targetGraphic is { IsDestroyed: false })
        {
            // Saved before the tint is set; the other way round the end would give back the tint.
            defaultColor = targetGraphic.Color;
            targetGraphic.Color = startedColor;
        }
    }

    public override void OnPostInteract(InteractionTrigger trigger)
    {
        if (targetGraphic is { IsDestroyed: false })
        {
            targetGraphic.Color = postColor;
        }
    }

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        if (targetGraphic is { IsDestroyed: false })
        {
            targetGraphic.Color = defaultColor;
        }
    }
}
