/*
 * Shows a delivery's recipient and its sent, received, tax and time figures. Init writes the title
 * and recipient and spawns the four figure labels on its first call; after that MarchTradeState
 * pushes new numbers through the Set methods whenever the amounts change. The setters skip labels
 * that do not exist yet, so Init has to come first for values to appear.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The figures of a delivery: to whom, what is sent against the capacity, what the ally receives, the tax and the time.</summary>
public sealed class MarchConfirmResourcesHeader : ZorvikContentSubComponent
{
    public const string TargetFormatted = "march_trade_target_formatted";
    public const string YouSendTranslated = "march_trade_you_send_text";
    public const string AllyReceivesTranslated = "march_trade_ally_receives_text";
    public const string LossTranslated = "march_trade_loss_text";
    public const string Missing = "--";

    public static readonly Blueprint<MarchConfirmResourcesHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Resources Header", Build);

    public RectTransform? marchLabelContainer;
    public Label? marchIntentHeaderText;
    public Label? marchTargetText;

    /// <summary>
    /// Holds the spawned labels; its count tells Init whether they already exist.
    /// </summary>
    private readonly List<MarchStatComponent> marchLabels = [];

    public MarchStatComponent? marchSendLabel { get; private set; }

    public MarchStatComponent? marchAllyReceivesLabel { get; private set; }

    public MarchStatComponent? marchLossLabel { get; private set; }

    public MarchStatComponent? timeLabel { get; private set; }

    public void Init(IPanelContext? panelContext, StagingMarch stagingMarch)
    {
        // Set before the labels are spawned, because SpawnMarchLabel passes the context on to each
        // of them.
        SetContext(panelContext);
        if (marchIntentHeaderText != null)
        {
            marchIntentHeaderText.Text = MarchLocalization.GetMarchIntentTitle(stagingMarch);
        }

        if (marchTargetText != null)
        {
            // The staging march's own target player comes first, then the owner of a targeted
            // city. If neither gives a name, the line shows the placeholder.
            string? owner = (stagingMarch.TargetPlayer ?? (stagingMarch.GetTarget() as Data.Model.Cities.City)?.Owner as Player)?.GetDisplayName();
            marchTargetText.Text = owner == null ? Missing : StringUtils.SafeFormat(MarchParts.Text(TargetFormatted), owner);
        }

        // A repeated Init refreshes the title and recipient but keeps the existing labels, which
        // would otherwise appear twice.
        if (marchLabels.Count == 0)
        {
            SpawnDefaultMarchLabels(stagingMarch);
        }
    }

    /// <summary>
    /// Shows the amount as the label's main figure and the march's capacity as its target figure,
    /// both shortened.
    /// </summary>
    public void SetSendValues(long value, long capacity)
    {
        marchSendLabel?.SetLabelText(FormatUtils.DisplayShortenedValue(value));
        marchSendLabel?.SetTargetLabelText(FormatUtils.DisplayShortenedValue(capacity));
    }

    /// <summary>
    /// Takes the gross amount and subtracts the loss itself: 1000 sent with a loss of 100 shows
    /// 900. Callers must not deduct the tax beforehand. There is nothing to compare with, so the
    /// target figure is hidden.
    /// </summary>
    public void SetReceivesValues(long value, long loss)
    {
        marchAllyReceivesLabel?.SetLabelText(FormatUtils.DisplayShortenedValue(value - loss));
        marchAllyReceivesLabel?.SetTargetLabelActive(false);
    }

    /// <summary>
    /// The main figure is the tax rate from the player's stat, 0 without a player, while the target
    /// figure is the lost amount the caller worked out. The amount is marked negative only when
    /// something is actually lost.
    /// </summary>
    public void SetLossLabel(Player? player, long loss)
    {
        if (marchLossLabel == null)
        {
            return;
        }

        marchLossLabel.SetLabelText(FormatUtils.DisplayDoublePercentageRound(player?.GetStatValue(March.DeliveryTaxStat, 0) ?? 0));
        marchLossLabel.SetTargetPositivity(loss > 0 ? PositivityType.Negative : PositivityType.Neutral);
        marchLossLabel.SetTargetLabelText(FormatUtils.DisplayShortenedValue(loss));
    }

    /// <summary>
    /// Without a march the label keeps its last text.
    /// </summary>
    public void SetTimeLabel(March? march)
    {
        if (timeLabel != null && march != null)
        {
            MarchUIUtils.DefaultMarchDurationLayout(timeLabel, MarchConfirmSharedStats.DurationText(march));
        }
    }

    /// <summary>
    /// Spawns the labels in the order they appear, then fills them at once so they are not blank
    /// before the first slider change. Each label must be assigned before its setter runs, since
    /// the setters ignore null labels.
    /// </summary>
    private void SpawnDefaultMarchLabels(StagingMarch stagingMarch)
    {
        marchSendLabel = SpawnMarchLabel(MarchLabelState.Gathering, YouSendTranslated);
        marchAllyReceivesLabel = SpawnMarchLabel(MarchLabelState.Gathering, AllyReceivesTranslated);
        marchLossLabel = SpawnMarchLabel(MarchLabelState.Gathering, LossTranslated);
        timeLabel = SpawnMarchLabel(MarchLabelState.Time, MarchConfirmSharedStats.TimeText);
        SetTimeLabel(stagingMarch.GetMarch());
        // A staging march without a march counts as sending 0. The tax uses the same calculation
        // as MarchTradeState, so the opening figures agree with later updates.
        long amount = stagingMarch.GetMarch()?.GetTotalCurrencyAmount() ?? 0;
        long loss = March.DeliveryTax(amount, MarchResourceComponent.TaxRate());
        SetSendValues(amount, stagingMarch.GetMarchCurrencyCapacity());
        marchSendLabel.SetLitePanelDescription(MarchParts.Text("march_stat_trade_you_send_description"), string.Empty, PositivityType.Neutral);
        SetReceivesValues(amount, loss);
        marchAllyReceivesLabel.SetLitePanelDescription(MarchParts.Text("march_stat_trade_ally_receives_description"), string.Empty, PositivityType.Neutral);
        SetLossLabel(Player.GetCurrentPlayer(), loss);
        marchLossLabel.SetLitePanelDescription(MarchParts.Text("march_stat_trade_loss_description"), string.Empty, PositivityType.Neutral);
    }

    private MarchStatComponent SpawnMarchLabel(MarchLabelState state, string headerKey)
    {
        // Needs the container that Build assigns; a header made without the blueprint would fail
        // here.
        MarchStatComponent label = MarchStatComponent.Blueprint.Instantiate(marchLabelContainer!.SceneObject);
        label.SceneObject.SetActive(true);
        label.Init(context, PositivityType.Neutral);
        label.SetIcon(state);
        label.SetHeaderText(MarchParts.Text(headerKey));
        marchLabels.Add(label);
        return label;
    }

    private static MarchConfirmResourcesHeader Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        MarchConfirmResourcesHeader header = root.AddComponent<MarchConfirmResourcesHeader>();
        header.marchIntentHeaderText = WindowParts.Text("Intent Header", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        // Starts with the placeholder, which stands until Init knows the recipient.
        header.marchTargetText = WindowParts.Text("Target", column, Missing, theme.BodyStyle(), TextAnchor.MiddleLeft);
        header.marchLabelContainer = WindowParts.Column("Labels", column, 8f);
        return header;
    }
}
