using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// The face each emoji's placeholder picture wears: the smileys the player knows by their look (a smile, tears of
/// joy, a wink, heart eyes), and for any other code point a look of its own chosen by the number, so that no two
/// neighbours of the picker read alike.
/// </summary>
public static class EmojiFaces
{
    private static readonly IReadOnlyDictionary<uint, FaceLook> Known = new Dictionary<uint, FaceLook>
    {
        [0x1F600] = new(FaceEyes.Dots, FaceMouth.Grin),
        [0x1F601] = new(FaceEyes.Smiling, FaceMouth.Grin),
        [0x1F602] = new(FaceEyes.Smiling, FaceMouth.Grin, Tears: true),
        [0x1F603] = new(FaceEyes.Wide, FaceMouth.Grin),
        [0x1F604] = new(FaceEyes.Smiling, FaceMouth.Grin, Blush: true),
        [0x1F605] = new(FaceEyes.Smiling, FaceMouth.Grin, FaceBrows.Worried, Tears: true),
        [0x1F606] = new(FaceEyes.Shut, FaceMouth.Grin),
        [0x1F609] = new(FaceEyes.Wink, FaceMouth.Smile),
        [0x1F60A] = new(FaceEyes.Smiling, FaceMouth.Smile, Blush: true),
        [0x1F60B] = new(FaceEyes.Smiling, FaceMouth.Tongue),
        [0x1F60D] = new(FaceEyes.Hearts, FaceMouth.Smile),
        [0x1F60E] = new(FaceEyes.Shades, FaceMouth.Smile),
        [0x1F610] = new(FaceEyes.Dots, FaceMouth.Flat),
        [0x1F612] = new(FaceEyes.Shut, FaceMouth.Frown, FaceBrows.Raised),
        [0x1F614] = new(FaceEyes.Shut, FaceMouth.Frown, FaceBrows.Worried),
        [0x1F618] = new(FaceEyes.Wink, FaceMouth.Open, Blush: true),
        [0x1F61B] = new(FaceEyes.Dots, FaceMouth.Tongue),
        [0x1F61C] = new(FaceEyes.Wink, FaceMouth.Tongue),
        [0x1F620] = new(FaceEyes.Dots, FaceMouth.Frown, FaceBrows.Angry),
        [0x1F621] = new(FaceEyes.Dots, FaceMouth.Frown, FaceBrows.Angry, Blush: true),
        [0x1F622] = new(FaceEyes.Dots, FaceMouth.Frown, FaceBrows.Worried, Tears: true),
        [0x1F62D] = new(FaceEyes.Shut, FaceMouth.Open, FaceBrows.Worried, Tears: true),
        [0x1F62E] = new(FaceEyes.Wide, FaceMouth.Open),
        [0x1F631] = new(FaceEyes.Wide, FaceMouth.Open, FaceBrows.Worried),
        [0x1F642] = new(FaceEyes.Dots, FaceMouth.Smile),
        [0x1F644] = new(FaceEyes.Wide, FaceMouth.Flat, FaceBrows.Raised),
        [0x1F914] = new(FaceEyes.Dots, FaceMouth.Flat, FaceBrows.Raised),
        [0x1F923] = new(FaceEyes.Shut, FaceMouth.Grin, Tears: true),
        [0x1F929] = new(FaceEyes.Wide, FaceMouth.Grin, FaceBrows.Raised),
        [0x1F970] = new(FaceEyes.Smiling, FaceMouth.Smile, Blush: true),
    };

    /// <summary>The look of the code point's face.</summary>
    public static FaceLook Of(uint codepoint) => Known.TryGetValue(codepoint, out FaceLook look) ? look : FaceLook.Of(codepoint);
}
