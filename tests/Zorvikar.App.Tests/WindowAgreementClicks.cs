using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// A window a mouse test has opened, read as the window walk reads its windows: each figure it draws against the
/// source its window states, on the server's copy of the player at that moment.
/// </summary>
internal static class WindowAgreementClicks
{
    // A figure the server's copy moves reaches the window with the answer's event: one apart for fewer frames than
    // this was on its way.
    private const int SettleFrames = 60;

    public static void AssertAgreesWithTheServer(ProgramOnLocalServer program, Window? shown)
    {
        ContentWindow window = Assert.IsAssignableFrom<ContentWindow>(shown);
        string content = WindowAgreement.KeyOf(window);
        Assert.True(WindowAgreement.Compares(content), content + " is still on the list of windows not yet compared");
        long player = Player.GetCurrentPlayer()!.GetUniqueId();
        program.StepUntil(() => WindowAgreement.Figures(program.Engine, window).Count > 0, content + " drawn with its figures");
        // The rows below the window's first line are laid out a frame or two after it.
        program.Engine.StepFrames(3);
        List<(string Path, string Seen)> wrong = WindowAgreement.Disagreements(program.Engine, window, new ServerCopy(program.Server.World, player));
        if (wrong.Count > 0)
        {
            // What the server's clock made and pushed may still be on its way on a loaded machine.
            program.CatchUpWithServer();
            wrong = WindowAgreement.Disagreements(program.Engine, window, new ServerCopy(program.Server.World, player));
        }

        for (int frame = 0; wrong.Count > 0 && frame < SettleFrames; frame++)
        {
            program.StepFor(0);
            wrong = WindowAgreement.Disagreements(program.Engine, window, new ServerCopy(program.Server.World, player));
        }

        Assert.True(wrong.Count == 0, content + " draws figures the server's copy does not hold:\n" + string.Join("\n", wrong.Select(d => d.Seen)));
    }
}
