namespace Zorvikar.Client.Ui.Framework;

/// <summary>The text sizes of the game's windows, in reference-canvas units.</summary>
public sealed record UiTextSizes
{
    public float Title { get; init; } = 46f;

    public float Body { get; init; } = 30f;

    /// <summary>Labels of options: check boxes, field captions.</summary>
    public float Option { get; init; } = 28f;

    public float Button { get; init; } = 30f;

    public float SmallButton { get; init; } = 24f;

    public float Caption { get; init; } = 24f;
}
