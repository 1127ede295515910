/*
 * Plays long sessions on a seeded city and checks the steps against the server's copy of the
 * player, and in places against the client's own objects and shown texts. A step taps by shown
 * text, structure or ring action, then steps the game until the expected change appears, so later
 * steps rest on what earlier ones left: windows closed, a builder free, the alliance joined. xunit
 * builds a new instance for each test, so the constructor's binding and the folder's deletion
 * surround each one. Both tests then open a second PlayThrough on the same folder and clock, one
 * after a kill and one after a normal quit, to see what was kept. The helpers at the end of the
 * class find tappable widgets and pick values out of the player's JSON.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.CityView;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 on a device that played before, played by the engine's input alone on a driven clock;
/// then the program is killed and started again on the same folder.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class ExistingPlayerPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    /// <summary>
    /// These uids name structures of the seeded city; TapStructure and the JSON helpers both look
    /// structures up by them, so they have to match the data set.
    /// </summary>
    private const long ProducingFarm = 6002;
    private const long Warehouse = 6003;
    private const long Barracks = 6004;
    private const long RecoveryCenter = 6006;
    private const long ResearchLab = 6009;
    private const long GatheringChallenge = 4501;
    private const string AllianceCredits = "currency8";
    /// <summary>
    /// The uid that the first recommended alliance on the join page must have, as
    /// JoinTheOpenAlliance opens the first "View" and then waits for this number.
    /// </summary>
    private const long OpenAlliance = 501;
    private const string ChatLine = "Good morning, realm";
    private const string PrivateLine = "Thanks for the help";

    /// <summary>
    /// Shared by the two runs inside one test: the second run finds there what the first one
    /// stored.
    /// </summary>
    private readonly string folder = PlayThrough.NewDataFolder("day");
    /// <summary>
    /// One clock serves both runs of a test, so the restarted program goes on from the game time
    /// the first run reached and not from eight o'clock again.
    /// </summary>
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public ExistingPlayerPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    /// <summary>
    /// Leaves its traces in several places, the player's record, the realm's chat, the sound
    /// settings and the key bindings, kills the program, and then looks for each of them in a
    /// second run.
    /// </summary>
    [Fact]
    public void ADayOfAnExistingPlayerIsKeptWhenTheProgramIsKilled()
    {
        // Declared outside the try because the second run compares against them after the first
        // one is gone.
        JsonObject before;
        float music;
        long builtFarm;
        // Held without a using, since this run has to end by Kill and not by an orderly Dispose.
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);

            // The day's reward, offered over the city.
            string unclaimed = play.ServerCopy(Veteran).ToJsonString();
            ClaimTheDaysReward(play);
            // The copies are compared as whole texts, so any change the claim makes to the player
            // counts.
            Assert.NotEqual(unclaimed, play.ServerCopy(Veteran).ToJsonString());

            // The farm's harvest, collected by a tap on the farm.
            long food = Currency(play.ServerCopy(Veteran), "currency3");
            TapStructure(play, ProducingFarm);
            // The food was read after the day's reward was taken, so the reward cannot enter this
            // difference. The sum has to match exactly: with 5000 held before the tap, only 6200
            // ends the wait.
            play.StepUntil(() => play.ServerRead(Veteran, state => Currency(state, "currency3") == food + 1200), "the harvest in the server's copy", TimeSpan.FromSeconds(10));
            // The harvest has moved, not been copied: what the player gained is no longer stored
            // in the farm.
            Assert.Empty(Structure(play.ServerCopy(Veteran), ProducingFarm)["currencies"]!.AsArray());
            Assert.Equal(food + 1200, play.Context.Read(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity("currency3")));

            // A farm from the build list, placed where the city offers it and confirmed.
            int farms = Structures(play.ServerCopy(Veteran), "farm").Count;
            play.Tap("Build");
            play.Tap("Farm");
            ClickAction(play, CityTileActionType.ConfirmBuildStructure);
            play.StepUntil(() => play.ServerRead(Veteran, state => Structures(state, "farm").Count == farms + 1), "the new farm in the server's copy", TimeSpan.FromSeconds(10));
            // The newest structure is taken to be the last of the server's list. Its uid is kept
            // to find the same farm in the city now and after the restart.
            builtFarm = (long)Structures(play.ServerCopy(Veteran), "farm")[^1]["uid"]!;
            // The server's record comes first and the client's instance may follow some frames
            // later, hence a second wait.
            play.StepUntil(() => StructureController.Instance!.Instances.Any(instance => instance.Structure?.GetUniqueId() == builtFarm), "the new farm in the city", TimeSpan.FromSeconds(10));

            // A piece of path from the decorations.
            string pieces = PathPieces(play.ServerCopy(Veteran));
            play.Tap("Build");
            play.Tap("Cosmetic");
            play.Tap("Path");
            ClickAction(play, CityTileActionType.ConfirmBuildStructure);
            // The pieces lie in one comma-separated string, so one more piece means one more part:
            // three parts before must become four.
            play.StepUntil(() => play.ServerRead(Veteran, state => PathPieces(state).Split(',').Length == pieces.Split(',').Length + 1), "the new piece in the server's copy", TimeSpan.FromSeconds(10));
            play.StepUntil(() => CityViewPoints.StructuresSpawned(), "the new piece in the city", TimeSpan.FromSeconds(10));

            // A builder for good, bought in the shop and paid for in the local store.
            play.Tap("Menu");
            play.Tap("Shop");
            // Several offers may show the same price; index 0 takes the first of them.
            TapShown(play, "$9.99", 0);
            play.Tap("Buy");
            play.Tap("Continue");
            // The subtype is tested before the cast, so a buff of another kind that has no
            // permanent field is not converted, which would throw on null.
            Assert.Contains(play.ServerCopy(Veteran)["buffs"]!.AsArray(), buff => (string)buff!["subtype"]! == "builders" && (bool)buff["permanent"]!);
            play.Tap("X");

            // The warehouse upgraded by the second builder, while the first still builds the farm.
            TapStructure(play, Warehouse);
            ClickAction(play, CityTileActionType.UpgradeStructure);
            play.Tap("UPGRADE");
            // An upgrade under way has a timestamp above 0. The field has to be present, because
            // Number throws on null.
            play.StepUntil(() => play.ServerRead(Veteran, state => Number(Structure(state, Warehouse)["upgrade_ts"]) > 0), "the warehouse's upgrade in the server's copy", TimeSpan.FromSeconds(10));
            play.Tap("X");

            // The wounded healed in the recovery centre.
            TapStructure(play, RecoveryCenter);
            ClickAction(play, CityTileActionType.HealUnits);
            play.Tap("HEAL");
            // An idle queue may have no finish time, so the pattern tests for null before Number
            // parses it.
            play.StepUntil(() => play.ServerRead(Veteran, state => Queue(state, "hospital")["finish_ts"] is { } finish && Number(finish) > 0), "the healing in the server's copy", TimeSpan.FromSeconds(10));
            play.Tap("X");

            // The objective done before today, claimed from the objectives window.
            play.Tap("...");
            play.Tap("CLAIM");
            // The presence of the objective's record is what ends the wait; none of its other
            // fields are read.
            play.StepUntil(() => play.ServerRead(Veteran, state => state["objectives"]!.AsArray().Any(objective => (string)objective!["subtype"]! == "build_headquarters")),
                "the claimed objective in the server's copy", TimeSpan.FromSeconds(10));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Claimed");
            play.Tap("X");

            // A line in the realm's chat.
            play.Tap("^");
            InputField field = play.Find<InputField>()!;
            play.Context.Run(() => play.Engine.TypeInto(field, ChatLine));
            play.Tap("Send");
            // Waits on the server's answer instead of the player's record: error code 0 on this
            // path means the line was accepted. Whether it was also stored is seen after the
            // restart, in the realm's room.
            play.StepUntil(() => play.Server.Answers.Any(answer => answer.Call.Path == "/realm/chat" && answer.ErrorCode == 0), "the chat line answered", TimeSpan.FromSeconds(10));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == ChatLine);
            play.Tap("X");

            // The combat reports read in the inbox: three were unread.
            play.OpenMail();
            play.Tap("Combat");
            // Combat reports are the notifications of subtype march; those of other kinds may stay
            // unread.
            play.StepUntil(() => play.ServerRead(Veteran, state => state["notifications"]!.AsArray().Where(note => (string)note!["subtype"]! == "march").All(note => (bool)note!["read"]!)),
                "every combat report read in the server's copy", TimeSpan.FromSeconds(10));
            play.Tap("X");

            // An open alliance joined from the recommended ones.
            JoinTheOpenAlliance(play);

            // The music turned down to about a third of 100 in the settings, and the window closed.
            play.Tap("Menu");
            play.Tap("Settings");
            SettingsToggleSliderElement row = play.Find<SettingsGeneralPanel>()!.SoundRows[0];
            play.Context.Run(() => play.Engine.ClickAt(row.slider!, SliderPoint(row, 0.3f)));
            play.StepFrames(5);
            // The exact value is kept for the comparison after the restart. Here only a band is
            // checked, since a click 0.3 along the rectangle need not give exactly 30.
            music = row.slider!.Value;
            Assert.InRange(music, 20f, 40f);

            // The key that opens the alliance window changed from A to F on the key bindings page.
            play.Tap("Key bindings");
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Open alliance");
            // The tap on the shown key makes the row wait for a new one, and the next key pressed,
            // F, takes its place.
            play.Tap("A");
            play.Context.Run(() => play.Engine.TapKey(KeyCode.F));
            play.StepFrames(30);
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "F");
            // Holds only while no other text on the page is exactly "A", so the absence means the
            // old binding is gone.
            Assert.DoesNotContain(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "A");
            // The window has to be shut before the keys are tried, because the helper taps the
            // HUD's button and later asserts that no window is open.
            play.Tap("X");
            play.StepFrames(30);
            OpensTheAllianceByItsKey(play, KeyCode.F);

            // The alliances' rankings: the last territory season's list, shown first, has its leader.
            play.Tap("Menu");
            play.Tap("Rankings");
            play.Tap("Alliances");
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text.Contains("Second Wind", StringComparison.Ordinal)), "the last season's leader", TimeSpan.FromSeconds(30));
            play.Tap("X");
            play.StepFrames(30);

            // Taken as the last step before the kill. A step that changes the player must go above
            // this line, or the comparison after the restart fails.
            before = play.ServerCopy(Veteran);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            // In the finally block so that a failed assertion also ends the run before the test's
            // folder is deleted.
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        // Compared before the new run is stepped to the city, so that nothing played there can
        // change the copy first.
        Assert.Equal(before.ToJsonString(), again.ServerCopy(Veteran).ToJsonString());
        // The terms are not accepted a second time: on this folder the city is reached without
        // them.
        WaitForTheCity(again);
        // The same uid is looked for, so a farm that came back as a different structure would not
        // do.
        again.StepUntil(() => StructureController.Instance!.Instances.Any(instance => instance.Structure?.GetUniqueId() == builtFarm), "the new farm in the city", TimeSpan.FromSeconds(10));
        Assert.Equal(OpenAlliance, again.Context.Read(() => Player.GetCurrentPlayer()!.GetAllianceUid()));

        // The line said in the realm's room before the kill is in the room again.
        OpenChatRoom(again, Zorvikar.Client.Data.Model.Chats.ChatRoomType.Realm);
        again.StepUntil(() => again.Engine.ShownTexts().Any(shown => shown.Text == ChatLine), "the realm's line after the restart", TimeSpan.FromSeconds(30));
        again.Tap("X");
        again.Tap("Menu");
        again.Tap("Settings");
        // Exact equality is meant: the stored value has to come back unchanged, not merely close
        // to 30.
        Assert.Equal(music, again.Find<SettingsGeneralPanel>()!.SoundRows[0].slider!.Value);
        again.Tap("Key bindings");
        Assert.Contains(again.Context.Read(() => again.Engine.ShownTexts()), shown => shown.Text == "F");
        Assert.DoesNotContain(again.Context.Read(() => again.Engine.ShownTexts()), shown => shown.Text == "A");
        again.Tap("X");
        again.StepFrames(30);
        // Shows that the restored binding also works on input and is not just displayed.
        OpensTheAllianceByItsKey(again, KeyCode.F);
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    // The key opens the window the HUD's alliance button opens; the old key A opens nothing.
    private static void OpensTheAllianceByItsKey(PlayThrough play, KeyCode key)
    {
        // The title of the window on top, or null when nothing is open or the panel is of another
        // type.
        static string? Top() => (Zorvikar.Client.Ui.Framework.ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as Zorvikar.Client.Ui.Framework.ZorvikWindow)?.headerText?.Text;
        play.Tap("Alliance");
        // The title is learnt from the window the button opens, so the key can be checked against
        // it without the text being written here.
        string? header = play.Context.Read(Top);
        Assert.NotNull(header);
        // Closed again first, or the window would still be open when the old key is tried and the
        // check below would fail.
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepUntil(() => !Zorvikar.Client.Ui.Framework.ActivityManager.HasActivity(), "the alliance window closed", TimeSpan.FromSeconds(10));

        play.Context.Run(() => play.Engine.TapKey(KeyCode.A));
        // There is no event to wait for when nothing should happen, so a window is given 30 frames
        // to appear.
        play.StepFrames(30);
        Assert.False(play.Context.Read(Zorvikar.Client.Ui.Framework.ActivityManager.HasActivity), "the old key A opened a window");
        play.Context.Run(() => play.Engine.TapKey(key));
        play.StepUntil(() => Top() == header, "the alliance window opened by " + key, TimeSpan.FromSeconds(10));
        // Leaves the screen without a window, as the callers go on to tap the HUD.
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepUntil(() => !Zorvikar.Client.Ui.Framework.ActivityManager.HasActivity(), "the alliance window closed", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Starts from a newly bound device and not from where the other test ended, so the reward is
    /// claimed and the warehouse upgraded anew. The run is quit normally before the second one
    /// starts.
    /// </summary>
    [Fact]
    public void AnExistingPlayerTrainsResearchesSpeedsUpClaimsAndHelpsTheAlliance()
    {
        // Disposed by hand before the restart and once more when the method ends, so PlayThrough's
        // Dispose has to bear a second call.
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        // Riflemen trained in the barracks.
        TapStructure(play, Barracks);
        ClickAction(play, CityTileActionType.TrainUnits);
        play.Tap("200");
        play.Tap("TRAIN");
        // The barracks train in the queue called unit1; its finish time is tested for null before
        // it is parsed, as with the hospital's.
        play.StepUntil(() => play.ServerRead(Veteran, state => Queue(state, "unit1")["finish_ts"] is { } finish && Number(finish) > 0), "the training in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("X");

        // Masonry researched in the lab's economy tree.
        TapStructure(play, ResearchLab);
        ClickAction(play, CityTileActionType.ViewResearch);
        // The dial's plate, which reads its category's name as the language files give it.
        TapShown(play, "Economy", 0);
        play.Tap("Masonry");
        play.Tap("RESEARCH");
        // Research gives null while the player has no record of masonry, so the wait goes on until
        // one exists and its timer is set.
        play.StepUntil(() => play.ServerRead(Veteran, state => Research(state, "masonry") is { } masonry && Number(masonry["upgrade_ts"]) > 0), "the research in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("X");

        // The warehouse's upgrade sped up: under five minutes left, the speed-up is free.
        TapStructure(play, Warehouse);
        ClickAction(play, CityTileActionType.UpgradeStructure);
        play.Tap("UPGRADE");
        play.StepUntil(() => play.ServerRead(Veteran, state => Number(Structure(state, Warehouse)["upgrade_ts"]) > 0), "the warehouse's upgrade in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("X");
        TapStructure(play, Warehouse);
        ClickAction(play, CityTileActionType.SpeedUp);
        play.Tap("FREE");
        // The free speed-up finishes the work at once: level 2 comes within ten seconds, without
        // the clock being passed through the building time.
        play.StepUntil(() => play.ServerRead(Veteran, state => Number(Structure(state, Warehouse)["level"]) == 2), "the warehouse at level 2 in the server's copy", TimeSpan.FromSeconds(10));
        Assert.Equal(2, play.Context.Read(() => Player.GetCurrentHome()!.GetStructureByUid(Warehouse)!.GetLevel()));
        play.Tap("X");

        // The last week's gathering challenge: its tiers claimed.
        play.Tap("Menu");
        play.Tap("Season Gathering");
        TapShown(play, "CLAIM", 0);
        // Any claimed tier from 0 up ends the wait, so 0 already counts as a claim.
        play.StepUntil(() => play.ServerRead(Veteran, state => Number(Contribution(state, GatheringChallenge)["claimed_tier"]) >= 0), "the challenge's tiers claimed in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("Continue");
        play.Tap("X");

        // An alliance joined, its member helped, and its leader sent a private message.
        JoinTheOpenAlliance(play);
        play.Tap("Help");
        // The number in the label is the count of open requests: one member is waiting, and after
        // the answer the label has to read 0.
        play.Tap("Help All (1)");
        play.StepUntil(() => Answered(play, "/alliance/help_all"), "the help answered", TimeSpan.FromSeconds(10));
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Help All (0)"), "no one left to help", TimeSpan.FromSeconds(10));
        play.Tap("X");

        // An hour's speed-up bought with alliance credits in the alliance's store.
        long credits = Currency(play.ServerCopy(Veteran), AllianceCredits);
        // Item demands exactly one record of the speed-up, so the player must own some before
        // buying.
        long speedUps = Item(play.ServerCopy(Veteran), "speedup_1h");
        play.Tap("Alliance");
        play.Tap("Store");
        play.Tap("BUY");
        play.StepUntil(() => play.ServerRead(Veteran, state => Item(state, "speedup_1h") == speedUps + 1), "the speed-up in the server's copy", TimeSpan.FromSeconds(10));
        // The price is 400 credits: 1000 held before would leave 600.
        Assert.Equal(credits - 400, Currency(play.ServerCopy(Veteran), AllianceCredits));
        // The client's side of the purchase: with 3 owned before, the label must read "Owned: 4".
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Owned: " + (speedUps + 1)), "the speed-up shown owned", TimeSpan.FromSeconds(10));
        play.Tap("Information");
        play.Tap("Message");
        InputField field = play.Find<InputField>()!;
        play.Context.Run(() => play.Engine.TypeInto(field, PrivateLine));
        play.Tap("Send");
        play.StepUntil(() => Answered(play, "/player/message"), "the private message answered", TimeSpan.FromSeconds(10));
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == PrivateLine);
        play.Tap("X");

        // Checked before the first run is disposed; the second run has its own list, checked at
        // the end.
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);

        // Quit and started again: the alliance's room still tells of the join, and the conversation names the leader.
        play.Dispose();
        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        OpenChatRoom(again, Zorvikar.Client.Data.Model.Chats.ChatRoomType.Alliance);
        again.StepUntil(() => again.Engine.ShownTexts().Any(shown => shown.Text == "Tester joined the alliance."), "the join in the alliance's room after the restart", TimeSpan.FromSeconds(30));
        OpenChatRoom(again, Zorvikar.Client.Data.Model.Chats.ChatRoomType.Message);
        again.StepUntil(() => again.Engine.ShownTexts().Any(shown => shown.Text == PrivateLine), "the conversation after the restart", TimeSpan.FromSeconds(30));
        Assert.Contains(again.Context.Read(() => again.Engine.ShownTexts()), shown => shown.Text == "Second");
        // The leader has to appear by name, not by a label that starts with "Player#".
        Assert.DoesNotContain(again.Context.Read(() => again.Engine.ShownTexts()), shown => shown.Text.StartsWith("Player#", StringComparison.Ordinal));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    /// <summary>
    /// Expects a player without an alliance and no window open, and returns with the window closed
    /// and the welcome dismissed, so the caller can tap the HUD at once. "Join" is tapped twice:
    /// first on the alliance window, then on the page of the alliance that "View" opened.
    /// </summary>
    internal static void JoinTheOpenAlliance(PlayThrough play)
    {
        play.Tap("Alliance");
        play.Tap("Join");
        TapShown(play, "View", 0);
        play.Tap("Join");
        // The null test comes before the cast, as a player outside an alliance may have no number
        // there.
        play.StepUntil(() => play.ServerRead(Veteran, state => state["alliance"] is { } alliance && (long)alliance == OpenAlliance), "the alliance in the server's copy", TimeSpan.FromSeconds(10));
        // The server stores the join before the client has handled its answer, which a loaded machine brings frames later.
        play.StepUntil(() => Player.GetCurrentPlayer()?.GetAllianceUid() == OpenAlliance, "the alliance in the client's copy", TimeSpan.FromMinutes(10));
        Assert.Equal(OpenAlliance, play.Context.Read(() => Player.GetCurrentPlayer()!.GetAllianceUid()));
        play.Tap("Continue");
        play.Tap("X");

        // The welcome of a new member, said over the city: a tap on it goes on.
        play.StepUntil(() => play.Find<TutorialDialogPanel>() is { tapButton: { } tap } && play.Engine.WhyNotClickable(tap) is null, "the welcome", TimeSpan.FromSeconds(10));
        // The panel is looked up again at the click instead of being carried over from the wait.
        play.Context.Run(() => play.Engine.Click(play.Find<TutorialDialogPanel>()!.tapButton!));
        play.StepUntil(() => play.Find<TutorialDialogPanel>() is null, "the welcome gone", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Looks through the whole list of answers, not just the newest, so it marks a new call only if
    /// the path had no successful answer earlier in the run.
    /// </summary>
    private static bool Answered(PlayThrough play, string path) => play.Server.Answers.Any(answer => answer.Call.Path == path && answer.ErrorCode == 0);

    /// <summary>Taps one of several shown texts alike, counted in the order the screen shows them, once it can be tapped.</summary>
    internal static void TapShown(PlayThrough play, string text, int index)
    {
        // The object to click for the wanted text: the nearest one at or above the label that
        // handles clicks, or the label itself if there is none. Null while the text is missing,
        // fewer than index + 1 are shown, or the object cannot be clicked yet; the wait below then
        // tries again.
        Transform? Carrier()
        {
            ShownText? shown = play.Engine.ShownTexts().Where(candidate => candidate.Text == text).ElementAtOrDefault(index);
            Transform? carrier = shown is null ? null : (ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject).Transform;
            return carrier is not null && play.Engine.WhyNotClickable(carrier) is null ? carrier : null;
        }

        play.StepUntil(() => Carrier() is not null, "a tappable \"" + text + "\" #" + index, TimeSpan.FromSeconds(30));
        // Searched afresh for the click, since the screen may have rebuilt its widgets in the
        // meantime.
        play.Context.Run(() => play.Engine.Click(Carrier()!));
        play.StepFrames(30);
    }

    // A number of the server's copy, however it was written.
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Single throws when the currency is missing or listed twice, so a malformed copy fails here
    /// and is not read as 0.
    /// </summary>
    private static long Currency(JsonObject player, string subtype) =>
        (long)player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == subtype)!["quantity"]!;

    private static long Item(JsonObject player, string subtype) =>
        Number(player["items"]!.AsArray().Single(item => (string)item!["subtype"]! == subtype)!["quantity"]);

    /// <summary>
    /// Reads the player's first city only; a player without a city makes it throw.
    /// </summary>
    private static JsonArray CityPart(JsonObject player, string part) => player["cities"]![0]![part]!.AsArray();

    private static JsonNode Structure(JsonObject player, long uid) => CityPart(player, "structures").Single(structure => (long)structure!["uid"]! == uid)!;

    /// <summary>
    /// Keeps the server's order, on which the caller that takes the last farm as the newest
    /// depends. An unknown subtype gives an empty list.
    /// </summary>
    private static List<JsonNode> Structures(JsonObject player, string subtype) =>
        [.. CityPart(player, "structures").Where(structure => (string)structure!["subtype"]! == subtype).Select(structure => structure!)];

    /// <summary>
    /// All the path pieces share one record, whose coordinates are a single string; that record
    /// must exist before a piece is added.
    /// </summary>
    private static string PathPieces(JsonObject player) =>
        (string)CityPart(player, "vanity_structures").Single(piece => (string)piece!["subtype"]! == "path")!["coordinates"]!;

    /// <summary>
    /// Null stands for research that has no record, unlike the neighbouring lookups, which throw
    /// when nothing matches.
    /// </summary>
    private static JsonNode? Research(JsonObject player, string subtype) => player["research"]!.AsArray().SingleOrDefault(research => (string)research!["subtype"]! == subtype);

    private static JsonNode Contribution(JsonObject player, long challenge) => player["challenge_contrib"]!.AsArray().Single(contrib => (long)contrib!["challenge"]! == challenge)!;

    /// <summary>
    /// Finds a city's queue by its subtype, such as unit1 or hospital; it must exist even when
    /// idle.
    /// </summary>
    private static JsonNode Queue(JsonObject player, string subtype) => CityPart(player, "production_queues").Single(queue => (string)queue!["subtype"]! == subtype)!;

    // A point of the slider's own rectangle, that far along it from the left.
    private static Vector2 SliderPoint(SettingsToggleSliderElement row, float fraction)
    {
        // The rectangle is in the slider's own coordinates, so its left edge may be negative: with
        // X at -100 and a width of 200, a fraction of 0.3 gives -100 + 60 = -40. Fractions from 0
        // to 1 stay inside it, and the height is the middle.
        var rect = row.slider!.SceneObject.EnsureRectTransform().Rect;
        return new Vector2(rect.X + rect.Width * fraction, rect.Center.Y);
    }
}
