using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City;

// The status canvas built in code: a world-space canvas turned towards the camera with its round status button.
public partial class StructureStatusCanvas
{
    public const float ButtonSize = 56f;

    public static readonly Zorvikar.Engine.Blueprints.Blueprint<StructureStatusCanvas> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Status Canvas", root => Build(root, UiTheme.Default), startsActive: true);

    public static StructureStatusCanvas Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ButtonSize, ButtonSize);
        root.Transform.LocalScale = new Vector3(StructureLevelCanvas.WorldScale);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var raycaster = root.AddComponent<GraphicRaycaster>();
        root.AddComponent<Billboard>().billboardType = Billboard.BillboardType.Forward;

        Image face = UiObjects.Create<Image>("Status Button", rect, image => image.RectTransform.Stretch());
        face.Color = theme.Palette.Accent;
        face.SceneObject.AddComponent<Button>();
        face.SceneObject.SetActive(false);

        var status = root.AddComponent<StructureStatusCanvas>();
        status.canvas = canvas;
        status.raycaster = raycaster;
        status.statusButton = face.SceneObject;
        return status;
    }
}
