using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

public partial class HudEventContainer
{
    /// <summary>The challenges carousel, filled when it starts.</summary>
    public static readonly Blueprint<HudEventContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Events Carousel",
        root => CarouselParts.Build<HudEventContainer>(root, UiTheme.Default), startsActive: true, size: CarouselParts.CarouselSize);
}
