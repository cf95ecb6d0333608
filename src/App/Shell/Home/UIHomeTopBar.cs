namespace Ombrix.Shell;

/// <summary>The small buttons as a bar along the top, for a home template to carry itself.</summary>
public sealed class UIHomeTopBar : UIHomeButtons
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var isBarred = Common.isWinUWP || (Common.isAndroid && Config.main.channel == Source.HUAWEI);
        btnMore?.Object.Active = Common.isEditor || (HomeOffers.HasPromotions && !isBarred);
    }
}
