using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// A unit tile: the unit's portrait and count for a model of troops, dimmed under a lock while the model is locked;
/// its button answers only a model that has a click.
/// </summary>
public class UnitComponent : Component
{
    public Image? portraitImage;
    public Label? quantityText;
    public Button? button;
    public SceneObject? lockedLook;
    public IUnitComponentModel? model;

    public virtual void Init(IPanelContext? context, IUnitComponentModel unitModel)
    {
        model = unitModel;
        if (portraitImage != null)
        {
            unitModel.SetIconSprite(context?.AssetTrackers, portraitImage);
        }

        SetQuantity(unitModel.Quantity);
        lockedLook?.SetActive(unitModel.Locked);
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.Interactable = unitModel.OnClick != null;
            if (unitModel.OnClick is { } click)
            {
                button.OnClick.AddListener(() => click());
            }
        }
    }

    /// <summary>The count under the portrait, shortened.</summary>
    public void SetQuantity(long quantity)
    {
        if (quantityText != null)
        {
            quantityText.Text = FormatUtils.DisplayShortenedValue(quantity);
        }
    }
}
