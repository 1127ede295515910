using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The player profile's window content: the player's own profile.</summary>
[WindowContent]
public static class ProfileWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(OwnProfilePanel.ContentKey, OwnProfilePanel.Blueprint);
}
