using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests;

/// <summary>
/// The recommended alliances as the data set's first player, who belongs to no alliance, opens them by the HUD's
/// alliance button, read with the program's own font laid out.
/// </summary>
public sealed class RecommendedAlliancesByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("recommended-alliances");

    public void Dispose() => program.Dispose();

    // The titles were centred over cells written from the left: "Alliance" stood 140 units right of the names under it.
    [Fact]
    public void EachColumnsTitleStartsWhereItsValuesStart()
    {
        RecommendedAlliancePanel list = OpenList();
        var row = (RecommendedAllianceElement)list.guiTable!.entries![0];

        for (var column = 0; column < RecommendedAllianceElement.CellWidths.Length; column++)
        {
            Label title = ((SimpleHeaderEntry)list.guiTable.headerButtons![column]).title!;
            Label value = row.textElements![column]!;
            float titleStart = LettersStart(title), valueStart = LettersStart(value);
            Assert.True(MathF.Abs(titleStart - valueStart) <= 2f,
                $"the title \"{title.Text}\" starts at {titleStart:0} and its column's \"{value.Text}\" at {valueStart:0}");
        }
    }

    // The window's title and the line over the list said the same in two cases.
    [Fact]
    public void TheLineOverTheListDoesNotRepeatTheWindowsTitle()
    {
        RecommendedAlliancePanel list = OpenList();

        string heading = ((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).headerText!.Text;
        Assert.NotEqual(heading, list.listHeaderText!.Text, StringComparer.OrdinalIgnoreCase);
    }

    private RecommendedAlliancePanel OpenList()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(1.5);
        program.Engine.Click(BaseHud.Instance!.FrontLeftHUDMenu!.allianceButton!.button!);
        // A player who has not yet met alliances is first asked to join or create one.
        AllianceJoinPromptPanel? prompt = null;
        program.StepUntil(() => (prompt = Up()?.GetComponentInChildren<AllianceJoinPromptPanel>()) is { SceneObject.ActiveInHierarchy: true }
            || Up()?.GetComponentInChildren<RecommendedAlliancePanel>() != null, "the alliance window");
        program.StepFor(1.5);
        if (prompt is { SceneObject.ActiveInHierarchy: true })
        {
            program.Engine.Click(prompt.joinButton!);
        }

        RecommendedAlliancePanel? list = null;
        program.StepUntil(() => (list = Up()?.GetComponentInChildren<RecommendedAlliancePanel>()) is { guiTable.entries.Count: > 0, SceneObject.ActiveInHierarchy: true }, "the recommended alliances");
        program.StepFor(1.5);
        return list!;
    }

    private static SceneObject? Up() => (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as Component)?.SceneObject;

    // Where a label's first letter stands across the screen: its letters' box, from the label's space to the world's.
    private static float LettersStart(Label label)
    {
        Rect letters = label.Layout.Bounds;
        Assert.True(letters.Width > 0f, $"\"{label.Text}\" lays out no letters");
        return Vector3.Transform(new Vector3(letters.X, letters.Y, 0f), label.RectTransform.LocalToWorldMatrix).X;
    }
}
