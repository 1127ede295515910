using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.App.Tests.dll --edit-grid FILE DATA-DIR</c>
/// under xvfb-run starts the game as the program does, against its local server; once the city is uncovered it picks
/// up the barracks as a press and drag does, which puts the city's ground in its edit mode, and writes the screen
/// to FILE when the grid has faded in.
/// </summary>
public static class EditGridProgram
{
    public const string Option = "--edit-grid";

    // The grid fades in over 0.4 s and the objectives widget slides away; a second leaves both done.
    private const float ShotAfterSeconds = 1f;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == ScreenHostProgram.Option)
        {
            return ScreenHostProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == StructureWindowsProgram.Option)
        {
            return StructureWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == LiteGuidesProgram.Option)
        {
            return LiteGuidesProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ExpeditionGuidesProgram.Option)
        {
            return ExpeditionGuidesProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == TrainingWindowsProgram.Option)
        {
            return TrainingWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ShelterWindowsProgram.Option)
        {
            return ShelterWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == RecentCombatProgram.Option)
        {
            return RecentCombatProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == WorldViewProgram.Option)
        {
            return WorldViewProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == WorldRingProgram.Option)
        {
            return WorldRingProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == WorldMarchesProgram.Option)
        {
            return WorldMarchesProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == WorldWindowsProgram.Option)
        {
            return WorldWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == RealmWindowsProgram.Option)
        {
            return RealmWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == MarchWindowProgram.Option)
        {
            return MarchWindowProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == MarchExtrasProgram.Option)
        {
            return MarchExtrasProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == BattleFieldProgram.Option)
        {
            return BattleFieldProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == FirstTimeScreensProgram.Option)
        {
            return FirstTimeScreensProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == TutorialBattleScreensProgram.Option)
        {
            return TutorialBattleScreensProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == RallyStartProgram.Option)
        {
            return RallyStartProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ItemsWindowProgram.Option)
        {
            return ItemsWindowProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == SpeedUpWindowProgram.Option)
        {
            return SpeedUpWindowProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == AdventWindowProgram.Option)
        {
            return AdventWindowProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == PremiumShopProgram.Option)
        {
            return PremiumShopProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ResourceWindowsProgram.Option)
        {
            return ResourceWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == AllianceWindowsProgram.Option)
        {
            return AllianceWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == CarrierWindowsProgram.Option)
        {
            return CarrierWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ProfileWindowsProgram.Option)
        {
            return ProfileWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == SidebarRowsProgram.Option)
        {
            return SidebarRowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == TutorialScreensProgram.Option)
        {
            return TutorialScreensProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == LeaderboardsProgram.Option)
        {
            return LeaderboardsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == TutorialProgressScreensProgram.Option)
        {
            return TutorialProgressScreensProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ObjectivesWindowsProgram.Option)
        {
            return ObjectivesWindowsProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ChallengesProgram.Option)
        {
            return ChallengesProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ScreenLint.ScreenLintWindowProgram.Option)
        {
            return ScreenLint.ScreenLintWindowProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ScreenLint.QuitBoxKeysProgram.Option)
        {
            return ScreenLint.QuitBoxKeysProgram.Run(args);
        }

        if (args.Length > 0 && args[0] == ChatWindowProgram.Option)
        {
            return ChatWindowProgram.Run(args);
        }

        if (args.Length != 3 || args[0] != Option)
        {
            Console.Error.WriteLine($"usage: {Option} FILE DATA-DIR");
            return 2;
        }

        // What stands on the city's ground a second after the lift still comes in the machine's time here: with the
        // frames back to back a few hundred of its pixels came out otherwise, so this screen keeps the window's rate.
        return Run(args[1], args[2], args, TryLiftBarracks, ShotAfterSeconds, 3000, pacesFrames: true);
    }

    /// <summary>
    /// A screen program's <c>OPTION KIND FILE DATA-DIR</c>: the game started as <see cref="Run(string, string, string[], Func{bool}, float, int)"/>
    /// starts it, <paramref name="tryShow"/> asked each frame to show KIND.
    /// </summary>
    /// <summary><c>OPTION FILE DATA-DIR</c>: <see cref="Run"/> with those, over 6000 frames; 2 with a usage line for other arguments.</summary>
    public static int RunShot(string option, string[] args, Func<bool> tryShow, float shotAfterSeconds, TimeProvider? clock = null)
    {
        if (args.Length != 3 || args[0] != option)
        {
            Console.Error.WriteLine($"usage: {option} FILE DATA-DIR");
            return 2;
        }

        return Run(args[1], args[2], args, tryShow, shotAfterSeconds, 6000, clock: clock);
    }

    public static int RunKind(string option, string[] args, Func<string, bool> tryShow, float shotAfterSeconds, int frames, Action<LocalGameServer>? seed = null)
    {
        if (args.Length != 4 || args[0] != option)
        {
            Console.Error.WriteLine($"usage: {option} KIND FILE DATA-DIR");
            return 2;
        }

        string kind = args[1];
        return Run(args[2], args[3], args, () => tryShow(kind), shotAfterSeconds, frames, seed);
    }

    // The game time each frame of a screen program counts: about what a frame of a software-drawn window takes.
    private const double FrameSeconds = 1.0 / 30;

    private const int LifeSeed = 7;

    /// <summary>The city is on screen: no transition or loading cover over it, and its terrain is made.</summary>
    public static bool CityShown() =>
        SceneTransitionController.Instance is not { IsTransitionInProgress: true } && !LoadingCover.IsCovering && CityTerrainManager.Instance is not null;

    /// <summary>
    /// Starts the game as the program does against its own local server, calls <paramref name="trySetUp"/> each frame
    /// until it answers true, and writes the screen to <paramref name="shot"/> the given seconds of game time later, counted
    /// on frames with nothing on its way (<see cref="LateWork"/>); 1 when no
    /// screen was written before the frames ran out. <paramref name="seed"/> is given the started server before the game starts;
    /// <paramref name="clock"/> is the server's clock, the system's by default. The frames follow one another at once
    /// unless <paramref name="pacesFrames"/> holds them to the window's rate.
    /// </summary>
    public static int Run(string shot, string dataDirectory, string[] args, Func<bool> trySetUp, float shotAfterSeconds, int frames,
        Action<LocalGameServer>? seed = null, TimeProvider? clock = null, bool pacesFrames = false)
    {
        FrameworkLogger.Instance().LogLevel = LogLevel.Message;
        ClientSettings.PreAcceptLegalConsent = true;
        // The screens are of the city and its windows, not of the day's reward offered over them.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = false;
        // What walks or roams on its own starts where it did in the reference run.
        GameSceneBuilder.LifeSeed = LifeSeed;
        // Only the screenshot's frame is drawn: under a virtual screen's software renderer the frames before it were
        // most of a run's time.
        // A frame counts its fixed step of game time however long it took, so unless paced the frames follow one another
        // at once.
        var backend = new RaylibBackend { DrawsOnlyScreenshots = true, PacesFrames = pacesFrames };
        var settings = new EngineSettings { ProductName = "Zorvikar", WindowTitle = "Zorvikar", WindowWidth = 1280, WindowHeight = 720, DataDirectory = dataDirectory, Arguments = args };
        using var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            StorageDirectory = Path.Combine(dataDirectory, "local_server"),
            Warn = Console.Error.WriteLine,
            TimeProvider = clock ?? TimeProvider.System,
        });
        server.Start();
        seed?.Invoke(server);
        ClientSettings.LocalServerPort = server.HttpPort;
        // Each frame counts the same game time whatever it took, so that what the game animates (the camera's glide, a
        // window's slide) stands where it did in the reference run however loaded the machine is.
        var frameClock = new ManualClock();
        using (var engine = new EngineLoop(settings, backend, frameClock))
        {
            engine.AddFrameHook(FramePhase.Input, () => frameClock.Advance(FrameSeconds), order: int.MinValue);
            GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter()));
            Scenes.Register(engine.Scenes);
            // From the set-up on, the wait for the shot counts only the game time of frames with nothing on its way (pool
            // work, a posted message, an awaited answer), and the shot is of such a frame; no frame runs while pool work
            // or an answer of the server is on its way, so what the screen loads late is on it however slowly a loaded
            // machine brings it.
            SettleWait? settle = null;
            bool asked = false;
            engine.AddFrameHook(FramePhase.Layout, () =>
            {
                if (asked)
                {
                    engine.Quit();
                    return;
                }

                if (settle is null)
                {
                    settle = trySetUp() ? new SettleWait(shotAfterSeconds) : null;
                    settle?.Start(engine.Time.UnscaledTime);
                }
                else if (settle.IsDue(engine.Time.UnscaledTime, LateWork.OnItsWay()))
                {
                    backend.RequestScreenshot(shot);
                    asked = true;
                    return;
                }

                LateWork.Hold(server.AnswersByRulesAlone);
            });
            engine.Scenes.LoadScene(Scenes.First);
            engine.Run(frames);
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine(backend.LastScreenshot.Error ?? "the city was not shown before the frames ran out");
            return 1;
        }

        return 0;
    }

    // Once the city is shown: selected and lifted, as a press on it and a drag do.
    private static bool TryLiftBarracks()
    {
        if (!CityShown() || CityTileSelectionController.Instance is not { } selection || StructureController.Instance?.GetStructure(StructureType.Barracks) is not { } barracks)
        {
            return false;
        }

        selection.SelectStructure(barracks);
        selection.SetPreviewStructure(barracks);
        return true;
    }
}
