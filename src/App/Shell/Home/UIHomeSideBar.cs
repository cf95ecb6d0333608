/*
 * Resizes itself to its visible buttons on every layout, and at creation adds its own test for
 * btnMore to the button rules of UIHomeButtons.
 */
namespace Ombrix.Shell;

/// <summary>The small buttons of the merge home: a row in landscape, a column in portrait.</summary>
public sealed class UIHomeSideBar : UIHomeButtons
{
    private const float CellSide = 168;

    public LayOutGrid layoutBtnSide = null!;

    /// <summary>
    /// The alternatives all belong to the channel pattern, so off Android the result is false for
    /// each of them.
    /// </summary>
    private static bool ChannelBarsMoreApps =>
        Common.isAndroid && Config.main.channel is Source.HUAWEI or Source.GP or Source.game4399 or Source.oppo or Source.XIAOMI;

    public override void LayOut()
    {
        UpdateLayoutBtnSide();
        base.LayOut();
    }

    public void UpdateLayoutBtnSide()
    {
        // Hidden buttons take no room: three visible ones make a portrait bar 168 wide and 504
        // high.
        var count = layoutBtnSide.GetChildCount(includeHide: false);
        (layoutBtnSide.row, layoutBtnSide.col) = Device.isLandscape ? (1, count) : (count, 1);
        Transform.Size = new Vector2(layoutBtnSide.col, layoutBtnSide.row) * CellSide;
        layoutBtnSide.LayOut();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnMore?.Object.Active = HomeOffers.HasVideos && !ChannelBarsMoreApps && !Common.isiOS;
    }
}
