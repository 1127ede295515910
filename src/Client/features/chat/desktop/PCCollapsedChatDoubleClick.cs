using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>On the desktop strip a single click selects nothing and a double click opens the chat window.</summary>
public class PCCollapsedChatDoubleClick : DoubleClickable
{
    public override void OnClick()
    {
    }

    public override void OnDoubleClick()
    {
        ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}
