using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>
/// A player controller whose sub-controllers, item handler, tutorial and game steps write what happens to them
/// into one journal, so a test reads the order of the controller's life-cycle steps.
/// </summary>
public sealed class RecordingPlayerController : CorePlayerController
{
    /// <summary>
    /// The caller owns this list. It has to be the same instance that Push receives, or the order
    /// between push and controller lines would be lost.
    /// </summary>
    private readonly List<string> journal;

    /// <summary>
    /// The fields are replaced here, after the base constructor has run and before a caller can use
    /// Init or attach the controller, so the recording parts are in place for the first life-cycle
    /// call.
    /// </summary>
    public RecordingPlayerController(List<string> journal)
        : base(new ActivityQueue())
    {
        this.journal = journal;
        missionController = new Missions(journal);
        trialController = new Trials(journal);
        purchasableRewardController = new Rewards(journal);
        supplyShopController = new SupplyShop(journal);
        objectiveEventListener = new Objectives(journal);
        inventoryItemHandler = new Items(journal);
        tutorialController = new Tutorials(journal);
    }

    /// <summary>
    /// Called during scene set-up, before the missions attach. Returning null leaves the controller
    /// without a slot controller, so the base class has to accept that.
    /// </summary>
    protected override ISlotController? InitSlotController()
    {
        journal.Add("slot controller");
        return null;
    }

    /// <summary>
    /// This and the next two overrides mark when the base class reaches its game-specific steps.
    /// They don't call the base versions, so nothing but the journal line happens.
    /// </summary>
    protected override void OnSceneInit(object? sender, EventArgs args) => journal.Add("game scene step");

    protected override void OnAttach(Player owner) => journal.Add("game attach step");

    protected override void OnDetach() => journal.Add("game detach step");

    /// <summary>The session's push service, writing to the same journal.</summary>
    public sealed class Push(List<string> journal) : IPushService, IPushNotificationManager
    {
        /// <summary>
        /// One object is both service and manager, so the controller's calls through the manager
        /// reach the methods below and the same journal.
        /// </summary>
        public IPushNotificationManager? GetPushNotificationManager() => this;

        public void OnSessionInit() => journal.Add("push session init");

        public void OnPlayerAvailable() => journal.Add("push player available");

        public void OnSessionEnd() => journal.Add("push session end");
    }

    /// <summary>
    /// Like the other nested recorders, this one replaces the overridden methods without calling
    /// the base. Refresh is recorded as well, because RefreshMissions is expected to pass through
    /// to it.
    /// </summary>
    private sealed class Missions(List<string> journal) : MissionController
    {
        public override void Attach() => journal.Add("missions attach");

        public override void Detach() => journal.Add("missions detach");

        public override void Refresh() => journal.Add("missions refresh");
    }

    private sealed class Trials(List<string> journal) : TrialController
    {
        public override void Attach() => journal.Add("trials attach");

        public override void Detach() => journal.Add("trials detach");
    }

    private sealed class Rewards(List<string> journal) : PlayerRewardController
    {
        public override void Attach(Player player) => journal.Add("rewards attach");

        public override void Detach() => journal.Add("rewards detach");

        /// <summary>
        /// RefreshPurchasableRewards on the outer controller ends up here.
        /// </summary>
        public override void Refresh() => journal.Add("rewards refresh");
    }

    private sealed class SupplyShop(List<string> journal) : SupplyShopController
    {
        public override void Attach(Player player) => journal.Add("supply shop attach");

        public override void Detach() => journal.Add("supply shop detach");
    }

    /// <summary>
    /// Init and Set write separate lines, so a test can tell that the listener is given its manager
    /// before it is switched on.
    /// </summary>
    private sealed class Objectives(List<string> journal) : ObjectiveEventListener
    {
        public override void Init(Zorvikar.Client.Core.IGameManager? gameManager) => journal.Add("objectives init");

        public override void Set() => journal.Add("objectives set");

        public override void Unset() => journal.Add("objectives unset");
    }

    private sealed class Items(List<string> journal) : InventoryItemHandler
    {
        public override void Attach(Player? player) => journal.Add("items attach");

        public override void Detach() => journal.Add("items detach");
    }

    private sealed class Tutorials(List<string> journal) : AbstractTutorialController
    {
        public override void Attach(Player player) => journal.Add("tutorial attach");

        public override void Detach() => journal.Add("tutorial detach");

        /// <summary>
        /// Left silent on purpose of order: a line here would show up among the attach and detach
        /// lines that tests compare exactly.
        /// </summary>
        public override void ToggleTutorialUIBlocking(bool blockUI)
        {
        }

        /// <summary>
        /// Null means that no client tutorial is created for any subtype.
        /// </summary>
        public override ClientTutorial? CreateClientTutorial(string tutorialSubtype) => null;
    }
}
