using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Accounts;

/// <summary>The account feature's window content: the account page and the deletion request.</summary>
[WindowContent]
public static class AccountWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AccountsPanel.ContentKey, AccountsPanel.Blueprint);
        windows.SetContentBlueprint(DeleteAccountPopupPanel.ContentKey, DeleteAccountPopupPanel.Blueprint);
    }
}
