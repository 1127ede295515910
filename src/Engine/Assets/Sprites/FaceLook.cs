namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>How a painted face's eyes look.</summary>
public enum FaceEyes
{
    Dots,
    Smiling,
    Wink,
    Wide,
    Hearts,
    Shades,
    Shut,
}

/// <summary>How a painted face's mouth looks.</summary>
public enum FaceMouth
{
    Smile,
    Grin,
    Flat,
    Frown,
    Open,
    Tongue,
}

/// <summary>How a painted face's brows look.</summary>
public enum FaceBrows
{
    None,
    Raised,
    Angry,
    Worried,
}

/// <summary>The features of a painted face: its eyes, mouth and brows, tears and blush.</summary>
public readonly record struct FaceLook(FaceEyes Eyes, FaceMouth Mouth, FaceBrows Brows = FaceBrows.None, bool Tears = false, bool Blush = false)
{
    /// <summary>A look chosen by a stable number (a name's hash, a code point), so that each number has a face of its own among its neighbours.</summary>
    public static FaceLook Of(uint number)
    {
        var eyes = (FaceEyes)(number % 7u);
        var mouth = (FaceMouth)(number / 7u % 6u);
        var brows = (FaceBrows)(number / 42u % 4u);
        return new FaceLook(eyes, mouth, brows, Tears: number / 168u % 5u == 1u, Blush: number / 168u % 3u == 2u);
    }
}
