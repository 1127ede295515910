/*
 * Lets the player choose the carriers for one mission and starts it. Init stores the mission,
 * empties the selection and rebuilds the pickable elements, the count with the confirm button's
 * state, and the cards. A click on an element goes through OnCarrierClick, which changes
 * selectedCarriers and then refreshes the count and the cards; the elements stay, and the clicked
 * one only has its outline switched. The count, the cards and the start task all read
 * selectedCarriers, so a change to that list must be followed by UpdateCarrierDetails and
 * UpdateCarrierCards.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>
/// The carrier window of a mission that needs carriers: the player's free carriers of the mission's level to pick
/// from, a card per chosen one, and a confirm that starts the mission once exactly the required number is chosen.
/// </summary>
public sealed class MissionCarriersPanel : ZorvikContentPanel
{
    public const string ContentKey = "MissionCarriersPanel";
    public const string HeaderKey = "mission_carriers_header";
    public const string NoCarriersKey = "mission_no_carriers_text";
    public const string RequiredKey = "mission_carriers_selected";
    public const string ConfirmKey = "confirm_upper";

    private readonly List<Carrier> selectedCarriers = [];
    private readonly List<MissionCarrierElement> carrierElements = [];
    private readonly List<MissionCarrierCard> carrierCards = [];
    /// <summary>
    /// Init can run again on the same panel for another mission. This flag keeps OnConfirmClick
    /// bound once; bound twice, one press would run the start task twice.
    /// </summary>
    private bool confirmBound;

    public static readonly Blueprint<MissionCarriersPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        ResearchParts.Column(root, 12f, TextAnchor.UpperCenter).ChildForceExpandWidth = true;
        MissionCarriersPanel panel = root.AddComponent<MissionCarriersPanel>();
        panel.requiredCarriersText = WindowParts.Text("Required Carriers", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleCenter, 32f);
        panel.cardsParentTransform = WindowParts.Row("Cards", rect, 8f);
        // The minimum height keeps the row's space while no card is in it, so the elements below
        // do not move when the first carrier is chosen.
        panel.cardsParentTransform.SceneObject.AddComponent<LayoutElement>().MinHeight = MissionCarrierCard.CardHeight;
        panel.elementsParentTransform = WindowParts.Row("Carriers", rect, 8f);
        panel.elementsParentTransform.SceneObject.AddComponent<LayoutElement>().MinHeight = MissionCarrierElement.Size;
        panel.NoCarriersText = WindowParts.Text("No Carriers", rect, LanguageContext.GetScriptText(NoCarriersKey, "No free carrier is strong enough for this mission.")!,
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter, 32f);
        panel.confirmButton = StructurePageParts.Button("Confirm Button", rect, ButtonSkinType.Primary);
        panel.confirmButton.SetText(LanguageContext.GetScriptText(ConfirmKey, "CONFIRM"));
        return panel;
    });

    public FlexibleUIButton? confirmButton { get; set; }

    public Blueprint<MissionCarrierElement>? carrierElementBlueprint { get; set; } = MissionCarrierElement.Blueprint;

    public RectTransform? elementsParentTransform { get; set; }

    public Label? NoCarriersText { get; set; }

    public Blueprint<MissionCarrierCard>? carrierCardBlueprint { get; set; } = MissionCarrierCard.CardBlueprint;

    public RectTransform? cardsParentTransform { get; set; }

    public Label? requiredCarriersText { get; set; }

    public Mission? mission { get; private set; }

    /// <summary>
    /// A read-only view of the live list, not a copy: what a caller holds changes with the player's
    /// clicks.
    /// </summary>
    public IReadOnlyList<Carrier> SelectedCarriers => selectedCarriers;

    public IReadOnlyList<MissionCarrierElement> CarrierElements => carrierElements;

    public IReadOnlyList<MissionCarrierCard> CarrierCards => carrierCards;

    public void Init(Mission shown)
    {
        mission = shown;
        // Emptied before the updates below, because the count and the cards are built from it;
        // otherwise the last mission's choice would carry over.
        selectedCarriers.Clear();
        UpdateCarrierButtons();
        UpdateCarrierDetails();
        UpdateCarrierCards();
        if (!confirmBound && confirmButton?.Button is { } button)
        {
            button.OnClick.AddListener(OnConfirmClick);
            confirmBound = true;
        }
    }

    /// <summary>One element per carrier of the player's that is of the mission's level and on no mission.</summary>
    public void UpdateCarrierButtons()
    {
        // The old elements go first, so the early return below leaves an empty row and not the
        // carriers of an earlier mission.
        ClearCarriers();
        if (mission == null || Player.GetCurrentPlayer() is not { } player || carrierElementBlueprint == null || elementsParentTransform == null)
        {
            NoCarriersText?.SceneObject.SetActive(true);
            return;
        }

        // Missions hold AssignedCarrier and the player holds Carrier, so the two are matched by
        // id. The set is built once, before the loop, to keep the test per carrier cheap.
        var busy = player.GetMissions().SelectMany(other => other.Carriers).Select(assigned => assigned.Id).ToHashSet();
        foreach (Carrier carrier in player.GetMarchCarriers().Where(carrier => carrier.Level >= mission.CarrierLevel && !busy.Contains(carrier.Id)))
        {
            MissionCarrierElement element = carrierElementBlueprint.Instantiate(elementsParentTransform.SceneObject);
            element.SceneObject.SetActive(true);
            element.Init(Context, carrier);
            // The handler captures this pass's own element variable, so a click reports the
            // element it was made on and not the last one built.
            element.selectButton?.OnClick.AddListener(() => OnCarrierClick(element));
            carrierElements.Add(element);
        }

        NoCarriersText?.SceneObject.SetActive(carrierElements.Count == 0);
    }

    public void UpdateCarrierDetails()
    {
        // Without a mission the need counts as 0 and the text ends in "0/0". The confirm button
        // then stays off through its own mission test, since 0 == 0 alone would turn it on.
        int required = mission?.CarriersRequired ?? 0;
        if (requiredCarriersText != null)
        {
            requiredCarriersText.Text = LanguageContext.GetScriptText(RequiredKey, "Carriers: ") + selectedCarriers.Count.ToString(CultureInfo.CurrentCulture)
                + "/" + required.ToString(CultureInfo.CurrentCulture);
        }

        if (confirmButton?.Button is { } button)
        {
            // The count must match exactly. With 2 required, one chosen carrier gives "1/2" and a
            // dead button, and the second gives "2/2" and a live one.
            button.Interactable = mission != null && selectedCarriers.Count == required;
        }
    }

    public void UpdateCarrierCards()
    {
        // The cards are rebuilt from scratch after each change, so they stand in the order in
        // which the carriers were chosen.
        foreach (MissionCarrierCard card in carrierCards)
        {
            EngineUtils.SafeDestroy(card.SceneObject);
        }

        // Cleared before the return below, so the list never keeps cards that were just destroyed.
        carrierCards.Clear();
        if (carrierCardBlueprint == null || cardsParentTransform == null)
        {
            return;
        }

        foreach (Carrier carrier in selectedCarriers)
        {
            MissionCarrierCard card = carrierCardBlueprint.Instantiate(cardsParentTransform.SceneObject);
            card.SceneObject.SetActive(true);
            card.Init(Context, carrier);
            carrierCards.Add(card);
        }
    }

    /// <summary>
    /// Removes only the elements; selectedCarriers is left alone, and Init clears that itself.
    /// </summary>
    public void ClearCarriers()
    {
        foreach (MissionCarrierElement element in carrierElements)
        {
            EngineUtils.SafeDestroy(element.SceneObject);
        }

        carrierElements.Clear();
    }

    /// <summary>A chosen carrier is let go; another is chosen while fewer than the mission needs are.</summary>
    public void OnCarrierClick(MissionCarrierElement element)
    {
        if (mission == null || element.assignedCarrier is not { } carrier)
        {
            return;
        }

        // Remove is both the test and the change: true means the carrier was chosen and is now let
        // go. With 2 required and A and B chosen, a click on C does nothing; a click on A frees a
        // place, and C can then be added.
        if (selectedCarriers.Remove(carrier))
        {
            element.SetSelected(false);
            LogUtils.Log("Deselected Element");
        }
        else if (selectedCarriers.Count < mission.CarriersRequired && carrier.Level >= mission.CarrierLevel)
        {
            selectedCarriers.Add(carrier);
            element.SetSelected(true);
            LogUtils.Log("Selected Element");
        }
        else
        {
            // Nothing was changed, so the count and the cards need no rebuild.
            return;
        }

        UpdateCarrierDetails();
        UpdateCarrierCards();
    }

    /// <summary>Starts the mission with the chosen carriers and closes; a start the client refuses keeps the window as it is.</summary>
    public void OnConfirmClick()
    {
        // Checked again although the button is off in these cases, because the method is public
        // and can be called without the button.
        if (mission == null || selectedCarriers.Count != mission.CarriersRequired)
        {
            return;
        }

        // The false asks for a normal timed start; MissionComponent passes true in the same place
        // to finish a mission at once. If Execute returns false, the selection is kept and the
        // player can try again.
        if (new MissionStartTask(mission, false, selectedCarriers).Execute())
        {
            ActivityManager.Back();
        }
    }

    public List<AssignedCarrier> GetAssignedCarriers(List<Carrier> carriers) => [.. carriers.Select(carrier => new AssignedCarrier(carrier))];

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Carriers"), false);
}
