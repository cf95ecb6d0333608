/*
 * Runs the icon and level jobs in a Workshop, a scratch folder with content of its own, and
 * examines the files they leave behind. A test writes its source pictures or tables first, then
 * calls Execute, which returns 0 for success and 1 for failure, and then reads the output or the
 * complaints. The level tests also check what must stay as it is: typed-in tables, damaged
 * pictures, and the whole output when the maker runs a second time.
 */
using System.Text;
using System.Text.RegularExpressions;
using Ombrix.Tools;
using static Ombrix.Tests.Tools.Workshop;

namespace Ombrix.Tests.Tools;

/// <summary>The icon converter and the level maker.</summary>
public sealed class PictureSetTests : IDisposable
{
    private const string GameRes = "content/Assets/GameRes";

    private static readonly Texel Red = new(255, 0, 0), White = new(255, 255, 255);

    private readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Icons_have_the_size_that_their_names_say_and_the_rounded_ones_no_corners()
    {
        // Both a red JPEG and a white PNG are offered. The red expected in the middle of the icons
        // shows that the JPEG is preferred.
        _shop.Folder.Write($"{Sources}/icon/icon.jpg", Plain(512, 512, Red).EncodeJpeg());
        _shop.Folder.Write($"{Sources}/icon/icon.png", Plain(512, 512, White).EncodePng());

        Assert.Equal(0, _shop.Execute(new(Job: "icons")));

        var files = _shop.FilesIn(Output);
        Assert.Equal(56 + 17, files.Count);
        Assert.All(files, file =>
        {
            var icon = _shop.Load($"{Output}/{file}");
            var isRounded = file.Contains("android") || file.Contains("microsoft");
            // Names without a number before the extension are not checked for size here; two of
            // them are checked at the end.
            if (Regex.Match(file, @"_(\d+)\.") is { Success: true } side)
            {
                Assert.Equal(new Vector2(int.Parse(side.Groups[1].Value)), icon.Size);
            }

            AssertNear(Red, icon, icon.Width / 2, icon.Height / 2);
            var corner = icon.Texels[0];
            // JPEG has no transparency, so a corner cut off there shows as a light colour, where
            // red would have almost no green. In a PNG it is transparent.
            var isCutOff = file.EndsWith(".jpg") ? corner.G > 220 : corner.A < 128;
            Assert.True(isRounded ? isCutOff : corner is { G: < 9, A: 255 }, $"{corner}");
        });
        Assert.Equal(144, _shop.Load($"{Output}/icon/android/mipmap-xxhdpi/app_icon.png").Width);
        Assert.Equal(88, _shop.Load($"{Output}/icon/microsoft/Square44x44Logo.scale-200.png").Width);
    }

    [Fact]
    public void A_small_icon_is_the_average_of_the_large_one()
    {
        var stripes = Plain(1024, 1024, White);
        // The width of 1024 divides by 4, so every fourth texel makes upright red stripes.
        // Averaged, green and blue come to three quarters of 255, about 191, whereas picking
        // single texels would give pure red or white.
        for (var i = 0; i < stripes.Texels.Length; i += 4)
        {
            stripes.Texels[i] = Red;
        }

        _shop.Folder.Write($"{Sources}/iconhd/icon.png", stripes.EncodePng());
        _shop.Execute(new(Job: "icons"));

        var small = _shop.Load($"{Output}/iconhd/ios/icon_29.png");
        Assert.All(Enumerable.Range(0, 29), x => AssertNear(new(255, 191, 191), small, x, 14));
    }

    [Fact]
    public void Without_a_source_the_packaged_icon_serves_and_the_tablets_has_a_badge()
    {
        Assert.Equal(0, _shop.Execute(new(Job: "icons")));

        var (phone, tablet) = (_shop.Load($"{Output}/icon/icon_512.png"), _shop.Load($"{Output}/iconhd/icon_512.png"));
        Assert.Equal(phone.GetPixel(256, 256), tablet.GetPixel(256, 256));
        // The icons agree in the middle and differ near a corner, where the tablet's has its
        // badge.
        Assert.NotEqual(phone.GetPixel(470, 66), tablet.GetPixel(470, 66));
    }

    [Theory]
    [InlineData("GameData/startup.jpg", 100, 150, 1821, 2732)]
    [InlineData("Resources/App/UI/Bg/a.png", 192, 108, 2732, 1536)]
    public void Backgrounds_are_fitted_to_the_largest_tablet_in_place(string file, int w, int h, int fittedW, int fittedH)
    {
        // Both files hold PNG data, even the one named .jpg, so reading them cannot depend on the
        // extension.
        _shop.Folder.Write($"{Sources}/{file}", Plain(w, h, Red).EncodePng());
        using var host = new HeadlessHost(_shop.Options() with { Scenes = [] });

        ImageConvert.OnConvertBg();

        // The longer side becomes 2732 and the other is cut to a whole number: 100 by 150 gives
        // 2732 * 100 / 150 = 1821.
        Assert.Equal(new Vector2(fittedW, fittedH), _shop.Load($"{Sources}/{file}").Size);
    }

    [Fact]
    public void The_level_maker_fits_pictures_and_lists_them_and_a_second_press_changes_nothing()
    {
        _shop.Folder.Write($"{GameRes}/image/Fruit/b,c.jpg", Plain(50, 50, Red).EncodeJpeg());
        _shop.Folder.Write($"{GameRes}/image/Fruit/a.png", Plain(2048, 1536, Red).EncodePng());
        // The capital extension keeps this picture out, so Ball ends with an empty list and a
        // table that has only its header.
        _shop.Folder.Write($"{GameRes}/image/Ball/other.PNG", Plain(8, 8, Red).EncodePng());

        Assert.Equal(0, _shop.Execute(new(Job: "levels")));

        // The longer side becomes 1024 in the picture and 256 in its thumbnail, whether that means
        // shrinking or enlarging.
        Assert.Equal(
            [new(1024, 768), new(256, 192), new(1024, 1024), new Vector2(256, 256)],
            new[] { "image/Fruit/a.png", "image_thumb/Fruit/a.png", "image/Fruit/b,c.jpg", "image_thumb/Fruit/b,c.jpg" }
                .Select(file => _shop.Load($"{GameRes}/{file}").Size));
        // The comma in the name b,c forces quotes in the table.
        Assert.Equal(
            [
                "KEY,CN,EN\n", "KEY,CN,EN\na,,\n\"b,c\",,\n",
                """{"type":"Ball","items":[]}""", """{"type":"Fruit","items":[{"id":"a"},{"id":"b,c"}]}""",
            ],
            _shop.FilesIn($"{GameRes}/guanka_new")
                .Select(file => File.ReadAllText(_shop.Folder[$"{GameRes}/guanka_new/{file}"])));

        // The bytes of all files are kept, so that even a picture saved again with other contents
        // would be noticed.
        var before = _shop.FilesIn(GameRes).ToDictionary(file => file, file => _shop.Read($"{GameRes}/{file}"));
        using var scene = new HeadlessHost(_shop.Options() with { Scenes = [AutoGuankaJson.ScenePath] });
        scene.Step().Tap(Scene.Find("BtnGuanka")!);
        Assert.Contains(scene.LinesOf(LogLevel.Progress), line => line.StartsWith("Fruit: 2 pictures"));
        Assert.Equal(before, _shop.FilesIn(GameRes).ToDictionary(file => file, file => _shop.Read($"{GameRes}/{file}")));
    }

    /// <summary>The table is filled in after a first run, and a picture is added before two more.</summary>
    [Theory]
    [InlineData("KEY,CN,EN\r\ngood1,红,Red\r\n# fruit\r\ngood2,\"绿, green\",Green\r\ngone,灰,Grey\r\n", "good3,,\r\n", "gone")]
    [InlineData("KEY,CN,EN\ngood1,红,Red", "\ngood2,,\ngood3,,\n", null)]
    [InlineData("KEY,CN,EN\ngood1,\"红\n\ngood2\",Red\n\n\"good2\",绿,Green\n", "good3,,\n", null)]
    [InlineData("\uFEFFgood2,绿,Green\n", "good1,,\ngood3,,\n", null)]
    public void The_level_table_keeps_what_was_typed_in_and_gains_a_row_for_each_new_picture(
        string filled, string added, string? gone)
    {
        var table = $"{GameRes}/guanka_new/Fruit.csv";
        _shop.Folder.Write($"{GameRes}/image/Fruit/good1.png", Plain(8, 8, Red).EncodePng());
        _shop.Folder.Write($"{GameRes}/image/Fruit/good2.png", Plain(8, 8, Red).EncodePng());
        Assert.Equal(0, _shop.Execute(new(Job: "levels")));
        Assert.Equal("KEY,CN,EN\ngood1,,\ngood2,,\n", File.ReadAllText(_shop.Folder[table]));

        _shop.Folder.Write(table, filled);
        _shop.Folder.Write($"{GameRes}/image/Fruit/good3.png", Plain(8, 8, Red).EncodePng());
        Assert.Equal(0, _shop.Execute(new(Job: "levels")));
        // The second run after the table was filled in must add nothing. It repeats the complaint
        // about rows without a picture, which is why two are expected.
        Assert.Equal(0, _shop.Execute(new(Job: "levels")));

        // Bytes are compared so that the line ends and the byte order mark count too. New rows
        // take the line ends of the table, and a last line without one is ended first. In the
        // third case the good2 inside the quoted text is no key but the quoted "good2" is, so only
        // good3 is added.
        Assert.Equal(Encoding.UTF8.GetBytes(filled + added), _shop.Read(table));
        Assert.Equal(gone is null ? 0 : 2, _shop.Complaints.Count);
        Assert.All(_shop.Complaints, line => Assert.Contains($"Fruit.csv: kept the rows of {gone}, which name no picture", line));
    }

    [Fact]
    public void A_level_table_with_a_quote_never_closed_is_left_as_it_is_and_fails_the_run()
    {
        const string Filled = "KEY,CN,EN\ngood1,\"红,Red\ngood2,绿,Green\n";
        _shop.Folder.Write($"{GameRes}/guanka_new/Fruit.csv", Filled);
        // The picture is wider than 1024, so its unchanged size below proves that the job stopped
        // at the table before fitting any pictures.
        _shop.Folder.Write($"{GameRes}/image/Fruit/good1.png", Plain(2048, 8, Red).EncodePng());

        Assert.Equal(1, _shop.Execute(new(Job: "levels")));

        Assert.Contains("Fruit.csv: the quote opened in line 2 is never closed", Assert.Single(_shop.Complaints));
        Assert.Equal(Filled, File.ReadAllText(_shop.Folder[$"{GameRes}/guanka_new/Fruit.csv"]));
        Assert.Equal(new Vector2(2048, 8), _shop.Load($"{GameRes}/image/Fruit/good1.png").Size);
    }

    [Fact]
    public void A_damaged_picture_fails_the_level_maker_and_is_left_as_it_was()
    {
        _shop.Folder.Write($"{GameRes}/image/Fruit/a.png", "damaged");

        Assert.Equal(1, _shop.Execute(new(Job: "levels")));

        Assert.Contains("a.png", Assert.Single(_shop.Complaints));
        // The inner Single demands that the damaged picture is still the only file, so no
        // thumbnail, table or list was written.
        Assert.Equal("damaged"u8.ToArray(), _shop.Read($"{GameRes}/{Assert.Single(_shop.FilesIn(GameRes))}"));
    }
}
