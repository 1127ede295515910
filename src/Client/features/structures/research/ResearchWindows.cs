using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The research screens' content: the research window.</summary>
[WindowContent]
public static class ResearchWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(ResearchPanel.ContentKey, ResearchPanel.Blueprint);
}
