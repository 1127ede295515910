using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A unit tile: the unit's portrait for a model of troops.</summary>
public class UnitComponent : Component
{
    public Image? portraitImage;
    public IUnitComponentModel? model;

    public virtual void Init(IPanelContext? context, IUnitComponentModel unitModel)
    {
        model = unitModel;
        if (portraitImage != null)
        {
            unitModel.SetIconSprite(context?.AssetTrackers, portraitImage);
        }
    }
}
