using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A step in the expedition chapter window: opens it on the pellan tab when it is not the window on top, waits for its
/// content and its opening animation, then looks for its target. Closing the window or going back ends the guide.
/// </summary>
public abstract class ChapterWindowSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : WindowSoftAction(parent)
{
    public string? expeditionSubtype { get; } = expeditionSubtype;

    public ExpeditionChapterSelectPanel? expeditionPanel { get; private set; }

    public override void Start()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionChapterSelectWindow();
        expeditionPanel = window?.GetContentPanel() as ExpeditionChapterSelectPanel;
        if (window == null || expeditionPanel == null)
        {
            LookForTarget();
            return;
        }

        if (!ActivityManager.IsCurrentPanelActive(window))
        {
            expeditionPanel.Init((int)ExpeditionTabType.Pellan);
            ActivityManager.Show(window, true);
        }

        AwaitPanelContent(expeditionPanel, () => OnWindowShown(window), () => OnWindowShown(window));
    }

    /// <summary>Points at the target, or ends the step when there is none to point at.</summary>
    protected abstract void LookForTarget();

    private void OnWindowShown(ZorvikWindow window)
    {
        ListenForCloseAndBack(window);
        LookForTarget();
    }
}

/// <summary>Makes sure the chapter window shows the tab of the target chapter's race, pointing at that tab when it does not.</summary>
public sealed class SelectExpeditionTabSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : ChapterWindowSoftAction(parent, expeditionSubtype)
{
    public const string PanelMissing = "Expedition panel or subpanel was null";
    public const string ChapterMissingPrefix = "Battle Chapter not found for chapterSubtype: ";
    public const string PellanTabMissing = "Battle Chapter Select Panel Pellan Chapter Tab was null!";
    public const string ZuvoravTabMissing = "Battle Chapter Select Panel Zuvorav Chapter Tab was null!";
    public const string UnknownTabPrefix = "Unrecognised tab specified for SelectBattleChapterTab: [";

    private const string PellanRace = "pellan";
    private const string ZuvoravRace = "zuvorav";

    public FlexibleUITab? specifiedTab { get; private set; }

    protected override void LookForTarget()
    {
        if (expeditionPanel == null)
        {
            LogUtils.LogError(PanelMissing);
            Cancel();
            return;
        }

        string? chapterSubtype = Data.Rules.SharedCarrierBattleUtils.GetRequiredBattleChapter(expeditionSubtype);
        if (Data.Documents.MoldManager.Get()?.GetMold<Data.Documents.Campaign.BattleChapterMold>(chapterSubtype) is not { } chapter)
        {
            // Nothing to point at: the step waits for the player to leave the window.
            LogUtils.LogError(ChapterMissingPrefix + chapterSubtype);
            return;
        }

        if (chapter.races_allowed is not { Length: > 0 } races)
        {
            return;
        }

        string race = races.Any(r => r?.subtype == PellanRace) ? PellanRace : races.Any(r => r?.subtype == ZuvoravRace) ? ZuvoravRace : string.Empty;
        (ExpeditionTabType tab, FlexibleUITab? button, string missing) = race switch
        {
            PellanRace => (ExpeditionTabType.Pellan, expeditionPanel.pellanTab, PellanTabMissing),
            ZuvoravRace => (ExpeditionTabType.Zuvorav, expeditionPanel.zuvoravTab, ZuvoravTabMissing),
            _ => (ExpeditionTabType.Pellan, null, UnknownTabPrefix + race + "]"),
        };

        if (race.Length > 0 && expeditionPanel.shownTab == (int)tab)
        {
            Complete();
            return;
        }

        specifiedTab = button;
        if (button?.GetButton() is not { } tabButton)
        {
            LogUtils.LogError(missing);
            Cancel();
            return;
        }

        PointAt(button, null, tabButton);
    }
}

/// <summary>Points at the target chapter's entry in the chapter window; its press opens the chapter's mission map.</summary>
public sealed class SelectChapterSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : ChapterWindowSoftAction(parent, expeditionSubtype)
{
    public const string ChapterMissingPrefix = "Unable to find chapter ";

    public ExpeditionChapterOverviewListComponent? chapterComponent { get; private set; }

    protected override void LookForTarget()
    {
        string? chapterSubtype = Data.Rules.SharedCarrierBattleUtils.GetRequiredBattleChapter(expeditionSubtype);
        chapterComponent = expeditionPanel?.chapterEntries.FirstOrDefault(entry => entry.chapter?.Subtype == chapterSubtype);
        if (chapterComponent?.chapterButton is not { } button)
        {
            LogUtils.LogWarning(ChapterMissingPrefix + expeditionSubtype + ".");
            Cancel();
            return;
        }

        PointAt(button, button.SceneObject.GetComponentInParent<Zorvikar.Engine.Ui.Widgets.ScrollRect>(), button);
    }
}
