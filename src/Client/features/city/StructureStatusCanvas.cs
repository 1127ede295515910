/*
 * Decides which single status button a city structure shows and keeps one button object in step
 * with that decision. SetStructure stores what the canvas stands for; UpdateButtons asks
 * GetDesiredStatusButton for a type and hands it to UpdateStatusButton, which picks a template and
 * an anchor by type and creates, moves, re-icons or destroys the button. The type, anchor and
 * template id of the last update are kept between calls, so a repeated decision costs little.
 * HideStatusButton clears that state together with the button, and a later UpdateButtons then
 * starts afresh.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// What a city structure is doing, over itself: a running job's name, bar and time, and at most one status button
/// (finish free, ask for help, collect, or open the idle hospital). A selected structure shows no button.
/// </summary>
public partial class StructureStatusCanvas : Component
{
    /// <summary>The world-space canvas; its camera is the city camera.</summary>
    public Canvas? canvas;
    public GraphicRaycaster? raycaster;

    /// <summary>
    /// The placed object, asked for its blocked, debris and selected states; structure below holds
    /// the level, timers and queue. A button needs both, and the instance must still be alive.
    /// </summary>
    private StructureInstance? instance;
    private Structure? structure;
    /// <summary>
    /// The caller's permission for clicks, held apart from raycaster.Enabled because UpdateButtons
    /// also switches the raycaster off while there is no button.
    /// </summary>
    private bool raycastEnabled = true;

    public SceneObject? progressContainer { get; set; }

    public Zorvikar.Engine.Ui.Text.Label? statusText { get; set; }

    public Zorvikar.Engine.Ui.Widgets.Slider? statusProgress { get; set; }

    public Zorvikar.Engine.Ui.Text.Label? statusProgressText { get; set; }

    public Transform? defaultButtonTransform { get; set; }

    public Transform? freeCompleteButtonTransform { get; set; }

    public Transform? allianceHelpButtonTransform { get; set; }

    public Blueprint<StructureCanvasStatusButton>? defaultButtonBlueprint { get; set; }

    public Blueprint<StructureCanvasStatusButton>? freeCompleteButtonBlueprint { get; set; }

    public Blueprint<StructureCanvasStatusButton>? unitCanvasButtonBlueprint { get; set; }

    /// <summary>The button on show, if any.</summary>
    public StructureCanvasStatusButton? statusButton { get; private set; }

    public StructureStatusButtonType statusButtonType { get; private set; }

    /// <summary>
    /// Anchor used by the last update, remembered so that it can be switched off when the next
    /// button stands elsewhere.
    /// </summary>
    public Transform? lastStatusButtonTransform { get; private set; }

    /// <summary>
    /// Hash of the template the current button was made from, not of the button itself; -1 stands
    /// for no template and 0 for the state after hiding.
    /// </summary>
    public int lastStatusButtonInstanceId { get; private set; }

    public GameTimer? progressTimer { get; private set; }

    public StructureInstance? GetStructureInstance() => instance;

    public Structure? GetStructure() => structure;

    /// <summary>
    /// A destroyed button reads as null here, while the statusButton property may still hold the
    /// dead reference, so go through this method before touching the button.
    /// </summary>
    public StructureCanvasStatusButton? GetStatusButton() => EngineObject.IsAlive(statusButton) ? statusButton : null;

    /// <summary>Binds the canvas to the instance (and so its structure) and refreshes it.</summary>
    public void SetStructure(StructureInstance? instance)
    {
        this.instance = instance;
        structure = EngineObject.IsAlive(instance) ? instance!.Structure : null;
        UpdateCanvas();
    }

    /// <summary>
    /// Swaps only the structure and keeps the instance already bound. Without a live instance from
    /// the other overload, GetDesiredStatusButton answers None.
    /// </summary>
    public void SetStructure(Structure? shown)
    {
        structure = shown;
        UpdateCanvas();
    }

    /// <summary>
    /// Lasts only until the next UpdateButtons, since no flag records that the status was disabled.
    /// </summary>
    public void DisableStatus() => HideStatusButton();

    public void SetRaycastEnabled(bool enabled)
    {
        // Stored for UpdateButtons, which combines it with the button type; without it, the next
        // update that shows a button would switch clicks back on after a false here.
        raycastEnabled = enabled;
        if (raycaster is not null)
        {
            raycaster.Enabled = enabled;
        }

        if (enabled)
        {
            UpdateCanvas();
        }
    }

    public bool IsRaycastEnabled() => raycaster?.Enabled ?? false;

    /// <summary>The first thing the structure offers: nothing while it is level 0, debris, a blocked area or selected.</summary>
    public StructureStatusButtonType GetDesiredStatusButton()
    {
        if (Player.GetCurrentPlayer() is not { Controller: not null } player || structure is not { } shown || !EngineObject.IsAlive(instance) || shown.GetLevel() == 0)
        {
            return StructureStatusButtonType.None;
        }

        if (instance!.IsBlockedStructure || instance.IsDebris || instance.IsSelected())
        {
            return StructureStatusButtonType.None;
        }

        // The order of the checks is the priority. An upgrade that can be neither finished free
        // nor helped returns nothing here and falls through, so an upgrading structure may still
        // offer a collect button.
        if (shown.IsUpgrading())
        {
            GameTimer? upgrade = shown.GetUpgradeTimer();
            if (GameTimerUtils.CanInstantFinish(upgrade))
            {
                return StructureStatusButtonType.FreeCompleteStructure;
            }

            if (GameTimerUtils.CanRequestAllianceHelp(upgrade))
            {
                return StructureStatusButtonType.RequestAllianceHelp;
            }
        }

        // A collectable structure is settled here either way: with too little generated it gets
        // None and never reaches the checks below.
        if (StructureCanvasController.IsResourceCollectable(shown) && !Is(StructureType.Headquarters))
        {
            return StructureUtils.HasResourcesGenerated(shown, 5) ? StructureStatusButtonType.CollectResources : StructureStatusButtonType.None;
        }

        // A recovery centre that needs no attention leaves this chain and reaches the last line,
        // where finished units in its queue can still give CollectUnits. A research lab with
        // nothing in progress does the same.
        if (Is(StructureType.RecoveryCenter))
        {
            if (HospitalRequiresAttention())
            {
                return StructureStatusButtonType.HealingIdle;
            }
        }
        else if (Is(StructureType.ResearchLab) && player.Controller.ResearchCache?.InProgress.Count > 0)
        {
            GameTimer? research = player.Controller.ResearchCache.GetBestResearch()?.GetUpgradeTimer();
            return GameTimerUtils.CanInstantFinish(research) ? StructureStatusButtonType.FreeCompleteResearch
                : GameTimerUtils.CanRequestAllianceHelp(research) ? StructureStatusButtonType.RequestAllianceHelp
                : StructureStatusButtonType.None;
        }
        else if (Is(StructureType.SalvageDrop))
        {
            return player.CanCollectPeriodReward() ? StructureStatusButtonType.CollectSupplyDrop : StructureStatusButtonType.None;
        }

        // Comparing with true makes a missing queue count as having no units to collect.
        return Queue()?.ContainsCollectionUnits() == true ? StructureStatusButtonType.CollectUnits : StructureStatusButtonType.None;
    }

    /// <summary>The centres hold wounded and this structure's queue heals none.</summary>
    public bool HospitalRequiresAttention() =>
        Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.RecoveryCenter) is { } centre && centre.Units.Count > 0
        && Queue()?.IsEmpty() != false;

    /// <summary>
    /// Types that share a template can share one button object: going from RequestAllianceHelp to
    /// CollectResources keeps the object and changes its icon, while going to CollectUnits replaces
    /// it if that template differs.
    /// </summary>
    public Blueprint<StructureCanvasStatusButton>? GetBlueprint(StructureStatusButtonType type) => type switch
    {
        StructureStatusButtonType.None => null,
        StructureStatusButtonType.FreeCompleteStructure or StructureStatusButtonType.FreeCompleteResearch => freeCompleteButtonBlueprint,
        StructureStatusButtonType.CollectUnits => unitCanvasButtonBlueprint,
        _ => defaultButtonBlueprint,
    };

    /// <summary>Where a button of the type stands; a collect button makes way for the progress while the structure upgrades.</summary>
    public Transform? GetTransform(StructureStatusButtonType type) => type switch
    {
        StructureStatusButtonType.FreeCompleteStructure or StructureStatusButtonType.FreeCompleteResearch => freeCompleteButtonTransform,
        StructureStatusButtonType.RequestAllianceHelp or StructureStatusButtonType.CollectSupplyDrop or StructureStatusButtonType.CollectUnits => allianceHelpButtonTransform,
        StructureStatusButtonType.CollectResources or StructureStatusButtonType.HealingIdle when structure?.IsUpgrading() == true => allianceHelpButtonTransform,
        _ => defaultButtonTransform,
    };

    public void UpdateButtons()
    {
        StructureStatusButtonType type = GetDesiredStatusButton();
        UpdateStatusButton(type);
        if (raycaster is not null)
        {
            // Clicks are caught only when there is a button and the caller permits them, so a
            // canvas without a button does not intercept input.
            raycaster.Enabled = type != StructureStatusButtonType.None && raycastEnabled;
        }
    }

    public void HideStatusButton()
    {
        if (raycaster is not null)
        {
            raycaster.Enabled = false;
        }

        if (GetStatusButton() is { } shown)
        {
            Destroy(shown.SceneObject);
        }

        statusButton = null;
        // Back to None, so the next real type counts as a change and gets its listener and icon
        // set.
        statusButtonType = StructureStatusButtonType.None;
        lastStatusButtonTransform?.SceneObject.SetActive(false);
        lastStatusButtonTransform = null;
        lastStatusButtonInstanceId = 0;
    }

    // The button is moved, not made again, while its template stays the same.
    private void UpdateStatusButton(StructureStatusButtonType type)
    {
        Blueprint<StructureCanvasStatusButton>? template = GetBlueprint(type);
        Transform? anchor = GetTransform(type);
        int templateId = template?.GetHashCode() ?? -1;
        // A button made from another template cannot be reused. Clearing the field along with the
        // destroy makes the lookup further down find none and build a new one.
        if (GetStatusButton() is { } shown && templateId != lastStatusButtonInstanceId)
        {
            Destroy(shown.SceneObject);
            statusButton = null;
        }

        // Must be compared before the next line overwrites the old type, or no change would ever
        // be seen.
        bool changed = type != statusButtonType;
        statusButtonType = type;
        if (template is not null && anchor is not null)
        {
            if (GetStatusButton() is not { } button)
            {
                button = template.Instantiate(anchor.SceneObject);
                button.SceneObject.SetActive(true);
                statusButton = button;
                lastStatusButtonInstanceId = templateId;
                // A new button needs its listener and icon even when the type is the same as
                // before, for instance after the old button was destroyed from outside.
                changed = true;
            }
            else if (!ReferenceEquals(button.Transform.Parent, anchor))
            {
                // The anchor can change while the type does not: a CollectResources button moves
                // from the default anchor to the alliance help anchor once the structure starts
                // upgrading.
                button.Transform.SetParent(anchor, false);
            }

            // A tick that decides the same button again leaves it as it is, so the ticks allocate nothing.
            if (changed)
            {
                button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                // Cleared first because a reused button still carries the listener from its last
                // type, and one press would otherwise run the handler twice.
                button.button?.OnClick.RemoveAllListeners();
                button.button?.OnClick.AddListener(OnStatusButtonPressed);
                UpdateStatusIcon(type, button);
            }
        }
        else if (GetStatusButton() is { } stale)
        {
            // Covers a button whose template still matches but whose anchor is missing; a changed
            // template was already dealt with above.
            Destroy(stale.SceneObject);
            statusButton = null;
        }

        // The old anchor is switched off only when it differs from the new one, so an unchanged
        // anchor is not toggled on each update.
        if (!ReferenceEquals(lastStatusButtonTransform, anchor))
        {
            lastStatusButtonTransform?.SceneObject.SetActive(false);
        }

        lastStatusButtonTransform = anchor;
        anchor?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Reads the type at the moment of the press, so the listener stays right without capturing a
    /// type.
    /// </summary>
    private void OnStatusButtonPressed() => OnStatusButtonClick(statusButtonType);

    private bool Is(StructureType type) => structure?.Subtype == StructureTypeConverter.Get(type);

    /// <summary>
    /// Looks in the structure's own city first and falls back to the current home when it has none;
    /// null when the structure has no production queue.
    /// </summary>
    private ProductionQueue? Queue() =>
        structure?.ProductionQueue is { } subtype ? (structure.City ?? Player.GetCurrentHome())?.GetProductionQueue(subtype) : null;
}
