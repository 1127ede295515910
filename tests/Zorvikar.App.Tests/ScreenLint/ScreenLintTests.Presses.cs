using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The walk of every window again, pressing: Escape on each window, which closes it, and each control a click reaches,
// which does something a player can tell (a window opened or closed, a command sent, a widget changed, a message
// shown). What a window's design keeps is on the lists in the sweeps' own part of this class.
public sealed partial class ScreenLintTests
{
    // Long enough for a pressed control's window to slide in and its answer to arrive, short enough that the thousand
    // presses of a case stay within a minute or two.
    private const double PressSettleSeconds = 0.5;

    /// <summary>
    /// The walk's two sweeps for the player's case over the windows of one part: Escape on each window, then each of
    /// its controls pressed in the window opened afresh. The cases run side by side, each on a program of its own; a
    /// window's rows are pressed once for all the rows of their kind.
    /// </summary>
    [Theory]
    [LongCases]
    [MemberData(nameof(PressCases))]
    public void EveryWindowClosesOnEscapeAndEachOfItsControlsDoesSomething(string player, int part)
    {
        string? data = player == NewPlayer ? NewPlayerPastTheTutorial() : null;
        Sweeps found;
        try
        {
            Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
            if (WalksAMarchOut(part))
            {
                setUp += SendAMarchOut;
            }

            // The program and its server on one clock that stands still, so that no minute turns between a press's looks
            // and its figure check. On the machine's clock the server healed the alliance's headquarters at a turn, and
            // the client's own heal, due on a pool timer of that clock a second or so after it, had at times not come on
            // a loaded machine when the check let the turn go: the window read 75% where the server's copy held 80.
            using var program = new ProgramOnLocalServer("press-sweep", data, player == NewPlayer, setUp, new DrivenClock());
            found = Sweep(program, player, null, row => InPressPart(row.Content, part), PressedControls(part));
        }
        finally
        {
            if (data != null)
            {
                Directory.Delete(data, recursive: true);
            }
        }

        AssertOnlyListed(found);
        AssertAgreed(player, found);
    }

    /// <summary>What the sweeps found and what they saw that the lists name: to tell a stale entry.</summary>
    internal sealed class Sweeps(string player)
    {
        public string Player { get; } = player;

        public List<string> KeepEscape { get; } = [];

        public List<string> DeadControls { get; } = [];

        public HashSet<string> ClosedOnEscape { get; } = new(StringComparer.Ordinal);

        public HashSet<string> LiveControls { get; } = new(StringComparer.Ordinal);

        /// <summary>The controls of the swept windows left to another part of their controls, unpressed here.</summary>
        public HashSet<string> PassedOver { get; } = new(StringComparer.Ordinal);

        public List<(string Key, string Seen)> Disagreements { get; } = [];

        /// <summary>What each live control's press changed, with the calls the server received: to tell a press judged live by mistake.</summary>
        public Dictionary<string, string> Changes { get; } = new(StringComparer.Ordinal);
    }

    // A window's key on the Escape list; a window's key and the control's names below it on the controls list, or the
    // player's name before them where the entry holds for that player alone.
    private static void AssertOnlyListed(Sweeps found)
    {
        var fresh = found.KeepEscape.Where(key => !KeepEscape.ContainsKey(key)).Select(key => key + ": Escape leaves it open")
            .Concat(found.DeadControls.Where(key => !ListedDead(key, found.Player)).Select(key => key + ": its press changes nothing"))
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        // The Escape list is told stale by the walk when Escape closes a listed window. A listed control is told stale
        // only when the walk presses its window and not it (renamed or gone): its press is at times seen to change
        // something (a tint or a list the presses before it left moving) on a loaded machine, so an entry whose
        // control comes to act is taken off by hand.
        var stale = KeepEscape.Keys.Where(found.ClosedOnEscape.Contains).Concat(StaleForThePlayer(found, ListedControls()))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            "The sweeps found windows and controls a player presses in vain:\n" + string.Join("\n", fresh)
            + "\nNo longer so (take them off the list):\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// The entries of <paramref name="listed"/> for the swept player alone whose window the sweep pressed, but not their
    /// control, nor left it to another part of the window's controls.
    /// </summary>
    internal static IEnumerable<string> StaleForThePlayer(Sweeps found, IEnumerable<ListedControl> listed)
    {
        var pressed = found.DeadControls.Concat(found.LiveControls).ToHashSet(StringComparer.Ordinal);
        var windows = pressed.Select(key => key[..key.IndexOf(" | ", StringComparison.Ordinal)]).ToHashSet(StringComparer.Ordinal);
        return listed.Where(entry => entry.Player == found.Player && windows.Contains(entry.Window)
            && !pressed.Contains(entry.Window + " | " + entry.Names) && !found.PassedOver.Contains(entry.Window + " | " + entry.Names)).Select(entry => entry.Key);
    }

    /// <summary>
    /// Each window of the walk, over the city, swept; <paramref name="plant"/>, where given, changes a window as it is
    /// opened, to show that the sweeps catch it. Given <paramref name="controls"/>, one part of so many, the sweep presses
    /// every Parts-th control of each window from the Part-th, the first at 0, and Escape in part 0 alone.
    /// </summary>
    internal static Sweeps Sweep(ProgramOnLocalServer program, string player, Action<ContentWindow>? plant, Func<WindowRow, bool>? only = null, (int Part, int Parts)? controls = null)
    {
        (int part, int parts) = controls ?? (0, 1);
        var found = new Sweeps(player);
        HudState city = HudState.PlayerBase;
        program.StepUntil(() => Settled(city), "the city, uncovered");
        program.StepFor(SettleSeconds);
        if (player == VeteranInAlliance)
        {
            CallRallyOnTheLair(program.Server);
        }

        FindOtherMember(program, player);
        FindRally(program, player);
        FindRecommended(program);
        WindowFactory factory = WindowFactory.Instance!;
        foreach (WindowRow row in WindowFactory.Rows.DistinctBy(row => row.Content))
        {
            if (factory.GetContentBlueprint(row.Content) == null || OpenedInTheirScene.Contains(row.Content) || only?.Invoke(row) == false)
            {
                continue;
            }

            if (part == 0)
            {
                SweepEscape(program, factory, row, plant, found);
            }

            SweepControls(program, factory, row, plant, found, control => control % parts == part);
        }

        return found;
    }

    // The window on top when Escape is pressed closes; the window stays shown otherwise.
    private static void SweepEscape(ProgramOnLocalServer program, WindowFactory factory, WindowRow row, Action<ContentWindow>? plant, Sweeps found)
    {
        if (OpenForPresses(program, factory, row, plant) is not { } window)
        {
            return;
        }

        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is Component top && top.SceneObject.ActiveInHierarchy)
        {
            program.Engine.TapKey(KeyCode.Escape);
            program.StepFor(SettleSeconds);
            (top.SceneObject.ActiveInHierarchy ? found.KeepEscape : (ICollection<string>)found.ClosedOnEscape).Add(row.Content);
        }

        BackToTheCity(program);
    }

    // Each control that pressed takes by its place among the window's, pressed in the window as it opens: a press that
    // changes something leaves the window to be opened afresh for the next, so that no press builds on another. A
    // window the game shows only on a subject the player has none of (a member, a rally of the player's, a stack the
    // rank may give) is not pressed: no player meets it.
    private static void SweepControls(ProgramOnLocalServer program, WindowFactory factory, WindowRow row, Action<ContentWindow>? plant, Sweeps found, Func<int, bool> pressed)
    {
        if (OpenForPresses(program, factory, row, plant) is not { } window)
        {
            return;
        }

        if (!OpenedOnItsSubject(row.Content, window))
        {
            BackToTheCity(program);
            return;
        }

        CompareFigures(program, window, "opened", found);
        bool fresh = true;
        foreach ((ControlSweep.Control control, int place) in ControlSweep.Pressable(program.Engine, window.SceneObject).Select((control, place) => (control, place)))
        {
            if (!pressed(place))
            {
                found.PassedOver.Add(row.Content + " | " + control.Names);
                continue;
            }

            if (!fresh)
            {
                BackToTheCity(program);
                if (OpenForPresses(program, factory, row, plant) is not { } again)
                {
                    return;
                }

                window = again;
            }

            if (ControlSweep.Find(program.Engine, window.SceneObject, control) is not { } target)
            {
                fresh = true;
                continue;
            }

            string key = row.Content + " | " + control.Names;
            ControlSweep.Look earlier = LookNow(program, target);
            program.StepFor(PressSettleSeconds);
            ControlSweep.Look before = LookNow(program, target);
            JsonObject? held = Player.GetCurrentPlayer() is { } player ? program.Server.World.FindPlayer(player.GetUniqueId())?.Copy() : null;
            program.Engine.Click(target);
            MouseAside(program);
            program.StepFor(PressSettleSeconds);
            AwaitAnswers(program, row.Content);
            CompareFigures(program, window, "after " + control.Names, found, held is null ? null : [held]);
            ControlSweep.Look after = LookNow(program, target);
            string? changed = ControlSweep.WhatChanged(earlier, before, after);
            fresh = changed == null;
            (fresh ? found.DeadControls : (ICollection<string>)found.LiveControls).Add(key);
            if (changed != null)
            {
                found.Changes[key] = changed + CallsBetween(program, before, after);
            }
        }

        BackToTheCity(program);
    }

    // The window of the row opened over the city and settled, with the pointer off it; null when it does not open,
    // which the screen lint reports.
    private static ContentWindow? OpenForPresses(ProgramOnLocalServer program, WindowFactory factory, WindowRow row, Action<ContentWindow>? plant)
    {
        ContentWindow? window;
        try
        {
            window = Open(factory, row);
            if (window != null)
            {
                plant?.Invoke(window);
            }

            MouseAside(program);
            program.StepFor(SettleSeconds);
            AwaitAnswers(program, row.Content);
        }
        catch (InvalidOperationException)
        {
            BackToTheCity(program);
            return null;
        }

        if (window is not { SceneObject.ActiveInHierarchy: true })
        {
            BackToTheCity(program);
            return null;
        }

        return window;
    }

    // Off the window, where the pointer hovers nothing: a hover's tint is not what a press did.
    private static void MouseAside(ProgramOnLocalServer program) => program.Engine.MoveMouse(-10f, -10f);

    // When it was taken: on the server's clock, the client's estimate of it and the program's game time.
    private static ControlSweep.Look LookNow(ProgramOnLocalServer program, Component pressed)
    {
        using var frame = program.Engine.RecordDrawing();
        program.StepFor(0);
        string at = program.Server.Options.TimeProvider.GetUtcNow().ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)
            + " estimated " + DateTimeOffset.FromUnixTimeMilliseconds(TimerManager.GetServerTimeMilliSeconds()).ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)
            + " game " + program.Engine.Time.UnscaledTime.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
        return ControlSweep.Take(frame, program.Server.Calls.Count, TopPanel(), pressed.SceneObject, at);
    }

    private static string CallsBetween(ProgramOnLocalServer program, ControlSweep.Look before, ControlSweep.Look after) =>
        after.Calls > before.Calls ? "; calls " + string.Join(", ", program.Server.Calls.Skip(before.Calls).Take(after.Calls - before.Calls).Select(call => call.Path)) : string.Empty;

    private static string TopPanel() =>
        ActivityManager.GetCurrentActivity() is { } activity
            ? activity.Count() + " " + (activity.GetCurrentPanel() is Component top ? top.SceneObject.Name + (top.SceneObject.ActiveInHierarchy ? string.Empty : " hidden") : activity.GetCurrentPanel()?.GetType().Name)
            : "none";

    /// <summary>
    /// The city again with nothing open, whatever the press did: a box it raised answered with its cancel, the windows
    /// closed, the menu let go and the view back on the city; again while what the press began shows a window of its
    /// own once the others are closed (a level reached, a reward).
    /// </summary>
    private static void BackToTheCity(ProgramOnLocalServer program)
    {
        for (int round = 0; round < 8 && !(ShownBox(program) == null && !ActivityManager.HasActivity() && Settled(HudState.PlayerBase)); round++)
        {
            if (ShownBox(program) is { } box)
            {
                var buttons = new List<Button>();
                box.SceneObject.GetComponentsInChildren(buttons, false);
                if ((buttons.FirstOrDefault(b => b.SceneObject.Name is "Button Cancel" or "Button No") ?? box.CloseButton) is { } answer
                    && program.Engine.WhyNotClickable(answer) == null)
                {
                    program.Engine.Click(answer);
                }
            }

            ActivityManager.Close(false);
            if (MainMenuWindow.Instance is { } menu && menu.IsOpen())
            {
                menu.Close(false, true);
            }

            if (HudStateManager.Instance is { } hud && hud.GetState() != HudState.PlayerBase)
            {
                hud.SetState(HudState.PlayerBase, false);
            }

            program.StepFor(PressSettleSeconds);
        }

        program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.PlayerBase), () => "the city again, under " + TopPanel());
    }

    private static NotificationWindow? ShownBox(ProgramOnLocalServer program)
    {
        var roots = new List<SceneObject>();
        foreach (Zorvikar.Engine.Scenes.Scene scene in program.Engine.Scenes.LoadedScenes.Append(program.Engine.Scenes.PersistentScene))
        {
            roots.AddRange(scene.RootObjects);
        }

        var boxes = new List<NotificationWindow>();
        foreach (SceneObject root in roots)
        {
            root.GetComponentsInChildren(boxes, false);
        }

        return boxes.FirstOrDefault(box => box.SceneObject.ActiveInHierarchy && !box.IsClosed);
    }
}
