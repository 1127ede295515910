using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>The player's way to the realm list in the program: the HUD's world button, its Realms button, and the list's rows dragged into view.</summary>
internal static class RealmListClicks
{
    /// <summary>Opens the world map and its realm list, and waits for the list's rows after its "/player/realms".</summary>
    public static RealmViewPanel OpenList(ProgramOnLocalServer program, int rows = 3)
    {
        WorldRingClicks.OpenWorld(program);
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.realmsButton!);
        RealmViewPanel? list = null;
        program.StepUntil(() => (list = RealmViewPanel.Window()?.GetContentPanel() as RealmViewPanel) is { } shown && shown.Rows.Count() == rows, "the realm list's rows");
        Assert.Contains(program.Server.Calls, call => call.Path == "/player/realms");
        program.StepFor(0.5);
        return list!;
    }

    /// <summary>Drags the list up until the button takes clicks.</summary>
    public static void ScrollInto(ProgramOnLocalServer program, RealmViewPanel list, Zorvikar.Engine.Ui.Widgets.Button button)
    {
        var engine = program.Engine;
        RectTransform view = (RectTransform)list.scrollView!.Parent!;
        for (int i = 0; i < 4 && engine.WhyNotClickable(button) != null; i++)
        {
            Vector2 bottom = engine.WindowPointOf(view, view.Rect.Center - new Vector2(0f, view.Rect.Height * 0.4f));
            Vector2 top = engine.WindowPointOf(view, view.Rect.Center + new Vector2(0f, view.Rect.Height * 0.4f));
            engine.Drag(bottom, top, 8);
            engine.StepFor(0.5);
        }

        Assert.Null(engine.WhyNotClickable(button));
    }
}
