using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>What both layouts' chat menus do when the chat asks for its window: the HUD opens it.</summary>
internal static class HudChatWindowRequest
{
    public static void Handle(ChatWindowStateEventArgs args)
    {
        if (args.newState == ChatWindowState.WindowOpen)
        {
            BaseHud.Instance?.WindowChat();
        }
    }
}
