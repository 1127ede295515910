using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The alliance settings family's window content: the emblem editor.</summary>
[WindowContent]
public static class AllianceSettingsWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(AllianceCreateEmblemPanel.ContentKey, AllianceCreateEmblemPanel.Blueprint);
}
