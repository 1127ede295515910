using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.App;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// What the HUD shows against what the server holds, read from the texts the player sees: each currency of the
/// header, power, stamina and fuel to the display's rounding (a shortened "16.19K" holds to the hundredth of a
/// thousand it shows), the shield's countdown against the server's end less the server's clock, to the smallest unit it
/// shows and a second or two, and each timer row's and the pass's countdown against an end the server's copy holds. A figure the HUD does not show at that moment is not read. Every play-through
/// runs it after each step it takes by input, once nothing is on its way to the game, and with it reads the window it has open
/// against the server's copy as the window walk does.
/// </summary>
internal static partial class HudAgreement
{
    // The server's clock and the HUD's read one frame apart, and the countdown's text is written once a second.
    private const long ClockSlack = 2;

    // A change the server makes on its own clock (a construction done, its power with it) reaches the HUD with the
    // event that follows it: a figure that parts for less than this many frames was on its way, one that stays apart
    // is what the player sees.
    private const int SettleFrames = 60;

    [GeneratedRegex(@"^([0-9][0-9,.\u00A0 ]*?)([KMB]?)$")]
    private static partial Regex Shortened();

    [GeneratedRegex(@"(\d+)\s*([dhms])")]
    private static partial Regex CountdownPart();

    /// <summary>Fails, naming <paramref name="step"/>, on each figure the HUD shows that the server's copy does not hold.</summary>
    public static void Check(PlayThrough play, string step)
    {
        if (play.Player is null)
        {
            return;
        }

        play.StepUntil(() => !LateWork.OnItsWay(), "nothing on its way after " + step, TimeSpan.FromSeconds(30));
        List<string> wrong = play.Context.Read(() => Disagreements(play));
        for (int frame = 0; wrong.Count > 0 && frame < SettleFrames; frame++)
        {
            play.StepFrames(1);
            wrong = play.Context.Read(() => Disagreements(play));
        }

        Assert.True(wrong.Count == 0, "after " + step + " the HUD shows what the server does not hold:\n    " + string.Join("\n    ", wrong));
        play.KeepCopiesFromNow(play.Player.GetUniqueId());
    }

    private static List<string> Disagreements(PlayThrough play)
    {
        var wrong = new List<string>();
        long uid = play.Player!.GetUniqueId();
        JsonObject server = play.AnsweringServer.World.FindPlayer(uid)?.Copy() ?? throw new InvalidOperationException("the server holds no player " + uid);
        IReadOnlyList<ShownText> shown = play.Engine.ShownTexts();
        HudWidgets widgets = HudWidgets.Of(LiveComponents(play.Engine));
        string? Read(Label? label) => label is null ? null : shown.FirstOrDefault(text => ReferenceEquals(text.Label, label))?.Text;

        if (HudHeaderBar.Instance?.GetCurrencyHeader() is { } header)
        {
            foreach (HudCurrencyElement element in header.CurrencyComponents.Where(e => EngineObject.IsAlive(e)))
            {
                string subtype = CurrencyTypeConverter.Get(element.currencyType);
                Compare(wrong, subtype, Read(element.currencyText), Visual(subtype, Currency(server, subtype)));
            }
        }

        foreach (HudStaminaComponent stamina in widgets.Stamina)
        {
            string subtype = CurrencyTypeConverter.Get(stamina.energyType);
            Compare(wrong, "stamina", Read(stamina.energyValue)?.Split('/')[0].Trim(), Visual(subtype, Currency(server, subtype)));
        }

        foreach (HudFuelComponent fuel in widgets.Fuel)
        {
            string subtype = CurrencyTypeConverter.Get(fuel.FuelType);
            Compare(wrong, "fuel", Read(fuel.FuelValue)?.Split('/')[0].Trim(), Visual(subtype, Currency(server, subtype)));
        }

        foreach (HudPlayerPowerContainer power in widgets.Power)
        {
            Compare(wrong, "power", Read(power.powerText), Number(server["power"]));
        }

        long now = play.Clock.GetUtcNow().ToUnixTimeSeconds();
        foreach (HudShieldButton shield in widgets.Shields)
        {
            long end = server["cities"]?[0]?["shield_until_ts"] is { } until ? Number(until) : 0;
            CompareCountdown(wrong, "the shield", Read(shield.timerText), end > now ? end - now : null);
        }

        // A timer row and the pass's countdown read an end the server's copy holds: a construction's, a research's,
        // a training's, a march's, the pass's.
        var ends = new List<long>();
        Ends(server, ends);
        ends.RemoveAll(end => end <= now);
        var rows = widgets.TimerRows.Where(row => row.timer != null).Select(row => ("a timer row", row.timeRemainingText))
            .Concat(widgets.SmallTimerRows.Select(row => ("a small timer row", row.timerText)))
            .Concat(widgets.Passes.Select(pass => ("the pass", pass.timeRemainingText)));
        foreach ((string what, Label? label) in rows)
        {
            if (Read(label) is { } text && CountdownPart().IsMatch(text)
                && !ends.Any(end => CountdownHolds(text, end - now)))
            {
                wrong.Add($"{what} counts \"{text}\"; the server's copy holds no end that leaves that ({string.Join(", ", ends.Select(end => end - now).Order())} s left)");
            }
        }

        wrong.AddRange(WindowDisagreements(play, uid));
        return wrong;
    }

    // A shortened figure holds the server's to one of its last digit: "16.19K" is 16,190 up to 16,199, "1,234" is itself.
    private static void Compare(List<string> wrong, string what, string? text, long server)
    {
        if (text is null)
        {
            return;
        }

        if (Shortened().Match(text.Trim()) is not { Success: true } match)
        {
            wrong.Add($"{what} reads \"{text}\", not a figure; the server holds {server}");
            return;
        }

        string digits = match.Groups[1].Value.Replace(",", string.Empty, StringComparison.Ordinal).Replace("\u00A0", string.Empty, StringComparison.Ordinal)
            .Replace(" ", string.Empty, StringComparison.Ordinal);
        int decimals = digits.Contains('.', StringComparison.Ordinal) ? digits.Length - digits.IndexOf('.', StringComparison.Ordinal) - 1 : 0;
        decimal scale = match.Groups[2].Value switch { "K" => 1_000m, "M" => 1_000_000m, "B" => 1_000_000_000m, _ => 1m };
        decimal shownValue = decimal.Parse(digits, CultureInfo.InvariantCulture) * scale;
        decimal unit = scale / (decimal)Math.Pow(10, decimals);
        if (Math.Abs(server - shownValue) >= unit)
        {
            wrong.Add($"{what} reads \"{text}\"; the server holds {server.ToString("N0", CultureInfo.InvariantCulture)}");
        }
    }

    // A countdown of its two largest units ("05h 30m") holds the time left from what it reads to one of its smallest
    // unit more; with no time left on the server it shows no countdown.
    private static void CompareCountdown(List<string> wrong, string what, string? text, long? left)
    {
        if (text is null)
        {
            return;
        }

        MatchCollection parts = CountdownPart().Matches(text);
        if (left is null)
        {
            if (parts.Count > 0)
            {
                wrong.Add($"{what} counts \"{text}\" down; the server holds none");
            }

            return;
        }

        if (parts.Count == 0)
        {
            wrong.Add($"{what} reads \"{text}\"; the server's ends in {left} s");
            return;
        }

        if (!CountdownHolds(text, left.Value))
        {
            wrong.Add($"{what} counts \"{text}\"; the server's ends in {left} s");
        }
    }

    /// <summary>Whether a countdown's text holds that many seconds left: from what it reads to one of its smallest unit more.</summary>
    internal static bool CountdownHolds(string text, long left)
    {
        long read = 0;
        long smallest = long.MaxValue;
        foreach (Match part in CountdownPart().Matches(text))
        {
            long unit = part.Groups[2].Value switch { "d" => 86_400, "h" => 3_600, "m" => 60, _ => 1 };
            read += long.Parse(part.Groups[1].Value, CultureInfo.InvariantCulture) * unit;
            smallest = Math.Min(smallest, unit);
        }

        return left >= read - ClockSlack && left <= read + smallest + ClockSlack;
    }

    // Every moment the server's copy names: the values of its keys that end in "_ts", at any depth, in the order of a
    // walk of the copy, added to one list as they are met: iterators nested as deep as the copy were a tenth of the
    // check's processor time.
    private static void Ends(JsonNode? node, List<long> into)
    {
        switch (node)
        {
            case JsonObject json:
                foreach ((string key, JsonNode? value) in json)
                {
                    if (key.EndsWith("_ts", StringComparison.Ordinal) && value is JsonValue)
                    {
                        into.Add(Number(value));
                    }
                    else
                    {
                        Ends(value, into);
                    }
                }

                break;
            case JsonArray list:
                foreach (JsonNode? item in list)
                {
                    Ends(item, into);
                }

                break;
        }
    }

    private static long Visual(string subtype, long quantity) => (long)(quantity / SharedPlayerUtils.GetCurrencyDivisor(subtype));

    private static long Currency(JsonObject player, string subtype) =>
        player["currencies"]?.AsArray().FirstOrDefault(c => (string?)c?["subtype"] == subtype)?["quantity"] is { } quantity ? Number(quantity) : 0;

    private static long Number(JsonNode? node) => node is null ? 0 : (long)double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture);

    // The live, shown widgets of that kind in every loaded scene.
    internal static IEnumerable<T> FindAll<T>(this Zorvikar.Engine.Testing.TestEngine engine)
        where T : Component => Shown<T>(LiveComponents(engine));

    // The components of the active objects of every loaded scene, in the order of a walk of each.
    private static List<Component> LiveComponents(Zorvikar.Engine.Testing.TestEngine engine)
    {
        var found = new List<Component>();
        foreach (SceneObject root in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects))
        {
            root.GetComponentsInChildren(found, false);
        }

        return found;
    }

    private static List<T> Shown<T>(List<Component> live)
        where T : Component
    {
        var found = new List<T>();
        foreach (Component component in CollectionsMarshal.AsSpan(live))
        {
            if (component is T widget && widget.SceneObject.ActiveInHierarchy)
            {
                found.Add(widget);
            }
        }

        return found;
    }
}
