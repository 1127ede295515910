using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The pick list of one carrier slot: the player's march carriers as the slot may take them. A confirming tap closes
/// the list before the page hears of it.
/// </summary>
public sealed class MarchCarrierSelectPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchCarrierSelectPanel";
    public const string HeaderText = "march_carrier_select_header_text";

    public static readonly Blueprint<MarchCarrierSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public RectTransform? containerTransform;

    public MarchCarrierContainer? carrierContainer { get; private set; }

    private StagingMarch? stagingMarch;
    private List<CarrierSlot> carrierSlots = [];
    private CarrierModelSelection? onCarrierSelection;

    public void Init(StagingMarch? march, List<CarrierSlot> slots, int targetSlotId, CarrierModelSelection? onSelection)
    {
        stagingMarch = march;
        carrierSlots = slots;
        onCarrierSelection = onSelection;
        if (carrierContainer == null && containerTransform != null)
        {
            carrierContainer = MarchCarrierContainer.Blueprint.Instantiate(containerTransform.SceneObject);
            carrierContainer.SceneObject.SetActive(true);
        }

        if (carrierContainer == null)
        {
            return;
        }

        carrierContainer.SetContext(Context);
        carrierContainer.RestoreSort();
        carrierContainer.model = new MarchCarrierContainerModel(Context, targetSlotId, carrierSlots, OnSelection);
        carrierContainer.SetupCarrierList();
    }

    /// <summary>The list again for the same slot, after the march's carriers were replaced while it was open.</summary>
    public void OnExternalCarrierUpdate()
    {
        if (carrierContainer?.model is { } current)
        {
            carrierContainer.model = new MarchCarrierContainerModel(Context, current.TargetSlotId, carrierSlots, OnSelection);
            carrierContainer.SetupCarrierList();
        }
    }

    /// <summary>The player's carrier waiting for the confirming tap; none when no row is selected.</summary>
    public Carrier? GetSelectedCarrier() =>
        carrierContainer?.GetSelectedElement()?.Model is { } model ? Player.GetCurrentPlayer()?.GetCarrier(model.Id) : null;

    public MarchCarrierContainer? GetCarrierContainer() => carrierContainer;

    public StagingMarch? GetStagingMarch() => stagingMarch;

    public override void SetHeader()
    {
        string text = MarchParts.Text(HeaderText);
        GetWindow()?.SetHeaderText(text.ToUpperInvariant(), true);
    }

    private void OnSelection(ICarrierElementModel model, int targetSlotId, bool hasConfirmed)
    {
        if (hasConfirmed)
        {
            ActivityManager.Back(true);
        }

        onCarrierSelection?.Invoke(model, targetSlotId, hasConfirmed);
    }

    private static MarchCarrierSelectPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 32f, 12f);
        MarchCarrierSelectPanel panel = root.AddComponent<MarchCarrierSelectPanel>();
        panel.containerTransform = column;
        return panel;
    }
}
