using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;
using TutorialRecord = Zorvikar.Client.Data.Model.Tutorials.Tutorial;

namespace Zorvikar.Client.Tests.Features.Tutorial.Engine;

/// <summary>
/// A logged-in player, the playlists of the client documents, and a controller whose tutorials a test writes
/// in code: steps of scripted substeps and rules whose answers the test sets. The journal hears the actions
/// and the tutorial events in their order.
/// </summary>
internal sealed class ScriptedTutorials : IDisposable
{
    private readonly Dictionary<string, Func<ClientTutorial?>> builds = new(StringComparer.Ordinal);
    private readonly QueuedCommands commands;

    /// <param name="serverEntries">Per tutorial subtype, the entries of its server document (one more than its steps).</param>
    public ScriptedTutorials(string ftuePlaylist, string otherPlaylist, params (string Subtype, int Entries)[] serverEntries)
    {
        var tutorials = new JsonObject();
        foreach (var (subtype, entries) in serverEntries)
        {
            var steps = new JsonArray();
            for (int i = 0; i < entries; i++)
            {
                steps.Add(new JsonObject());
            }

            tutorials[subtype] = new JsonObject { ["steps"] = steps };
        }

        World = new PlayerWorld(new JsonObject { ["tutorial"] = new JsonObject { ["_subtypes"] = tutorials } }.ToJsonString());
        commands = new QueuedCommands(World.Game);
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, "{\"tutorial_playlist\": {\"_subtypes\": {" + Playlist("ftue_main", true, ftuePlaylist) + ", " + Playlist("contextual", false, otherPlaylist) + "}}}"));
        World.Game.SetClientMoldManager(client);
        Controller = new Scripted(this);
    }

    public PlayerWorld World { get; }

    public Scripted Controller { get; }

    public List<string> Journal { get; } = [];

    public Player Player { get; private set; } = null!;

    /// <summary>The tutorial the controller builds for the subtype; a subtype without one builds nothing.</summary>
    public void Build(string subtype, Func<ClientTutorial?> build) => builds[subtype] = build;

    /// <summary>Logs in with the progress records and attaches the controller, as the player controller does.</summary>
    public void Attach(string records = "[]", Action? beforeAttach = null)
    {
        Player = World.Login(PlayerWorld.SnapshotWith(("tutorials", JsonNode.Parse(records))));
        beforeAttach?.Invoke();
        World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        World.Events.TutorialEvent += (_, args) => Journal.Add(Describe((TutorialEventArgs)args));

        // Becoming the player's controller attaches it, and it attaches the tutorial controller last.
        Player.Controller = new Holder(Controller);
    }

    /// <summary>The commands sent since the last call, as "verb subtype".</summary>
    public List<string> Sent() => commands.Take().Select(static command => command.Command.Replace("/player/", string.Empty) + " " + (command.Params ?? string.Empty).Replace("tutorial_subtype=", string.Empty)).ToList();

    public TutorialRecord? Record(string subtype) => Player.GetTutorials().Find(record => record.tutorialSubtype == subtype);

    public void Dispose() => World.Dispose();

    private static string Playlist(string subtype, bool ftue, string listed) =>
        "\"" + subtype + "\": {\"ftue\": " + (ftue ? "true" : "false") + ", \"tutorials\": ["
        + string.Join(", ", listed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(static name => "{\"subtype\": \"" + name + "\"}")) + "]}";

    private static string Describe(TutorialEventArgs args) => args is TutorialChangeEventArgs change
        ? change.changeEventType + " " + change.tutorial.GetTutorialSubtype()
        : args.eventType.ToString();

    // The player's controller holds the tutorial controller, as the game's does: the hub finds its actions there.
    private sealed class Holder : CorePlayerController
    {
        public Holder(AbstractTutorialController tutorials)
            : base(new ActivityQueue()) => tutorialController = tutorials;
    }

    public sealed class Scripted(ScriptedTutorials owner) : AbstractTutorialController
    {
        public List<ClientTutorial> Available => tutorials;

        public override void ToggleTutorialUIBlocking(bool blockUI)
        {
        }

        public override ClientTutorial? CreateClientTutorial(string tutorialSubtype) =>
            owner.builds.TryGetValue(tutorialSubtype, out var build) ? build() : null;
    }
}

/// <summary>What a scripted substep's action does when it is set.</summary>
internal enum ScriptedEnd
{
    Wait,
    CompleteAtOnce,
    SkipAtOnce,
}

/// <summary>A substep whose action records itself and ends as scripted; <see cref="Running"/> ends it from outside.</summary>
internal sealed class ScriptedSubstep(string name, List<string> journal, ScriptedEnd end = ScriptedEnd.Wait) : ClientTutorialSubstep
{
    public ScriptedAction? Running { get; private set; }

    public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => Running = new ScriptedAction(tutorial, this, name, journal, end);

    public sealed class ScriptedAction(ClientTutorial tutorial, ClientTutorialSubstep step, string name, List<string> journal, ScriptedEnd end) : TutorialAction(tutorial, step)
    {
        public override void Set()
        {
            journal.Add("set " + name);
            if (end == ScriptedEnd.CompleteAtOnce)
            {
                Complete();
            }
            else if (end == ScriptedEnd.SkipAtOnce)
            {
                Skip();
            }
        }

        public override void Unset()
        {
        }

        public void Finish() => Complete();

        public void Drop() => Skip();
    }
}

/// <summary>A rule whose answers the test sets.</summary>
internal sealed class FlagRule(bool complete = false, bool invalid = false) : ClientTutorialValidationRule
{
    public bool Complete { get; set; } = complete;

    public bool Invalid { get; set; } = invalid;

    public override bool IsComplete() => Complete;

    public override bool IsInvalid() => Invalid;
}

/// <summary>A prerequisite whose answer the test sets.</summary>
internal sealed class FlagPrerequisite(bool met) : IClientTutorialPrerequisite
{
    public bool Met { get; set; } = met;

    public bool CheckPrerequisiteMet() => Met;
}
