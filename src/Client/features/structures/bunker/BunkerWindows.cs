using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bunker's content: the window that hides troops and brings them back.</summary>
[WindowContent]
public static class BunkerWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(BunkerPanel.ContentKey, BunkerPanel.Blueprint);
}
