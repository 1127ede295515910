using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The hospital's content: the window that heals the wounded.</summary>
[WindowContent]
public static class HospitalWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(HospitalPanel.ContentKey, HospitalPanel.Blueprint);
}
