using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --objectives-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server with the first chapter held, the objectives window opened by the HUD's objectives entry on the page KIND
/// names ("operations", "daily", "progress"); for the progress page six objectives of the path are done; "go" presses the
/// unfinished barracks row's Go on the operations page, which leaves the window for the guide's pointer on the barracks.
/// </summary>
public static class ObjectivesWindowsProgram
{
    public const string Option = "--objectives-windows";

    private const long FirstPlayer = 1001;
    private const float ShotAfterSeconds = 2f;

    private static readonly string[] RaisedStructures = ["barracks", "bunker", "research_lab", "walls", "guard_turret"];

    private static bool opened;
    private static SoftTutorialAction? guide;
    private static string kind = string.Empty;

    public static int Run(string[] args)
    {
        kind = args.Length > 1 ? args[1] : string.Empty;
        return EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, Seed);
    }

    private static void Seed(LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
        {
            JsonArray objectives = state["objectives"]!.AsArray();
            objectives.Add(new JsonObject { ["subtype"] = "chapter_1", ["level"] = 1 });
            objectives.Add(new JsonObject { ["subtype"] = "ops_headquarters", ["level"] = 1 });
            if (kind == "progress")
            {
                foreach (JsonNode? structure in state["cities"]![0]!["structures"]!.AsArray())
                {
                    if (RaisedStructures.Contains((string?)structure!["subtype"]))
                    {
                        structure["level"] = 2;
                    }
                }
            }
        });

    private static bool TryShow(string shown)
    {
        if (!EditGridProgram.CityShown() || BaseHud.Instance?.QuestContainer is not { } quests)
        {
            return false;
        }

        if (guide != null)
        {
            return !guide.IsInProgress || (guide.currentAction is OverlaySoftAction { } step && EngineObject.IsAlive(step.GetOverlay()));
        }

        if (!opened)
        {
            opened = true;
            quests.OnQuestsClick();
            return false;
        }

        if (WindowFactory.Instance?.GetObjectivesWindow()?.GetContentPanel() is not ObjectivesPanel panel || panel.chaptersState?.objectivesOperationsContainer is null)
        {
            return false;
        }

        switch (shown)
        {
            case "daily":
                panel.OnDailyClicked();
                break;
            case "progress":
                panel.OnProgressClicked();
                break;
            case "go":
                return PressGo(panel.chaptersState.objectivesOperationsContainer);
        }

        return true;
    }

    // The barracks row's Go, pressed once; the window closes and the screen waits for the guide's pointer on the barracks.
    private static bool PressGo(ObjectiveChaptersContainer page)
    {
        ObjectiveComponent row = page.Components.Single(shown => shown.objective?.Subtype == "ops_barracks");
        row.OnButtonClick();
        guide = row.startedGuide as SoftTutorialAction;
        return guide == null;
    }
}
