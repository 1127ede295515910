using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>One choice of the emblem editor's lists (a symbol or a colour), with the mark shown while it is chosen.</summary>
public sealed class AllianceEmblemCreateElement : Component
{
    public const float Size = 72f;

    public static readonly Blueprint<AllianceEmblemCreateElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emblem Choice", root =>
    {
        root.EnsureRectTransform().WithSize(new Vector2(Size, Size));
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinWidth = layout.PreferredWidth = layout.MinHeight = layout.PreferredHeight = Size;
        Image back = root.AddComponent<Image>();
        back.Color = UiTheme.Default.Palette.Field with { A = 0.15f };
        AllianceEmblemCreateElement element = root.AddComponent<AllianceEmblemCreateElement>();
        element.button = root.AddComponent<Button>();
        Image mark = UiObjects.Create<Image>("Selected", root.Transform, image => image.RectTransform.Stretch(-4f, -4f, -4f, -4f));
        mark.Color = UiTheme.Default.Palette.Accent;
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        element.selectedIndicator = mark.SceneObject;
        element.iconImage = UiObjects.Create<Image>("Icon", root.Transform, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        element.iconImage.RaycastTarget = false;
        return element;
    });

    public Button? button { get; set; }

    public SceneObject? selectedIndicator { get; set; }

    public Image? iconImage { get; set; }

    /// <summary>The sprite or colour index the choice stands for.</summary>
    public int id { get; set; }

    public bool IsSelected => selectedIndicator is { ActiveSelf: true };

    public void SetSelected(bool selected) => selectedIndicator?.SetActive(selected);

    /// <summary>Shows the choice as a chip of the colour, whose edge keeps a white or pale one from reading as a picture missing.</summary>
    public void ShowColour(Color colour)
    {
        if (iconImage != null)
        {
            iconImage.Color = colour;
            MarkSprites.ShowChip(this, iconImage);
        }
    }
}
