using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.CityView;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The HUD against the server's copy in states no other play-through reaches: the shield's countdown of a player whose
/// shield is up when the game starts and after a restart, counted down with the server's clock, and a
/// crystal of food tapped in the city.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class HudAgreementPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private static readonly DateTimeOffset Start = new(2026, 6, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly string folder = PlayThrough.NewDataFolder("hud");
    private readonly DrivenClock clock = new(Start);

    public HudAgreementPlayThroughTests() =>
        PlayThrough.BindDevice(folder, Veteran, player => player["cities"]![0]!["shield_until_ts"] = Start.AddHours(8).ToUnixTimeSeconds());

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheShieldsCountdownFollowsTheServersClockFromTheStartAndAfterARestart()
    {
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            CountsDown(play);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        CountsDown(again);
        Assert.True(Shield(again.ServerCopy(Veteran)) > clock.GetUtcNow().ToUnixTimeSeconds(), "the shield ran out before the last look");
    }

    [Fact]
    public void TheFoodOfACrystalTappedInTheCityIsShownAsTheServerPaidIt()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        CityCrystal? Food() => CityCrystals.Instance?.spawnedCityCrystals.FirstOrDefault(c => EngineObject.IsAlive(c) && c.crystalCollider is { Enabled: true }
            && c.GetResourceReward()?.Subtype == "crystal_gold");
        play.StepUntil(() => Food() is not null, "a crystal of food in the city", TimeSpan.FromMinutes(2));
        long food = Currency(play.ServerCopy(Veteran), "currency3");
        Vector2 at = play.Context.Read(() => CityViewPoints.Screen(Food()!.Transform.Position));
        play.Context.Run(() => play.Engine.MoveMouse(at.X, at.Y));
        play.StepFrames(1);
        play.Context.Run(() => play.Engine.ClickAt(at.X, at.Y));
        play.StepUntil(() => Currency(play.ServerCopy(Veteran), "currency3") > food, "the crystal's food in the server's copy", TimeSpan.FromSeconds(10));
        play.StepFrames(150);
        HudAgreement.Check(play, "the crystal's collect");
    }

    // Ten minutes, then an hour, with the player idle: the countdown reads what the server's end leaves each time.
    private static void CountsDown(PlayThrough play)
    {
        HudAgreement.Check(play, "the city");
        play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(1));
        play.StepFrames(30);
        HudAgreement.Check(play, "ten minutes idle");
        play.Pass(TimeSpan.FromHours(1), TimeSpan.FromSeconds(5));
        play.StepFrames(30);
        HudAgreement.Check(play, "an hour idle");
    }

    private static long Currency(JsonObject player, string subtype) =>
        (long)player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == subtype)!["quantity"]!;

    private static long Shield(JsonObject player) => (long)player["cities"]![0]!["shield_until_ts"]!;
}
