/*
 * Turns a click on the collapsed chat bar into a request for the open chat window, passed to
 * ChatManager.FireWindowState, and plays the button sound if a sound service is found.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The button of the collapsed chat bar: a click asks for the chat window.</summary>
public class CollapsedChatExpandButton : Component
{
    /// <summary>
    /// Awake reads this once, so it must be assigned by then for clicks to be heard.
    /// </summary>
    public EventButton? button { get; set; }

    public void SetWindowStateClick(ChatWindowState newState)
    {
        ChatManager.FireWindowState(this, newState);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Awake() => button?.onClick.AddListener(OnClick);

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    private void OnClick() => SetWindowStateClick(ChatWindowState.WindowOpen);
}
