/*
 * Steps the listed fades once per frame, on unscaled or frame time as each asks, and drops those
 * whose Advance returns false.
 */
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui;

public sealed partial class UiSystem
{
    internal List<ColorFade> Fades { get; } = new();

    private void AdvanceFades()
    {
        var time = Engine.Time;
        for (int i = Fades.Count - 1; i >= 0; i--)
        {
            var fade = Fades[i];
            if (!fade.Advance(fade.IgnoreTimeScale ? time.UnscaledDeltaTime : time.FrameDeltaTime))
            {
                fade.ListedIn = null;
                // Walking backwards means the last entry, moved here, has already had its turn.
                Fades[i] = Fades[^1];
                Fades.RemoveAt(Fades.Count - 1);
            }
        }
    }
}
