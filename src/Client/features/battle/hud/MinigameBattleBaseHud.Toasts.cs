using Zorvikar.Client.Core.Language;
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

    // Each ability's line is one showing of these, kept for the next once it has ended; a showing called off by a
    // later line or a cancel ends without hiding the banner, as a stopped one would.
    private int toastRun;
    private readonly Stack<AbilityToast> spareToasts = new();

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

        toastRun++;
        string format = LanguageContext.GetScriptLanguageEntry(usedAbilityToastText, "{0} used {1}") ?? "{0} used {1}";
        // The fighter's and the ability's names are the server's language keys, as their documents hold them.
        var words = (format, ServerText(actorName), ServerText(abilityName));
        if (!abilityLines.TryGetValue(words, out string? line))
        {
            line = StringUtils.SafeFormat(words.format, words.Item2, words.Item3);
            abilityLines[words] = line;
        }

        RunRoutine((spareToasts.TryPop(out AbilityToast? toast) ? toast : new AbilityToast(this)).Start(logToastPanel, line, toastRun));
    }

    // As the banner's own showing with the ability's wait and no slide out: the line, the slide in, the wait, then
    // the banner gone, unless a later line or a cancel came meanwhile.
    private sealed class AbilityToast(MinigameBattleBaseHud hud) : System.Collections.IEnumerator
    {
        private ExpeditionToastPanel? panel;
        private string line = string.Empty;
        private int run;
        private bool shown;

        public object? Current => shown ? AbilityToastWait : null;

        public AbilityToast Start(ExpeditionToastPanel toastPanel, string text, int toastRun)
        {
            panel = toastPanel;
            line = text;
            run = toastRun;
            shown = false;
            return this;
        }

        public bool MoveNext()
        {
            if (panel is not { } banner)
            {
                return false;
            }

            if (!shown)
            {
                shown = true;
                banner.toastText?.Text = line;
                banner.FadeIn();
                return true;
            }

            panel = null;
            if (run == hud.toastRun)
            {
                banner.HideNow();
            }

            hud.spareToasts.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private static string ServerText(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;

    public void CancelToasts()
    {
        toastRun++;
        logToastPanel?.CancelToast();
        wavePanel?.CancelToast();
    }
}
