using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// Escape on the bare city asks whether to leave; while the question is up, the keys of the game's key bindings (a
/// window's key, the view switch, the arrows that move the camera) reach nothing behind it, and Cancel gives the keys
/// back.
/// </summary>
public sealed class QuitBoxKeysTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("quit-box-keys");

    public void Dispose() => program.Dispose();

    // The default keys of the alliance, inbox, items, challenges, shop, leaderboards and objectives windows, the view
    // switch, the region map, and a camera move.
    private static readonly KeyCode[] BoundKeys =
        [KeyCode.A, KeyCode.N, KeyCode.I, KeyCode.C, KeyCode.S, KeyCode.P, KeyCode.O, KeyCode.Tab, KeyCode.R, KeyCode.UpArrow, KeyCode.LeftArrow];

    [Fact]
    public void KeysPressedWhileTheQuitBoxIsUpReachNothingBehindIt()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        program.StepFor(1.5);
        program.Engine.TapKey(KeyCode.Escape);
        program.StepFor(0.5);
        StepUntilTheCameraRests();
        string quit = QuitTitle();
        Assert.Contains(program.Engine.ShownTexts(), shown => string.Equals(shown.Text, quit, StringComparison.OrdinalIgnoreCase));
        var reached = new List<string>();
        foreach (KeyCode key in BoundKeys)
        {
            Vector3 camera = CameraPosition();
            program.Engine.PressKey(key);
            program.StepFor(0.3);
            program.Engine.ReleaseKey(key);
            program.StepFor(0.7);
            if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is not CriticalBoxPanel || ActivityManager.GetCurrentActivity()!.Count() != 1
                || HudStateManager.Instance?.GetState() != HudState.PlayerBase || Vector3.Distance(CameraPosition(), camera) > 0.01f
                || !program.Engine.ShownTexts().Any(shown => string.Equals(shown.Text, quit, StringComparison.OrdinalIgnoreCase)))
            {
                reached.Add(key + ": " + (ActivityManager.GetCurrentActivity()?.GetCurrentPanel()?.GetType().Name ?? "no window") + " on top, "
                    + HudStateManager.Instance?.GetState() + ", camera moved by " + Vector3.Distance(CameraPosition(), camera).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
                break;
            }
        }

        Assert.True(reached.Count == 0, "A key pressed under the quit box reached the game behind it: " + string.Join("; ", reached));

        program.Engine.ClickText("Cancel");
        program.StepFor(1);
        program.Engine.TapKey(KeyCode.A);
        program.StepUntil(() => ActivityManager.HasActivity(), "the alliance window, by its key once the box is gone");
    }

    // The city's camera eases to its place after the city is shown: a move of its own is not a key's.
    private void StepUntilTheCameraRests()
    {
        Vector3 was = CameraPosition();
        program.StepUntil(() =>
        {
            program.StepFor(0.5);
            bool rests = Vector3.Distance(CameraPosition(), was) < 0.01f;
            was = CameraPosition();
            return rests;
        }, "the camera at rest");
    }

    private static string QuitTitle() =>
        Zorvikar.Client.Core.Language.LanguageContext.GetScriptText("quit_title", "quit_title") ?? "quit_title";

    private static Vector3 CameraPosition() =>
        Zorvikar.Client.Ui.Hud.Camera.CameraManager.Instance?.GetActiveCamera()?.Transform.Position ?? Vector3.Zero;
}
