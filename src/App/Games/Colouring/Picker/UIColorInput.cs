/*
 * Edits one colour held as three channels, which every input writes and every display reads. Taps
 * on the gradients arrive as ratios and refresh everything through UpdateColor, whereas typing
 * goes through Read and leaves the fields alone. OnCreate builds the gradients before the first
 * refresh, and LayoutChild places the marks again once the areas have moved. Only the yes button
 * reports the result.
 */
namespace Ombrix.Game;

public delegate void OnUIColorInputUpdateColorDelegate(Color color);

/// <summary>Makes any colour: green and blue on a square, red on a bar, or all three as numbers.</summary>
public sealed class UIColorInput : UIView, IBackKeyHandler
{
    private const int ChannelMax = 255;

    /// <summary>Canvas units kept free at the top.</summary>
    private const int barHeight = 160;

    private const float SquareShare = 0.8f;
    private const float BarGap = 32;

    /// <summary>The texels along each side of the two gradients, which are drawn stretched.</summary>
    private const int GradientSide = 128;

    public Image imageColorG_B = null!, imageColorRed = null!, imageColorNew = null!, imageColorNow = null!;
    public Image imageColorSelectDot = null!;

    /// <summary>Marks the red on the bar.</summary>
    public Transform markRed = null!;

    public InputField inputFieldR = null!, inputFieldG = null!, inputFieldB = null!;

    /// <summary>Holds the swatches, the fields and the buttons.</summary>
    public SceneObject objLayoutItem = null!;

    /// <summary>The colour that is being made, from 0 to 255.</summary>
    public int colorR = ChannelMax, colorG = ChannelMax, colorB = ChannelMax;

    /// <summary>The colour in use, shown for comparison.</summary>
    public Color ColorNow = Color.White;

    public OnUIColorInputUpdateColorDelegate? callBackUpdateColor;

    /// <summary>
    /// Built from the three channels on each read, so a changed channel needs a refresh to be seen
    /// but no copy to be kept in step.
    /// </summary>
    public Color ColorNew => Color.FromBytes(colorR, colorG, colorB);

    /// <summary>
    /// Takes a share from 0 to 1, not a channel value: 0.5 gives "127".
    /// </summary>
    public static string ColorVaule2String(float v) => $"{ToChannel(v)}";

    public static int String2ColorVaule(string str) => Math.Clamp(Common.String2Int(str), 0, ChannelMax);

    /// <summary>Corrects a number that is out of range. Any other text stays as it was typed.</summary>
    public static void LimitInputText(InputField inputField)
    {
        // As examples, "300" becomes "255" and "-5" becomes "0".
        if (Common.String2Int(inputField.Text) is < 0 or > ChannelMax)
        {
            inputField.Text = $"{String2ColorVaule(inputField.Text)}";
        }
    }

    public void UpdateInitColor(Color color)
    {
        (colorR, colorG, colorB) = (ToChannel(color.R), ToChannel(color.G), ToChannel(color.B));
        UpdateColor();
    }

    /// <summary>
    /// Rewrites the fields too, so it suits changes that come from outside them; Read calls
    /// UpdateColorNew instead.
    /// </summary>
    public void UpdateColor()
    {
        inputFieldR.SetTextQuietly($"{colorR}");
        inputFieldG.SetTextQuietly($"{colorG}");
        inputFieldB.SetTextQuietly($"{colorB}");
        UpdateColorNew();
        UpdateColorNow();
    }

    /// <summary>Shows the colour being made everywhere but in the fields, where someone may be typing.</summary>
    public void UpdateColorNew()
    {
        imageColorNew.Color = ColorNew;
        // Each gradient is given the channels that its own axes do not cover: red for the square,
        // green and blue for the bar.
        imageColorG_B.Material?.Set("_ColorR", ColorNew.R);
        imageColorRed.Material?.Set("_ColorG", ColorNew.G);
        imageColorRed.Material?.Set("_ColorB", ColorNew.B);
        UpdateImageDot();
    }

    public void UpdateColorNow() => imageColorNow.Color = ColorNow;

    public void UpdateImageDot()
    {
        Log.Verbose($"UpdateImageDot x_ratio={ColorNew.G} y_ratio={ColorNew.B}");
        // Green runs to the right and blue upwards, matching how a tap on the square is read.
        imageColorSelectDot.Transform.AnchoredPosition = PointOn(imageColorG_B.Transform, new(ColorNew.G, ColorNew.B));
        markRed.AnchoredPosition = PointOn(imageColorRed.Transform, new(0.5f, ColorNew.R));
    }

    public override void LayOut()
    {
        LayoutChild();
        base.LayOut();
    }

    public void LayoutChild()
    {
        var (w, h) = (frame.Width, frame.Height);
        Log.Verbose($"UIColorInput :w_root={w} h_root={h}");
        var (square, bar) = (imageColorG_B.Transform, imageColorRed.Transform);
        // The square gets a half of the screen less the top strip. In portrait at 1000 by 2000
        // that is min(1000, 1000 - 160) = 840, and 0.8 of it makes a side of 672.
        var side = SquareShare * (Device.isLandscape ? Math.Min(w / 2, h - barHeight) : Math.Min(w, h / 2 - barHeight));
        square.Size = new(side);
        // Positions count from the middle. In the same portrait example the free upper half runs
        // from 0 to 840, so the square's centre lies at 420.
        square.AnchoredPosition = Device.isLandscape ? new(-w / 4, -barHeight / 2) : new(0, (h / 2 - barHeight) / 2);
        bar.Size = bar.Size with { Y = side };
        // Half of both widths brings the edges together, and BarGap then parts them.
        bar.AnchoredPosition = square.AnchoredPosition + new Vector2((side + bar.Size.X) / 2 + BarGap, 0);
        objLayoutItem.Transform.AnchoredPosition = Device.isLandscape ? new(w / 4, 0) : new(0, -h / 4);
        // Must come last, since the marks are placed from the areas' new sizes and positions.
        UpdateImageDot();
    }

    public void OnValueChangedR() => Read(inputFieldR, ref colorR);

    public void OnValueChangedG() => Read(inputFieldG, ref colorG);

    public void OnValueChangedB() => Read(inputFieldB, ref colorB);

    public void OnInputEndR() => LimitInputText(inputFieldR);

    public void OnInputEndG() => LimitInputText(inputFieldG);

    public void OnInputEndB() => LimitInputText(inputFieldB);

    /// <summary>
    /// A tap on the square at (0.5, 1) sets green to 127 and blue to 255 and keeps red. The bar
    /// uses only the height of the tap.
    /// </summary>
    public void OnEventColorInputImageClick(int type, float x_ratio, float y_ratio)
    {
        if (type == EventColorInputImage.TYPE_RED)
        {
            colorR = ToChannel(y_ratio);
        }
        else if (type == EventColorInputImage.TYPE_GREEN_AND_BLUE)
        {
            (colorG, colorB) = (ToChannel(x_ratio), ToChannel(y_ratio));
        }

        UpdateColor();
    }

    public void OnClickBtnYes()
    {
        callBackUpdateColor?.Invoke(ColorNew);
        OnClickBtnBack();
    }

    /// <summary>
    /// Hides without reporting; the edited channels keep their values.
    /// </summary>
    public void OnClickBtnNo() => OnClickBtnBack();

    public void OnClickBtnBack() => Object.Active = false;

    public void OnBackKey() => OnClickBtnBack();

    protected override void OnCreate()
    {
        MakeGradient(imageColorG_B, EventColorInputImage.TYPE_GREEN_AND_BLUE);
        MakeGradient(imageColorRed, EventColorInputImage.TYPE_RED);
        UpdateColor();
    }

    /// <summary>
    /// Cuts off the fraction, then clamps, so shares outside 0 to 1 end at 0 or 255.
    /// </summary>
    private static int ToChannel(float share) => Math.Clamp((int)(share * ChannelMax), 0, ChannelMax);

    /// <summary>
    /// A ratio of 0.5 is the area's centre: on a side of 672, a ratio of 1 lies 336 beyond it.
    /// </summary>
    private static Vector2 PointOn(Transform area, Vector2 ratio) =>
        area.AnchoredPosition + area.Size * (ratio - new Vector2(0.5f));

    private void MakeGradient(Image image, int type)
    {
        image.Sprite = new Sprite(new Texture(GradientSide, GradientSide));
        image.Material = new Material(Shader.Find("Custom/ColorInput"));
        image.Material.Set("_Type", type);
        // The type stored here comes back with each tap and tells the handler which channels to
        // set.
        image.Object.Add<EventColorInputImage>(taps => (taps.type, taps.callBackClick) = (type, OnEventColorInputImageClick));
    }

    private void Read(InputField field, ref int channel)
    {
        // The channel is clamped at once while the text stays: typing "300" makes the colour 255,
        // and the field is corrected when input ends.
        channel = String2ColorVaule(field.Text);
        Log.Verbose($"str={field.Text} v={channel} rgb={ColorNew}");
        UpdateColorNew();
    }
}
