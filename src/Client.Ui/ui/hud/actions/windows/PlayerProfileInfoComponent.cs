/*
 * Shows a player's power, title and home realm as three rows in one column. The blueprint builds
 * the rows and stores their widgets on the component, and Init then writes one player's values
 * into them, hides the rows that do not apply and activates the block. The power and realm rows
 * are buttons whose listeners, added in Awake, open tooltips through the inherited context, so
 * Init passes the panel context on before anything else. Each widget reference is optional and is
 * skipped when null.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>A player's power, title and home realm, each row hidden when the player has none.</summary>
public sealed class PlayerProfileInfoComponent : ZorvikContentSubComponent
{
    public const string realmUpper = "realm_upper";
    public const string currentRealmInfo = "current_realm_info";
    public const string gameAdminUpper = "game_admin_upper";
    public const string UnknownText = "unknown_text";

    public static readonly Blueprint<PlayerProfileInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Info", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        PlayerProfileInfoComponent info = root.AddComponent<PlayerProfileInfoComponent>();
        info.layoutElement = root.AddComponent<LayoutElement>();
        info.layoutElement.MinHeight = 160f;
        (info.powerButton, info.powerValue) = Row(rect, "Power");
        (info.titleContainer, info.titleName) = Line(rect, "Title");
        (info.regionButton, info.regionName) = Row(rect, "Realm");
        return info;
    });

    public Button? powerButton { get; set; }

    public Label? powerValue { get; set; }

    public SceneObject? titleContainer { get; set; }

    public Label? titleName { get; set; }

    public Button? regionButton { get; set; }

    public Label? regionName { get; set; }

    public LayoutElement? layoutElement { get; set; }

    public void Init(IPanelContext? panelContext, Player player, bool makeCompact)
    {
        SetContext(panelContext);
        if (makeCompact && layoutElement != null)
        {
            // Replaces the 160 set by the blueprint, so the block no longer claims that height.
            // Nothing here restores it: a later Init on the same instance with makeCompact false
            // keeps -1.
            layoutElement.MinHeight = -1f;
        }

        // For another player, NetworkPower wins once it is at least 1, otherwise Power is used:
        // 1200 and 5000 show 1200, while 0 and 5000 show 5000.
        if (powerValue != null)
        {
            // The player's own power is the one its HUD and its row of the rankings count as it changes; the figure
            // the server reported is the login's, fresh only in another player's record looked up for the profile.
            powerValue.Text = SharedFormatUtils.LargeValueFormat(player.IsCurrentPlayer() ? player.GetPower() : player.NetworkPower >= 1 ? player.NetworkPower : player.Power);
        }

        // The admin text takes precedence over any title the player holds. A null or empty result
        // hides the row below.
        string? title = player.Admin ? LanguageContext.GetScriptText(gameAdminUpper, "GAME ADMIN") : PlayerUtils.GetPlayerCapturableSubtype(player);
        titleContainer?.SetActive(!string.IsNullOrEmpty(title));
        if (titleName != null)
        {
            titleName.Text = title ?? string.Empty;
        }

        bool hasRealm = player.HasRealm();
        // The button sits on the row object itself, so switching that object off hides the realm
        // label with it. The label's text is then left untouched, since it cannot be seen.
        regionButton?.SceneObject.SetActive(hasRealm);
        if (hasRealm && regionName != null)
        {
            // The realm's record holds the key of its name, which the server's texts read.
            regionName.Text = SharedWorldMapUtils.GetRealmCache(player.HomeRealm)?.Realm?.GetName() is { Length: > 0 } name
                ? LanguageContext.GetServerLanguageEntry(name) ?? name
                : LanguageContext.GetScriptText(UnknownText, "Unknown");
        }

        // Activated last, when all rows already carry this player's values.
        SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        // The button is read again at the click, as the tooltip is placed over it.
        powerButton?.OnClick.AddListener(() => Tooltip("power_text", "power_description", powerButton));
        regionButton?.OnClick.AddListener(() => Tooltip(realmUpper, currentRealmInfo, regionButton));
    }

    /// <summary>
    /// Resets the shared tooltip controller, as a tooltip opened from a row is anchored to a block
    /// that is going away.
    /// </summary>
    protected override void OnDisable() => TooltipController.Instance.Reset();

    /// <summary>
    /// Each key doubles as its own fallback text. ShowTooltip takes the body before the header, the
    /// reverse of this method's order.
    /// </summary>
    private void Tooltip(string header, string text, Component above) =>
        TooltipPanel.ShowTooltip(context, LanguageContext.GetScriptText(text, text), LanguageContext.GetScriptText(header, header), above.Transform, TooltipOrientation.Top, true);

    /// <summary>
    /// The label is a child of the row that carries the button, so both are shown and hidden
    /// together.
    /// </summary>
    private static (Button Button, Label Value) Row(RectTransform parent, string name)
    {
        RectTransform row = WindowParts.Row(name, parent, 12f, TextAnchor.MiddleLeft);
        Button button = row.SceneObject.AddComponent<Button>();
        Label value = WindowParts.Text(name + " Value", row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        return (button, value);
    }

    /// <summary>
    /// There is no wrapping row here: the container returned is the label's own object, enough for
    /// a line that is not clickable.
    /// </summary>
    private static (SceneObject Container, Label Value) Line(RectTransform parent, string name)
    {
        Label value = WindowParts.Text(name, parent, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        return (value.SceneObject, value);
    }
}
