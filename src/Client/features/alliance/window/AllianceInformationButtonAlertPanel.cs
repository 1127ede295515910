/*
 * Follows one session counter while enabled and shows it as a badge on its own scene object.
 * OnEnable seeds the counter if it is missing, listens to it and shows its present value; later
 * changes come through OnCounterChanged to Show, which makes, fills or hides the badge.
 * alertCounterKey has to be set before enabling and stay the same until OnDisable, which
 * unsubscribes by it.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The red badge of one of the information page's buttons: a session counter, capped at its limit with a "+".</summary>
public sealed class AllianceInformationButtonAlertPanel : Component
{
    public const long DefaultDisplayLimit = 99;

    public string alertCounterKey { get; set; } = string.Empty;

    public long displayLimit { get; set; } = DefaultDisplayLimit;

    public Blueprint<HUDNotification>? notificationBlueprint { get; set; } = HudButtonBlueprints.Badge;

    /// <summary>The badge, made on first need.</summary>
    public HUDNotification? internalPanel { get; private set; }

    /// <summary>
    /// Built at the first value above displayLimit and then kept, so the limit has to be final by
    /// then. With a limit of 99, a value of 99 reads "99" and 100 reads "99+".
    /// </summary>
    private string? limitString;
    /// <summary>
    /// True only between AddListener and its removal, as OnEnable may return without subscribing.
    /// </summary>
    private bool listening;

    /// <summary>The text the badge shows for a value above 0.</summary>
    public string LimitedText(long value) => value <= displayLimit
        ? value.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : limitString ??= displayLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+";

    protected override void OnEnable()
    {
        if (SessionCounterUtils.GetCounters() is not { } counters || string.IsNullOrEmpty(alertCounterKey))
        {
            return;
        }

        // Seeds only a missing counter, so a value the session already tracks is not overwritten.
        if (!counters.TryGet(alertCounterKey, out _))
        {
            counters.AddToMap(alertCounterKey, SharedAllianceUtils.GetCounterKeyValue(alertCounterKey));
        }

        counters.AddListener(alertCounterKey, OnCounterChanged);
        listening = true;
        Show(counters.Get(alertCounterKey));
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            SessionCounterUtils.RemoveListener(alertCounterKey, OnCounterChanged);
            listening = false;
        }
    }

    private void OnCounterChanged(string key, long value) => Show(value);

    private void Show(long value)
    {
        // Zero or less hides an existing badge and creates none.
        if (value <= 0)
        {
            internalPanel?.SceneObject.SetActive(false);
            return;
        }

        if (!EngineObject.IsAlive(internalPanel) && notificationBlueprint != null)
        {
            internalPanel = notificationBlueprint.Instantiate(SceneObject);
        }

        if (internalPanel?.text is { } text)
        {
            internalPanel.SetTextActive(true);
            text.Text = LimitedText(value);
        }

        internalPanel?.SceneObject.SetActive(true);
    }
}
