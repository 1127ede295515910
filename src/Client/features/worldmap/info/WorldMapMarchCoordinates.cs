using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>A march's two ends with an arrow between them; a march on its way back shows them swapped, the arrow turned round.</summary>
public sealed class WorldMapMarchCoordinates : ZorvikContentSubComponent
{
    public const string Arrow = "\u2192";

    /// <summary>
    /// The least width of each end: two buttons of the stock small width and the arrow between them are wider than the
    /// information panel, whose far end then stood past its edge; this leaves a six-figure pair its room.
    /// </summary>
    public const float EndWidth = 128f;

    public static readonly Blueprint<WorldMapMarchCoordinates> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Coordinates", Build);

    private PlayerEvents? events;

    public WorldMapCoordinates? origin { get; private set; }

    public WorldMapCoordinates? destination { get; private set; }

    public Label? arrow { get; private set; }

    public March? march { get; private set; }

    public void Init(IPanelContext? panelContext, March shown)
    {
        SetContext(panelContext);
        march = shown;
        UpdateCoordinates();
    }

    public void UpdateCoordinates()
    {
        if (march == null)
        {
            return;
        }

        bool back = march.Stage == MarchStage.Returning;
        (int fromX, int fromY, int toX, int toY) = back
            ? (march.DestinationX, march.DestinationY, march.StartX, march.StartY)
            : (march.StartX, march.StartY, march.DestinationX, march.DestinationY);
        long realm = march.GetRealmUid();
        origin!.Init(context);
        origin.SetSelection(realm, fromX, fromY, true);
        destination!.Init(context);
        destination.SetSelection(realm, toX, toY, true);
        arrow!.Transform.LocalScale = new Vector3(back ? -1f : 1f, 1f, 1f);
    }

    protected override void OnEnable()
    {
        events = PlayerEvents.Get();
        if (events != null)
        {
            events.MarchDelegate -= OnMarchEvent;
            events.MarchDelegate += OnMarchEvent;
        }
    }

    protected override void OnDisable()
    {
        if (events != null)
        {
            events.MarchDelegate -= OnMarchEvent;
            events = null;
        }
    }

    private void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        if (march != null && WorldMapMarchDescriptionPanel.IsSameMarch(march, args.march)
            && args.eventType is MarchEventArgs.MarchEventType.MarchRecall or MarchEventArgs.MarchEventType.MarchReturning)
        {
            UpdateCoordinates();
        }
    }

    // Each end is a coordinates button whose tap opens the coordinates menu.
    private static WorldMapCoordinates End(RectTransform row, string name)
    {
        WorldMapCoordinates end = WorldMapCoordinates.Blueprint.Instantiate(row.SceneObject);
        end.SceneObject.Name = name;
        end.button!.SceneObject.GetComponent<LayoutElement>()!.MinWidth = EndWidth;
        end.SceneObject.SetActive(true);
        return end;
    }

    private static WorldMapMarchCoordinates Build(SceneObject root)
    {
        RectTransform row = InfoParts.Row(root);
        WorldMapMarchCoordinates block = root.AddComponent<WorldMapMarchCoordinates>();
        block.origin = End(row, "Origin");
        block.arrow = InfoParts.Line(row, "Arrow", alignment: TextAnchor.MiddleCenter);
        block.arrow.Text = Arrow;
        block.destination = End(row, "Destination");
        return block;
    }
}
