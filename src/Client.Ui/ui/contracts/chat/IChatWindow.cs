namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>The chat's full window, which the HUD opens when the chat asks for it.</summary>
public interface IChatWindow
{
    /// <summary>Opens the window on the page of the chat's active room and has it report its closing; nothing without the window's content.</summary>
    void Open();

    /// <summary>
    /// Opens the window the chat has over a battle, on the page of the active room, over any battle window up, and has
    /// it report its closing; false, and nothing opened, without the window's content.
    /// </summary>
    bool OpenOverBattle();
}
