/*
 * Checks the kit's ready-made widgets: images, buttons, captions and text views. A test copies a
 * widget from its template with Stage.Widget, changes its keys, type or state, and reads what is
 * shown. The setup callback sets fields while the copy is being made; code after the call tests
 * changes to a finished widget. The last test puts the widgets into one grid and takes a snapshot
 * for each look.
 */
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class WidgetTests
{
    [Theory]
    [InlineData(true, "BtnBg", "BtnWide", "BtnBg")]
    [InlineData(false, "BtnBg", "BtnWide", "BtnWide")]
    [InlineData(false, "BtnBg", "", "BtnBg")]
    [InlineData(true, "Absent", "BtnWide", "BtnYes")]
    [InlineData(false, "BtnBg", "Absent", "BtnNo")]
    public void An_image_picks_its_key_by_orientation_and_by_what_exists(bool phone, string key, string keyH, string expected)
    {
        using var app = TestApp.Blank(new() { Phone = phone });
        // A phone uses keyImage and the landscape screen keyImageH, which falls back to keyImage
        // when it is empty. A key that names no picture leads to the second key of the same
        // orientation: BtnYes on the phone, BtnNo in landscape.
        var image = Widget<UIImage>("UIImage", it =>
            (it.keyImage, it.keyImageH, it.keyImage2, it.keyImageH2) = (key, keyH, "BtnYes", "BtnNo"));

        AssertShows(expected, image);
        // Of the pictures used here, BtnWide alone is cut into slices, so the flag must follow the
        // picture that was chosen.
        Assert.Equal(expected == "BtnWide", image.image.IsSliced);
    }

    [Theory]
    [InlineData(0.5f, false, 256, 144)]
    [InlineData(0.5f, true, 50, 60)]
    [InlineData(0, false, 50, 60)]
    public void Only_a_centred_image_takes_the_size_of_its_picture(float anchor, bool keepsSize, float width, float height)
    {
        using var app = TestApp.Blank();
        var image = Widget<UIImage>("UIImage");
        (image.Transform.AnchorMin, image.Transform.AnchorMax) = (new(anchor), new(anchor));
        (image.Transform.Size, image.keepsSize) = (new(50, 60), keepsSize);

        // BtnWide is 256 x 144. With both anchors at 0.5 the image takes that size, unless
        // keepsSize holds it at 50 x 60.
        image.imageKey = "BtnWide";
        // Comes after the real key on purpose: an empty key must not disturb the size.
        image.UpdateImageByKey("");

        AssertNear(width, height, image.frame.Size);
    }

    [Fact]
    public void A_button_that_fits_its_label_follows_the_language()
    {
        using var app = SampleScreens.Start();
        SampleScreens.Stack(HelpViewController.main);
        // Placed inside the screen's view, so that the change of language reaches it.
        var button = Widget<UIButton>(
            "UIButtonText", it => it.textTitle.isFitFontWidth = true, HelpViewController.main.ui!.Object);
        button.AddComponent<LayOutRelation>().align = LayOutBase.Align.RIGHT;
        button.keyText = "STR_SETTING";
        // Kept to prove further down that the label really changed; otherwise the width check
        // could pass on the old text.
        var english = button.text;

        app.Settle();
        Language.main.SetLanguage(SystemLanguage.Chinese, true);
        // One frame must be enough for the new text, the new width and the new place.
        app.Step();

        Assert.NotEqual(english, button.text);
        // The button is as wide as its label at font size 60, plus 96.
        Assert.Equal(96 + Common.GetStringLength(button.text, "", 60), button.frame.Width);
        // Aligned to the right, the button must stay at the screen's edge although its width has
        // changed.
        Assert.Equal(Screen.Width, button.Transform.WorldRect.Right, 0.01f);
    }

    [Theory]
    [InlineData(UIButton.Type.IMAGE, "Bg")]
    [InlineData(UIButton.Type.IMAGE_TEXT, "Bg Title")]
    [InlineData(UIButton.Type.IMAGE_ICON_SWITCH, "Bg Icon")]
    [InlineData(UIButton.Type.TEXT, "Title")]
    [InlineData(UIButton.Type.Video_Text, "Bg Icon Title")]
    public void The_kind_of_a_button_decides_its_parts(UIButton.Type type, string parts)
    {
        using var app = TestApp.Blank();
        var button = Widget<UIButton>("UIButtonYes");

        // Starting from TEXT, which shows only the title, means that the background and icon must
        // be switched on again and not merely left as the template had them.
        button.type = UIButton.Type.TEXT;
        button.type = type;

        Assert.Equal(parts, string.Join(' ', button.Object.Children.Where(part => part.Active).Select(part => part.Name)));
    }

    [Fact]
    public void A_switch_that_is_set_while_hidden_shows_that_state_when_it_appears()
    {
        using var app = TestApp.Blank();
        var button = Widget<UIButton>(
            "UIButtonIcon", it =>
                (it.Object.Active, it.imageIcon.keyImage, it.imageIcon.keyImage2) = (false, "BtnIconMusic", "BtnIconClose"));

        // The button is still inactive here, so the state has to be stored or applied without a
        // frame. Off means the grey background and the icon's second key.
        button.UpdateSwitch(false);
        button.visible = true;
        AssertShows("BtnBgGrey", button.imageBg);
        AssertShows("BtnIconClose", button.imageIcon);

        button.UpdateSwitch(true);
        AssertShows("BtnBg", button.imageBg);
    }

    [Theory]
    [InlineData(true, 0.67f)]
    [InlineData(false, 1)]
    public void A_video_button_shows_its_mark_only_after_the_review(bool isReviewed, float labelShare)
    {
        using var app = TestApp.Blank(
            new() { Build = BuildFlags.Android, Channel = "gp", Stored = { ["app_check_finished"] = isReviewed } });
        // The stored "app_check_finished" decides: once it is true, the mark appears and the label
        // keeps 0.67 of the width; before that the label has the whole button.
        var button = Widget<UIButton>("UIButtonVideo");

        // The step comes first, as the label's share in the next check is read after layout.
        Assert.Equal(isReviewed, app.Step().Shows("NodeIcon"));
        Assert.Equal(labelShare, button.nodeText!.Transform.Size.X / button.frame.Width, 0.001f);
    }

    [Fact]
    public void A_caption_takes_the_bottom_band_and_the_picture_the_rest()
    {
        using var app = TestApp.Blank();
        var view = Widget<UIImageText>("UIImageText");

        view.UpdateImageByKey("BtnYes");

        AssertNear(300, 300, view.imageBg.boundSize);
        // The picture is 300 high and centred at 50, so it ends at -100; the caption is centred
        // below that, at -150.
        Assert.Equal((50, -150), (view.imageBg.Transform.AnchoredPosition.Y, view.textTitle.Transform.AnchoredPosition.Y));
    }

    [Theory]
    [InlineData("One word after another. ")]
    [InlineData("Line\n")]
    [InlineData("很长的一句话。")]
    public void A_text_view_scrolls_to_its_last_line(string piece)
    {
        using var app = TestApp.Blank();
        var view = Widget<UITextView>("UITextView");
        // The three pieces wrap in different ways: at spaces, at line breaks, and in Chinese text
        // that has no spaces. Eighty copies make the text taller than the view.
        view.text = string.Concat(Enumerable.Repeat(piece, 80));
        app.Step();

        // Turns the wheel far beyond the end, so the view has to stop at its limit; the second
        // lets it come to rest.
        app.Host.Wheel(Screen.Size / 2, -1000).Wait(1);

        // The lower edge of the text, taken into world space to compare it with the view's
        // rectangle.
        var lastLine = view.textContent.TextRect.Transformed(view.textContent.Transform.LocalToWorld).Y;
        // Without this, a text that fitted without scrolling would pass too.
        Assert.True(view.scrollRect.Offset.Y > 0);
        Assert.InRange(lastLine, view.Transform.WorldRect.Y, view.Transform.WorldRect.Top);
    }

    [Theory, EveryLook]
    public void Every_widget_is_drawn_from_its_template(Look look)
    {
        using var app = TestApp.Blank(new(look));
        var grid = Box(AppSceneBase.main.sizeCanvas.X, AppSceneBase.main.sizeCanvas.Y);
        // Fourteen widgets go into the grid. They fill 7 x 2 exactly and leave one cell of 5 x 3
        // free, so another Add needs a larger grid.
        var (row, col) = Device.isLandscape ? (5, 3) : (7, 2);
        grid.Add<LayOutGrid>(it => (it.row, it.col, it.childControlWidth, it.childControlHeight) = (row, col, true, true));

        Add<UIButton>("UIButton", it => it.imageBg.keyImage = "BtnYes");
        Add<UIButton>("UIButtonIcon", it => it.imageIcon.keyImage = "BtnIconSetting");
        Add<UIButton>("UIButtonText", it => it.textTitle._keyText = "STR_SETTING_BACKGROUND_MUSIC");
        Add<UIButton>("UIButtonVideo", it => it.textTitle._keyText = "STR_MORE");
        Add<UIButton>("UIButtonYes");
        Add<UIButton>("UIButtonNo");
        Add<UIText>("UIText", it => it._keyText = "CLOUD_RES_TITLE");
        Add<UIText>("UITextOutlined", it => it._keyText = "STR_SETTING");
        Add<UIText>("UIParagraph", it => (it._keyText, it.Transform.Size) = ("STR_UIVIEWALERT_MSG_CLEAR_DB", new(520, 240)));
        // The text is set on the finished copy, which Add returns.
        Add<UITextView>("UITextView", it => it.Transform.Size = new(520, 240)).text =
            string.Join('\n', Enumerable.Repeat(UIView.GetTextOfKey("STR_UIVIEWALERT_MSG_SAVE"), 9));
        Add<UIImageText>("UIImageText", it =>
            (it.imageBg.keyImage, it.textTitle._keyText, it.Transform.Size) = ("GoldPile", "STR_SHOP", new(280)));
        Add<UIImage>("UIPanel", it => it.Transform.Size = new(480, 240));
        Add<UIImage>("UIPicture", it => it.keyImage = "Mascot");
        Add<UIRawImage>("UIRawImage", it => it.keyImage = "StarOn");
        // A sprite lives in the world and not on the canvas, so it cannot join the grid and is
        // placed by hand in world units.
        var sprite = Widget<UISprite>("UISprite", it => it.keyImage = "StarOff", AppSceneBase.main.objMainWorld);
        (sprite.boundSize, sprite.Transform.AnchoredPosition) = (new(0.8f), new(Device.isLandscape ? 4.4f : 0, -4.1f));

        app.Step().Snapshot("kit-widgets");

        // Catches a template whose picture is missing, which the snapshot alone would not report
        // as such.
        Assert.All(app.FindAll<Image>(), image => Assert.NotNull(image.Sprite));

        // The holder starts with no size, because the grid controls the width and height of its
        // children.
        T Add<T>(string name, Action<T>? setUp = null) where T : UIView => Widget(name, setUp, Box(0, 0, grid));
    }

    /// <summary>
    /// Compares by identity, which relies on the cache handing out the same texture object for a
    /// key.
    /// </summary>
    private static void AssertShows(string key, UIImage image) =>
        Assert.Same(TextureCache.main.LoadByKey(key), image.image.Sprite?.Texture);
}
