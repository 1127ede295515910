using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The fonts of the game's windows: one family (null: the engine's default font) and the styles titles and buttons take.</summary>
public sealed record UiFonts
{
    public FontAsset? Family { get; init; }

    public FontStyles TitleStyle { get; init; } = FontStyles.Bold;

    public FontStyles BodyStyle { get; init; } = FontStyles.Normal;

    public FontStyles ButtonStyle { get; init; } = FontStyles.Normal;
}
