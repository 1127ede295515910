using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    /// <summary>Opens the full chat window on the page of the chat's active room; nothing without the scene's window factory.</summary>
    public void WindowChat() => WindowFactory.Instance?.GetEntry<IChatWindow>()?.Open();
}
