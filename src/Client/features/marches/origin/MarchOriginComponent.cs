/*
 * Builds and fills one selectable row for a city a march can start from. Build creates the widgets
 * with the selection mark off, and SetCity fills them for a given city and remembers it. The row
 * does not react to clicks itself: MarchSetOriginState listens to its button and calls
 * SetSelected, so keeping a single row selected is the page's job.
 */
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Marches;

using City = Zorvikar.Client.Data.Model.Cities.City;

/// <summary>One city the march may leave from: its name, distance to the target and troops, with the nearest and strongest tags.</summary>
public sealed class MarchOriginComponent : ZorvikContentSubComponent
{
    public const string troopsAvailableFormat = "troops_available_origin_formatted";
    public const string distanceToTargetFormat = "distance_to_target_formatted";
    public const string milesFormat = "miles_formatted";
    public const string nearestOriginText = "nearest_origin";
    public const string strongestOriginText = "strongest_origin";

    public static readonly Blueprint<MarchOriginComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Origin Component", Build);

    public Image? icon;
    public Label? iconText;
    public Label? originNameText;
    public Image? toggle;
    public Image? toggleOn;
    public RichLabel? troopsAvailableText;
    public RichLabel? distanceToTargetText;
    public Button? button;

    /// <summary>
    /// Null until SetCity runs; the page compares it by reference to find a city's row.
    /// </summary>
    private City? city;

    public City? GetCity() => city;

    /// <summary>
    /// The mark's own active flag is the only record of the selection, so hiding or showing the
    /// mark changes this answer too.
    /// </summary>
    public bool IsSelected => toggleOn != null && toggleOn.SceneObject.ActiveSelf;

    /// <summary>
    /// The two flags are neighbouring booleans, strongest first, so swapping them at a call would
    /// still compile and put the tags on the wrong lines.
    /// </summary>
    public void SetCity(IPanelContext? panelContext, City value, float distance, bool strongest, bool nearest)
    {
        SetContext(panelContext);
        city = value;
        if (iconText != null)
        {
            iconText.Text = value.IsHome() ? "HQ" : "OP";
        }

        if (originNameText != null)
        {
            originNameText.Text = value.GetDisplayName() ?? string.Empty;
        }

        // An unearned tag becomes an empty string, so the same format with two arguments serves
        // tagged and untagged rows.
        string strongestTag = strongest ? Tag(strongestOriginText) : string.Empty;
        string nearestTag = nearest ? Tag(nearestOriginText) : string.Empty;
        // The cast to long drops the fraction, so a distance of 12.9 is shown as 12. The finished
        // miles text then becomes the first argument of the distance format and the nearest tag
        // the second.
        if (distanceToTargetText != null)
        {
            // The distance stands plain: an empty colour tag around it showed as text.
            string miles = StringUtils.SafeFormat(Text(milesFormat), (long)distance);
            distanceToTargetText.Text = StringUtils.SafeFormat(Text(distanceToTargetFormat), miles, nearestTag);
        }

        if (troopsAvailableText != null)
        {
            troopsAvailableText.Text = StringUtils.SafeFormat(Text(troopsAvailableFormat), FormatUtils.LargeValueFormat(value.GetTotalDeployableUnitCount()), strongestTag);
        }
    }

    public void SetSelected(bool selected) => toggleOn?.SceneObject.SetActive(selected);

    /// <summary>
    /// The result carries colour markup, so it belongs in a rich label; the distance and troops
    /// texts are both of that type.
    /// </summary>
    private static string Tag(string key) => "<color=#ffde60>(" + Text(key) + ")</color>";

    private static string Text(string key) => MarchParts.Text(key);

    private static MarchOriginComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        Image plate = root.AddComponent<Image>();
        plate.Color = theme.Palette.Frame;
        Button rowButton = root.AddComponent<Button>();
        rowButton.TargetGraphic = plate;
        HorizontalLayoutGroup row = MarchParts.Row(root, 16f);
        row.Padding = new RectOffset(12, 12, 8, 8);
        LayoutElement height = root.AddComponent<LayoutElement>();
        // The row is 96 high; with 8 of padding above and below, 80 remain, enough for the 72 high
        // icon.
        height.MinHeight = height.PreferredHeight = 96f;

        Image toggleBox = UiObjects.Create<Image>("Toggle", rect);
        toggleBox.Color = theme.Palette.MutedInk;
        // The box, its mark and the city icon let clicks pass, so that they reach the row's
        // button.
        toggleBox.RaycastTarget = false;
        Fixed(toggleBox.SceneObject, 32f, 32f);
        // An inset of 6 on each side leaves a 20 by 20 mark inside the 32 by 32 box.
        Image on = UiObjects.Create<Image>("Toggle On", toggleBox.RectTransform, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        on.Color = theme.Palette.Success;
        on.RaycastTarget = false;
        on.SceneObject.SetActive(false);

        Image cityIcon = UiObjects.Create<Image>("Icon", rect);
        cityIcon.Color = theme.Palette.Accent;
        cityIcon.RaycastTarget = false;
        Fixed(cityIcon.SceneObject, 72f, 72f);
        Label initials = WindowParts.Text("Initials", cityIcon.RectTransform, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);
        initials.RectTransform.Stretch();

        RectTransform texts = WindowParts.Column("Texts", rect, 2f);
        // The texts take the width left over by the toggle and the icon, which have fixed sizes.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        MarchOriginComponent component = root.AddComponent<MarchOriginComponent>();
        component.originNameText = WindowParts.Text("Origin Name", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        component.distanceToTargetText = WindowParts.RichMessage(texts, string.Empty, TextAnchor.MiddleLeft, "Distance");
        component.troopsAvailableText = WindowParts.RichMessage(texts, string.Empty, TextAnchor.MiddleLeft, "Troops Available");
        // The row's button takes the click, not the texts over it.
        component.distanceToTargetText.RaycastTarget = component.troopsAvailableText.RaycastTarget = false;
        component.icon = cityIcon;
        component.iconText = initials;
        component.toggle = toggleBox;
        component.toggleOn = on;
        component.button = rowButton;
        return component;
    }

    /// <summary>
    /// Gives the node equal minimum and preferred sizes, so the layout neither shrinks it below
    /// that size nor asks for more.
    /// </summary>
    private static void Fixed(SceneObject node, float width, float height)
    {
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
    }
}
