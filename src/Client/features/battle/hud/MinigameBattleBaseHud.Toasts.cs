using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Battle.Hud;

// The banners over the battle: the line naming the ability just used, and the cover between waves.
public partial class MinigameBattleBaseHud
{
    public const float AbilityToastSeconds = 1f;

    public ExpeditionToastPanel? logToastPanel;
    public ExpeditionWaveTransitionPanel? wavePanel;

    private static readonly WaitForSeconds AbilityToastWait = new(AbilityToastSeconds);

    private Routine? toastRoutine;

    // The line of each fighter's name and ability's name as worded now, made the first time they are shown together.
    private readonly Dictionary<(string Format, string Actor, string Ability), string> abilityLines = [];

    /// <summary>Runs <paramref name="onComplete"/> once the next wave's cover has slid out; without a cover at once.</summary>
    public void ShowNextWaveToast(Action onComplete)
    {
        if (wavePanel is null)
        {
            LogUtils.LogError("Wave panel was null for the minigame hud! Can't show wave transition!");
            onComplete();
            return;
        }

        wavePanel.TransitionIn(onComplete);
    }

    public void ShowAbilityUsedToast(string? actorName, string? abilityName)
    {
        if (logToastPanel is null)
        {
            return;
        }

        StopRoutine(toastRoutine);
        string format = LanguageContext.GetScriptLanguageEntry(usedAbilityToastText, "{0} used {1}") ?? "{0} used {1}";
        // The fighter's and the ability's names are the server's language keys, as their documents hold them.
        var words = (format, ServerText(actorName), ServerText(abilityName));
        if (!abilityLines.TryGetValue(words, out string? line))
        {
            line = StringUtils.SafeFormat(words.format, words.Item2, words.Item3);
            abilityLines[words] = line;
        }

        toastRoutine = StartRoutine(logToastPanel.ShowToastPanel(line, AbilityToastWait, false));
    }

    private static string ServerText(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;

    public void CancelToasts()
    {
        StopRoutine(toastRoutine);
        toastRoutine = null;
        logToastPanel?.CancelToast();
        wavePanel?.CancelToast();
    }
}
