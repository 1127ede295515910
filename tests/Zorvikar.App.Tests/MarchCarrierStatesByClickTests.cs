using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Platform.Device;

namespace Zorvikar.App.Tests;

/// <summary>
/// The data set's player 1013 holds carriers in every state: two free pellans and a free zuvorav, a knocked-out pellan,
/// a zuvorav defending the home, a pellan on a mission and a zuvorav on a march. A gather from its home, set up by
/// mouse, offers in each slot's pick list only what may lead or follow, and a tap on a carrier that is away says why.
/// </summary>
public sealed class MarchCarrierStatesByClickTests : IDisposable
{
    private const long Keeper = 1013;

    // The data set's deep iron mine beside the player's home.
    private static readonly RealmVector Mine = new(410, 420);

    private readonly ProgramOnLocalServer program = new("march-carrier-states");

    public MarchCarrierStatesByClickTests() =>
        program.Server.World.BindDevice(new DeviceInfoStandIn(new PlatformLogAdapter()).DeviceUniqueIdentifier, Keeper);

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void EachSlotsListOffersWhatMayGoAndATapOnACarrierAwaySaysWhereItIs()
    {
        MarchTroopPanelState page = OpenTroopPage();
        engine.Click(page.CarrierContainer!.noCarriersPanel!.addButton!);
        MarchCarrierSelectPanel list = WaitForPickList();

        // The lead slot: pellans only, the knocked-out one never; the one on a mission listed but refused.
        Assert.Equal([("pellan_halvern", CarrierListElementState.Selectable), ("pellan_mirelle", CarrierListElementState.Selectable), ("pellan_tobrin", CarrierListElementState.Selectable)],
            Offered(list));
        TapAndSeeRefusal(list, "pellan_tobrin", "This carrier is away on a mission.");
        CarrierListInfoElement lead = list.GetCarrierContainer()!.GetCarrierListElement("pellan_halvern")!;
        engine.Click(lead);
        engine.Click(lead);
        program.StepUntil(() => !list.SceneObject.ActiveInHierarchy && page.CarrierSlots[0].Carrier?.Subtype == "pellan_halvern", "the lead slot filled");
        engine.StepFor(0.5);

        MarchCarrierComponent second = page.CarrierContainer.display2DContainer!.carrierSlots[1];
        Assert.Null(engine.WhyNotClickable(second.addButton!));
        engine.Click(second.addButton!);
        list = WaitForPickList();

        // The second slot: every race; the defender never; the lead shown as assigned; the one marching refused, greyed.
        Assert.Equal(
            [("pellan_frostmane", CarrierListElementState.Selectable), ("pellan_halvern", CarrierListElementState.PreviouslySelected), ("pellan_mirelle", CarrierListElementState.Selectable),
                ("pellan_stonejaw", CarrierListElementState.Unselectable), ("pellan_tobrin", CarrierListElementState.Selectable)],
            Offered(list));
        Assert.True(list.GetCarrierContainer()!.GetCarrierListElement("pellan_stonejaw")!.greyed);
        Assert.NotNull(engine.WhyNotClickable(list.GetCarrierContainer()!.GetCarrierListElement("pellan_halvern")!.selectButton!));
        TapAndSeeRefusal(list, "pellan_stonejaw", "This carrier is away on a march.");
        Assert.Null(page.CarrierSlots[1].Carrier);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    private static List<(string Subtype, CarrierListElementState State)> Offered(MarchCarrierSelectPanel list) =>
        [.. list.GetCarrierContainer()!.GetCarrierListElements().Select(row => (row.Model!.Subtype!, row.Model.State)).OrderBy(row => row.Item1, StringComparer.Ordinal)];

    // The refusal is a tooltip over the row; the row keeps its state and nothing is picked.
    private void TapAndSeeRefusal(MarchCarrierSelectPanel list, string subtype, string refusal)
    {
        CarrierListInfoElement row = list.GetCarrierContainer()!.GetCarrierListElement(subtype)!;
        CarrierListElementState before = row.Model!.State;
        engine.Click(row);
        engine.StepFrames(3);
        Assert.Equal(refusal, TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        Assert.Equal(before, row.Model.State);
        Assert.True(list.SceneObject.ActiveInHierarchy);
    }

    private MarchCarrierSelectPanel WaitForPickList()
    {
        MarchCarrierSelectPanel? list = null;
        program.StepUntil(() => (list = WindowFactory.Instance!.GetMarchCarrierSelectWindow()?.contentPanel as MarchCarrierSelectPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the pick list");
        engine.StepFor(0.3);
        return list!;
    }

    // One city: the gather's troop page opens at once.
    private MarchTroopPanelState OpenTroopPage()
    {
        WorldRingClicks.OpenWorld(program);
        Assert.Equal(Keeper, Player.GetCurrentPlayer()!.UniqueId);
        engine.Click(WorldRingClicks.TapAndFind(program, Mine, WorldTileActionType.Gather));
        MarchPanelState? shown = null;
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is { StateContainer.SceneObject.ActiveInHierarchy: true } page
            && page.GetState() == MarchPanelState.State.Gather && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the gather page");
        engine.StepFor(0.5);
        return (MarchTroopPanelState)shown!;
    }
}
