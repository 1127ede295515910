/*
 * Ties each save popup's content key to the blueprint that builds it, so the window factory can
 * make the popup's content from its key.
 */
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The popups that save a march as a formation.</summary>
[WindowContent]
public static class LoadoutWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MarchLoadoutSavePopUpPanel.ContentKey, MarchLoadoutSavePopUpPanel.Blueprint);
        windows.SetContentBlueprint(MarchLoadoutSaveNamePopUpPanel.ContentKey, MarchLoadoutSaveNamePopUpPanel.Blueprint);
    }
}
