using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --battle-field FILE DATA-DIR SECONDS</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the launch cache is filled with the first chapter's
/// first mission and three of the squad, as the briefing fills it, the view switches to the battle, and the screen is
/// written to FILE the given seconds of real time later.
/// </summary>
public static class BattleFieldProgram
{
    public const string Option = "--battle-field";

    private static readonly long[] Squad = [1, 3, 4];

    public static int Run(string[] args)
    {
        if (args.Length != 4 || args[0] != Option || !float.TryParse(args[3], out float seconds))
        {
            Console.Error.WriteLine($"usage: {Option} FILE DATA-DIR SECONDS");
            return 2;
        }

        return EditGridProgram.Run(args[1], args[2], args, TryStartBattle, seconds, 6000);
    }

    private static bool TryStartBattle()
    {
        if (SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering || CityTerrainManager.Instance is null
            || ZorvikGameSession.GetCurrentSession() is not { } session || session.GetPlayer() is not Player player
            || player.GetBattleChapter("chapter_1") is not { } chapter || HudStateManager.Instance is not { } hud)
        {
            return false;
        }

        List<Carrier> carriers = [.. Squad.Select(id => player.GetCarrier(id)).OfType<Carrier>()];
        session.GetMinigameCache().Init(carriers, chapter, 0, 0, 0, 0, 0, false, true);
        hud.SetState(HudState.MinigameBattle, true);
        return true;
    }
}
