using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Draws a whole texture, or the part of it that <see cref="UvRect"/> names, over its rect.</summary>
public class RawImage : Graphic
{
    private Texture? texture;
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => texture;
        set
        {
            if (!ReferenceEquals(texture, value))
            {
                texture = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The texture area drawn, in texture coordinates (u right, v up from the bottom edge).</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (uvRect != value)
            {
                uvRect = value;
                SetVerticesDirty();
            }
        }
    }

    public override Texture? MainTexture => texture;

    protected override void OnPopulateMesh(UiMesh target) => target.AddQuad(RectTransform.Rect, uvRect, Color);
}
