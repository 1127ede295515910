using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>The spoils family's window content: the spoils window and what spoils are.</summary>
[WindowContent]
public static class AllianceSpoilsWindows
{
    public static void Register(WindowFactory windows)
    {
        ArgumentNullException.ThrowIfNull(windows);
        windows.SetContentBlueprint(AllianceSpoilsPanel.ContentKey, AllianceSpoilsPanel.Blueprint);
        windows.SetContentBlueprint(AllianceAboutSpoilsPanel.ContentKey, AllianceAboutSpoilsPanel.Blueprint);
    }
}
