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
        app.Restart().Enter(CustomPlace).Snapshot("drop-photo");

        var item = Board.Waiting!;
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
        Pick(app, []).PressBack();

        Assert.True(Is(Blue, app.ScreenColourAt(OnScreen(Board.Waiting!))));
        Assert.Equal(GameData.Status.Play, GameData.main.gameStatus);
    }

    [Theory]
    [InlineData(1, 256, 500)]
    [InlineData(3, 256, 10)]
    [InlineData(6, 500, 256)]
    [InlineData(8, 10, 256)]
    public void A_photo_is_saved_the_way_up_that_its_camera_noted(byte orientation, int redX, int redY)
    {
        using var app = Open(place: CustomPlace);
        byte[] entry = [1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0];
        byte[] exif = [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, .. entry, 0, 0, 0, 0];
        var plain = Photo(top: Red, bottom: Blue);

        Pick(app, [.. plain[..2], .. exif, .. plain[2..]]);

        using var saved = LoadTexture.LoadFromFile(SavedPath)!;
        Assert.True(Is(Red, saved.GetPixel(redX, redY)) && Is(Blue, saved.GetPixel(511 - redX, 511 - redY)));
    }

    [Fact]
    public void A_damaged_saved_photo_is_named_once_and_the_stock_picture_stands_in()
    {
        using var app = Open(new() { Stored = { ["KEY_HasCustomImage"] = true } }, CustomPlace);
        File.WriteAllText(SavedPath, "no picture");

        GameManager.main.GotoPlayAgain();
        app.Settle().Play(Anywhere, pause: 0.3f, maxDrops: 10);

        Assert.All(Board.listItem, item => Assert.NotNull(item.spriteItem.texture));
        Assert.Contains(SavedPath, Assert.Single(app.Warnings));
    }

    private static bool Is(Color wanted, Color seen) =>
        Math.Abs(wanted.R - seen.R) + Math.Abs(wanted.G - seen.G) + Math.Abs(wanted.B - seen.B) < 0.1f;

    private static byte[] Photo(Color top, Color bottom, int width = 64, int height = 48)
    {
        using var photo = new Texture(width, height);
        photo.Texels.Fill(Texel.From(top));
        photo.Texels[..(width * height / 2)].Fill(Texel.From(bottom));
        return photo.EncodeJpeg();
    }

    /// <summary>Gives the first item a file from the picture dialog.</summary>
    private static TestApp Pick(TestApp app, byte[] file)
    {
        app.Machine.PictureToPick = Path.Combine(app.DataFolder, "picked.jpg");
        AtomicFile.Write(app.Machine.PictureToPick, file);
        return app.Tap($"{nameof(UIOptionImageSelectCellItem)}_{MergeChain.IdAt(0)}/Card/BtnSelect");
    }
}
