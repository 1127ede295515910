using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// A unit tile: the unit's portrait with its tier flag and count, dimmed under a lock while the model is locked. It
/// knows nothing of where the unit comes from; every part is optional, so a blueprint carries only what it shows.
/// </summary>
public class UnitComponent : Component
{
    public Image? portraitImage;
    public SceneObject? quantityContainer;
    public Label? quantityText;
    public SceneObject? tierContainer;
    public Label? tierText;
    public SceneObject? lockedContainer;
    public Button? button;
    public SceneObject? borderPlus;
    public IUnitComponentModel? model;

    public IUnitComponentModel? Model => model;

    public virtual void Init(IPanelContext? context, IUnitComponentModel unitModel)
    {
        model = unitModel;
        if (button != null)
        {
            button.Interactable = unitModel.IsButtonEnabled;
        }

        if (portraitImage != null)
        {
            // Hidden until its picture has come: a unit whose picture is missing stood as a plain white square.
            portraitImage.Enabled = portraitImage.Sprite != null;
            unitModel.SetIconSprite(context?.AssetTrackers, portraitImage);
        }

        SetTier(unitModel);
        if (!unitModel.IsQuantityEnabled)
        {
            quantityContainer?.SetActive(false);
        }
        else if (quantityText != null)
        {
            bool some = unitModel.Quantity >= 1;
            if (some)
            {
                quantityText.Text = unitModel.GetQuantityText();
            }

            (quantityContainer ?? quantityText.SceneObject).SetActive(some);
        }

        lockedContainer?.SetActive(unitModel.IsLocked);
    }

    /// <summary>Shows the count badge with the given text.</summary>
    public void UpdateQuantity(string quantity)
    {
        if (quantityText != null)
        {
            quantityText.Text = quantity;
            (quantityContainer ?? quantityText.SceneObject).SetActive(true);
        }
    }

    /// <summary>Shows the model's count changed by the difference, shortened.</summary>
    public void ModifyQuantity(long modifyQuantity) => UpdateQuantity(FormatUtils.DisplayShortenedValue(modifyQuantity + (model?.Quantity ?? 0)));

    /// <summary>The count under the portrait, shortened.</summary>
    public void SetQuantity(long quantity) => UpdateQuantity(FormatUtils.DisplayShortenedValue(quantity));

    // The button is bound once: a tap asks the model shown at the time.
    protected override void Awake() => button?.OnClick.AddListener(() => model?.ButtonCallback?.Invoke(this));

    private void SetTier(IUnitComponentModel unitModel)
    {
        if (!unitModel.IsTierEnabled)
        {
            tierContainer?.SetActive(false);
            return;
        }

        if (tierText != null)
        {
            tierText.Text = unitModel.GetTierText();
        }

        if (tierContainer != null)
        {
            if (unitModel.IsLocked && tierContainer.GetComponent<Image>() is { } flag && SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
            {
                materials.SetGrayscaleMaterial(flag);
            }

            tierContainer.SetActive(true);
        }
    }
}
