using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's full window as the HUD opens it.</summary>
public sealed class ChatWindow : IChatWindow
{
    public void Open()
    {
        if (WindowFactory.Instance?.GetChatExpandedWindow() is not { } made || made.contentPanel is not ChatExpandedPanel panel)
        {
            return;
        }

        panel.ShowActiveRoomPage();
        ActivityManager.Show(made.window, true);
        panel.AttachActivityEndedListener();
    }
}
