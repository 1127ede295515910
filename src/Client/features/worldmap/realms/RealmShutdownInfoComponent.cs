/*
 * Counts down to a realm's shutdown, beside a chest icon, a caption and an info button. Build
 * makes the nodes, then Init takes the realm and starts Refresh once a second. Refresh compares
 * the realm's shutdown time with the server clock, formats the rest through Countdown, and ends
 * its own repeat when nothing is left.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The countdown to the shutdown of the player's realm, above its rows.</summary>
public sealed class RealmShutdownInfoComponent : Component
{
    public const string ShutdownTextKey = "realm_shutdown_text";

    /// <summary>The chest beside the text and the countdown.</summary>
    public static readonly Blueprint<RealmShutdownInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Shutdown Info Component", Build);

    private const long Day = 24 * 3600;

    public Label? countdownTimer { get; set; }

    public Button? infoButton { get; set; }

    public SceneObject? chestIcon { get; set; }

    public Realm? realm { get; private set; }

    /// <summary>Days, hours and minutes while a day or more is left, else hours, minutes and seconds.</summary>
    public static string Countdown(long seconds)
    {
        // 86399 seconds goes to Clock and reads "23:59:59"; 90061 seconds is a day, an hour, a
        // minute and a second and reads "01:01:01", its seconds dropped. Negative values also take
        // this branch, where Clock raises them to 0.
        if (seconds < Day)
        {
            return Clock(seconds);
        }

        var left = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Days, left.Hours, left.Minutes);
    }

    /// <summary>
    /// A null realm is accepted: the first Refresh then finds 0 seconds left and stops.
    /// </summary>
    public void Init(Realm? playerRealm)
    {
        realm = playerRealm;
        infoButton?.OnClick.AddListener(OnInfoClick);
        InvokeRepeating(nameof(Refresh), Refresh, 0f, 1f);
    }

    /// <summary>
    /// Init adds this listener, not an enable, so after a disable the button has it again only once
    /// Init has run.
    /// </summary>
    protected override void OnDisable() => infoButton?.OnClick.RemoveListener(OnInfoClick);

    private static void OnInfoClick()
    {
    }

    private void Refresh()
    {
        long left = realm == null ? 0 : realm.ShutdownTime - TimerManager.GetServerTimeSeconds();
        if (left <= 0)
        {
            // Without a name this cancels every repeat of the component. The label keeps its last
            // text, which is still Build's empty string if the shutdown had already passed at the
            // first tick.
            CancelInvoke();
            return;
        }

        Set(countdownTimer, Countdown(left));
    }

    private static RealmShutdownInfoComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        RealmShutdownInfoComponent made = root.AddComponent<RealmShutdownInfoComponent>();
        RectTransform line = WindowParts.Row("Shutdown", rect, 8f, TextAnchor.MiddleLeft);
        made.chestIcon = RealmParts.Block("Chest Icon", line, 48f, 40f, new Color(0.8f, 0.6f, 0.2f, 1f)).SceneObject;
        RealmParts.Body("Shutdown Text", line).Text = Text(ShutdownTextKey);
        made.countdownTimer = WindowParts.Text("Countdown Timer", line, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        made.infoButton = WindowParts.Button(line, "i", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info Button");
        return made;
    }
}
