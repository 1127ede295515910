using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The garrison window: the troops stationed in the city and those the player lent to allies.</summary>
[WindowContent]
public static class GarrisonWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(GarrisonPanel.ContentKey, GarrisonPanel.Blueprint);
}
