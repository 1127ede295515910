using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Puts the state sprites of one tab state on a button once they arrive.</summary>
public sealed class ButtonTabSpriteStateRequest(TabState tabState, Button? button) : ITabSpriteStateRequest
{
    public TabState tabState { get; } = tabState;

    public Button? button { get; } = button;

    public SpriteState GetTabSprite(TabSpriteState tabSpriteState) => tabSpriteState.For(tabState);

    /// <summary>The button may have gone with its window while the sprites were on their way.</summary>
    public void OnSuccess(TabSpriteState tabSpriteState)
    {
        if (EngineObject.IsAlive(button))
        {
            button.SpriteState = GetTabSprite(tabSpriteState);
        }
    }

    public void OnFail(TabSpriteState tabSpriteState, string? error) => TabSpriteRequestLog.Failed(error);
}
