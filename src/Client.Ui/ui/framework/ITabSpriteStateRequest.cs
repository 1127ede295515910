namespace Zorvikar.Client.Ui.Framework;

/// <summary>Someone waiting for a tab button's state sprites.</summary>
public interface ITabSpriteStateRequest
{
    void OnSuccess(TabSpriteState tabSpriteState);

    void OnFail(TabSpriteState tabSpriteState, string? error);
}
