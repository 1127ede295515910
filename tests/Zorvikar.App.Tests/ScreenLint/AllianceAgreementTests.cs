using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The leaderboards and the alliance window read against the server's copy as the veteran plays on, by the mouse: the
/// realm's rankings of players and of alliances as they open, again once the server's clock has run an hour, and again
/// once the player has joined an alliance from its recommended list, with the alliance's card and its members; then a
/// figure of the card one off the server's is caught.
/// </summary>
[LongCases]
public sealed class AllianceAgreementTests
{
    private const string Leaderboards = "LeaderboardPanel";
    private const string OwnAlliance = "HasAlliancePanel";
    private const string Power = "Numbers Row/Power";

    // The story's two halves run side by side, each on a program of its own: the rankings before an alliance and an
    // hour on, then the hour run again and the rest of the story from the join.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task TheLeaderboardsAndTheAllianceWindowAgreeWithTheServerAsAnHourRunsAndAnAllianceIsJoined(int part)
    {
        using var program = new ProgramOnLocalServer("alliance-agreement", clock: new DrivenClock());
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        program.StepFor(1.5);

        if (part == 0)
        {
            Rankings(program, "before an alliance");
        }

        await program.PassAsync(TimeSpan.FromHours(1));
        program.StepFor(1.5);
        if (part == 0)
        {
            Rankings(program, "an hour on");
            return;
        }

        // Joined from the first alliance the recommended list offers, as the player joins it.
        Open(program, "NoAlliancePanel");
        Tap(program, "View");
        Tap(program, "Join");
        program.StepUntil(() => Player.GetCurrentPlayer()?.GetAllianceUid() > 0, "the alliance in the client's copy");
        BackToTheCity(program);

        // The card counts the player among the members and the player's power in the alliance's.
        ContentWindow alliance = Open(program, OwnAlliance);
        Compared(program, alliance, "the alliance joined", Power);
        Tap(program, "Members");
        Compared(program, alliance, "the alliance's members", "Alliance Member(Clone)/Cell 4");
        BackToTheCity(program);
        alliance = Open(program, OwnAlliance);
        Compared(program, alliance, "the alliance's card again", Power);

        Label power = program.Engine.ShownTexts().Select(shown => shown.Label).OfType<Label>()
            .First(label => FrameLint.PathOf(label.SceneObject).EndsWith(Power, StringComparison.Ordinal));
        long held = long.Parse(power.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        power.Text = (held + 1).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0);
        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, alliance, Server(program)));
        Assert.EndsWith(Power, path, StringComparison.Ordinal);
        Assert.Contains("the sum of the power the server holds for each member of the alliance gives " + held.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), seen, StringComparison.Ordinal);
        BackToTheCity(program);

        Rankings(program, "in the alliance");

        // A rank the window shows as "--" holds no figure for the comparison to read: in the alliance, the alliances'
        // ranking names the alliance's place as the server ranks it.
        ContentWindow ranking = Open(program, Leaderboards);
        Tap(program, "Alliances");
        Tap(program, "Top alliances");
        Compared(program, ranking, "the alliances' ranking in the alliance", "Leaderboard Rank(Clone)/Points");
        Assert.Contains(WindowAgreement.Figures(program.Engine, ranking), figure => figure.Path.EndsWith("My Leaderboard Rank(Clone)/Rank/Rank Value", StringComparison.Ordinal));
    }

    // The realm's ranking of players, of alliances and of the alliances' last season, each opened from the leaderboards' first page.
    private static void Rankings(ProgramOnLocalServer program, string step)
    {
        ContentWindow window = Open(program, Leaderboards);
        Tap(program, "Top players");
        Compared(program, window, "the players' ranking " + step, "My Leaderboard Rank(Clone)/Points/Points Value");
        BackToTheCity(program);

        window = Open(program, Leaderboards);
        Tap(program, "Alliances");
        Tap(program, "Top alliances");
        Compared(program, window, "the alliances' ranking " + step, "Leaderboard Rank(Clone)/Points");
        BackToTheCity(program);

        window = Open(program, Leaderboards);
        Tap(program, "Alliances");
        Tap(program, "Last season's territory points");
        Compared(program, window, "the last season's territory points " + step, "Leaderboard Rank(Clone)/Points");
        BackToTheCity(program);
    }

    // Once the figure named is drawn, each figure of the window agrees with the server's copy, once what was on its way has come.
    private static void Compared(ProgramOnLocalServer program, ContentWindow window, string step, string figure)
    {
        program.StepUntil(() => WindowAgreement.Figures(program.Engine, window).Any(shown => shown.Path.EndsWith(figure, StringComparison.Ordinal)), window.SceneObject.Name + " with its " + figure);
        program.StepFor(1.5);
        List<(string Path, string Seen)> wrong = WindowAgreement.Disagreements(program.Engine, window, Server(program));
        Assert.True(wrong.Count == 0, step + ": the window draws what the server does not hold:\n    " + string.Join("\n    ", wrong.Select(d => d.Seen)));
    }

    private static ContentWindow Open(ProgramOnLocalServer program, string content)
    {
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == content))!;
        program.StepFor(1.5);
        return window;
    }

    // A click on the first shown text that reads so, once it is shown and a click reaches it.
    private static void Tap(ProgramOnLocalServer program, string text)
    {
        program.StepUntil(() => program.Engine.ShownTexts().Any(shown => shown.Text == text), "a shown \"" + text + "\"");
        program.Engine.ClickText(text);
        program.StepFor(1.5);
    }

    // The windows closed, and what the join raised over the city answered: its reward and the alliance's welcome.
    private static void BackToTheCity(ProgramOnLocalServer program)
    {
        for (int round = 0; round < 8 && (ActivityManager.HasActivity() || TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true }); round++)
        {
            if (TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, continueButton: { } next } && program.Engine.WhyNotClickable(next) == null)
            {
                program.Engine.Click(next);
            }

            ActivityManager.Close(false);
            program.StepFor(1.5);
        }

        program.StepUntil(() => !ActivityManager.HasActivity() && program.Shown(HudState.PlayerBase), "the city again");
    }

    private static ServerCopy Server(ProgramOnLocalServer program) => new(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
}
