namespace Ombrix.Shell;

/// <summary>A row of the settings. It ends in a switch or, when it leads somewhere, in an arrow.</summary>
public sealed class UISettingCellItem : UIStripedCellItem
{
    public UIImage imageArrow = null!;
    public UIButton btnSwitch = null!;

    private bool IsMusic => tagValue == (int)SettingRow.Music;

    private string SwitchKey => IsMusic ? AppString.STR_KEY_BACKGROUND_MUSIC : AppString.KEY_ENABLE_PLAYSOUND;

    public static bool IsShowSwitchButton(ItemInfo info) => (SettingRow)info.tag is SettingRow.Music or SettingRow.Sound;

    public void ShowSwitchButton(bool isShow) => (btnSwitch.visible, imageArrow.visible) = (isShow, !isShow);

    public void UpdateBtnSwitch(bool isOn) => btnSwitch.imageBg.UpdateImageByKey(isOn ? "SwitchOn" : "SwitchOff");

    public void CellSwitchDidClick()
    {
        var isOn = !Common.GetBool(SwitchKey);
        Common.SetBool(SwitchKey, isOn);
        UpdateBtnSwitch(isOn);
        if (IsMusic && isOn)
        {
            MusicBgPlay.main.PlayMusicBg();
        }
        else if (IsMusic)
        {
            MusicBgPlay.main.Stop();
        }
    }

    protected override void Show(ItemInfo info)
    {
        base.Show(info);
        ShowSwitchButton(IsShowSwitchButton(info));
        if (btnSwitch.visible)
        {
            UpdateBtnSwitch(Common.GetBool(SwitchKey));
        }
    }
}
