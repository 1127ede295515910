using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Icons whose art is a placeholder: a square with the initials of their name, each on a texture of its own.</summary>
public static class PlaceholderIcons
{
    public const int Size = 32;

    /// <summary>The icon of <paramref name="name"/>, reading <paramref name="label"/> where one is given, else the name's initials.</summary>
    public static Sprite Create(EngineLoop engine, string name, string? label = null)
    {
        AtlasImage image = PlaceholderSprites.Image(name, PlaceholderFamily.Icon, Size, label);
        return new Sprite(name, engine.Backend.CreateTexture(name, image.Width, image.Height, image.Rgba), new Rect(0, 0, image.Width, image.Height));
    }
}
