namespace Ombrix.Game;

/// <summary>The merge games' buttons: the three props, the photos and the options. It sizes itself to those on show.</summary>
public sealed class UIToolBar : UIView
{
    private const float Thickness = 160;
    private const float Gap = 24;

    /// <summary>Of the prop buttons, until play has begun.</summary>
    private const float UnavailableAlpha = 0.5f;

    public UIButton btnImageSelect = null!;

    /// <summary>One for each prop button.</summary>
    public Fade[] propFades = [];

    private static MergeBoard? Board => MergeScreen.Current?.Board;
    private static bool OffersProps => Board?.IsHasFalledBall() == true;

    public void OnClickBtnHammer() => ShowPop(UIPopProp.Type.Hammer);

    public void OnClickBtnMagic() => ShowPop(UIPopProp.Type.Magic);

    public void OnClickBtnBomb() => ShowPop(UIPopProp.Type.Bomb);

    public void OnClickBtnOptionImageSelect() => ShowImageSelect(true);

    public void OnClickBtnOptiongGame() => ShowOptions("UIOptionGame");

    /// <summary>Offers a prop, once play has begun.</summary>
    public void ShowPop(UIPopProp.Type type)
    {
        if (OffersProps && SuspendPlay())
        {
            PopUpManager.main.ShowByKey<UIPopProp>(nameof(UIPopProp), popUp => popUp.UpdateType(type));
        }
    }

    /// <param name="isAd">Changes nothing.</param>
    public void ShowImageSelect(bool isAd) => ShowOptions("UIOptionImageSelect");

    public override void LayOut()
    {
        var buttons = LayOutUtil.main.GetAllChilds(Object, includeHide: false);
        var isRow = MergeScreen.Current is { HasToolRow: true };
        var step = (Object.GetInChildren<UIButton>()?.Transform.Size ?? Vector2.Zero) + new Vector2(Gap);
        step *= isRow ? Vector2.UnitX : -Vector2.UnitY;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Transform.AnchoredPosition = step * (i - (buttons.Count - 1) / 2f);
        }

        var length = step.Length() * buttons.Count;
        var size = isRow ? new Vector2(length, Thickness) : new Vector2(Thickness, length);

        // Only a new size asks for another pass, or the passes would never end.
        AppSceneUtil.isNeedLayout |= Transform.SizeDelta != size;
        Transform.SizeDelta = size;
        base.LayOut();
    }

    protected override void OnStart()
    {
        btnImageSelect.Object.Active = GameData.main.IsCustom();
        base.OnStart();
    }

    protected override void OnFrame()
    {
        foreach (var fade in propFades)
        {
            fade.Alpha = OffersProps ? 1 : UnavailableAlpha;
        }
    }

    private static void ShowOptions(string key)
    {
        if (SuspendPlay())
        {
            PopUpManager.main.ShowByKey<UIViewPop>(key, onClose: _ => GameData.main.gameStatus = GameData.Status.Play);
        }
    }

    /// <summary>
    /// Readies the game for a pop-up. False when one is open already, as after two quick taps on different buttons.
    /// </summary>
    private static bool SuspendPlay()
    {
        if (AppSceneBase.main.listPopup.Exists(popUp => popUp.IsAlive() && !popUp.isClosing))
        {
            return false;
        }

        // A prop that was still waiting for its target is put away.
        Board?.OnRestPlay();
        GameData.main.gameStatus = GameData.Status.Prop;
        return true;
    }
}
