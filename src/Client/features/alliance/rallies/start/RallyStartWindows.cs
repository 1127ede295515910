using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>The create-rally window and the popup that names and saves its rally loadout.</summary>
[WindowContent]
public static class RallyStartWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RallyPanel.ContentKey, RallyPanel.Blueprint);
        windows.SetContentBlueprint(RallyLoadoutSaveNamePopUpPanel.ContentKey, RallyLoadoutSaveNamePopUpPanel.Blueprint);
    }
}
