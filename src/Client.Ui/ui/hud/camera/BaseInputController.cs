using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>
/// The back key (Escape): it steps back through the open panels and windows, then closes an open main menu, then
/// lets go of what is selected in the view and, with nothing left to close, asks the player to confirm leaving; a second press while asking, or Ok, leaves. Under a
/// guide's blocking pointer it is the pointer's reset instead: the guide ends and the window it points into stays.
/// </summary>
public sealed class BaseInputController : Component
{
    private static readonly ContextLocal<bool> quitConfirmation = new();

    /// <summary>The player confirmed leaving, or leaving needed no confirmation.</summary>
    public static bool QuitConfirmation { get => quitConfirmation.Value; set => quitConfirmation.Value = value; }

    private static readonly ContextLocal<bool> showingQuitMessage = new();

    // Each client's own, asked the latest first.
    private static readonly ContextLocal<List<IBackKeyTaker>> backKeyTakers = new(static () => []);

    /// <summary>Lets <paramref name="taker"/> take the back key before the windows until it is removed.</summary>
    public static void AddBackKeyTaker(IBackKeyTaker taker) => backKeyTakers.Value.Add(taker);

    public static void RemoveBackKeyTaker(IBackKeyTaker taker) => backKeyTakers.Value.Remove(taker);

    /// <summary>Whether the window on top forbids closing by hand.</summary>
    public static bool PreventManualClose() =>
        ActivityManager.HasActivityManager() && ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is { } panel && panel.PreventManualClose();

    /// <summary>Asks before leaving, except on the loading screen, which leaves at once.</summary>
    public static void AttemptQuit()
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is { } scene && scene.GetState() != SceneState.Loading)
        {
            ShowConfirmQuit();
            return;
        }

        QuitConfirmation = true;
        QuitApplication();
    }

    public static void ShowConfirmQuit()
    {
        if (showingQuitMessage.Value)
        {
            QuitConfirmation = true;
            QuitApplication();
            return;
        }

        NotificationWindow? box = NotificationWindow.ShowCritical(
            LanguageContext.GetScriptText("quit_title", "quit_title") ?? "quit_title",
            LanguageContext.GetScriptText("quit_message", "quit_message") ?? "quit_message",
            NotificationBoxStyle.None, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box == null)
        {
            return;
        }

        showingQuitMessage.Value = true;
        box.ResultEvent += OnMessageBoxResult;
    }

    public static void OnMessageBoxResult(AbstractNotificationBox messageBox, NotificationBoxResult result)
    {
        showingQuitMessage.Value = false;
        if (result == NotificationBoxResult.Ok)
        {
            QuitConfirmation = true;
            QuitApplication();
        }
    }

    /// <summary>A desktop window has no background to go to: leaving closes it through the engine.</summary>
    public static void QuitApplication() => Application.Quit();

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape))
        {
            return;
        }

        // The quit dialog is a window too: stepping back through the windows would only close it, and the
        // player who presses back again while asked means to leave.
        if (showingQuitMessage.Value)
        {
            ShowConfirmQuit();
            return;
        }

        if (BackKeyTaken() || PreventManualClose())
        {
            return;
        }

        if (ActivityManager.HasActivityManager()
            && ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window
            && window.GetContentPanel() is IMultiContentPanel content && window.GetContentPanel()!.HasState() && content.Back())
        {
            return;
        }

        if (ActivityManager.HasActivityManager() && ActivityManager.Back(true))
        {
            return;
        }

        // The main menu slides over the HUD without a window of the stack: it is the last thing back closes.
        if (MainMenuWindow.Instance is { } menu && menu.IsOpen())
        {
            menu.Close(true, true);
            return;
        }

        // A structure or a tile picked in the view is open too, with its actions around it: it goes before the
        // question of leaving.
        if (ViewSelection() is { } selection && selection.HasSelection())
        {
            selection.Deselect();
            return;
        }

        AttemptQuit();
    }

    // The selection of the view being shown: its selection controller sits on the active camera.
    private static ICurrentSelection? ViewSelection() =>
        CameraManager.Instance?.GetActiveCamera()?.SceneObject.GetComponent<CoreSelectionController>() is { IsActiveAndEnabled: true } controller
            ? controller.GetCurrentSelection()
            : null;

    private static bool BackKeyTaken()
    {
        List<IBackKeyTaker> takers = backKeyTakers.Value;
        for (int index = takers.Count - 1; index >= 0; index--)
        {
            if (takers[index].TakeBackKey())
            {
                return true;
            }
        }

        return false;
    }
}
