using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>
/// The floor of most figures: the drop game's background and 100 items as they lie in its crate, by direct calls to
/// the drawing library. Each picture is scaled beforehand to the size at which it is drawn.
/// </summary>
internal static class BareFrame
{
    public const int ItemCount = 100, ItemKinds = 3;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSurface Surface = SKSurface.Create(new SKImageInfo(Player.Tablet.Width, Player.Tablet.Height));
    private static readonly Dictionary<string, SKImage> Pictures = [];
    private static SKImage? _background;
    private static (SKImage Picture, SKMatrix Place)[] _items = [];

    /// <summary>Plays a moment of the game to see where items lie. Not while another run is in use.</summary>
    public static void Prepare()
    {
        using var pile = new Pile(Player.Tablet, ItemCount, ItemKinds);
        pile.Player.Host.Wait(1);
        Follow(pile);
    }

    /// <summary>From now on, draws the items where those of a pile are at this moment.</summary>
    public static void Follow(Pile pile)
    {
        var background = AppSceneBase.main.objSpriteBg!.Require<SpriteDrawer>().Sprite!.Texture;
        _background ??= Scaled(background, Player.Tablet, SKAlphaType.Opaque);
        _items = [.. pile.Items.Select(Place)];
    }

    public static double Milliseconds() => Figure.Milliseconds(Draw);

    private static void Draw()
    {
        var canvas = Surface.Canvas;
        canvas.ResetMatrix();
        canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
        foreach (var (picture, place) in _items)
        {
            canvas.SetMatrix(in place);
            canvas.DrawImage(picture, -picture.Width / 2f, -picture.Height / 2f, Smooth);
        }
    }

    private static (SKImage, SKMatrix) Place(UIMergeItem item)
    {
        var camera = AppSceneBase.main.mainCamera;
        var middle = camera.WorldToScreen(item.Transform.Position);
        if (!Pictures.TryGetValue(item.id, out var picture))
        {
            var side = (int)MathF.Round(2 * item.Radius * Screen.Height / Common.GetWorldSize(camera).Y);
            Pictures[item.id] = picture = Scaled(item.spriteItem.texture!, new(side, side), SKAlphaType.Premul);
        }

        return (picture, SKMatrix.CreateTranslation(middle.X, Screen.Height - middle.Y)
            .PreConcat(SKMatrix.CreateRotationDegrees(-item.Transform.Rotation.Z)));
    }

    private static SKImage Scaled(Texture texture, SKSizeI size, SKAlphaType alpha)
    {
        using var whole = SKBitmap.Decode(texture.EncodePng());
        using var scaled = whole.Resize(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return SKImage.FromBitmap(scaled);
    }
}
