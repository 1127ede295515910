using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The objectives feature's window content: the objectives window with its operations, daily and progress pages.</summary>
[WindowContent]
public static class ObjectivesWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(ObjectivesPanel.ContentKey, ObjectivesPanel.Blueprint);
}
