using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

// What the battle's windows ask of the frame as they close, and where the fighters' overlays go.
public partial class MinigameBaseHud
{
    /// <summary>
    /// Called by the battle's windows as they close: the battle goes on only when the last of them has gone, since
    /// the log opens over the pause window and closing it must leave the battle held under that window.
    /// </summary>
    public void ResumeMinigameBattle()
    {
        if (!IsBattleWindowOpen())
        {
            battleHudInstance?.ResumeBattle();
        }
    }

    /// <summary>Whether a battle window (pause, overview, log, or the chat's window over the battle) is still on the window stack.</summary>
    public static bool IsBattleWindowOpen()
    {
        if (ActivityManager.GetCurrentActivity()?.GetStack() is not { } stack)
        {
            return false;
        }

        for (int index = 0; index < stack.Count(); index++)
        {
            IPanel? panel = stack.ElementAt(index)?.Panel;
            if (panel is IMinigameBattlePanel || (panel is ContentWindow window && window.GetContentPanel() is IMinigameBattlePanel))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The parent under which battle spots put their screen-space overlays; null without a layer.</summary>
    public Transform? GetBattleUITransform() => battleHudInstance?.BattleUITransform;
}
