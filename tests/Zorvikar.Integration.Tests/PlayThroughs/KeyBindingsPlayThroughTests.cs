using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 drives the game from the keyboard alone: each row of the key-binding page on its default
/// key, in the city and on the world map, opens its window, moves the camera or switches the view; the rows with
/// nothing to open yet open nothing and say nothing.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class KeyBindingsPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("keys");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public KeyBindingsPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    // A key of the page, with Alt held or not, and the header of the window it opens in the view.
    private static readonly (KeyCode Key, bool Alt, string Header)[] Windows =
    [
        (KeyCode.A, false, "Join an alliance"),
        (KeyCode.N, false, "Inbox"),
        (KeyCode.I, false, "INVENTORY // BOOSTS"),
        (KeyCode.C, false, "Challenges"),
        (KeyCode.S, false, "Shop"),
        (KeyCode.P, false, "Leaderboards // PLAYER"),
        (KeyCode.O, false, "Objectives // OPERATIONS"),
    ];

    // The rows whose actions have nothing to open: buffs, carriers, expeditions, the five structures, bookmarks, centring.
    private static readonly (KeyCode Key, bool Alt)[] Idle =
    [
        (KeyCode.B, false), (KeyCode.W, false), (KeyCode.E, false), (KeyCode.T, true), (KeyCode.R, true), (KeyCode.W, true),
        (KeyCode.S, true), (KeyCode.H, true), (KeyCode.Y, false), (KeyCode.Space, false),
    ];

    [Fact]
    public void EveryKeyOfTheKeyBindingPageDoesWhatItsRowSaysInTheCityAndOnTheWorldMap()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        foreach ((KeyCode key, bool alt, string header) in Windows)
        {
            OpensItsWindow(play, key, alt, header);
        }

        PressesOpenNothing(play);
        MovesTheCamera(play);
        Press(play, KeyCode.R, false);
        Assert.False(play.Context.Read(ActivityManager.HasActivity), "the region map has no realm to show in the city");

        Press(play, KeyCode.Tab, false);
        WaitForTheWorldMap(play);
        foreach ((KeyCode key, bool alt, string header) in Windows.Append((KeyCode.R, false, "REGION MAP: REALM 1")))
        {
            OpensItsWindow(play, key, alt, header);
        }

        PressesOpenNothing(play);
        MovesTheCamera(play);

        Press(play, KeyCode.Tab, false);
        WaitForTheCity(play);
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void TheBackKeyClosesTheTopThingFirstAndAsksToLeaveOnlyWithNothingOpen()
    {
        const string Asked = "Do you want to leave the game?";
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        play.Tap("Menu");
        Back(play);
        Assert.False(play.Context.Read(() => MainMenuWindow.Instance!.IsOpen()), "the side menu left open");
        Assert.False(Shows(play, Asked), "asked to leave with the side menu open");

        // A structure's window over its selection: the window goes, then the selection, before any question.
        TapStructure(play, Barracks);
        ClickAction(play, Zorvikar.Client.Assets.Sprites.CityTileActionType.TrainUnits);
        Assert.True(play.Context.Read(ActivityManager.HasActivity));
        Back(play);
        Assert.False(play.Context.Read(ActivityManager.HasActivity), "the training window left open");
        Assert.False(Shows(play, Asked), "asked to leave with the training window open");
        TapStructure(play, Barracks);
        Assert.True(play.Context.Read(CitySelected), "the barracks selected");
        Back(play);
        Assert.False(play.Context.Read(CitySelected), "the barracks left selected");
        Assert.False(Shows(play, Asked), "asked to leave with the barracks selected");

        // With nothing open the question comes; Cancel keeps the game.
        Back(play);
        Assert.True(Shows(play, Asked));
        play.Tap("Cancel");
        Assert.False(Shows(play, Asked));

        // A tile picked on the world map goes before the question too.
        Press(play, KeyCode.Tab, false);
        WaitForTheWorldMap(play);
        play.Context.Run(() => play.Engine.ClickAt(400, 500));
        play.StepUntil(TileSelected, "a tile selected", TimeSpan.FromSeconds(10));
        Back(play);
        Assert.False(play.Context.Read(TileSelected), "the tile left selected");
        Assert.False(Shows(play, Asked), "asked to leave with a tile selected");

        // Asked with nothing open, the back key again leaves, as the Ok does.
        Back(play);
        Assert.True(Shows(play, Asked));
        Back(play);
        Assert.True(play.Engine.Engine.IsQuitRequested);
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    private const long Barracks = 6004;

    private static bool CitySelected() =>
        Zorvikar.Client.Features.City.CityTileSelectionController.Instance?.GetCurrentSelection()?.HasSelection() == true;

    private static bool TileSelected() =>
        Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.Instance?.GetCurrentSelection()?.HasSelection() == true;

    private static bool Shows(PlayThrough play, string text) => play.Context.Read(() => play.Engine.ShownTexts().Any(shown => shown.Text == text));

    private static void Back(PlayThrough play)
    {
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepFrames(30);
    }

    private static void OpensItsWindow(PlayThrough play, KeyCode key, bool alt, string header)
    {
        Press(play, key, alt);
        play.StepUntil(() => TopHeader() == header, (alt ? "Alt+" : string.Empty) + key + " opening \"" + header + "\"", TimeSpan.FromSeconds(10));

        // The back key closes it again, and the next key starts from the bare view.
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepUntil(() => !ActivityManager.HasActivity(), "the " + header + " window closed by the back key", TimeSpan.FromSeconds(10));
        play.StepFrames(10);
    }

    private static void PressesOpenNothing(PlayThrough play)
    {
        foreach ((KeyCode key, bool alt) in Idle)
        {
            Press(play, key, alt);
            Assert.False(play.Context.Read(ActivityManager.HasActivity), (alt ? "Alt+" : string.Empty) + key + " opened \"" + play.Context.Read(TopHeader) + "\"");
        }
    }

    // Each arrow held for half a second moves the camera over the ground, the way its row names.
    private static void MovesTheCamera(PlayThrough play)
    {
        foreach (KeyCode arrow in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow })
        {
            Vector3 before = play.Context.Read(CameraPosition);
            play.Context.Run(() => play.Engine.PressKey(arrow));
            play.StepFrames(15);
            play.Context.Run(() => play.Engine.ReleaseKey(arrow));
            play.StepFrames(30);
            Assert.True(Vector3.Distance(before, play.Context.Read(CameraPosition)) > 1f, arrow + " moved the camera from " + before);
        }
    }

    private static Vector3 CameraPosition() => CameraManager.Instance!.GetActiveCamera()!.Transform.Position;

    private static void Press(PlayThrough play, KeyCode key, bool alt)
    {
        play.Context.Run(() =>
        {
            if (alt)
            {
                play.Engine.PressKey(KeyCode.LeftAlt);
            }

            play.Engine.TapKey(key);
            if (alt)
            {
                play.Engine.ReleaseKey(KeyCode.LeftAlt);
            }
        });
        play.StepFrames(30);
    }

    private static string? TopHeader() => (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ZorvikWindow)?.headerText?.Text;
}
