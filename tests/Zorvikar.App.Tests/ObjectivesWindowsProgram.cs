using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --objectives-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server with the first chapter held, the objectives window opened by the HUD's objectives entry on the page KIND
/// names ("operations", "daily", "progress"); for the progress page six objectives of the path are done.
/// </summary>
public static class ObjectivesWindowsProgram
{
    public const string Option = "--objectives-windows";

    private const long FirstPlayer = 1001;
    private const float ShotAfterSeconds = 2f;

    private static readonly string[] RaisedStructures = ["barracks", "bunker", "research_lab", "walls", "guard_turret"];

    private static bool opened;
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
        }

        return true;
    }
}
