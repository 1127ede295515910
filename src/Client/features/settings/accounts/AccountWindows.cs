using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Accounts;

/// <summary>The account feature's window content: the account page.</summary>
[WindowContent]
public static class AccountWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(AccountsPanel.ContentKey, AccountsPanel.Blueprint);
}
