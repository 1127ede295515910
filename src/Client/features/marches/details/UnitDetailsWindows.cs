/*
 * Binds the detailed unit panel's content key to its blueprint in the window factory that is
 * passed in.
 */
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>The unit details popup's content.</summary>
[WindowContent]
public static class UnitDetailsWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(DetailedUnitPanel.ContentKey, DetailedUnitPanel.Blueprint);
}
