using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The alliance's inventory read against the server's copy for a member of an alliance that holds items: each stack's
/// quantity and time left as the server's alliance holds it, and beside it what the player holds of the item; a badge
/// one off the player's own quantity is caught.
/// </summary>
[LongCases]
public sealed class AllianceItemsAgreementTests
{
    private const string AllianceInventory = "AllianceItemsInventoryPanel";
    private const string Badge = "Alliance Item Row(Clone)/Item/Quantity/Quantity Text";

    [Fact]
    public void TheAlliancesInventoryAgreesWithTheServerAndABadgeOneOffIsCaught()
    {
        using var program = new ProgramOnLocalServer("alliance-items-agreement", seed: ScreenLintTests.JoinAlliance);
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == AllianceInventory))!;
        program.StepFor(1.5);
        Assert.Contains(WindowAgreement.Figures(program.Engine, window), figure => figure.Path.EndsWith("Alliance Item Row(Clone)/Info/Available", StringComparison.Ordinal));
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));

        TextGraphic badge = program.Engine.ShownTexts().Select(shown => shown.Label)
            .First(label => label.Transform.IsChildOf(window.SceneObject.Transform) && FrameLint.PathOf(label.SceneObject).EndsWith(Badge, StringComparison.Ordinal));
        long held = long.Parse(badge.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        badge.Text = (held + 1).ToString(CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        Assert.EndsWith(Badge, path, StringComparison.Ordinal);
        Assert.Contains("in the player's own inventory gives " + held, seen, StringComparison.Ordinal);
    }

    private static ServerCopy Server(ProgramOnLocalServer program) => new(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
}
