/*
 * Builds a row of two buttons from a blueprint and labels the select button once the component
 * starts. Build puts the first button in a panel of its own and hands the parts over through
 * public fields. Clicks are not handled here: MarchCarrierSelectPanel instantiates the blueprint,
 * hides the statistics panel and adds its own listener to the select button.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The pick list's button row: a panel for a statistics button beside the select button, which reads "Select".</summary>
public sealed class MarchSelectCarrierButtonContainer : Component
{
    public const string carrierSelectButtonText = "march_carrier_select_button";

    public static readonly Blueprint<MarchSelectCarrierButtonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Select Carrier Button Container", Build);

    public SceneObject? statButtonPanel;
    public FlexibleUIButton? statButton;
    public FlexibleUIButton? selectButton;

    protected override void Start()
    {
        base.Start();
        // The text is set here and not in Build, so the select button has no label until Start has
        // run.
        selectButton?.SetText(MarchParts.Text(carrierSelectButtonText));
    }

    private static MarchSelectCarrierButtonContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform row = root.EnsureRectTransform();
        MarchParts.Row(root, 12f);
        // A node of its own, so switching it off hides the statistics button and leaves the select
        // button, a direct child of the root, in place.
        RectTransform stats = UiObjects.Create("Stat Button Panel", row);
        MarchParts.Row(stats.SceneObject, 6f);
        FlexibleUIButton stat = FlexibleUIButton.Build(new SceneObject("Stat Button", stats.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        FlexibleUIButton select = FlexibleUIButton.Build(new SceneObject("Select Button", root), ButtonSkinType.Action, ButtonScaleType.Small, theme);

        MarchSelectCarrierButtonContainer buttons = root.AddComponent<MarchSelectCarrierButtonContainer>();
        buttons.statButtonPanel = stats.SceneObject;
        buttons.statButton = stat;
        buttons.selectButton = select;
        return buttons;
    }
}
