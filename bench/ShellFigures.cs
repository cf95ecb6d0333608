namespace Ombrix.Bench;

/// <summary>The layout pass and the change of language.</summary>
internal static class ShellFigures
{
    private const int Samples = 200;

    public static void Measure()
    {
        BareFrame.Prepare();
        using var player = new Player(Player.Tablet);
        Figure.Compare("layout.pass", Samples, () => Figure.Milliseconds(AppSceneBase.main.LayOut), BareFrame.Milliseconds);

        player.Click("BtnSetting");
        Figure.Compare("language.switch", Samples, () => SwitchLanguage(player), BareFrame.Milliseconds);
    }

    /// <summary>All that a choice of language sets off, up to the picture that shows it.</summary>
    private static double SwitchLanguage(Player player) => Figure.Milliseconds(() =>
    {
        var language = Language.main.IsChinese() ? SystemLanguage.English : SystemLanguage.Chinese;
        Language.main.SetLanguage(language, isUpdateUI: true);
        Settings.SetInt(AppString.STR_KEY_LANGUAGE, (int)language);
        Player.Find<UISettingControllerBase>()!.OnUILanguageDidClose();
        player.Frame();
    });
}
