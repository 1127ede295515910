using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

public sealed partial class RallyContentPanel
{
    public const string GatheringCaption = "rally_gathering_time_text";
    public const string PriceCaption = "rally_start_cost_text";
    public const string CreateButtonText = "create_rally_button_text";
    public const float ContentWidth = 760f;
    public const float AvatarSide = 56f;
    public const float AvatarFrameWidth = 3f;

    /// <summary>As many gathering toggles as briefing lengths.</summary>
    public static readonly BriefingDuration[] Durations = [BriefingDuration.BriefingShort, BriefingDuration.BriefingMedium, BriefingDuration.BriefingLong];

    /// <summary>Target, gathering time, carriers and their loadout, march time and power, price, then the create button.</summary>
    public static readonly Blueprint<RallyContentPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Content Panel", BuildOn);

    /// <summary>Lays the content out on the node, which may be the window panel's own.</summary>
    internal static RallyContentPanel BuildOn(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 16f, 10f);
        LayoutElement size = root.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth) = (ContentWidth, ContentWidth);
        RallyContentPanel panel = root.AddComponent<RallyContentPanel>();
        panel.targetLabel = RallyParts.Title(column, "Target", TextAnchor.MiddleCenter);
        panel.locationElement = BuildLocation(column);

        RectTransform gathering = WindowParts.Row("Gathering Time", column, 16f);
        WindowParts.Text("Caption", gathering, RallyParts.Text(GatheringCaption, "Gathering Time"), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        panel.toggleGroup = gathering.SceneObject.AddComponent<ToggleGroup>();
        foreach (BriefingDuration duration in Durations)
        {
            // The label is filled from the server's gathering times when the window opens.
            Toggle toggle = WindowParts.CheckBox(gathering, "--:--", "Toggle " + (int)duration);
            // Built asleep: the toggle's length and label are set before it wakes and writes the label.
            RallyTimeToggleComponent length = toggle.SceneObject.AddComponent<RallyTimeToggleComponent>();
            length.duration = duration;
            length.durationText = toggle.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
            toggle.Group = panel.toggleGroup;
            panel.timeToggles.Add(toggle);
        }

        // Without the marches' parts the rally has no carrier area and no figures, and leaves without carriers.
        IRallyMarchParts? marchParts = WindowFactory.Instance?.GetEntry<IRallyMarchParts>();
        panel.carrierArea = marchParts?.MakeCarrierArea(column.SceneObject);
        panel.rallyLoadoutPanel = Show(RallyLoadoutPanel.Blueprint.Instantiate(column.SceneObject));

        RectTransform stats = WindowParts.Row("Stats", column, 24f);
        panel.timeLabel = marchParts?.MakeTimeRow(stats.SceneObject);
        panel.powerLabel = marchParts?.MakePowerRow(stats.SceneObject);

        RectTransform price = WindowParts.Row("Price", column, 8f);
        WindowParts.Text("Caption", price, RallyParts.Text(PriceCaption, "Cost"), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform icon = UiObjects.Create("Cost Icon", price);
        panel.rallyCostIcon = icon.SceneObject.AddComponent<Image>();
        panel.rallyCostIcon.PreserveAspect = true;
        // Hidden until the price's currency picture arrives: a blank square would read as one.
        icon.SceneObject.SetActive(false);
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        (iconSize.PreferredWidth, iconSize.PreferredHeight) = (28f, 28f);
        panel.rallyCostLabel = RallyParts.Body(price, "Cost");

        panel.createRallyButton = RallyParts.Small(WindowParts.Row("Buttons", column, 16f), CreateButtonText, "Create Rally", "Create Rally Button", ButtonSkinType.Primary);
        return panel;
    }

    // The target's avatar, framed when it is a player's portrait, beside its owner's name.
    private static RallyLocationElement BuildLocation(RectTransform column)
    {
        RectTransform row = WindowParts.Row("Location", column, 12f);
        RallyLocationElement element = row.SceneObject.AddComponent<RallyLocationElement>();
        RectTransform picture = UiObjects.Create("Avatar", row);
        LayoutElement side = picture.SceneObject.AddComponent<LayoutElement>();
        (side.MinWidth, side.PreferredWidth, side.MinHeight, side.PreferredHeight) = (AvatarSide, AvatarSide, AvatarSide, AvatarSide);
        RallyAvatarComponent avatar = picture.SceneObject.AddComponent<RallyAvatarComponent>();
        Image frame = UiObjects.Create<Image>("Player Frame", picture, image => image.RectTransform.Stretch());
        frame.Color = ColorDefines.HighlightedColor;
        avatar.playerFrame = frame.SceneObject;
        avatar.mask = UiObjects.Create<Image>("Mask", picture, image => image.RectTransform.Stretch(AvatarFrameWidth, AvatarFrameWidth, AvatarFrameWidth, AvatarFrameWidth));
        avatar.mask.Color = ColorDefines.ListPrimaryColor;
        avatar.portrait = UiObjects.Create<Image>("Portrait", picture, image => image.RectTransform.Stretch(AvatarFrameWidth, AvatarFrameWidth, AvatarFrameWidth, AvatarFrameWidth));
        avatar.portrait.PreserveAspect = true;

        // Shown once the target's picture has loaded onto it: a bare image would draw a white square.
        avatar.portrait.Enabled = false;
        element.avatar = avatar;
        element.ownerText = WindowParts.Text("Owner", row, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        return element;
    }

    private static T Show<T>(T part)
        where T : Component
    {
        part.SceneObject.SetActive(true);
        return part;
    }
}
