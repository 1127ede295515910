namespace Zorvikar.Client.Ui.Framework;

/// <summary>Someone waiting for a tab's sprites.</summary>
public interface ITabSpritesRequest
{
    void OnSuccess(TabSpriteBlock tabSprites);

    void OnFail(TabSpriteBlock tabSprites, string? error);
}
