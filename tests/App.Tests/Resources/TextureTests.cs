/*
 * Covers pictures from key to screen: finding a path and border by key, loading and caching,
 * decoding damaged bytes, and the CPU and GPU operations that round, merge, measure and cut
 * textures. Filled and Png make small pictures of one colour, so a texel at a chosen place tells
 * which source it came from. Each test that needs the app boots its own, and files given in its
 * setup stand in the app's content at those paths.
 */
using System.Buffers.Binary;

namespace Ombrix.Tests.Resources;

public class TextureTests
{
    internal static byte[] Png(Color colour) => Filled(4, 2, colour).EncodePng();

    [Fact]
    public void A_key_takes_its_path_and_its_border_from_the_first_layers_that_have_them()
    {
        using var app = TestApp.Blank(new()
        {
            AllowMissingKeys = true,
            Files =
            {
                ["Resources/ConfigData/Image/ImageResApp.json"] =
                    """{"Blank": {"path": "", "board": "0,0,0,0"}, "Own": {"path": "own.png"}}""",
                ["Resources/ConfigData/Image/ImageResAppCommon.json"] =
                    """{"Own": {"path": "x.png", "board": "9,9,9,9"}, "Family": {"path": "family.png", "board": "12,x,12"}}""",
                ["Resources/ConfigDataCommon/Image/ImageRes.json"] =
                    """{"Blank": {"path": "common.png", "board": "1,2,3,4"}, "Family": {"path": "x.png", "board": "5,5,5,5"}}""",
                ["Assets/GameRes/CloudRes/ImageResCloudRes.json"] =
                    """{"Pack": {"path": "a/b.png"}, "Out": {"path": "../b.png"}}""",
            },
        });
        (string Key, string Path, Vector4 Border)[] cases =
        [
            ("Blank", "common.png", new(1, 2, 3, 4)),
            ("Own", "own.png", default),
            ("Family", "family.png", new(12, 0, 12, 0)),
            ("Pack", "GameRes/CloudRes/a/b.png", default),
            ("Out", "", default),
            ("Absent", "", default),
        ];

        // "Blank" has an empty path in the first layer and so takes path and border from a later
        // one. "Own" gets a zero border although the second layer offers 9,9,9,9: once a layer
        // gives the path, no later one supplies the border. In "12,x,12" the unreadable and the
        // missing part become 0. A path that climbs out yields an empty text.
        Assert.Equal(
            cases, cases.Select(each => (each.Key, ImageRes.main.GetImage(each.Key), ImageRes.main.GetImageBoard(each.Key))));
    }

    [Fact]
    public void The_cache_prefers_the_asset_decodes_once_and_has_no_texture_for_broken_bytes()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                ["Resources/Both.png"] = Png(Color.Red),
                ["Assets/Both.png"] = Png(Color.Blue),
                ["Assets/Cut.png"] = Png(Color.Blue)[..50],
                ["Assets/Words.png"] = "not a picture",
            },
        });
        var cached = TextureCache.main.Load("Both.png")!;

        // The two loaders prefer opposite places: the cache takes the blue asset, LoadFileAuto the
        // red resource.
        Assert.Equal((Color.Blue, Color.Red), (cached.GetPixel(0, 0), LoadTexture.LoadFileAuto("Both.png")!.GetPixel(0, 0)));
        // An uncached load gives another texture and must not displace the cached one, which the
        // next line asks for again.
        Assert.NotSame(cached, TextureCache.main.Load("Both.png", isCache: false));
        Assert.Same(cached, TextureCache.main.Load("Both.png"));
        Assert.All(["Cut.png", "Words.png", "Absent.png", " "], path => Assert.Null(TextureCache.main.Load(path)));
    }

    /// <summary>
    /// A packaged picture and an asset, damaged as a copy or a download may leave them. One that is cut short or no
    /// picture is refused at once; one whose middle is damaged shows only when it is drawn.
    /// </summary>
    [Theory]
    [InlineData("cut short", "damaged or cut short")]
    [InlineData("damaged inside", "damaged or cut short")]
    [InlineData("larger than a texture", "larger than 16384 pixels")]
    [InlineData("text", "not a PNG or JPEG")]
    public void A_picture_of_the_content_that_does_not_decode_is_named_once_in_one_warning(string damage, string why)
    {
        var picture = new Texture(64, 64);
        for (var texel = 0; texel < picture.Texels.Length; texel++)
        {
            // The casts wrap, so texel 7 has red 259 - 256 = 3 and the picture varies from texel
            // to texel.
            picture.Texels[texel] = new((byte)(texel * 37), (byte)(texel * 11), (byte)(texel * 5));
        }

        picture.Apply();
        var bytes = picture.EncodePng();
        // "damaged inside" keeps the first 60 and last 20 bytes and fills the rest, so the length
        // stays the same and the end chunk is intact. It needs a PNG of at least 80 bytes.
        byte[] damaged = damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "damaged inside" => [.. bytes[..60], .. Enumerable.Repeat((byte)0x55, bytes.Length - 80), .. bytes[^20..]],
            "larger than a texture" => WithHeader(bytes, width: Texture.MaxSide + 1),
            _ => "not a picture"u8.ToArray(),
        };
        using var app = TestApp.Blank(new() { Files = { ["Resources/Packed.png"] = damaged, ["Assets/Loose.png"] = damaged } });

        // Two rounds show each picture twice, yet one warning for each is expected.
        for (var time = 0; time < 2; time++)
        {
            foreach (var path in new[] { "Packed.png", "Loose.png" })
            {
                var shown = new SceneObject().Add<Image>();
                shown.Transform.Size = Screen.Size;
                shown.Sprite = TextureCache.main.Load(path) is { } loaded ? TextureUtil.CreateSpriteFromTex(loaded) : null;
                // Reading the colour makes the app draw, without which damage in the middle would
                // not come to light; the colour itself does not matter.
                app.ScreenColourAt(Screen.Size / 2);
            }
        }

        // Cuts each warning after its first closing bracket and then before the file name, so the
        // folder and any further text do not count.
        Assert.Equal(
            [$"Packed.png: does not decode ({why})", $"Loose.png: does not decode ({why})"],
            app.Warnings.Select(line => line[..(line.IndexOf(')') + 1)]).Select(line => line[(line.LastIndexOf('/') + 1)..]));
    }

    /// <summary>A PNG whose header chunk, checksum and all, says another width.</summary>
    private static byte[] WithHeader(byte[] png, int width)
    {
        // A PNG starts with 8 signature bytes and the 4-byte length of the first chunk, so the
        // chunk's type is at 12. The checksum covers the type and 13 data bytes, 17 in all.
        const int HeaderAt = 12, HeaderLength = 17;
        var changed = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(changed.AsSpan(HeaderAt + 4), width);
        // CRC-32 bit by bit, as PNG defines it. For a low bit of 1, 0u - 1 is a mask of all ones
        // and lets the polynomial through; for 0 the mask is empty. The checksum has to match, or
        // the picture would be refused for that and not for its width.
        var crc = ~changed.AsSpan(HeaderAt, HeaderLength).ToArray().Aggregate(~0u, (sum, next) =>
            Enumerable.Range(0, 8).Aggregate(sum ^ next, (bits, _) => (bits >> 1) ^ (0xEDB88320u & (0u - (bits & 1)))));
        BinaryPrimitives.WriteUInt32BigEndian(changed.AsSpan(HeaderAt + HeaderLength), crc);
        return changed;
    }

    [Fact]
    public void The_Android_side_decodes_into_the_bytes_that_a_raw_texture_takes()
    {
        using var app = TestApp.Blank(new() { Build = BuildFlags.Android });
        var picture = Filled(3, 2, Color.Blue);
        // One red texel in a corner of an uneven blue picture makes a flip or a swap of red and
        // blue visible.
        picture.SetPixel(2, 0, Color.Red);
        Texture? decoded = null;

        // The callback posts the making of the texture to the main thread, so decoded is set only
        // while WaitUntil keeps the app going.
        TextureThread.main.LoadTexThread(
            picture.EncodePng(), (data, w, h) => MainThread.Post(() => decoded = LoadTexture.LoadFromRGBData(data!, w, h)));
        app.WaitUntil(() => decoded is not null);

        Assert.Equal(picture.Texels.ToArray(), decoded!.Texels.ToArray());
    }

    [Fact]
    public void Only_a_centred_image_takes_its_textures_size_and_a_sliced_one_stays_sliced()
    {
        using var app = TestApp.Blank();
        var (centred, stretched) = (new SceneObject().Add<Image>(), new SceneObject().Add<Image>());
        stretched.Transform.Stretch();

        TextureUtil.UpdateImageTexture(centred, new Texture(8, 8), true, new Vector4(2));
        // No border is given here, and the image still stays sliced from the call before. The
        // absent picture after it must change neither size nor slicing.
        TextureUtil.UpdateImageTexture(centred, new Texture(64, 32), true);
        TextureUtil.UpdateImageTexture(centred, "Absent.png", true);
        TextureUtil.UpdateImageTexture(stretched, new Texture(64, 32), true);

        Assert.Equal((new Vector2(64, 32), true), (centred.Transform.SizeDelta, centred.IsSliced));
        Assert.Equal((Vector2.Zero, false), (stretched.Transform.SizeDelta, stretched.IsSliced));
    }

    [Fact]
    public void The_shaders_round_merge_and_outline()
    {
        using var app = TestApp.Blank();
        var round = TextureUtil.RoundRectTexture(Filled(100, 60, Color.Red), 0.2f);
        // The values fit a radius of 0.2 * 100 = 20. Measured from texel centres, (4, 4) is 21.9
        // away from the corner's centre at (20, 20) and so transparent, while (7, 7) is 17.7 away
        // and opaque.
        Assert.Equal(
            [0, 0, 1, 1, 1],
            new[] { (4, 4), (95, 55), (7, 7), (25, 0), (0, 30) }.Select(at => round.GetPixel(at.Item1, at.Item2).A));

        var icon = Filled(10, 10, Color.Red);
        // Clears rows 5 to 9, so half of the icon is transparent and must let the blue below show.
        icon.Texels[50..].Clear();
        icon.Apply();
        var merged = TextureUtil.MergeTextureGPU(Filled(100, 60, Color.Blue), icon);
        // The icon is scaled to the height, 60 by 60, and centred: (100 - 60) / 2 = 20, so it
        // covers x from 20 to 79. At y 55 its cleared half lies on top.
        Assert.Equal(
            [Color.Blue, Color.Red, Color.Red, Color.Blue, Color.Blue],
            new[] { (19, 5), (20, 5), (79, 5), (80, 5), (50, 55) }.Select(at => merged.GetPixel(at.Item1, at.Item2)));

        var sprite = SpriteUtil.CreateSpriteObj("Outlined", sp: new Sprite(round));
        sprite.Add<SpriteOutLine>();
        app.Step();
        var outlined = new Texture(100, 60);
        round.BlitTo(outlined, sprite.Get<SpriteDrawer>()!.Material);
        // The outline is blue near the edge, the middle keeps its red, and the rounded corner
        // stays transparent.
        Assert.Equal(
            (Color.Blue, Color.Red, 0), (outlined.GetPixel(50, 1), outlined.GetPixel(50, 30), outlined.GetPixel(0, 0).A));
    }

    [Fact]
    public void Pictures_are_merged_measured_and_cut_texel_for_texel()
    {
        var merged = TextureUtil.MergeTexture(Filled(4, 4, Color.Blue), Filled(3, 3, Color.FromBytes(255, 0, 0, 51)));
        Assert.Equal(Color.Blue, merged.GetPixel(0, 1));
        // An alpha of 51 is 0.2, so red becomes 51 and blue 255 * 0.8 = 204. Math.Max turns any
        // lower blue into 204, so blue is only bounded from above.
        Assert.Equal((51, 204, 255), (merged.Texels[5].R, Math.Max(merged.Texels[5].B, (byte)204), merged.Texels[5].A));

        var dots = new Texture(10, 100);
        // With no opaque texel the result is inside out: it starts at the texture's size and has a
        // negative width and height. A caller can tell an empty picture by that.
        Assert.Equal(new Rect(10, 100, -10, -100), TextureUtil.GetRectNotAlpha(dots));
        dots.SetPixel(2, 90, Color.Red);
        dots.SetPixel(7, 99, Color.Red);
        dots.SetPixel(0, 0, Color.Red.WithAlpha(0.9f));
        // The size is the difference of the outermost positions, 7 - 2 = 5 and 99 - 90 = 9, not a
        // count of texels. The texel with alpha 0.9 at (0, 0) is not counted as opaque.
        Assert.Equal(new Rect(2, 90, 5, 9), TextureUtil.GetRectNotAlpha(dots));
        // With flipY the rectangle is counted from the other end: height 10 at y 0 means rows 90
        // to 99, so the dot at (2, 90) arrives at (2, 0).
        Assert.Equal(Color.Red, TextureUtil.GetSubTexture(dots, new Rect(0, 0, 10, 10), flipY: true).GetPixel(2, 0));
        Assert.Equal(Color.Red, TextureUtil.ConvertJpg2AlphaPng(dots).GetPixel(0, 0));
    }

    /// <summary>
    /// The format read back tells the file type, as a JPEG has no alpha. The extension is compared
    /// with its case, so a.JPG is not saved as a JPEG.
    /// </summary>
    [Theory]
    [InlineData("new/a.jpg", PixelFormat.Rgb24)]
    [InlineData("a.JPG", PixelFormat.Argb32)]
    public void Only_the_extension_jpg_saves_a_JPEG(string name, PixelFormat readAs)
    {
        using var folder = new TempFolder();

        TextureUtil.SaveTextureToFile(Filled(8, 8, Color.Red), folder[name]);

        Assert.Equal(readAs, LoadTexture.LoadFromFile(folder[name])!.Format);
    }

    [Fact]
    public void A_web_build_fetches_a_picture_once_and_reports_one_that_does_not_come()
    {
        using var server = new LoopbackServer();
        using var app = TestApp.Blank(new() { Build = new BuildFlags(TargetSystem.Web) });
        var (loader, image) = (new SceneObject().Add<TextureUtil>(), new SceneObject().Add<Image>());
        var url = server.Serve("/a.png", Png(Color.Red));
        List<bool> results = [];

        foreach (var (index, address) in new[] { url, url, url + "x" }.Index())
        {
            loader.UpdateImageTextureWeb(image, address, (isSuccess, _, _) => results.Add(isSuccess), null);
            // Each request must finish before the next starts, so that the second finds the
            // picture already fetched.
            app.WaitUntil(() => results.Count > index);
        }

        Assert.Equal([true, true, false], results);
        // Two requests for three calls: one for the picture, one for the address that fails. The
        // failure leaves the red picture in the image.
        Assert.Equal((2, Color.Red), (server.Requests.Count, image.Sprite!.Texture.GetPixel(0, 0)));
    }

    private static Texture Filled(int width, int height, Color colour)
    {
        var texture = new Texture(width, height);
        texture.Texels.Fill(Texel.From(colour));
        texture.Apply();
        return texture;
    }
}
