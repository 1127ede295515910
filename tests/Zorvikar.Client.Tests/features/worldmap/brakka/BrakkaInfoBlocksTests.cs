/*
 * Checks the interface blocks that describe a brakka: the header with name and description, the
 * status line and the health bar. Spawn takes a brakka from the idle system of the rig's world and
 * fixes how long it rests, while Block instantiates a block under a parent of its own. The status
 * tests depend on timing, as the brakka changes state by its own clock and the line is refreshed
 * once a second, so they step the engine to moments between and after those two events.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.WorldMap.Brakka;

/// <summary>The information panel's brakka blocks: the kind's name and quoted description, and the status line kept current every second.</summary>
public sealed class BrakkaInfoBlocksTests : IDisposable
{
    /// <summary>
    /// Has to exist before Spawn is called, which relies on BrakkaIdleSystem.Instance.
    /// </summary>
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The value 7 is no named member of the enum, so its number stands in as the name and the
    /// description becomes "--", still in quotes.
    /// </summary>
    [Theory]
    [InlineData(BrakkaType.Vaskor, "Vaskor", "\"vaskor_description\"")]
    [InlineData(BrakkaType.Ombrul, "Ombrul", "\"ombrul_description\"")]
    [InlineData((BrakkaType)7, "7", "\"--\"")]
    public void TheHeaderNamesTheKindAndQuotesItsDescription(BrakkaType type, string name, string description)
    {
        WorldMapBrakka brakka = Spawn(type);
        BrakkaInfoHeader header = Block(BrakkaInfoHeader.Blueprint);

        header.SetSelection(brakka);

        Assert.Equal((name, description), (header.nameText!.Text, header.descriptionText!.Text));
    }

    [Fact]
    public void TheStatusLineFollowsTheBrakkaEverySecondAndKeepsItsLastTextWhenTheBrakkaGoes()
    {
        WorldMapBrakka brakka = Spawn(BrakkaType.Vaskor, restSeconds: 0.5f);
        BrakkaStatusPanel status = Block(BrakkaStatusPanel.Blueprint);

        status.SetSelection(brakka);
        Assert.Equal("idling_brakka_state", status.statusText!.Text);
        // At 0.7 seconds the rest of 0.5 is over but the first refresh is not due, so the brakka
        // moves while the line still says idling. The next 0.5 seconds reach 1.2, past the refresh
        // at one second.
        rig.Engine.StepFor(0.7);
        Assert.Equal(BrakkaState.Moving, brakka.GetBrakkaState());
        Assert.Equal("idling_brakka_state", status.statusText.Text);
        rig.Engine.StepFor(0.5);
        Assert.Equal("patrolling_brakka_state", status.statusText.Text);

        EngineObject.Destroy(brakka.SceneObject);
        // Two seconds cover further refreshes, which must cope with the destroyed brakka and leave
        // the text alone.
        rig.Engine.StepFor(2);

        Assert.Equal("patrolling_brakka_state", status.statusText.Text);
        Assert.Equal("--", BrakkaStatusPanel.GetStatusText(BrakkaState.Init));
    }

    // The information panel fills its blocks while it is still hidden, then shows.
    [Fact]
    public void AStatusLineFilledWhileHiddenFollowsTheBrakkaOnceShown()
    {
        WorldMapBrakka brakka = Spawn(BrakkaType.Vaskor, restSeconds: 0.5f);
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        BrakkaStatusPanel status = BrakkaStatusPanel.Blueprint.Instantiate(panel);
        // The block itself is active from here on but its parent is not, so it stays hidden while
        // the selection is set.
        status.SceneObject.SetActive(true);

        status.SetSelection(brakka);
        panel.SetActive(true);
        rig.Engine.StepFor(1.2);

        Assert.Equal(BrakkaState.Moving, brakka.GetBrakkaState());
        Assert.Equal("patrolling_brakka_state", status.statusText!.Text);
        Assert.DoesNotContain(rig.Engine.Logs, log => log.Message.Contains("not started", StringComparison.Ordinal));
    }

    /// <summary>
    /// Low means strictly below 0.2: 20 of 100 is normal and 19 is low. 150 of 100 is held at 1,
    /// and a maximum of 0 gives an empty, low bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(20L, 100L, 0.2f, false)]
    [InlineData(19L, 100L, 0.19f, true)]
    [InlineData(150L, 100L, 1f, false)]
    [InlineData(5L, 0L, 0f, true)]
    public void TheHealthBarTurnsLowBelowAFifthAndNeverFillsPastFull(long current, long max, float shown, bool low)
    {
        WorldmapHealthbar bar = Block(WorldmapHealthbar.Blueprint);

        bar.Init(current, max);

        Assert.Equal(shown, bar.value, 4);
        Assert.Equal(low ? WorldmapHealthbar.healthBarLow : WorldmapHealthbar.healthBarNormal, bar.healthBarFill!.Color);
    }

    /// <summary>
    /// Both ends of the range are equal, so the rest lasts exactly restSeconds. Init is called
    /// after the range is set, so that the rest it begins uses it. The Vaskor blueprint serves for
    /// every type, because the blocks are tested on the type passed in.
    /// </summary>
    private WorldMapBrakka Spawn(BrakkaType type, float restSeconds = 30f)
    {
        WorldMapBrakka brakka = BrakkaIdleSystem.Instance!.SpawnBrakka(BrakkaBlueprints.Vaskor, type)!;
        brakka.idleDurationRange = new Vector2(restSeconds, restSeconds);
        brakka.Init(BrakkaIdleSystem.Instance, type);
        return brakka;
    }

    private static T Block<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint)
        where T : Component
    {
        T block = blueprint.Instantiate(new SceneObject("Panel"));
        block.SceneObject.SetActive(true);
        return block;
    }
}
