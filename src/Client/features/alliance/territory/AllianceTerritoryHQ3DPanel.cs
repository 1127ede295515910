/*
 * Lays out the headquarters preview and ties its loading indicator to the model's load. Build
 * makes a framed Structure3DSubPanel, a centred spinner and a loading container that is given
 * both. Init must run afterwards with the window's context: it starts the model load, then points
 * the container at the trackers of that load.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The headquarters preview of the territory window's left column: the model turned in its own light, a spinner while it loads.</summary>
public sealed class AllianceTerritoryHQ3DPanel : ZorvikContentSubComponent
{
    public const float PreviewHeight = 220f;
    public const float SpinnerSize = 48f;

    public static readonly Blueprint<AllianceTerritoryHQ3DPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Territory HQ 3D Panel", Build);

    public ZorvikSubLoadingContainer? subLoadingContainer;

    public Structure3DSubPanel? structure3DPanel;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        subLoadingContainer?.Enabled = true;
        structure3DPanel?.Init(panelContext);
        // Comes after the structure panel's Init, which starts the load through its own trackers;
        // those are what the container is given here to follow.
        subLoadingContainer?.Init(structure3DPanel?.AssetTrackers);
        subLoadingContainer?.Enabled = true;
    }

    private static AllianceTerritoryHQ3DPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Equal minimum and preferred heights make 220 the floor, and only spare column height is
        // added to it.
        size.MinHeight = size.PreferredHeight = PreviewHeight;
        // The preview takes the column's spare height, so the state's panels stand at the window's foot rather than
        // leaving its lower third empty.
        size.FlexibleHeight = 1f;
        AllianceTerritoryHQ3DPanel panel = root.AddComponent<AllianceTerritoryHQ3DPanel>();

        var frame = new SceneObject("Preview", root);
        // The margins belong to this frame because the structure panel stretches itself over its
        // whole parent.
        frame.EnsureRectTransform().Stretch(40f, 10f, 40f, 10f);
        Structure3DSubPanel structure = Structure3DSubPanel.Blueprint.Instantiate(frame);

        // Both anchors sit at the centre and the corners lie 24 either side of it, which gives a
        // 48 by 48 square.
        Image spinner = UiObjects.Create<Image>("Loading Spinner", rect, image =>
            image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-SpinnerSize / 2f), new Vector2(SpinnerSize / 2f)));
        spinner.Color = UiTheme.Default.Palette.Neutral;
        spinner.RaycastTarget = false;
        spinner.SceneObject.AddComponent<Spinner>();
        // Starts hidden, so no spinner shows before Init has given the container something to
        // follow.
        spinner.SceneObject.SetActive(false);

        // Sits on the root, outside the two objects it is given, so deactivating either leaves the
        // container itself active.
        ZorvikSubLoadingContainer loading = root.AddComponent<ZorvikSubLoadingContainer>();
        loading.loadingDisplayObject = spinner.SceneObject;
        loading.regularDisplayObject = structure.SceneObject;
        panel.subLoadingContainer = loading;
        panel.structure3DPanel = structure;
        return panel;
    }
}
