/*
 * Pops up the settings screen and gives typed access to it through uiSetting.
 */
namespace Ombrix.Shell;

public sealed class SettingViewController()
    : PopScreenController<SettingViewController, UISettingControllerBase>(
        $"App/{AppCommon.PREFAB_SETTING}", AppCommon.PREFAB_SETTING)
{
    public UISettingControllerBase? uiSetting => ui;
}
