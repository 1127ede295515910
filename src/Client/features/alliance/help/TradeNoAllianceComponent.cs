/*
 * Builds a centred text over one button and opens the alliance window from it. The blueprint
 * creates both widgets and connects the click, and Start fills in the text afterwards. A click is
 * handed to HudAllianceButton, which picks the alliance to show.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The notice of a trade that needs an alliance, with a button that leads to the player's alliance or to alliances to join.</summary>
public sealed class TradeNoAllianceComponent : Component
{
    public const string noAllianceText = "trade_no_alliance_text";
    public const string JoinAllianceKey = "trade_no_alliance_join_button";

    /// <summary>
    /// The component is added before the widgets are made, so they can be stored on it and its
    /// method can be used as the click listener.
    /// </summary>
    public static readonly Blueprint<TradeNoAllianceComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Trade No Alliance", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 12f);
        TradeNoAllianceComponent notice = root.AddComponent<TradeNoAllianceComponent>();
        // Left empty here, since Start writes the text when the notice first runs.
        notice.text = WindowParts.Text("Text", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        // The key serves as its own fallback, so a missing translation shows the key instead of an
        // empty button.
        notice.joinButton = WindowParts.Button(rect, LanguageContext.GetScriptText(JoinAllianceKey, JoinAllianceKey) ?? JoinAllianceKey, ButtonSkinType.Secondary, name: "Join Alliance Button");
        notice.joinButton.OnClick.AddListener(notice.JoinAllianceClicked);
        return notice;
    });

    public Label? text { get; private set; }

    public Button? joinButton { get; private set; }

    public void JoinAllianceClicked()
    {
        // Without a current player there is no alliance to look up, so the click does nothing and
        // plays no sound.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        HudAllianceButton.ShowOwnOrRecommendedAlliance(true);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    protected override void Start() => text?.Text = LanguageContext.GetScriptText(noAllianceText, noAllianceText) ?? noAllianceText;
}
