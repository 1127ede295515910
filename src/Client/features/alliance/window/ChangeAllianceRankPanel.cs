/*
 * Lets the player pick a new rank for one alliance member and sends the change as a group of
 * single steps. SetMember starts it: the rows are built once, then refreshed for that member, with
 * the member's own rank marked and preselected. A click on a row's radio raises ToggleChanged,
 * which leads to ChangeSelection, and the confirm button leads to ChangeSelectedPlayerRank. The
 * lists of rows and ranks run in parallel, so one index stands for both the row and its rank.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The ranks, highest first, of which the player may give a member any below the player's own: the member's
/// current rank is marked, and confirming another sends one promotion or demotion per rank between them, together.
/// </summary>
public sealed partial class ChangeAllianceRankPanel : ZorvikContentPanel
{
    public const string HeaderKey = "change_rank_header";
    private const string RankType = "alliance_rank";

    public PlayerAvatarComponent? avatar { get; set; }

    public Zorvikar.Engine.Ui.RectTransform? rankListPanel { get; set; }

    public Label? playerNameText { get; set; }

    public Button? permissionsButton { get; set; }

    public Button? confirmButton { get; set; }

    public List<RankListComponent> components { get; } = [];

    public List<AllianceRankMold> ranks { get; } = [];

    public Player? selectedMember { get; private set; }

    /// <summary>
    /// An index into ranks, not a rank position; -1 means no row is chosen.
    /// </summary>
    public int selectedRank { get; private set; } = -1;

    /// <summary>
    /// The index of the member's present rank, or -1 when no row matches it.
    /// </summary>
    public int currentRank { get; private set; } = -1;

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "CHANGE RANK")!, false);

    public void SetMember(Player player)
    {
        selectedMember = player;
        SetPlayerAvatarandName();
    }

    public int GetSelectedRank() => selectedRank;

    /// <summary>The row becomes the chosen one; the confirm button is blocked while it is the member's own rank.</summary>
    public void ChangeSelection(int index, bool isOn)
    {
        selectedRank = index;
        // Every row is set, not just the clicked one, so that the mark leaves the row chosen
        // before. SetToggle does not raise ToggleChanged, so this loop cannot call itself again.
        for (int i = 0; i < components.Count; i++)
        {
            components[i].radioButton?.SetToggle(i == index && isOn);
        }

        MemberButtons.SetLook(confirmButton, MemberButtons.Enabled(selectedRank != currentRank));
    }

    /// <summary>One promotion per rank up, or one demotion per rank down, sent as one group.</summary>
    public void ChangeSelectedPlayerRank()
    {
        // Without a known present rank there is no distance to count, so nothing is sent even if a
        // row was chosen.
        if (selectedMember is not { } target || currentRank < 0 || selectedRank < 0)
        {
            return;
        }

        // Index 0 is the highest rank, so a negative difference means upwards. From row 3 to row 1
        // gives -2, sent as two promotions; from row 1 to row 2 gives 1, sent as one demotion.
        int steps = selectedRank - currentRank;
        if (steps == 0)
        {
            return;
        }

        bool promote = steps < 0;
        AllianceMemberEdits.DoMultipleEditMemberTask(Math.Abs(steps), target, promote ? AllianceMemberActionType.Promote : AllianceMemberActionType.Demote,
            promote ? "Failed to promote {0}" : "Failed to demote {0}", (_, _) => ActivityManager.Back(true),
            (_, _) => AllianceMemberOptionsPanel.ShowActionFailed(target));
    }

    private void SetPlayerAvatarandName()
    {
        if (selectedMember is not { } target)
        {
            LogUtils.LogError("Change Alliance Rank Panel does not have a Selected Member/Player");
            return;
        }

        // Must come before the loop below, which reads ranks at the index of each row.
        BuildRows();
        avatar?.Init(Context, new PlayerModel(target), AvatarDisplayType.TitleOnly);
        avatar?.SceneObject.SetActive(true);
        if (playerNameText != null)
        {
            playerNameText.Text = target.GetDisplayName() ?? string.Empty;
        }

        // Falls back to 0 when the player or the rank is missing, which locks every row whose
        // position is 0 or more.
        int playerPosition = Player.GetCurrentPlayer()?.AllianceRank?.Position ?? 0;
        // Clears what the previous member left behind. If no rank name matches, both stay -1,
        // count as equal and keep the confirm button blocked.
        selectedRank = currentRank = -1;
        for (int i = 0; i < components.Count; i++)
        {
            RankListComponent row = components[i];
            row.Init(ranks[i], playerPosition);
            SetIcon(row, ranks[i]);
            // Takes the first match by name only, so at most one row is marked as current.
            if (currentRank < 0 && ranks[i].name == target.AllianceRank?.Name)
            {
                selectedRank = currentRank = i;
                // Comes after Init, which has just set the row locked or unselected, so the
                // member's own rank shows as current even when it is not below the player's.
                row.SetState(RankComponentState.CURRENTRANK);
            }

            row.radioButton?.Init(i, i == selectedRank);
        }

        MemberButtons.SetLook(confirmButton, MemberButtons.Enabled(selectedRank != currentRank));
    }

    // The rank's badge: the sprite of the client rank document of the same subtype.
    private void SetIcon(RankListComponent row, AllianceRankMold rank)
    {
        if (row.rankIcon is { } icon && MoldManager.GetClient()?.GetMold<AllianceRankClient>(rank.subtype)?.GetSprite().GetSpriteRef() is AssetReferenceAtlasedSprite badge)
        {
            LoadSprite(badge, icon);
        }
    }

    // The rows are made once, from every rank document in position order, highest first.
    private void BuildRows()
    {
        // A second pass would append the same ranks and rows again, so later members reuse the
        // existing ones.
        if (components.Count > 0 || rankListPanel is not { } parent)
        {
            return;
        }

        // Documents whose subtype equals their type get no row. Positions 1, 3 and 2 end up as 3,
        // 2, 1, and the step count relies on this order.
        ranks.AddRange((MoldManager.Get()?.GetMolds(RankType) ?? [])
            .OfType<AllianceRankMold>()
            .Where(rank => !string.Equals(rank.type, rank.subtype, StringComparison.Ordinal))
            .OrderByDescending(rank => rank.position));
        foreach (AllianceRankMold rank in ranks)
        {
            RankListComponent row = RankListComponent.Blueprint.Instantiate(parent.SceneObject);
            row.SceneObject.SetActive(true);
            if (row.radioButton != null)
            {
                row.radioButton.ToggleChanged += ChangeSelection;
            }

            components.Add(row);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        confirmButton?.OnClick.AddListener(ChangeSelectedPlayerRank);
    }
}
