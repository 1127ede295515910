/*
 * Shows one roster carrier and tracks two states that exclude each other: picked for placing, and
 * already assigned to the squad. Init fills the texts, clears the pick and then applies the
 * assignment. ShowSelected toggles the pick but is ignored while the icon is assigned, and
 * SetAssigned drops a pick when it covers the icon. The component does not listen to its own
 * button: the owner does, and calls these methods in answer.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>
/// A carrier of the squad-select roster: tapped, it is picked for placing (tapped again, put back); one already in the
/// squad is covered and takes no tap.
/// </summary>
public sealed class SquadSelectCarrierIcon : ZorvikContentSubComponent
{
    public static readonly Vector2 Size = new(132f, 112f);

    /// <summary>The word over a carrier already in the squad.</summary>
    public const string AssignedText = "march_carrier_assigned_text";

    public static readonly Blueprint<SquadSelectCarrierIcon> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Squad Select Carrier Icon", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = face;
        Image picked = UiObjects.Create<Image>("Picked", rect, i => i.RectTransform.Stretch());
        picked.Color = ColorDefines.success90Colour with { A = 0.35f };
        // The tint takes no raycasts, so a second tap still reaches the button beneath it and can
        // put the carrier back.
        picked.RaycastTarget = false;
        Label name = HudParts.Text(rect, "Name Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch(6f, 40f, 6f, 6f));
        Label level = HudParts.Text(rect, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch(6f, 6f, 6f, 72f), ColorDefines.tertiary80Colour);
        // A carrier already in the squad is dimmed, the word that says so on a band in its level's line: the squad's card
        // shows that carrier's level, and the name stays clear to read.
        Image assigned = UiObjects.Create<Image>("Assigned", rect, i => i.RectTransform.Stretch());
        assigned.Color = Color.Black with { A = 0.6f };
        assigned.RaycastTarget = false;
        // The band runs from 6 to 38 above the bottom edge, within the level's line at 6 to 40
        // (112 - 72 = 40), and so stays below the name.
        Image band = UiObjects.Create<Image>("Band", assigned.RectTransform, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 6f), new Vector2(0f, 38f)));
        band.Color = Color.Black with { A = 0.75f };
        band.RaycastTarget = false;
        HudParts.Text(band.RectTransform, "Assigned Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch()).Text =
            LanguageContext.GetScriptText(AssignedText, "Assigned");
        SquadSelectCarrierIcon icon = root.AddComponent<SquadSelectCarrierIcon>();
        icon.selectButton = select;
        icon.pickedObject = picked.SceneObject;
        icon.assignedObject = assigned.SceneObject;
        icon.nameText = name;
        icon.levelText = level;
        return icon;
    });

    public Button? selectButton;
    public Button? infoButton;
    public SceneObject? pickedObject;
    public SceneObject? assignedObject;
    public TextGraphic? nameText;
    public TextGraphic? levelText;

    public int listIndex { get; private set; }

    public bool showingButton { get; private set; }

    public bool isAssigned { get; private set; }

    public ICarrierElementModel? model { get; private set; }

    /// <summary>
    /// Null both when there is no model and when the model is of another kind than
    /// CarrierElementModel.
    /// </summary>
    public Carrier? carrier => (model as CarrierElementModel)?.carrier;

    public void Init(IPanelContext? context, ICarrierElementModel? model, int listIndex, bool isAssigned)
    {
        SetContext(context);
        this.model = model;
        this.listIndex = listIndex;
        Show();
        // Switches off the tint, which the blueprint leaves on. If the icon was assigned before,
        // this call returns at once, which does no harm: SetAssigned had already cleared the pick.
        // The assignment comes last so that it has the final say.
        ShowSelected(false);
        SetAssigned(isAssigned);
    }

    public void SetAssigned(bool assigned)
    {
        isAssigned = assigned;
        assignedObject?.SetActive(assigned);
        // The level gives up its line to the band with the assigned word, and comes back when the
        // carrier is freed.
        levelText?.SceneObject.SetActive(!assigned);
        selectButton?.Interactable = !assigned;
        // Only assigning touches the pick. A freed icon therefore comes back unpicked and waits
        // for a new tap.
        if (assigned)
        {
            showingButton = false;
            pickedObject?.SetActive(false);
        }
    }

    /// <summary>Asked to show, a free icon not yet picked is picked; asked again, or asked not to, it is put back.</summary>
    public void ShowSelected(bool showButton)
    {
        if (isAssigned)
        {
            return;
        }

        // Passing true twice gives true && !false, which picks, then true && !true, which puts
        // back. Repeating a call is thus not harmless: a refresh that passes true again would undo
        // the pick. False clears it whatever the state.
        showingButton = showButton && !showingButton;
        pickedObject?.SetActive(showingButton);
    }

    public void RefreshCarrier(Carrier? newCarrier)
    {
        if (newCarrier != null && carrier?.Id == newCarrier.Id)
        {
            // Only the model and texts change, so a picked or assigned icon stays as it was
            // through a data update. An icon without a carrier has no Id and never matches.
            model = new CarrierElementModel(newCarrier);
            Show();
        }
    }

    private void Show()
    {
        // The name needs the Carrier itself, while the level below comes from the model of either
        // kind. Both fall back to empty text, so a reused icon does not keep the previous
        // carrier's.
        nameText?.Text = carrier is { } shown ? LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Name ?? string.Empty : string.Empty;
        levelText?.Text = model == null ? string.Empty : TextUtils.LevelText(model.Level);
    }
}
