/*
 * Puts a multiplication in front of an action. OnCreate draws the factors and wires the keys; each
 * click fills one of two digit fields, and the second digit settles the answer. After a short
 * pause a right answer calls callbackClose and closes the gate, while a wrong one clears the
 * fields for another try at the same product. Leaving by the back button or back key closes the
 * gate without the callback.
 */
namespace Ombrix.Shell;

/// <summary>Called once, after a right answer and while the gate is still open. The flag is always true.</summary>
public delegate void OnUIParentGateDidCloseDelegate(UIParentGate ui, bool isLongPress);

/// <summary>Asks for a product of two digits, which a small child does not know.</summary>
public sealed class UIParentGate : UIView, IBackKeyHandler
{
    public const string IMAGE_DIR = "UI/ParentGate";
    public const string IMAGE_STATUS_OK = IMAGE_DIR + "/StatusOk";
    public const string IMAGE_STATUS_FAIL = IMAGE_DIR + "/StatusFail";
    public const int totalInputNum = 2;

    // The least factors keep the product at two digits.
    private const int LeastFirstFactor = 3, LeastSecondFactor = 4, Radix = 10;
    private const float OkDelay = 0.5f, FailDelay = 1;
    private const float PanelShare = 0.8f, LogoShare = 0.7f, LargestKey = 160;
    private const int KeyColumns = 5, KeyRows = 2;

    public SceneObject objContent = null!, objLogo = null!, objNum = null!;

    /// <summary>Its children are the ten keys, in reading order.</summary>
    public SceneObject objNumBoard = null!;

    public UIImage imageLogo = null!, imageStatus = null!;
    public UIText textMath = null!, textResult0 = null!, textResult1 = null!;

    public int randomNum0, randomNum1;

    /// <summary>The digits of the current answer so far.</summary>
    public int indexInputNum;

    public OnUIParentGateDidCloseDelegate? callbackClose;

    private bool isPassed;

    public int resultValue => randomNum0 * randomNum1;

    public void OnClickImageNum(Button btn)
    {
        // After a right answer further keys must not change the digits or start a second close
        // during the half second before OnResultOk.
        if (isPassed)
        {
            return;
        }

        AudioPlay.main.PlayBtnSound();
        (indexInputNum == 0 ? textResult0 : textResult1).text = Common.GetButtonText(btn)!.Text;
        if (++indexInputNum < totalInputNum)
        {
            return;
        }

        // Restarted here and not only in OnResultFail: otherwise a key pressed during the pause
        // would raise the count to 3 and be judged at once, mixed with an old digit.
        indexInputNum = 0;
        // For 7 x 8, the keys 5 and 6 give 10 * 5 + 6 = 56.
        isPassed = Radix * Common.String2Int(textResult0.text) + Common.String2Int(textResult1.text) == resultValue;
        imageStatus.visible = true;
        imageStatus.UpdateImage(isPassed ? IMAGE_STATUS_OK : IMAGE_STATUS_FAIL);
        Delay(isPassed ? OkDelay : FailDelay, isPassed ? OnResultOk : OnResultFail);
    }

    public void OnResultOk()
    {
        callbackClose?.Invoke(this, true);
        OnClickBtnBack();
    }

    public void OnResultFail()
    {
        indexInputNum = 0;
        imageStatus.visible = false;
        textResult0.text = textResult1.text = "";
    }

    public void OnClickBtnBack() => (controller as PopViewController)?.Close();

    public void OnBackKey() => OnClickBtnBack();

    public override void LayOut()
    {
        var panel = objContent.Transform.Size = PanelShare * frame.Size;
        var (w, h) = (panel.X, panel.Y);
        // Positions are those of centres. In landscape a panel 900 wide gives the logo 300 around
        // -300, and the sum 600 around 150, so the two meet at -150.
        if (Device.isLandscape)
        {
            Place(objLogo, new(w / 3, h), new(-w / 3, 0));
            Place(objNum, new(2 * w / 3, h), new(w / 6, 0));
        }
        else
        {
            Place(objLogo, new(w, h / 2), new(0, h / 4));
            Place(objNum, new(w, h / 2), new(0, -h / 4));
        }

        imageLogo.Transform.Size = LogoShare * objLogo.Transform.Size;
        LayOutKeys();
    }

    protected override void OnCreate()
    {
        randomNum0 = Common.RandomRange(LeastFirstFactor, Radix);
        randomNum1 = Common.RandomRange(LeastSecondFactor, Radix);
        textMath.text = $"{randomNum0}X{randomNum1}=";
        objNumBoard.GetAllInChildren<Button>().ForEach(key => key.OnClick.Add(() => OnClickImageNum(key)));
    }

    private static void Place(SceneObject obj, Vector2 size, Vector2 position) =>
        (obj.Transform.Size, obj.Transform.AnchoredPosition) = (size, position);

    private void LayOutKeys()
    {
        var grid = new Vector2(KeyColumns, KeyRows);
        var room = objNumBoard.Transform.Size / grid;
        // Keys are square, so the tighter direction decides: a board of 1000 by 300 leaves 200 by
        // 150 for each, and the side is 150.
        var side = MathF.Min(LargestKey, MathF.Min(room.X, room.Y));
        foreach (var (place, key) in objNumBoard.Children.Index())
        {
            var (row, column) = Math.DivRem(place, KeyColumns);
            // Counts from the board's centre, with the rows reversed so that the first is on top.
            // Place 7 is row 1, column 2: (2, 0) - (2, 0.5) = (0, -0.5), half a side below the
            // middle.
            Place(key, new(side), side * (new Vector2(column, KeyRows - 1 - row) - (grid - Vector2.One) / 2));
        }
    }
}
