/*
 * Shows whether the home city is shielded and counts the remaining time down. Init has to run
 * first, because refreshes work on the city it stores; until then UpdateTimer returns at once.
 * ShowState switches the texts and, for a raised shield, enters UpdateTimer, which starts its own
 * one-second repeat. On expiry UpdateTimer goes back through ShowState(false) and cancels that
 * repeat. Disabling the component cancels it too, and enabling it calls UpdateTimer again to
 * resume.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// The home city's shield: whether it is up and how long it has left, counted down every second while it runs and
/// idle once it has run out, with a button to add shield time.
/// </summary>
public sealed class CombatReportShieldElement : Component
{
    public const string shield_text = "shield_text";
    public const string shield_active = "shield_active";
    public const string shield_not_active = "shield_not_active";
    public const string offline_text = "offline_text";
    public const string prevent_attack_text = "shield_prevent_attack_text";
    public const string add_shield_text = "add_shield_time_button";
    public const string time_left = "time_less_text_";
    public const int TimerTextSize = 30;

    public static readonly Blueprint<CombatReportShieldElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Shield Line", root =>
    {
        RectTransform row = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        CombatReportShieldElement line = root.AddComponent<CombatReportShieldElement>();
        RectTransform texts = WindowParts.Column("Texts", row, 2f);
        // The row does not force its children to expand, so this flexible width is what hands the
        // spare room to the texts and leaves the button at its own size.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        line.shieldStatusText = WindowParts.RichMessage(texts, string.Empty, TextAnchor.MiddleLeft, "Shield Status");
        line.shieldStatusText.RaycastTarget = false;
        line.preventAttackText = WindowParts.Message(texts, LanguageContext.GetScriptText(prevent_attack_text, "Raise a shield to keep attacks off your city.")!,
            TextAnchor.MiddleLeft).SceneObject;
        RichLabel timer = WindowParts.RichMessage(texts, string.Empty, TextAnchor.MiddleLeft, "Shield Timer");
        timer.RaycastTarget = false;
        line.timerTextSceneNode = timer.SceneObject;
        line.shieldButton = WindowParts.Button(row, LanguageContext.GetScriptText(add_shield_text, "Add shield")!,
            ButtonSkinType.Primary, ButtonScaleType.Small, "Shield Button");
        return line;
    });

    public RichLabel? shieldStatusText { get; set; }

    public SceneObject? preventAttackText { get; set; }

    /// <summary>
    /// Held as the scene object because ShowState switches it on and off; UpdateTimer looks up the
    /// label on it when it first has time to write.
    /// </summary>
    public SceneObject? timerTextSceneNode { get; set; }

    public Button? shieldButton { get; set; }

    /// <summary>The timer's text, found on first use.</summary>
    public RichLabel? timerText { get; private set; }

    /// <summary>The home city shown; none before <see cref="Init"/> or for a player without one.</summary>
    public City? city { get; private set; }

    /// <summary>Whether the countdown repeats.</summary>
    public bool IsRepeating => IsInvoking(nameof(UpdateTimer));

    public void Init()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Without a home city the stored city becomes null and the texts stay as they were.
        city = player.GetHomeCity();
        if (city != null)
        {
            ShowState(city.HasShield());
        }
    }

    /// <summary>The time left while the shield runs, repeated every second; once it has run out, the no-shield state and no more repeats.</summary>
    public void UpdateTimer()
    {
        if (city == null)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // An expiry equal to the current second still counts as running, while 0 or less means no
        // shield. With an expiry of 100, the update at 100 still writes the countdown and the one
        // at 101 drops to the no-shield state.
        if (city.ShieldExpireTime >= 1 && city.ShieldExpireTime >= now)
        {
            timerText ??= timerTextSceneNode?.GetComponent<RichLabel>();
            if (timerText != null)
            {
                timerText.Text = GetShieldTimeRemainingText(city, TimerTextSize);
            }

            // This method is itself what gets repeated, so without the check each tick would
            // register one more repeat.
            if (!IsRepeating)
            {
                InvokeRepeating(nameof(UpdateTimer), UpdateTimer, 1f, 1f);
            }

            return;
        }

        // ShowState calls back into this method only for a raised shield, so passing false cannot
        // loop.
        ShowState(false);
        CancelInvoke(nameof(UpdateTimer));
    }

    public string GetShieldStatusText(bool hasShield) => hasShield
        ? Text(shield_text) + "<color=#43F4EC><b>" + Text(shield_active) + "</b></color>"
        : Text(shield_text) + "<color=#70969F><b> " + Text(offline_text) + "</b></color>";

    /// <summary>
    /// The seconds left are the expiry minus server time: an expiry of 1000 at second 940 passes 60
    /// to the formatter.
    /// </summary>
    public static string GetShieldTimeRemainingText(City city, int size) =>
        "<color=#7D989E><size=" + size.ToString(System.Globalization.CultureInfo.InvariantCulture) + ">" + Text(time_left)
        + TimeUtils.GetTimeRemaining(city.ShieldExpireTime - TimerManager.GetServerTimeSeconds()) + "</color></size>";

    /// <summary>Opens the add-shield-time popup.</summary>
    public void OnShieldButton()
    {
        if (WindowFactory.Instance?.GetAddShieldTimePopup() is { } window)
        {
            (window.GetContentPanel() as IReadiedContent)?.Init();
            ActivityManager.NewActivity(window, true);
        }
    }

    protected override void OnEnable()
    {
        // OnDisable removes the same method, so switching the line off and on does not stack
        // listeners and open the popup twice.
        shieldButton?.OnClick.AddListener(OnShieldButton);
        UpdateTimer();
    }

    protected override void OnDisable()
    {
        shieldButton?.OnClick.RemoveListener(OnShieldButton);
        CancelInvoke(nameof(UpdateTimer));
    }

    private void ShowState(bool hasShield)
    {
        if (shieldStatusText != null)
        {
            shieldStatusText.Text = GetShieldStatusText(hasShield);
        }

        preventAttackText?.SetActive(!hasShield);
        timerTextSceneNode?.SetActive(hasShield);
        if (hasShield)
        {
            // Fills in the time at once; the repeat alone would first write it a second later.
            UpdateTimer();
        }
    }

    /// <summary>
    /// Falls back to the key itself, so a missing entry shows its key and the callers always have a
    /// string to join.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
