using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

public partial class HudSalesContainer
{
    /// <summary>The sales carousel, filled by <see cref="Init"/>.</summary>
    public static readonly Blueprint<HudSalesContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Sales Carousel",
        root => CarouselParts.Build<HudSalesContainer>(root, UiTheme.Default), startsActive: true, size: CarouselParts.CarouselSize);
}
