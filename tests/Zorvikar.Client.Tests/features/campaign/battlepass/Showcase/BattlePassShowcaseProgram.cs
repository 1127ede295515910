using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Campaign.Battlepass.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --battle-pass-showcase FILE</c>
/// draws the battle pass window at 450 points on tiers at 0, 100, 300, 600 and 1000: the first tier claimed, the
/// second offering its claim as the current tier, the third filling towards 600, the rest locked; the premium track
/// not held; the buy-tiers pop-up over it, priced by the fourth tier; then writes the screen to FILE. With "none"
/// after the file, the window of a player who has not yet contributed to the pass: the first tier offering its claim,
/// every later tier showing its lock and no claimed mark.
/// </summary>
public static class BattlePassShowcaseProgram
{
    public const string Option = "--battle-pass-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 30;
    private const long Now = PlayerWorld.ServerTime;

    private static readonly string Passes = $$$"""
        {"subtype": "_battle_passes", "active": [{"subtype": "season_pass", "uid": 120, "name": "~season", "start_ts": {{{Now - 100}}}, "end_ts": {{{Now + 90000}}}, "tiers": [
          {"subtype": "t0", "points_required": 0, "reward": {"currencies": [{"subtype": "currency3", "quantity": 100}]}, "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 5}]} },
          {"subtype": "t1", "purchase_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 20}], "points_required": 100, "reward": {"currencies": [{"subtype": "currency3", "quantity": 200}, {"subtype": "currency4", "quantity": 200}]}, "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 10}]} },
          {"subtype": "t2", "purchase_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 30}], "points_required": 300, "reward": {"currencies": [{"subtype": "currency4", "quantity": 300}]}, "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 15}]} },
          {"subtype": "t3", "purchase_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 40}], "points_required": 600, "reward": {"currencies": [{"subtype": "currency3", "quantity": 400}]}, "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 20}]} },
          {"subtype": "t4", "purchase_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}], "points_required": 1000, "reward": {"currencies": [{"subtype": "currency4", "quantity": 500}]}, "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 25}]} }
        ]}]}
        """;

    private const string Progress = """
        [{"subtype": "battle_pass_contrib", "battle_pass": 120, "points": 450, "premium": false, "claimed_tier": 1, "claimed_premium_tier": 0}]
        """;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld();
        bool noContribution = args.Length > 2 && args[2] == "none";
        return ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Battle pass", (Width, Height), Frames, engine => Build(engine, world, noContribution));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, bool noContribution)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        world.Login(PlayerWorld.SnapshotWith(("_battle_passes", JsonNode.Parse(Passes)), ("battle_pass_contrib", JsonNode.Parse(noContribution ? "[]" : Progress))));
        Ui.Framework.Showcase.BackdropShowcase.Show(engine, world, factory =>
        {
            ZorvikWindow window = factory.GetBattlePassPanel()!;
            var panel = (BattlePassPanel)window.GetContentPanel()!;
            panel.Init(120);
            ActivityManager.Show(window, false);
            if (!noContribution)
            {
                panel.OnBuyTierPressed();
            }
        });
    }

    private static void AddTexts(LanguageFile client, LanguageFile server)
    {
        client.Add("~script_battle_pass_header", "Battle Pass");
        client.Add("~script_battle_pass_claim", "Claim");
        client.Add("~script_battle_pass_claimed", "Claimed");
        client.Add("~script_battle_pass_locked", "Locked");
        client.Add("~script_battle_pass_premium_track", "Premium");
        client.Add("~script_battle_pass_time_remaining_text", "Ends in {0}");
        client.Add("~script_battle_pass_pts_until_text", "Points until tier {0}");
        client.Add("~script_battle_pass_buy_tiers_text", "Buy tiers");
        client.Add("~script_battle_pass_view_trials_text", "Daily trials");
        client.Add("~script_battle_pass_buy_premium_text", "Get premium");
        client.Add("~script_buy_tiers_header", "Buy tiers");
        client.Add("~script_new_tier_text", "New tier: {0}");
        client.Add("~script_buy_text", "Buy");
        server.Add("~season", "Season Three");
    }
}
