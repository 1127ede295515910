using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// The button that builds the headquarters, labelled with its cost: a press takes the player to the world map,
/// where the headquarters is placed. Only a member whose rank may build can press it.
/// </summary>
public sealed class TerritoryHQBuildButtonPanel : ZorvikContentSubComponent
{
    public const string BuildPermission = "build";
    public const string NoCost = "---";

    public static readonly Blueprint<TerritoryHQBuildButtonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Build HQ Button Panel", root =>
    {
        RectTransform rect = HQParts.RootRow(root, 12f);
        TerritoryHQBuildButtonPanel panel = root.AddComponent<TerritoryHQBuildButtonPanel>();
        (panel.buildButton, panel.buildLabel, panel.buildIcon) = HQParts.CostButton(rect, "Build Button", NoCost);
        return panel;
    });

    public Button? buildButton { get; private set; }

    public Label? buildLabel { get; private set; }

    public Image? buildIcon { get; private set; }

    /// <summary>The cost shown; −1 when the document names none.</summary>
    public long shownCost { get; private set; } = -1;

    public void Init(IPanelContext? panelContext, AllianceRecord? alliance)
    {
        SetContext(panelContext);
        (string? currency, shownCost) = GetBuildCost(HQParts.Document());
        if (buildLabel != null)
        {
            buildLabel.Text = shownCost < 1 ? NoCost : FormatUtils.LargeValueFormat(shownCost);
        }

        if (currency != null && buildIcon != null)
        {
            CurrencyUIUtils.SetCurrencyIcon(AssetTrackers, currency, buildIcon, this);
        }

        HQParts.SetLook(buildButton, CanBuildAllianceHQ(Player.GetCurrentPlayer()));
    }

    public static bool CanBuildAllianceHQ(Player? player) =>
        player != null && player.HasAlliance() && AllianceRecord.CheckPermission(player, BuildPermission);

    /// <summary>
    /// The currency of the document's first alliance cost (alliance credits without one) and the first cost in it;
    /// no currency and −1 when there is none.
    /// </summary>
    public static (string? Currency, long Cost) GetBuildCost(TerritoryNodeMold? document)
    {
        string? currency = document?.alliance_costs?.FirstOrDefault(cost => cost != null)?.target_subtype ?? CurrencyTypeConverter.Get(CurrencyType.AllianceCredits);
        CostMold? entry = document?.alliance_costs?.FirstOrDefault(cost => cost != null && cost.target_subtype == currency);
        return entry == null ? (null, -1) : (currency, entry.quantity);
    }

    /// <summary>Placing and building happen on the world map.</summary>
    public void OnBuildClick()
    {
        HQParts.SetLook(buildButton, false);
        HudStateManager.Instance?.SetState(HudState.WorldMap, true);
        ActivityManager.Close(false);
    }

    protected override void Awake()
    {
        base.Awake();
        buildButton?.OnClick.AddListener(OnBuildClick);
    }
}
