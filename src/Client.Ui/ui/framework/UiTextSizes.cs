namespace Zorvikar.Client.Ui.Framework;

/// <summary>The text sizes of the game's windows, in reference-canvas units.</summary>
public sealed record UiTextSizes
{
    /// <summary>
    /// The smallest size any text is drawn at. At the game's window of 1280×720 it comes out at 12 pixels: a battle
    /// ability's name at 11 and a city timer's "3m 20s" at 10 were a blur.
    /// </summary>
    public const float Smallest = 18f;

    public float Title { get; init; } = 46f;

    public float Body { get; init; } = 30f;

    /// <summary>Labels of options: check boxes, field captions.</summary>
    public float Option { get; init; } = 28f;

    public float Button { get; init; } = 30f;

    public float SmallButton { get; init; } = 24f;

    public float Caption { get; init; } = 24f;
}
