using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The training screens' content: the unit training window.</summary>
[WindowContent]
public static class TrainingWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(UnitTrainingPanel.ContentKey, UnitTrainingPanel.Blueprint);
}
