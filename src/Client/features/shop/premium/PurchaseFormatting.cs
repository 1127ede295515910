using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>How a featured offer's name is coloured: one colour at mode 0, else a gradient from the first colour to the second.</summary>
public readonly record struct PurchaseFormatting(int nameColorMode, Color nameColor1, Color nameColor2);
