using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>One rank of the change-rank window: its icon and name, a lock or current-rank mark, and its radio.</summary>
public sealed class RankListComponent : Component
{
    public static readonly Blueprint<RankListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rank Row", root =>
    {
        RectTransform rect = MemberRows.Row(root, out _);
        RankListComponent row = root.AddComponent<RankListComponent>();
        // The badge's sprite is loaded from the rank's client document when the row is shown.
        row.rankIcon = UiObjects.Create<Image>("Icon", rect);
        LayoutElement iconSize = row.rankIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 40f;
        row.rankText = MemberRows.Cell(rect, "Rank", 360f);
        // The lock and current-rank marks share one slot that stays when both are hidden, so the radios stand in a column.
        RectTransform marks = UiObjects.Create("Marks", rect);
        LayoutElement slot = marks.SceneObject.AddComponent<LayoutElement>();
        slot.MinWidth = slot.PreferredWidth = MarkWidth;
        slot.FlexibleHeight = 1f;
        row.lockPanel = Mark(marks, "Locked", LanguageContext.GetScriptText("change_rank_locked", "Locked")!);
        row.currentRankPanel = Mark(marks, "Current", LanguageContext.GetScriptText("change_rank_current", "Current")!);

        Button radio = WindowParts.Button(rect, string.Empty, ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Radio");
        row.radioButton = radio.SceneObject.AddComponent<ChangeAllianceRankRadioButton>();
        row.radioButton.button = radio;
        Image on = UiObjects.Create<Image>("On", radio.RectTransform, image => image.RectTransform.Stretch(10f, 10f, 10f, 10f));
        on.RaycastTarget = false;
        // The button lays its children out in a row; the mark keeps its inset in the box instead of being squeezed to nothing.
        on.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        row.radioButton.onImage = on.SceneObject;
        SpriteResourceUtils.LoadCommonIconSprite(row, CommonIconType.IconTick, on);
        return row;
    });

    private const float MarkWidth = 160f;

    public Image? rankIcon { get; set; }

    public Label? lockPanel { get; set; }

    public Label? currentRankPanel { get; set; }

    public ChangeAllianceRankRadioButton? radioButton { get; set; }

    public Label? rankText { get; set; }

    public RankComponentState currentState { get; private set; } = RankComponentState.LOCKED;

    public AllianceRankMold? rankMold { get; private set; }

    private static Label Mark(RectTransform slot, string name, string text)
    {
        Label mark = WindowParts.Text(name, slot, text, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        mark.RectTransform.Stretch();
        mark.WordWrap = false;
        mark.RaycastTarget = false;
        return mark;
    }

    /// <summary>Shows the rank's name in capitals, locked or not by whether it lies below the player's own rank.</summary>
    public void Init(AllianceRankMold rank, int playerRankPosition)
    {
        SetRank(rank);
        SetText(rank.name is { } key ? LanguageContext.GetServerLanguageEntry(key) ?? key : rank.subtype);
        SetLockStatus(rank.position < playerRankPosition);
    }

    public void SetRank(AllianceRankMold rank) => rankMold = rank;

    public AllianceRankMold? GetRank() => rankMold;

    public void SetText(string? text)
    {
        if (rankText != null)
        {
            rankText.Text = (text ?? string.Empty).ToUpperInvariant();
        }
    }

    public void SetLockStatus(bool unlocked) => SetState(unlocked ? RankComponentState.UNSELECTED : RankComponentState.LOCKED);

    public void SetState(RankComponentState state)
    {
        currentState = state;
        bool locked = state == RankComponentState.LOCKED;
        currentRankPanel?.SceneObject.SetActive(state is RankComponentState.UNLOCKED or RankComponentState.CURRENTRANK);
        lockPanel?.SceneObject.SetActive(locked);
        if (rankIcon != null)
        {
            rankIcon.Color = rankIcon.Color with { A = locked ? 0.2f : 1f };
        }

        radioButton?.SceneObject.SetActive(!locked);
    }
}
