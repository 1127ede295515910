/*
 * Builds the square tier button: the themed button comes first, then a centred label for the
 * number, and the component last, which receives the button so that its Init can write the tier
 * into that label.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTierComponentButton
{
    /// <summary>A square button whose extra text carries the tier's number.</summary>
    public static readonly Blueprint<ResearchTierComponentButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tier Button", root =>
    {
        FlexibleUIButton button = FlexibleUIButton.Build(root, ButtonSkinType.SecondarySquare, ButtonScaleType.Normal, UiTheme.Default);
        Label extra = Zorvikar.Engine.Ui.UiObjects.Create<Label>("Extra Text", root.Transform);
        UiTheme.Default.ButtonStyle(ButtonSkinType.SecondarySquare, ButtonScaleType.Normal).Label.ApplyTo(extra);
        extra.Alignment = Zorvikar.Engine.Ui.TextAnchor.MiddleCenter;
        // The label lies over the button, so it must not catch the pointer in its place.
        extra.RaycastTarget = false;
        button.extraText = extra;
        ResearchTierComponentButton tier = root.AddComponent<ResearchTierComponentButton>();
        tier.flexibleUIButton = button;
        return tier;
    });
}
