using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>The own profile's small windows: renaming, the portrait and the block list.</summary>
[WindowContent]
public static class ProfileEditWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RenamePlayerPanel.ContentKey, RenamePlayerPanel.Blueprint);
        windows.SetContentBlueprint(PlayerChangeAvatarPanel.ContentKey, PlayerChangeAvatarPanel.Blueprint);
        windows.SetContentBlueprint(ManageBlockListPanel.ContentKey, ManageBlockListPanel.Blueprint);
    }
}
