using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The colours of the game's windows: backdrop, frames, inks, fields and the colour of each message style.</summary>
public sealed record UiPalette
{
    public Color Backdrop { get; init; } = new(0f, 0f, 0f, 0.6f);

    public Color Frame { get; init; } = new(0.09f, 0.11f, 0.16f);

    /// <summary>A scrollbar's track on a frame: a shade lighter than the frame, so the bar reads without glaring.</summary>
    public Color Track { get; init; } = new(0.17f, 0.2f, 0.27f);

    /// <summary>Text on a frame.</summary>
    public Color Ink { get; init; } = new(0.93f, 0.94f, 0.96f);

    /// <summary>Secondary text on a frame: hints, notes, disabled labels.</summary>
    public Color MutedInk { get; init; } = new(0.62f, 0.66f, 0.74f);

    /// <summary>Text on a light face (fields, check boxes).</summary>
    public Color DarkInk { get; init; } = new(0.12f, 0.12f, 0.14f);

    public Color Field { get; init; } = new(0.93f, 0.94f, 0.96f);

    public Color Hint { get; init; } = new(0.45f, 0.45f, 0.5f);

    public Color Accent { get; init; } = new(0.3f, 0.55f, 0.9f);

    public Color Success { get; init; } = new(0.3f, 0.72f, 0.38f);

    public Color Error { get; init; } = new(0.85f, 0.27f, 0.25f);

    public Color Attention { get; init; } = new(0.95f, 0.66f, 0.2f);

    public Color Neutral { get; init; } = new(0.5f, 0.5f, 0.55f);

    /// <summary>The stripe colour of a message box's style.</summary>
    public Color StyleColor(NotificationBoxStyle style) => style switch
    {
        NotificationBoxStyle.Success => Success,
        NotificationBoxStyle.Error => Error,
        NotificationBoxStyle.Attention => Attention,
        NotificationBoxStyle.Info => Accent,
        _ => Neutral,
    };
}
