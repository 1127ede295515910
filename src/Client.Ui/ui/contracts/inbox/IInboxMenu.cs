namespace Zorvikar.Client.Ui.Contracts.Inbox;

/// <summary>The inbox, which the notifications key opens on its reports and whose unread news the mail badge counts.</summary>
public interface IInboxMenu
{
    /// <summary>Opens the inbox on its reports tab as a new window stack; false, opening nothing, where the scene has no inbox window.</summary>
    bool OpenReports();

    /// <summary>The current player's news not read yet.</summary>
    int UnreadNewsCount();
}
