namespace Ombrix.Game;

/// <summary>Keeps white paper and a frame behind the picture, whose unpainted regions are clear.</summary>
public sealed class PaperSheet : Component
{
    private const string FrameKey = "PictureFrame";

    /// <summary>How far the frame's picture reaches beyond the paper, in its own units.</summary>
    private const float FrameWidth = 0.26f;

    public QuadDrawer paper = null!;
    public SpriteDrawer frame = null!;

    public void Fit(Vector2 size)
    {
        paper.Size = size;
        frame.SlicedSize = size / frame.Transform.LocalScale.XY() + new Vector2(2 * FrameWidth);
    }

    protected override void OnCreate()
    {
        if (TextureCache.main.LoadByKey(FrameKey) is { } picture)
        {
            frame.Sprite = TextureUtil.CreateSpriteFromTex(picture, ImageRes.main.GetImageBoard(FrameKey));
        }
    }
}
