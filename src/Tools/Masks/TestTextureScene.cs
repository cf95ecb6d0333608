/*
 * Copies a picture into a white texture of the same size, one texel at a time, so that reading and
 * writing of texels can be judged by eye. The picture is loaded on creation, and the start puts
 * the white texture on the sprite before it is copied over. All writes go through one shared
 * ColorImage, which CopyTexture binds to its target, so TestTexture and ApplayTexture act on
 * whichever texture was copied into last.
 */
namespace Ombrix.Tools;

/// <summary>A developer scene for texel access: it shows a picture copied texel by texel, and paints it over.</summary>
public sealed class TestTextureScene : Component
{
    public const string ScenePath = "Scene/TestTextureScene";

    private static readonly Color TestColor = new(1, 0.5f, 0.5f);

    public SceneObject objSpritePic = null!;

    private readonly ColorImage colorImage = new();
    private Texture texPicFormFile = null!;

    public static Texture? LoadTex(string file) =>
        LoadTexture.LoadFromDataWithFormat(FileUtil.ReadDataAsset(file), PixelFormat.Argb32);

    public static Texture CreateTexTureBg(int w, int h)
    {
        var white = new Texture(w, h);
        white.FillWhiteBg();
        return white;
    }

    public void OnClickBtn() => TestTexture();

    public void TestTexture() => Paint(_ => TestColor);

    public void CopyTexture(Texture dst, Texture src)
    {
        Log.Verbose($"CopyTexture:w={src.Width} h={src.Height}");
        colorImage.Init(dst);
        Paint(new ColorImage(src).GetImageColorOrigin);
    }

    public void ApplayTexture() => colorImage.UpdateTexture();

    protected override void OnCreate()
    {
        var file = $"{CloudRes.main.rootPathGameRes}/animal/draw/001.png";
        // Stopping here lets OnStart use the picture's size without a null check.
        texPicFormFile = LoadTex(file) ?? throw new FatalException($"{file}: missing or not a picture");
    }

    protected override void OnStart()
    {
        var texPic = CreateTexTureBg(texPicFormFile.Width, texPicFormFile.Height);
        TextureUtil.UpdateSpriteTexture(objSpritePic, texPic);
        CopyTexture(texPic, texPicFormFile);
    }

    /// <summary>
    /// Visits the texels row by row from y = 0 and updates the texture once, after the last of them
    /// is set.
    /// </summary>
    private void Paint(Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < colorImage.texImage.Height; y++)
        {
            for (var x = 0; x < colorImage.texImage.Width; x++)
            {
                colorImage.SetImageColor(new(x, y), colorAt(new(x, y)));
            }
        }

        ApplayTexture();
    }
}
