/*
 * Draws one settings row and works its switch. Show chooses switch or arrow by the record's tag,
 * and a click on the switch goes through UIHomeButtons, which the home screen's buttons are named
 * for.
 */
namespace Ombrix.Shell;

/// <summary>A row of the settings. It ends in a switch or, when it leads somewhere, in an arrow.</summary>
public sealed class UISettingCellItem : UIStripedCellItem
{
    public UIImage imageArrow = null!;
    public UIButton btnSwitch = null!;

    private bool IsMusic => tagValue == (int)SettingRow.Music;

    /// <summary>
    /// Whatever is not Music reads the sound setting, so the answer means something for the two
    /// switch rows alone.
    /// </summary>
    private bool IsOn => Common.GetBool(IsMusic ? AppString.STR_KEY_BACKGROUND_MUSIC : AppString.KEY_ENABLE_PLAYSOUND);

    public static bool IsShowSwitchButton(ItemInfo info) => (SettingRow)info.tag is SettingRow.Music or SettingRow.Sound;

    public void ShowSwitchButton(bool isShow) => (btnSwitch.visible, imageArrow.visible) = (isShow, !isShow);

    public void UpdateBtnSwitch(bool isOn) => btnSwitch.UpdateSwitch(isOn);

    public void CellSwitchDidClick()
    {
        if (IsMusic)
        {
            UIHomeButtons.ToggleMusic();
        }
        else
        {
            UIHomeButtons.ToggleSound();
        }

        // Read back from the stored setting, so the switch shows what the toggle really left
        // there.
        UpdateBtnSwitch(IsOn);
    }

    protected override void Show(ItemInfo info)
    {
        base.Show(info);
        ShowSwitchButton(IsShowSwitchButton(info));
        if (btnSwitch.visible)
        {
            UpdateBtnSwitch(IsOn);
        }
    }
}
