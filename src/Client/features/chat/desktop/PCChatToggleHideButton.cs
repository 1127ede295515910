using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The desktop strip's hide switch; the desktop layout keeps its chat in view, so a press changes nothing.</summary>
public class PCChatToggleHideButton : Component
{
    public bool isHide;
    public EventButton? button;
}
