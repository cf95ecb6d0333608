/*
 * Follows a picked photo from its file to the waiting item in the custom place of the drop game.
 * Photo makes a two-coloured JPEG, Turned adds an orientation to it, and Pick hands the bytes to
 * the picture dialog for the item of rank 0. The tests then look at the saved square under
 * SavedPath or at the colour on the screen, and compare through Is. Pixel rows count from the
 * bottom, both in the textures made here and in the saved ones.
 */
using static Ombrix.Tests.DropPlayer;

namespace Ombrix.Tests;

public class PhotoTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    private static string SavedPath => GameLevelParse.main.GetSaveCustomImagePath(MergeChain.IdAt(0));

    [Theory]
    [EveryLook]
    public void A_large_photo_becomes_a_round_item_and_is_there_after_a_restart(Look look)
    {
        using var app = Open(new(look), CustomPlace);

        Pick(app, Photo(Red, Red, 2000, 1500)).Snapshot("photos").Tap("BtnCustom");
        // After the restart the picture has to come from what was saved, not from what the dialog
        // had in memory.
        app.Restart().Enter(CustomPlace).Snapshot("drop-photo");

        var item = Board.Waiting!;
        // A point 0.9 radii to the right and 0.9 up is about 1.27 radii from the centre, outside
        // the circle but inside its square, so red there would mean that the photo was not cut
        // round.
        var corner = item.Transform.Position.XY() + new Vector2(item.Radius * 0.9f);
        Assert.False(app.Shows<UIOptionImageSelect>());
        Assert.Equal(new Vector2(GameData.IMAGE_ITEM_WIDHT), item.spriteItem.texture!.Size);
        Assert.True(Is(Red, app.ScreenColourAt(OnScreen(item))));
        Assert.False(Is(Red, app.ScreenColourAt(OnScreen(corner))));
    }

    [Fact]
    public void Another_photo_replaces_the_first_at_once_but_a_bad_file_does_not()
    {
        using var app = Open(place: CustomPlace);
        Pick(app, [1, 2, 3]);
        Assert.False(GameData.main.HasCustomImage || File.Exists(SavedPath));
        Pick(app, Photo(Red, Red)).Tap("BtnCustom").Tap("BtnImageSelect");

        Pick(app, Photo(Blue, Blue));
        // An empty file picked last must leave blue in place, neither clearing the item nor
        // bringing red back.
        Pick(app, []).PressBack();

        Assert.True(Is(Blue, app.ScreenColourAt(OnScreen(Board.Waiting!))));
        Assert.Equal(GameData.Status.Play, GameData.main.gameStatus);
    }

    /// <summary>
    /// The two numbers are a point that must be red in the upright square; the point opposite, 511
    /// minus each, must be blue. Orientation 1 keeps red on top, at y 500, while 3 turns it to the
    /// bottom, at y 10.
    /// </summary>
    [Theory]
    [InlineData(1, 256, 500)]
    [InlineData(3, 256, 10)]
    [InlineData(6, 500, 256)]
    [InlineData(8, 10, 256)]
    public void A_photo_is_saved_the_way_up_that_its_camera_noted(byte orientation, int redX, int redY)
    {
        using var app = Open(place: CustomPlace);

        Pick(app, Turned(Photo(top: Red, bottom: Blue), orientation));

        using var saved = LoadTexture.LoadFromFile(SavedPath)!;
        Assert.True(Is(Red, saved.GetPixel(redX, redY)) && Is(Blue, saved.GetPixel(511 - redX, 511 - redY)));
    }

    /// <summary>
    /// A face in a photo of 4 by 3 keeps its shape: the photo's middle square is kept, upright, and the sides go.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_photo_that_is_not_square_gives_its_middle_square_unstretched(byte orientation)
    {
        using var app = Open(place: CustomPlace);
        const int Width = 64, Height = 48, Radius = 20;
        using var photo = new Texture(Width, Height);
        for (var i = 0; i < photo.Texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Width);
            var isInDisc = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Width / 2f, Height / 2f)) < Radius;
            photo.Texels[i] = Texel.From(isInDisc ? Blue : Red);
        }

        Pick(app, Turned(photo.EncodeJpeg(), orientation));

        using var saved = LoadTexture.LoadFromFile(SavedPath)!;
        var disc = Enumerable.Range(0, 512 * 512)
            .Where(i => saved.GetPixel(i % 512, i / 512) is var seen && seen.B > seen.R).ToList();
        var (columns, rows) = (disc.Select(i => i % 512).ToList(), disc.Select(i => i / 512).ToList());
        // The middle square of 48 grows to 512, so a disc 40 across becomes 512 * 40 / 48, about
        // 427 pixels. Squeezing the whole width of 64 in would leave just 320.
        var expected = 512f * 2 * Radius / Height;
        Assert.Equal(expected, columns.Max() - columns.Min() + 1, tolerance: 8);
        Assert.Equal(expected, rows.Max() - rows.Min() + 1, tolerance: 8);
        // First and last column of a centred disc add up to 511, as 42 and 469 do; a crop taken
        // off centre would shift the sum.
        Assert.Equal(511, columns.Max() + columns.Min(), tolerance: 8);
        Assert.Equal(511, rows.Max() + rows.Min(), tolerance: 8);
    }

    [Fact]
    public void A_damaged_saved_photo_is_named_once_and_the_stock_picture_stands_in()
    {
        using var app = Open(new() { Stored = { ["KEY_HasCustomImage"] = true } }, CustomPlace);
        File.WriteAllText(SavedPath, "no picture");

        GameManager.main.GotoPlayAgain();
        // More drops give the damaged file more chances to be reported, yet a single warning may
        // remain.
        app.Settle().Play(Anywhere, pause: 0.3f, maxDrops: 10);

        Assert.All(Board.listItem, item => Assert.NotNull(item.spriteItem.texture));
        Assert.Contains(SavedPath, Assert.Single(app.Warnings));
    }

    /// <summary>
    /// JPEG changes colours slightly, so the three channels together may differ by less than 0.1.
    /// Alpha is not compared.
    /// </summary>
    private static bool Is(Color wanted, Color seen) =>
        Math.Abs(wanted.R - seen.R) + Math.Abs(wanted.G - seen.G) + Math.Abs(wanted.B - seen.B) < 0.1f;

    private static byte[] Photo(Color top, Color bottom, int width = 64, int height = 48)
    {
        using var photo = new Texture(width, height);
        photo.Texels.Fill(Texel.From(top));
        // Row 0 is the bottom one, so the first half of the texels is the lower half of the photo.
        photo.Texels[..(width * height / 2)].Fill(Texel.From(bottom));
        return photo.EncodeJpeg();
    }

    /// <summary>The JPEG with a note of the way that its camera was held, as an orientation of the photo's file.</summary>
    private static byte[] Turned(byte[] jpeg, byte orientation)
    {
        byte[] entry = [1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0];
        // The length of 34 counts its own two bytes, then 10 of header, 4 of offset, 2 of entry
        // count, 12 of entry and 4 that end the list. It must change with any of them.
        byte[] exif = [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, .. entry, 0, 0, 0, 0];
        // The block goes right behind the two bytes that open a JPEG, ahead of the other segments.
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }

    /// <summary>Gives the first item a file from the picture dialog.</summary>
    private static TestApp Pick(TestApp app, byte[] file)
    {
        app.Machine.PictureToPick = Path.Combine(app.DataFolder, "picked.jpg");
        AtomicFile.Write(app.Machine.PictureToPick, file);
        return app.Tap($"{nameof(UIOptionImageSelectCellItem)}_{MergeChain.IdAt(0)}/Card/BtnSelect");
    }
}
