using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Puts the sprite of one tab state on an image once the sprites arrive.</summary>
public sealed class ImageTabSpriteRequest(TabState tabState, Image? image) : ITabSpritesRequest
{
    public TabState tabState { get; } = tabState;

    public Image? image { get; } = image;

    public Sprite? GetTabSprite(TabSpriteBlock tabSprites) => tabSprites.For(tabState);

    /// <summary>The image may have gone with its window while the sprites were on their way.</summary>
    public void OnSuccess(TabSpriteBlock tabSprites)
    {
        if (EngineObject.IsAlive(image))
        {
            image.Sprite = GetTabSprite(tabSprites);
        }
    }

    public void OnFail(TabSpriteBlock tabSprites, string? error) => TabSpriteRequestLog.Failed(error);
}
