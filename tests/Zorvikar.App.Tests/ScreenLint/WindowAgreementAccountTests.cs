/*
 * Checks that the window comparison notices a wrong number, by planting one in a window that
 * agreed a moment before. Each case starts the program on a local server, waits for the city,
 * opens one window and expects no disagreements. It then raises the first number of one label by
 * one and expects exactly one disagreement, naming that label's path, the window and the stated
 * source.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The account windows' stated sources catch what they are for: a figure of the shop, the supply shop, the battle
/// pass, the inbox or the profile one more than the server holds, where the window as it opens agrees.
/// </summary>
[LongCases]
public sealed partial class WindowAgreementAccountTests
{
    [GeneratedRegex(@"\d[\d,]*")]
    private static partial Regex FirstNumber();

    /// <summary>
    /// Each case gives the window's content key, the ending of the label's path, and words that the
    /// reported disagreement must contain.
    /// </summary>
    [Theory]
    [InlineData("PremiumShopPanel", "Shop Purchase Simple Element(Clone)/Reward Currency/Value", "the data set's purchase's main currency less its extra value")]
    [InlineData("SupplyShopPanel", "Supply Shop Row(Clone)/Message", "what the data set's entry offers less what the server's bundle holds bought of it")]
    [InlineData("BattlePassPanel", "Progress/Current Tier", "the tier the player's points on the server reach")]
    [InlineData("NotificationsPanelController", "Tab Row/Tab 2/Badge Slot/Badge/Count", "the server's unread purchase messages")]
    [InlineData("OwnProfilePanel", "Profile Info(Clone)/Power/Power Value", "the power the server counts for the player")]
    public void AFigureOneMoreThanTheServersIsCaught(string content, string pathEnd, string source)
    {
        using var program = new ProgramOnLocalServer("window-agreement-account-" + content);
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == content))!;
        // The shop opens on its featured offer; the gem packs are on the premium currency's tab.
        if (window.ContentPanel is Zorvikar.Client.Features.Shop.PremiumShopPanel shop)
        {
            program.StepFor(1.5);
            shop.Init(Zorvikar.Client.Data.Model.Shops.PremiumShopTabType.Premium);
        }

        program.StepFor(1.5);
        // This must be empty before the label is changed, or the single disagreement expected
        // below could not be put down to the change.
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));

        Label figure = FirstLabel(window, pathEnd);
        string held = figure.Text;
        // Only the first number changes and the text around it stays: "1,250" is parsed as 1250
        // and written back as "1,251", and "3/10" would become "4/10".
        figure.Text = FirstNumber().Replace(held, match => (long.Parse(match.Value.Replace(",", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture) + 1)
            .ToString("#,0", CultureInfo.InvariantCulture), 1);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        Assert.EndsWith(pathEnd, path, StringComparison.Ordinal);
        Assert.StartsWith(content + " | ", seen, StringComparison.Ordinal);
        Assert.Contains(source, seen, StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs a current player, so it is called only once the city is shown.
    /// </summary>
    private static ServerCopy Server(ProgramOnLocalServer program) => new(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());

    private static Label FirstLabel(ContentWindow window, string pathEnd)
    {
        var labels = new List<Label>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        // Requiring a digit guarantees that the replacement has a number to raise; First throws if
        // no active label matches.
        return labels.First(label => label.SceneObject.ActiveInHierarchy && FrameLint.PathOf(label.SceneObject).EndsWith(pathEnd, StringComparison.Ordinal)
            && label.Text.Any(char.IsAsciiDigit));
    }
}
