using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Hud;

/// <summary>The main menu's battle-pass entry clicked in the loaded game: its reload of the passes answered by the local server.</summary>
public sealed class BattlePassEntryServerTests : IDisposable
{
    private const long Pass = 7001;
    // A day past the season's written end: an extension, and later than any clock the tests run on.
    private const long LaterEnd = 2_082_672_000;

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OpeningTheEntryReloadsThePassesAndTheClientTakesTheServersCopy()
    {
        MainMenuBattlePassButton entry = ShowEntry();
        // The season was extended on the server after the client loaded.
        rig.Server.World.Update(rig.ServerPlayer, state => state["_battle_passes"]!["active"]![0]!["end_ts"] = LaterEnd);

        Assert.Equal(0, ClickAndAwait(entry).ErrorCode);

        var passes = rig.Player.GetActiveBattlePasses()!;
        JsonNode server = rig.ServerPlayer.Copy()["_battle_passes"]!["active"]![0]!;
        Assert.Equal(((long)server["uid"]!, (long)server["end_ts"]!), (passes.Single().Uid, passes.Single().EndTs));
        Assert.Equal((Pass, LaterEnd), (passes.Single().Uid, passes.Single().EndTs));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AReloadTheServerRefusesLeavesThePassesTheClientHeld()
    {
        MainMenuBattlePassButton entry = ShowEntry();
        long heldEnd = rig.Player.GetActiveBattlePasses()!.Single().EndTs;
        rig.Server.Script("/player/load", ScriptedReply.Error(10005, "not now"));

        Assert.Equal(10005, ClickAndAwait(entry).ErrorCode);

        Assert.Equal((Pass, heldEnd), (rig.Player.GetActiveBattlePasses()!.Single().Uid, rig.Player.GetActiveBattlePasses()!.Single().EndTs));
        Assert.Empty(rig.Client.Desyncs);
    }

    private MainMenuBattlePassButton ShowEntry()
    {
        var scene = (BasicScene)rig.Client.Manager.GetSceneManager().GetScene()!;
        MainMenuBattlePassButton entry = MainMenuBattlePassButton.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        RectTransform rect = entry.SceneObject.EnsureRectTransform();
        rect.WithAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = Vector2.Zero;
        entry.Transform.SetAsLastSibling();
        entry.SceneObject.SetActive(true);
        rig.Client.StepFrames(2);
        return entry;
    }

    /// <summary>Clicks the entry and steps until the server has answered its reload and the client has read the answer.</summary>
    private CallAnswer ClickAndAwait(MainMenuBattlePassButton entry)
    {
        // The game scene's transition screen fades out after the scene is reached.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(entry.button!) == null, "the entry to be clickable");
        int before = Reloads().Count;
        rig.Client.Engine.Click(entry.button!);
        rig.Client.StepUntil(() => Reloads().Count > before, "the answer to the reload");
        rig.Client.StepFrames(10);
        return Reloads()[^1];
    }

    private List<CallAnswer> Reloads() =>
        [.. rig.Server.Answers.Where(answer => answer.Call.Path == "/player/load" && answer.Call.Form.GetAll("fields[]").SequenceEqual(["_battle_passes"]))];
}
