using System.Globalization;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>
/// An alliance emblem: banner sprite and colour, symbol sprite and colour. Packed one byte each into the
/// alliance's icon value, banner sprite in the least significant byte; the server stores that value.
/// </summary>
public struct EmblemData : IEquatable<EmblemData>
{
    public int bannerIcon;
    public int bannerColour;
    public int symbolIcon;
    public int symbolColour;

    public EmblemData(int bannerIcon, int bannerColour, int symbolIcon, int symbolColour)
    {
        this.bannerIcon = bannerIcon;
        this.bannerColour = bannerColour;
        this.symbolIcon = symbolIcon;
        this.symbolColour = symbolColour;
    }

    /// <summary>Each byte read unsigned, so a value with the top bit set gives a symbol colour of 128 to 255.</summary>
    public static EmblemData Create(int allianceIcon)
    {
        uint packed = unchecked((uint)allianceIcon);
        return new EmblemData((int)(packed & 0xFF), (int)((packed >> 8) & 0xFF), (int)((packed >> 16) & 0xFF), (int)(packed >> 24));
    }

    /// <summary>Packs without masking: every field must already be 0 to 255.</summary>
    public readonly int Combine() => bannerIcon | (bannerColour << 8) | (symbolIcon << 16) | (symbolColour << 24);

    public readonly bool Equals(EmblemData other) =>
        bannerIcon == other.bannerIcon && bannerColour == other.bannerColour && symbolIcon == other.symbolIcon && symbolColour == other.symbolColour;

    public override readonly bool Equals(object? obj) => obj is EmblemData other && Equals(other);

    public override readonly int GetHashCode() => Combine();

    public override readonly string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"[bannerIcon={bannerIcon}, bannerColour={bannerColour}, symbolIcon={symbolIcon}, symbolColour={symbolColour}]");

    public static bool operator ==(EmblemData left, EmblemData right) => left.Equals(right);

    public static bool operator !=(EmblemData left, EmblemData right) => !left.Equals(right);
}
