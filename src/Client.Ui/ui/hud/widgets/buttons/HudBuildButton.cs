/*
 * Opens the build menu and shows how many structure types the home city could build now. Structure
 * events do not count directly: the first one in a frame starts a routine that counts once at the
 * frame's end. The HUD state subscription lasts from Awake to OnDestroy, because its handler
 * switches this object off and has to hear the state that switches it on again. Structure events
 * are followed only while enabled, and OnEnable recounts to catch up.
 */
using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Opens the build menu; its badge counts the economic and tactical structure types the city may build one more of now.</summary>
public class HudBuildButton : HudButton
{
    public static readonly Blueprint<HudBuildButton> Blueprint = HudButtonBlueprints.Create<HudBuildButton>("Build Button", "Build");

    /// <summary>
    /// Doubles as the pending flag: while it is set, further structure events are dropped.
    /// </summary>
    private Routine? waitForEndOfFrameCadence;
    private PlayerEvents? subscribedEvents;
    private BaseHud? subscribedHud;

    /// <summary>Whether a recount waits for the end of the frame.</summary>
    public bool IsRecountPending => waitForEndOfFrameCadence != null;

    /// <summary>Counts the structure types that can be built now and shows the count.</summary>
    public void SetNotificationCount()
    {
        // Without a game manager or the structure molds the badge keeps its last count instead of
        // falling to 0.
        if (GameClient.GetManager() == null || MoldManager.Get()?.GetMolds(Structure.MoldType) is not { } documents)
        {
            return;
        }

        // With no home city the unlock check below yields null, which never equals Success, so the
        // count is 0.
        City? home = Player.GetCurrentPlayer()?.GetHomeCity();
        int count = 0;
        foreach (JsonGameMold document in documents)
        {
            if (document is StructureMold structure
                && (structure.IsStructureCategory(StructureCategoryType.Economic) || structure.IsStructureCategory(StructureCategoryType.Tactical))
                && !SharedStructureUtils.IsPrebuiltStructure(structure)
                && home?.IsStructureUnlocked(structure.subtype) == StructureValidationResult.Success)
            {
                count++;
            }
        }

        SetNotificationCount(count, true);
    }

    public void OnBuildButtonClick() => BaseHud.Instance?.OpenBuildMenu(null);

    protected override void Awake()
    {
        SetOnClick(OnBuildButtonClick);
        // Remembered so that OnDestroy detaches from this HUD even if BaseHud.Instance has changed
        // by then.
        subscribedHud = BaseHud.Instance;
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged += OnHudStateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged -= OnHudStateChanged;
        }
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
        });
        SetNotificationCount();
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }

        if (waitForEndOfFrameCadence != null)
        {
            StopRoutine(waitForEndOfFrameCadence);
            // The stopped routine can no longer clear the field itself; left set, it would make
            // OnStructureEvent ignore events after the next enable.
            waitForEndOfFrameCadence = null;
        }
    }

    private void OnHudStateChanged(HudState state) => SceneObject.SetActive(state == HudState.PlayerBase);

    // Many structure events come in one frame (a level-up raises several); one count at the frame's end serves them all.
    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (IsDestroyed || !IsActiveAndEnabled || waitForEndOfFrameCadence != null)
        {
            return;
        }

        waitForEndOfFrameCadence = StartRoutine(WaitForEndOfFrame());
    }

    private IEnumerator WaitForEndOfFrame()
    {
        yield return Zorvikar.Engine.Routines.WaitForEndOfFrame.Instance;
        // Cleared before counting, so an event raised during the count or after it can schedule a
        // new one.
        waitForEndOfFrameCadence = null;
        SetNotificationCount();
    }
}
