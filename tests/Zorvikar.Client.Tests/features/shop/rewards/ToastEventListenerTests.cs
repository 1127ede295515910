/*
 * Raises production, research, objective and alliance events and reads the resulting toasts from
 * the queue of ToastAreaPanel. The constructor logs a player in, loads short texts for the toast
 * keys and starts the listener last. Most tests name a happening that Raise turns into one event;
 * the test then dispatches it, steps the engine briefly and inspects the queue. One test skips the
 * listener and hands a unit toast straight to the panel to check how its text is drawn.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The toasts the game scene's toast listener raises for the player's events, read off the heads-up display.</summary>
public sealed class ToastEventListenerTests : IDisposable
{
    /// <summary>
    /// Id of the member whose help is announced; the earlier helper in HelpReceived gets the id one
    /// below it.
    /// </summary>
    private const long Helper = 777;

    private readonly PlayerWorld world = new();
    private readonly GameWindowRig rig;
    private readonly ToastEventListener listener = new(null);
    /// <summary>
    /// The logged-in player's id, kept so that a help request can be made the player's own or, with
    /// one added, someone else's.
    /// </summary>
    private readonly long self;

    public ToastEventListenerTests()
    {
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        self = world.Login().GetUniqueId();
        var client = new LanguageFile();
        // Each wording differs from the others, so the text of a toast reveals which key was
        // chosen, and the numbered placeholders reveal the order in which its values were filled
        // in.
        foreach ((string key, string text) in new[]
        {
            (ToastEventListener.unitsCompletedText, "{0} {1} trained"), (ToastEventListener.unitsCollectedText, "{0} {1} collected"),
            (ToastEventListener.unitsReadyText, "{0} {1} ready"), (ToastEventListener.researchResearchedShortText, "{0} researched"),
            (ToastEventListener.researchResearchedText, "{0} level {1} of {2}"), (ToastEventListener.objectiveClaimedText, "Objective claimed"),
            (ToastEventListener.allianceHelpReceived, "{0} helped ({1}/{2})"), (ToastEventListener.allianceHelpSentPlural, "{0} helps given"),
            (ToastEventListener.dailyCompletedText, "Trial done"),
        })
        {
            // The listener's constants hold bare keys, while the language file stores them under
            // this prefix; without it the lookups would not find these texts.
            client.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        // Names of units and researches come from the server's file, so "~rifles" on a unit
        // appears as "Rifles" in its toast.
        server.Add("~rifles", "Rifles");
        server.Add("~masonry", "Masonry");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        listener.Start();
    }

    /// <summary>
    /// Ended before the rig and the world go, so the listener lets go of them while they still
    /// exist.
    /// </summary>
    public void Dispose()
    {
        listener.End();
        rig.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A null toast means that the queue must stay empty. The two "completed" rows differ only in
    /// the already collected flag, which suppresses the toast.
    /// </summary>
    [Theory]
    [InlineData("resumed", null)]
    [InlineData("completed", "5 Rifles trained")]
    [InlineData("completed, already collected", null)]
    [InlineData("ended", "5 Rifles ready")]
    [InlineData("collected", "5 Rifles collected")]
    [InlineData("one-level research", "Masonry researched")]
    [InlineData("research at 2 of 5", "Masonry level 2 of 5")]
    [InlineData("objective claimed", "Objective claimed")]
    [InlineData("objective completed, no category", null)]
    [InlineData("help on the player's request", "Ardo helped (2/3)")]
    [InlineData("help on another player's request", null)]
    [InlineData("help all", "4 helps given")]
    public void AnEventRaisesItsToastOrNone(string happening, string? toast)
    {
        Raise(happening);
        world.Dispatch();
        rig.Engine.StepFor(0.1);

        // The whole queue is compared, so a second, unexpected toast fails the test just as a
        // wrong text does.
        List<string> shown = [.. ToastAreaPanel.GetPanel()!.displayQueue.Select(t => t.text!.Text)];
        Assert.Equal(toast == null ? [] : [toast], shown);
    }

    [Theory]
    [InlineData("completed", true)]
    [InlineData("ended", true)]
    [InlineData("collected", true)]
    [InlineData("objective claimed", false)]
    public void AUnitsToastShowsTheUnitBesideItsTextAndNoOtherToastDoes(string happening, bool unit)
    {
        Raise(happening);
        world.Dispatch();
        rig.Engine.StepFor(0.1);

        // Single also requires that the event raised exactly one toast, so the item looked up next
        // belongs to it.
        SimpleToast toast = Assert.Single(ToastAreaPanel.GetPanel()!.displayQueue);
        UnitProductionToastItem? item = toast.SceneObject.GetComponentInChildren<UnitProductionToastItem>();
        Assert.Equal(unit, item != null);
        if (item != null)
        {
            Assert.Equal(("Rifles", "x5"), (item.unitName!.Text, item.unitQuantity!.Text));
            // The text must begin farther right than the unit item is wide, otherwise the two
            // would overlap.
            Assert.True(toast.text!.RectTransform.OffsetMin.X > UnitToastContent.ItemWidth, "the text right of the unit");
        }
    }

    [Fact]
    public void AUnitsToastDrawsEachOfItsTextsOnOneLine()
    {
        // A three-digit quantity and a longer name make the text wide enough to test the line
        // width. The name is given as plain text here, not as a "~" key.
        var unit = new Unit("unit", "rifleman") { Quantity = 101, Name = "Rifleman" };
        ToastAreaPanel.GetPanel()!.AddToast(new UnitToastContent("101 Rifleman are ready.", unit), true);
        rig.Engine.StepFor(0.1);

        using DrawnFrame frame = rig.Engine.RecordDrawing();
        // Recording has to be under way before this step, since this is the frame whose drawing is
        // examined.
        rig.Engine.Step();
        var texts = frame.Drawn.Where(d => d.Text is { Length: > 0 } && d.SceneObject.GetComponentInParent<SimpleToast>() != null).ToList();
        // Makes sure the toast's own text is among those recorded, because the check below would
        // pass on an empty list.
        Assert.Contains(texts, text => text.SceneObject == ToastAreaPanel.GetPanel()!.displayQueue[0].text!.SceneObject);
        Assert.All(texts, text => Assert.False(text.IsWrapped, $"\"{text.Text}\" is drawn in {text.Lines} lines"));
    }

    /// <summary>
    /// Translates a row's words into one event. A string that matches no case raises nothing, so a
    /// misspelt row that expects no toast would pass without testing anything.
    /// </summary>
    private void Raise(string happening)
    {
        var queue = new ProductionQueue("production_queue", "barracks");
        // A local function and not a shared variable, so each event gets a Unit of its own. Its 5
        // is the number that shows up in the texts and as "x5".
        Unit Rifles() => new("unit", "rifles") { Quantity = 5, Name = "~rifles" };
        switch (happening)
        {
            case "resumed":
                world.Events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Rifles(), ProductionEventType.Resumed, false));
                break;
            case "completed":
                world.Events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Rifles(), ProductionEventType.UnitCompleted, false));
                break;
            case "completed, already collected":
                world.Events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Rifles(), ProductionEventType.UnitCompleted, true));
                break;
            case "ended":
                world.Events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Rifles(), ProductionEventType.Ended, false));
                break;
            case "collected":
                world.Events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Rifles(), ProductionEventType.Collected, false));
                break;
            case "one-level research":
                world.Events.InvokeResearchEvent(new ResearchEventArgs(Research(levels: 2, level: 1), ResearchEventType.ResearchCompleted));
                break;
            case "research at 2 of 5":
                world.Events.InvokeResearchEvent(new ResearchEventArgs(Research(levels: 6, level: 2), ResearchEventType.ResearchCompleted));
                break;
            case "objective claimed":
                // Neither an objective nor a reward is supplied, so the claimed toast has to
                // manage with its fixed text.
                world.Events.InvokeObjectiveEvent(new ObjectiveEventArgs(null, null, ObjectiveEventArgs.ObjectiveEventType.Collect));
                break;
            case "objective completed, no category":
                // With a null objective there is no category to go by, and the listener has to
                // cope with that quietly by raising no toast.
                world.Events.InvokeObjectiveEvent(new ObjectiveEventArgs(null, null, ObjectiveEventArgs.ObjectiveEventType.Complete));
                break;
            case "help on the player's request":
                world.Events.InvokeAllianceEvent(HelpReceived(owner: self));
                break;
            case "help on another player's request":
                world.Events.InvokeAllianceEvent(HelpReceived(owner: self + 1));
                break;
            case "help all":
                // The 4 is the count that fills the plural text "{0} helps given".
                world.Events.InvokeAllianceEvent(new AllianceHelpAllEventArgs(null, 4, [], 0));
                break;
        }
    }

    /// <summary>
    /// The list includes an entry for level 0, so the highest level is one less than its length.
    /// Two entries make a one-level research, which gets the short text, and six entries at level 2
    /// read "level 2 of 5".
    /// </summary>
    private static Research Research(int levels, int level)
    {
        string levelList = string.Join(",", Enumerable.Repeat("{}", levels));
        // With two dollar signs, only doubled braces insert a value, so the single braces of the
        // JSON can stand as they are.
        var research = new Research(Parse<ResearchMold>($$"""{"subtype": "masonry", "name": "~masonry", "levels": [{{levelList}}]}""")!);
        research.SetLevel(level);
        return research;
    }

    /// <summary>
    /// Two helpers are on the request and its limit is 3, which gives the "(2/3)" of the toast. The
    /// owner decides whether a toast appears, as only help on the player's own request is
    /// announced.
    /// </summary>
    private static AlliancePlayerHelpRequestEventArgs HelpReceived(long owner)
    {
        var request = new AllianceHelpRequest("alliance_help_request", "structure") { Player = owner, Limit = 3 };
        request.GetHelpers().Add(new AllianceHelp(Helper - 1, "Bo", 0, 1));
        request.GetHelpers().Add(new AllianceHelp(Helper, "Ardo", 0, 1));
        return new AlliancePlayerHelpRequestEventArgs(null, AllianceEventType.HelpResponseReceived, request, Helper, "Ardo");
    }
}
