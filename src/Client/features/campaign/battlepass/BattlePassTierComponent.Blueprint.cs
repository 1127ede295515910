using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public partial class BattlePassTierComponent
{
    public const string ClaimKey = "battle_pass_claim";
    public const string ClaimedKey = "battle_pass_claimed";
    public const string LockedKey = "battle_pass_locked";
    public const string PremiumKey = "battle_pass_premium_track";
    public const float RowHeight = 132f;

    /// <summary>The tier number over its bar on the left, then the free and the premium track, each with its rewards and its claim, mark or lock.</summary>
    public static readonly Blueprint<BattlePassTierComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Pass Tier", Build);

    private static BattlePassTierComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 8, 8);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowHeight;
        BattlePassTierComponent made = root.AddComponent<BattlePassTierComponent>();
        made.tierRect = rect;
        made.itemComponentBlueprint = TooltipPanel.RewardBlueprint;
        made.unlockedTextColor = theme.Palette.Ink;
        made.lockedTextColor = theme.Palette.MutedInk;
        made.currentTextColor = theme.Palette.Attention;

        // The number keeps its width and the two tracks share the rest evenly, so that the columns of rows with more
        // or fewer rewards start where the other rows' do.
        RectTransform number = WindowParts.Column("Number", rect, 4f);
        Fixed(number.SceneObject, 120f, RowHeight - 16f).FlexibleWidth = 0f;
        Image header = UiObjects.Create<Image>("Header Background", number, image => image.RaycastTarget = false);
        header.Color = theme.Palette.Accent with { A = 0.5f };
        header.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        header.RectTransform.Stretch();
        made.headerBackground = header.SceneObject;
        made.levelText = WindowParts.Text("Level", number, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        made.levelText.RaycastTarget = false;
        // The number takes the height the lock's word leaves: on a reached tier, with no word under it, it stood at the
        // top of its highlight over an empty half, and its bar stood in the middle of the box.
        made.levelText.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        made.lockIcon = Mark(number, LanguageContext.GetScriptText(LockedKey, "Locked"), theme.Palette.MutedInk).SceneObject;
        made.progressBar = ProgressBar(number, theme);

        (_, _, made.freeItemContainer, made.freeClaimButton, made.freeClaimedIcon) = Track("Free", rect, made, theme, null);
        (RectTransform elite, RectTransform eliteBody, made.eliteItemContainer, made.eliteClaimButton, made.eliteClaimedIcon) = Track("Elite", rect, made, theme,
            LanguageContext.GetScriptText(PremiumKey, "Premium"));

        Label eliteLocked = Mark(eliteBody, LanguageContext.GetScriptText(LockedKey, "Locked"), theme.Palette.Attention);
        eliteLocked.SceneObject.Name = "Elite Locked";
        made.eliteLockedIcon = eliteLocked.SceneObject;

        Image warning = UiObjects.Create<Image>("Elite Warning Overlay", elite, image => image.RaycastTarget = false);
        warning.Color = theme.Palette.Backdrop with { A = 0.45f };
        warning.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        warning.RectTransform.Stretch();
        made.eliteWarningOverlay = warning.SceneObject;

        Image veil = UiObjects.Create<Image>("Locked Overlay", rect, image => image.RaycastTarget = false);
        veil.Color = theme.Palette.Backdrop with { A = 0.35f };
        veil.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        veil.RectTransform.Stretch();
        made.lockedOverlay = veil.SceneObject;
        return made;
    }

    /// <summary>One track: its rewards side by side, then its claim button and its claimed mark (and the premium track's lock).</summary>
    private static (RectTransform Track, RectTransform Body, RectTransform Items, FlexibleUIButton Claim, SceneObject Claimed) Track(string name, RectTransform parent, BattlePassTierComponent row,
        UiTheme theme, string? caption)
    {
        RectTransform track = WindowParts.Column(name + " Track", parent, 4f);
        LayoutElement share = track.SceneObject.AddComponent<LayoutElement>();
        share.MinWidth = share.PreferredWidth = 0f;
        share.FlexibleWidth = 1f;
        if (caption != null)
        {
            Label label = WindowParts.Text("Caption", track, caption, theme.OptionStyle(), TextAnchor.MiddleLeft);
            label.Color = theme.Palette.Attention;
            label.RaycastTarget = false;
        }

        // The rewards and the claim side by side: stacked, they and the premium track's caption are taller than a row.
        RectTransform body = WindowParts.Row(name + " Body", track, 12f, TextAnchor.MiddleLeft);
        RectTransform items = WindowParts.Row(name + " Items", body, 8f, TextAnchor.MiddleLeft);
        RectTransform foot = WindowParts.Row(name + " Foot", body, 8f, TextAnchor.MiddleLeft);
        FlexibleUIButton claim = FlexibleUIButton.Build(new SceneObject(name + " Claim Button", foot.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        claim.SetText(LanguageContext.GetScriptText(ClaimKey, "Claim"));
        claim.GetButton()!.OnClick.AddListener(row.OnClaimButtonPressed);
        Label claimed = Mark(foot, LanguageContext.GetScriptText(ClaimedKey, "Claimed"), theme.Palette.Success);
        claimed.SceneObject.Name = name + " Claimed";
        return (track, body, items, claim, claimed.SceneObject);
    }

    private static Label Mark(RectTransform parent, string? text, Color colour)
    {
        Label label = WindowParts.Text("Mark", parent, text ?? string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        label.Color = colour;
        label.RaycastTarget = false;
        return label;
    }

    private static Slider ProgressBar(RectTransform parent, UiTheme theme)
    {
        RectTransform rect = UiObjects.Create("Progress Bar", parent);
        Fixed(rect.SceneObject, 104f, 10f);
        return WindowParts.ReadOnlyBar(rect, theme);
    }

    private static LayoutElement Fixed(SceneObject node, float width, float height)
    {
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
        return size;
    }
}
