using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>The records family's window content: the alliance log.</summary>
[WindowContent]
public static class AllianceRecordsWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(AllianceLogPanel.ContentKey, AllianceLogPanel.Blueprint);
}
