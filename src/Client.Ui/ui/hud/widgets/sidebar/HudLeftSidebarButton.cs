/*
 * Shows how busy the queues behind one sidebar button are, and asks the HUD to open or close the
 * matching panel on a touch. Init must run first: it fixes the button's type, builds the timer
 * group and calls Setup, which subscribes to player events, loads the icon and writes the first
 * count. After that the event handlers and OnEnable rewrite the same active/max text. The base
 * button counts timers against slots gathered from the home city, while the world button takes
 * both numbers from the march helpers. OnDestroy takes the listeners off again.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>A sidebar button: the active jobs over the slots of its queues, and the icon; touching it opens or closes the expanded panel.</summary>
public partial class HudLeftSidebarButton : Component
{
    public const string InvalidTypeError = "Invalid HudSidebarButtonType";
    public const string HudMissingError = "HUD is missing!";
    public const string BuildersStat = "builders";

    /// <summary>
    /// Tells OnEnable whether Init has run. The type cannot tell, because an unset buttonType is 0
    /// and so reads as BaseOperations.
    /// </summary>
    private bool initialised;

    public Image? buttonIcon { get; set; }

    public Button? button { get; set; }

    public CanvasGroup? backgroundGroup { get; set; }

    public CanvasGroup? buttonGroup { get; set; }

    public Image? countBackground { get; set; }

    public Label? queueText { get; set; }

    public AssetReferenceAtlasedSprite? OutpostTasksReference { get; set; }

    public AssetReferenceAtlasedSprite? MapTasksReference { get; set; }

    public HudSidebarButtonType buttonType { get; private set; }

    /// <summary>
    /// Null until Init; the counting methods then see no groups and return 0.
    /// </summary>
    public HudTimerGroup? timerGroup { get; private set; }

    public void Init(HudSidebarButtonType buttonType)
    {
        this.buttonType = buttonType;
        // Removing before adding keeps a second Init from registering the click twice, which would
        // send the HUD two state updates for one touch.
        button?.OnClick.RemoveListener(OnSidebarButtonClick);
        button?.OnClick.AddListener(OnSidebarButtonClick);
        // Must be built before Setup, whose counts walk these groups; on a first Init the base
        // button would otherwise show 0/0.
        timerGroup = new HudTimerGroup(buttonType);
        initialised = true;
        Setup();
    }

    public void SetupBaseButton()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Setup comes back here on later enables, so each handler is taken off before it is
            // put on; otherwise one event would refresh the text several times. Removing a handler
            // that is not subscribed does nothing.
            events.HospitalEvent -= OnHospitalEvent;
            events.HospitalEvent += OnHospitalEvent;
            events.StructureEvent -= OnStructureEvent;
            events.StructureEvent += OnStructureEvent;
        });
        NameIcon(OutpostTasksReference, HudExpandedSiderbarContainer.baseOperationsText);
        LoadSprite(OutpostTasksReference, buttonIcon);
        SetButtonQueueText(GetTimerCount(), GetMaxQueueQuantity());
    }

    public void SetupWorldButton()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            events.MarchEvent -= OnMarchEvent;
            events.MarchEvent += OnMarchEvent;
        });
        NameIcon(MapTasksReference, HudExpandedSiderbarContainer.fieldOperationsText);
        LoadSprite(MapTasksReference, buttonIcon);
        // Without a player the text stays as it was, unlike the base button, which then writes a
        // maximum of 0.
        if (Player.GetCurrentPlayer() is { } player)
        {
            SetButtonQueueText(SharedMarchUtils.GetActiveMarches(player), SharedMarchUtils.GetMarchMaximum(player));
        }
    }

    public void Select() => SetHighlight(1f);

    public void Deselect() => SetHighlight(0f);

    public HudSidebarButtonType GetButtonType() => buttonType;

    public void SetQueueText(string newText, bool showBackground)
    {
        if (queueText != null)
        {
            queueText.Text = newText;
        }

        if (countBackground != null)
        {
            countBackground.Enabled = showBackground;
        }
    }

    /// <summary>
    /// With 2 active of 5 the text is "2/5" on a visible background; with 0 active it is "0/5" and
    /// the background is off.
    /// </summary>
    public void SetButtonQueueText(int active, int max) => SetQueueText(StringUtils.SafeFormat("{0}/{1}", active, max), active > 0);

    /// <summary>The running jobs of the button's groups.</summary>
    public int GetTimerCount()
    {
        // Without a timer manager the snapshot is empty, so the count is 0 rather than an error.
        ITimer[] timers = TimerManager.Instance()?.GetTimers() ?? [];
        List<GameTimer> matching = GetMatchingTimers(timers);
        int count = 0;
        foreach (TimerGroup group in timerGroup?.timerGroups ?? [])
        {
            count += TimerGroupContainer.CountOfGroup(matching, group);
        }

        return count;
    }

    /// <summary>
    /// Works on the caller's snapshot and filters it by this button's groups first, so a timer
    /// whose type the button does not cover is left out whichever group is asked for.
    /// </summary>
    public int GetTimersOfTypeCount(ITimer[] timers, TimerGroup group) => TimerGroupContainer.CountOfGroup(GetMatchingTimers(timers), group);

    /// <summary>The timers of the button's groups, in the snapshot's order; the groups' types do not overlap.</summary>
    public List<GameTimer> GetMatchingTimers(ITimer[] timers)
    {
        var matching = new List<GameTimer>();
        foreach (ITimer timer in timers)
        {
            if (timer is not GameTimer gameTimer)
            {
                continue;
            }

            foreach (HudTimerSubGroup subgroup in timerGroup?.timerSubgroups ?? [])
            {
                // A subgroup without types, such as Missions, matches nothing. The loop does not
                // stop at a match, so a type listed in two subgroups would add the same timer
                // twice and inflate the counts.
                if (subgroup.matchingTimerTypes.Contains(gameTimer.GetTimerType()))
                {
                    matching.Add(gameTimer);
                }
            }
        }

        return matching;
    }

    /// <summary>The slots of the button's queues in the home city; 0 without a player.</summary>
    public int GetMaxQueueQuantity()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        City? home = player.GetHome();
        int quantity = 0;
        foreach (HudTimerSubGroup subgroup in timerGroup?.timerSubgroups ?? [])
        {
            // DefenceTraining gives 0 here because GetTrainingStructures already adds its slot;
            // Missions and Marches add nothing either. For example, 2 builders, 1 researcher slot,
            // 1 healing slot and 3 from training give 2 + 1 + 1 + 3 = 7.
            quantity += subgroup.timerGroup switch
            {
                TimerGroup.Construction => (int)player.GetStatValue(BuildersStat, 0),
                TimerGroup.Research => home?.HasStructure(StructureTypeConverter.Get(StructureDefines.ResearchStructure)) == true ? SharedResearchUtils.GetAllResearcherSlots() : 0,
                TimerGroup.Healing => HealingSlots(home),
                TimerGroup.Training => GetTrainingStructures(),
                _ => 0,
            };
        }

        return quantity;
    }

    /// <summary>
    /// The training structures of the current home; a single one of a kind counts only above level 0, two count at any
    /// level; and one more for a defence producer.
    /// </summary>
    public int GetTrainingStructures()
    {
        City? home = Player.GetCurrentHome();
        if (home == null)
        {
            return 0;
        }

        int count = 0;
        foreach (StructureType type in StructureDefines.TrainingStructures)
        {
            List<Structure> structures = home.GetStructureListByBuildingSubtype(StructureTypeConverter.Get(type));
            // Three kinds with one structure at level 0, one at level 3 and two at level 0 give 0
            // + 1 + 2 = 3; a defence producer then makes it 4.
            count += structures.Count == 1 ? (structures[0].GetLevel() > 0 ? 1 : 0) : structures.Count;
        }

        return home.HasStructure(SharedStructureDefines.DefenceProducerSubtype) ? count + 1 : count;
    }

    /// <summary>Loads the sprite through the app-wide tracker set.</summary>
    // The button's placeholder icon reads the heading of the operations it opens.
    private static void NameIcon(AssetReferenceAtlasedSprite? reference, string textKey)
    {
        // A missing reference or an empty sub-object name registers nothing. The heading is handed
        // over as a callback, so it is looked up when the callback runs and not fixed here.
        if (reference?.SubObject is { Length: > 0 } sprite)
        {
            PlaceholderWords.Current.NameSprite(sprite, () => LanguageContext.GetScriptText(textKey, null));
        }
    }

    public void LoadSprite(AssetReferenceAtlasedSprite? reference, Image? image)
    {
        if (image == null)
        {
            return;
        }

        AssetTrackerSet? trackers = GlobalAssetTrackerSet.Get(true)?.AssetTrackers;
        // The load depends on this check: the null-forgiving reference below relies on validation
        // having turned a null one away.
        if (AddressableUtils.StandardAssetReferenceValidation(this, reference, trackers))
        {
            AddressableUtils.LoadSprite(this, reference!, image, AddressableUtils.GetSpriteTracker(trackers, true));
        }
    }

    public void OnSidebarButtonClick()
    {
        if (BaseHud.Instance is { } hud)
        {
            // The collapsed state is read after the update, because the update may have just
            // changed it. The highlight comes on if the panel is open afterwards; switching it off
            // is left to callers of Deselect.
            hud.UpdateSidebarState(buttonType);
            if (!hud.IsSidebarCollapsed())
            {
                Select();
            }
        }
        else
        {
            LogUtils.LogError(HudMissingError);
        }

        // Plays even when the HUD is missing, and is skipped when there is no sound service.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    protected override void OnEnable()
    {
        // Before Init there are no groups to count, so an early enable does nothing. Later ones
        // recount, which also picks up timers that started without one of the handled events.
        if (initialised)
        {
            Setup();
        }
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnSidebarButtonClick);
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // All three handlers come off whatever the button's type, since removing an absent one
            // is harmless. One left on would keep the destroyed button reachable from the events.
            events.MarchEvent -= OnMarchEvent;
            events.HospitalEvent -= OnHospitalEvent;
            events.StructureEvent -= OnStructureEvent;
        });
    }

    private static int HealingSlots(City? home)
    {
        Structure? hospital = home?.GetHighestLevelStructureByBuildingType(SharedStructureDefines.HospitalSubtype);
        if (hospital == null)
        {
            return 0;
        }

        // A hospital holding units takes its slot at once; an empty one counts 1 only while its
        // production queue has an unfinished timer. The home cannot be null below, because a null
        // home gives a null hospital and returns above.
        if (hospital.HasUnits())
        {
            return 1;
        }

        return home!.GetProductionQueue(hospital) is { } queue && queue.GetTimer() is { } timer && !timer.IsCompleted() ? 1 : 0;
    }

    private void Setup()
    {
        // A type outside the enum is logged and leaves the button without event handlers, icon or
        // count.
        switch (buttonType)
        {
            case HudSidebarButtonType.World:
                SetupWorldButton();
                break;
            case HudSidebarButtonType.BaseOperations:
                SetupBaseButton();
                break;
            default:
                LogUtils.LogError(InvalidTypeError);
                break;
        }
    }

    private void SetHighlight(float alpha)
    {
        if (backgroundGroup != null)
        {
            backgroundGroup.Alpha = alpha;
        }
    }

    private void OnMarchEvent(object? sender, MarchEventArgs e)
    {
        // Both numbers are read afresh instead of from the event's arguments, so one missed event
        // is made good by the next. The destroyed check covers an event that arrives after the
        // button has gone.
        if (!IsDestroyed && Player.GetCurrentPlayer() is { } player)
        {
            SetButtonQueueText(SharedMarchUtils.GetActiveMarches(player), SharedMarchUtils.GetMarchMaximum(player));
        }
    }

    private void OnHospitalEvent(object? sender, HospitalEventArgs e)
    {
        if (!IsDestroyed && Player.GetCurrentPlayer() != null)
        {
            SetButtonQueueText(GetTimerCount(), GetMaxQueueQuantity());
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs e)
    {
        // Other structure events are ignored; a completed construction can change the maximum, for
        // example by adding a training structure.
        if (!IsDestroyed && Player.GetCurrentPlayer() != null && e.eventType == StructureEventType.StructureConstructionCompleted)
        {
            SetButtonQueueText(GetTimerCount(), GetMaxQueueQuantity());
        }
    }
}
