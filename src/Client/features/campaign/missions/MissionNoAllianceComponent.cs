/*
 * Builds the notice that stands in the alliance tab's list when the player has no alliance.
 * MissionPanelRepeatableState instantiates the blueprint in place of mission rows and destroys the
 * result on its next clear. The blueprint creates the text and the button, Start connects the
 * button, and a click opens the alliance window.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The alliance tab's notice for a player without an alliance, with a button that opens the alliance window.</summary>
public sealed class MissionNoAllianceComponent : Component
{
    public const string TextKey = "mission_no_alliance_text";
    public const string ButtonKey = "mission_no_alliance_button";

    /// <summary>
    /// The type name is written in full because inside this class the plain name Blueprint means
    /// this field.
    /// </summary>
    public static readonly Blueprint<MissionNoAllianceComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission No Alliance", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 12f);
        // The minimum is a mission row's height, 96, so the notice takes at least the room of one
        // row.
        root.AddComponent<LayoutElement>().MinHeight = MissionParts.RowHeight;
        MissionNoAllianceComponent notice = root.AddComponent<MissionNoAllianceComponent>();
        notice.text = WindowParts.Text("Text", rect, LanguageContext.GetScriptText(TextKey, "Join an alliance to take on alliance missions.")!,
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        // The button at its own width, in the middle of the notice.
        notice.button = WindowParts.Button(WindowParts.Row("Join Row", rect), LanguageContext.GetScriptText(ButtonKey, "JOIN AN ALLIANCE")!, ButtonSkinType.Secondary, name: "Join Alliance Button");
        return notice;
    });

    public Label? text { get; private set; }

    public Button? button { get; set; }

    public void OnClick()
    {
        // Without a current player the click does nothing.
        if (Player.GetCurrentPlayer() != null)
        {
            HudAllianceButton.OpenAllianceWindow();
        }
    }

    protected override void Start() => button?.OnClick.AddListener(OnClick);
}
