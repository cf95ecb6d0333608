namespace Ombrix.Game;

// Where the strip, the silhouettes and the stickers lie.
public partial class GameSticker
{
    /// <summary>The height of the screen's title bar, in canvas units.</summary>
    public const float topbar_canvas_h = 160;

    /// <summary>The share of the world's shorter side that the strip takes.</summary>
    private const float StripShare = 0.25f;

    /// <summary>What a ring's silhouette keeps clear of the title and the screen's edges, in world units.</summary>
    private const float RingMargin = 0.15f;

    private const float Third = 1f / 3;

    /// <summary>The ring of a random deal, from -1 to 1 across the band between the bars.</summary>
    private static readonly IReadOnlyList<Vector2>
        RingInLandscape = [new(-1, 0), new(-Third, 1), new(Third, 1), new(1, 0), new(-Third, -1), new(Third, -1)],
        RingInPortrait = [new(-1, -Third), new(-1, Third), new(0, 1), new(1, -Third), new(1, Third), new(0, -1)];

    private static Rect FreeArea => BoardArea.Below(topbar_canvas_h);

    private Vector2 PlainSize => Common.ScreenToWorldSize(mainCam, new(GAME_ITEM_SCREEN_WIDTH * AppCommon.scaleBase));

    public override void LayOut()
    {
        base.LayOut();
        boxCollider.Size = Common.GetWorldSize(mainCam);
        Log.Verbose("uigamesticker layout");
        if (AppSceneBase.main.sizeCanvas is not { X: > 0, Y: > 0 })
        {
            return;
        }

        Log.Verbose($"adbaner_h_canvas={GameManager.main.heightAdCanvas}h_topbar_canvas={topbar_canvas_h}");
        if (IsRandom)
        {
            LayOutRandom();
        }
        else
        {
            DivideWorld();
            layoutRight.LayOutItem();
            LayOutStrip();
        }
    }

    /// <summary>Sizes the pictures of a random deal, and puts the silhouettes on their ring.</summary>
    public void LayOutRandom()
    {
        var (world, band) = (Common.GetWorldSize(mainCam), FreeArea);
        var (centre, half) = (new Vector2(0, band.Centre.Y), world * band.Height / world.Y / 2);
        var size = Vector2.Max(PlainSize, new(ringItemShare * MathF.Min(band.Width, band.Height)));
        listDisplayGameItem.ForEach(picture => ShowAtSize(picture, size));
        foreach (var (silhouette, point) in layoutRight.listItem.Zip(Device.isLandscape ? RingInLandscape : RingInPortrait))
        {
            silhouette.Transform.AnchoredPosition = band.Hold(centre + point * half, size + new Vector2(2 * RingMargin));
        }
    }

    /// <summary>Moves a picture as little as it takes to be clear of the bars and the screen's edges.</summary>
    public void LimitItemPosition(SceneObject obj) =>
        obj.Transform.AnchoredPosition = FreeArea.Hold(obj.Transform.AnchoredPosition, BoundsOf(obj).Size);

    private static Rect BoundsOf(SceneObject obj) => obj.Require<SpriteDrawer>().Bounds;

    private static void ShowAtSize(SceneObject picture, Vector2 size)
    {
        if (picture.Require<SpriteDrawer>().Sprite is { } sprite)
        {
            picture.Transform.LocalScale = (size / sprite.Size).WithZ(1);
        }
    }

    private static void CoverSilhouette(StickerGameItem item)
    {
        var (sticker, silhouette) = (item.objSticker!.Transform, item.obj!.Transform);
        (sticker.LocalPosition, sticker.LocalScale) = (silhouette.LocalPosition, silhouette.LocalScale);
    }

    /// <summary>The strip runs down the left in landscape and along the bottom in portrait; silhouettes get the rest.</summary>
    private void DivideWorld()
    {
        var (world, free) = (Common.GetWorldSize(mainCam), FreeArea);
        var (left, right) = (-world.X / 2, world.X / 2);
        if (Device.isLandscape)
        {
            Log.Verbose($"Device.isLandscapeLeft={Device.isLandscapeLeft}");
            var systemBar = Common.ScreenToWorldWidth(mainCam, Device.heightSystemTopBar);
            left += Device.isLandscapeLeft ? systemBar : 0;
            right -= Device.isLandscapeRight ? systemBar : 0;
            (layoutLeft.row, layoutLeft.col) = (DisplayItemNumLeft, 1);
            layoutLeft.rect = new(left, free.Y, world.Y * StripShare, free.Height);
            layoutRight.rect = Rect.Between(new(layoutLeft.rect.Right, free.Y), new(right, free.Top));
            Log.Verbose($"layoutLeft.rect={layoutLeft.rect} offset_left={systemBar} offset_top={world.Y / 2 - free.Top}"
                + $" offset_bottom={world.Y / 2 + free.Y}");
        }
        else
        {
            (layoutLeft.row, layoutLeft.col) = (1, DisplayItemNumLeft);
            layoutLeft.rect = new(left, free.Y, world.X, world.X * StripShare);
            layoutRight.rect = Rect.Between(new(left, layoutLeft.rect.Top), new(right, free.Top));
            Log.Verbose($"layoutLeft.rect={layoutLeft.rect} sizeCanvas={AppSceneBase.main.sizeCanvas}");
        }

        (objSpriteLeft.Transform.AnchoredPosition, objSpriteLeft.SlicedSize) = (layoutLeft.rect.Centre, layoutLeft.rect.Size);
    }

    /// <summary>Loose stickers go to their slots. Stuck ones stay stuck, although the last few still hold a slot.</summary>
    private void LayOutStrip()
    {
        layoutLeft.LayOutItem();
        listItemLeft.FindAll(item => item.isSticked).ForEach(CoverSilhouette);
    }
}
