using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Build;

/// <summary>
/// A row of the build list: a structure's or decoration's picture and name, how many the city holds of how many it
/// may, and either its costs or why it is locked, with an info button that shows its description.
/// </summary>
public sealed partial class BuildStructureComponent : ZorvikContentSubComponent
{
    private StructureMold? structure;
    private VanityStructureMold? vanity;
    private Data.Model.Cities.City? city;
    private readonly List<CostComponent> costs = [];

    public Button? button { get; set; }

    public Image? structureIcon { get; set; }

    public Label? nameText { get; set; }

    public RichLabel? limitText { get; set; }

    /// <summary>The parent of the cost widgets.</summary>
    public RectTransform? costTransform { get; set; }

    public Blueprint<CostComponent>? costBlueprint { get; set; }

    /// <summary>The live cost widgets, by slot.</summary>
    public IReadOnlyList<CostComponent> costComponents => costs;

    /// <summary>The card's face, which the locked look dims.</summary>
    public Image? background { get; set; }

    public Label? lockedText { get; set; }

    public Button? infoButton { get; set; }

    public TooltipPanel? tooltipPanel { get; private set; }

    public StructureMold? GetStructureType() => structure;

    public VanityStructureMold? GetVanityType() => vanity;

    /// <summary>The row's document: a structure's or a decoration's.</summary>
    public IPreviewStructure? GetPreviewStructure() => (IPreviewStructure?)structure ?? vanity;

    public void SetStructureType(IPanelContext? context, Data.Model.Cities.City? buildCity, StructureMold shown)
    {
        SetContext(context);
        city = buildCity;
        (structure, vanity) = (shown, null);
        RefreshUI();
        LoadPicture<StructureClient>(shown.subtype);
    }

    public void SetStructureType(IPanelContext? context, Data.Model.Cities.City? buildCity, VanityStructureMold shown)
    {
        SetContext(context);
        city = buildCity;
        (structure, vanity) = (null, shown);
        RefreshUI();
        LoadPicture<VanityStructureClient>(shown.subtype);
    }

    /// <summary>Fills the row from its document as the city stands now.</summary>
    public void RefreshUI()
    {
        if (structure != null)
        {
            ShowStructure(structure);
        }
        else if (vanity != null)
        {
            ShowVanity(vanity);
        }
    }

    /// <summary>Shows the description over the info button; a second tap on the same row takes it away.</summary>
    public void OnInfoButtonClick()
    {
        string? description = Description();
        if (string.IsNullOrEmpty(description) || infoButton == null)
        {
            return;
        }

        bool mine = tooltipPanel != null && !tooltipPanel.IsDestroyed && ReferenceEquals(TooltipController.Instance.GetTooltipInstance(), tooltipPanel);
        if (TooltipController.Instance.GetTooltipInstance() != null)
        {
            TooltipController.Instance.Reset();
        }

        if (mine)
        {
            tooltipPanel = null;
            return;
        }

        tooltipPanel = TooltipPanel.ShowTooltip(Context, description, null, infoButton.Transform, TooltipOrientation.Top, false);
    }

    private void ShowStructure(StructureMold shown)
    {
        SetName(shown.name, shown.subtype);
        int held = city?.GetStructureCount(shown.subtype) ?? 0;
        int allowed = city?.GetStructureAllowance(shown.subtype)?.Quantity ?? 0;
        SetLimit(held, allowed);
        StructureValidationResult result = SharedStructureUtils.ValidatePreviewBuild(city, shown.subtype);
        bool unlocked = IsUnlocked(result);
        SetLook(unlocked);
        if (unlocked)
        {
            SetCosts(true);
            UpdateCostContainers(shown);
        }
        else
        {
            SetLocked(LockedText(result, SharedStructureUtils.GetNextAllowanceLevel(shown.subtype), FirstUnmetStructureRequirement(shown)));
        }
    }

    // Whether a decoration is available is known only at the tap, so its row shows what the city may place.
    private void ShowVanity(VanityStructureMold shown)
    {
        SetName(shown.name, shown.subtype);
        if (city?.GetVanityStructure(shown.subtype) is { } owned)
        {
            SetLimit(city.GetVanityBuildCount(owned), owned.Quantity);
            SetCosts(false);
        }
        else
        {
            SetLimit(0, 0);
            int next = SharedStructureUtils.GetNextVanityAllowanceLevel(shown.subtype);
            SetLocked(next == -1 ? Text(NotAvailable) : Format(UnlockAtHQLevelFormat, next));
        }
    }

    private void SetName(string? name, string? subtype)
    {
        if (nameText != null)
        {
            nameText.Text = LanguageContext.GetServerLanguageEntry(name) ?? subtype ?? string.Empty;
        }
    }

    // Nothing allowed yet leaves the count out. Room left tints only the allowance; a full count is tinted whole
    // and gives the card the locked look, which a structure's own check then overrides.
    private void SetLimit(int held, int allowed)
    {
        if (limitText == null)
        {
            return;
        }

        limitText.SceneObject.SetActive(allowed >= 1);
        if (allowed < 1)
        {
            limitText.Text = string.Empty;
            return;
        }

        GradientPalette tones = (ColorDefines.GetPalette() ?? UIColorPalette.Default).tertiary;
        bool room = held < allowed;
        limitText.Text = room
            ? held + TextUtils.ColorTag("/" + allowed, tones._80.hex)
            : TextUtils.ColorTag(held + "/" + allowed, tones._99.hex);
        SetLook(room);
    }

    private void SetCosts(bool shown)
    {
        costTransform?.SceneObject.SetActive(shown);
        lockedText?.SceneObject.SetActive(false);
    }

    // Only currencies take a slot; the slots a build level leaves empty stand void, so every card's costs line up.
    private void UpdateCostContainers(StructureMold shown)
    {
        if (shown.GetBuildLevel() is not { } level || costTransform == null || costBlueprint == null)
        {
            return;
        }

        CostMold?[] molds = level.costs ?? [];
        if (molds.Length > MaxCostComponents)
        {
            LogUtils.LogError("Build costs length for " + shown.subtype + " greater than max UI.");
        }

        List<Cost> currencies = molds.OfType<CostMold>().Select(mold => new Cost(mold)).Where(cost => cost.IsCurrency()).ToList();
        costs.RemoveAll(widget => widget.IsDestroyed);
        for (int slot = 0; slot < MaxCostComponents; slot++)
        {
            if (slot == costs.Count)
            {
                CostComponent made = costBlueprint.Instantiate(costTransform.SceneObject);
                made.SceneObject.SetActive(true);
                costs.Add(made);
            }

            CostComponent widget = costs[slot];
            if (slot < currencies.Count)
            {
                widget.UnsetVoid();
                widget.Init(Context, currencies[slot], true, 1);
            }
            else
            {
                widget.SetVoid();
            }
        }
    }

    // The locked look greys the picture and dims the name and the face; the available one gives them back.
    private void SetLook(bool unlocked)
    {
        if (nameText != null)
        {
            nameText.Color = unlocked ? ColorDefines.primary95Color : ColorDefines.tertiary80Colour;
        }

        if (background != null)
        {
            background.Color = unlocked ? UnlockedFace : LockedFace;
        }

        if (structureIcon == null)
        {
            return;
        }

        if (!unlocked && SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
        {
            materials.SetGrayscaleMaterial(structureIcon);
        }
        else
        {
            structureIcon.Material = null;
        }
    }

    private void SetLocked(string text)
    {
        if (lockedText != null)
        {
            lockedText.Text = text;
            lockedText.SceneObject.SetActive(true);
        }

        costTransform?.SceneObject.SetActive(false);
    }

    private string? Description() =>
        structure != null ? StructureClientExtensions.GetStructureDescription(structure.subtype)
        : vanity != null ? VanityStructureClientExtensions.GetStructureDescription(vanity.subtype)
        : null;

    // Hidden until its sprite arrives, then faded in; a row without a client document or sprite shows none.
    private void LoadPicture<T>(string? subtype)
        where T : Data.Documents.JsonGameMold, Data.Documents.ISingleSpriteAsset
    {
        if (structureIcon == null)
        {
            return;
        }

        structureIcon.Enabled = false;
        structureIcon.LoadSpriteFade<T>(subtype, Context?.AssetTrackers, this);
    }
}
