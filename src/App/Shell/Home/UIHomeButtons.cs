namespace Ombrix.Shell;

/// <summary>The buttons that a home view and its bars have in common. A template may leave out any of them.</summary>
public abstract class UIHomeButtons : UIView, IPopViewControllerDelegate
{
    public const string STR_KEYNAME_VIEWALERT_UPDATE_VERSION = nameof(STR_KEYNAME_VIEWALERT_UPDATE_VERSION);
    public const string STR_KEYNAME_VIEWALERT_EXIT_APP = ExitPrompt.KeyName;

    public UIButton? btnMusic, btnSound, btnSetting, btnMore, btnShare, btnAdVideo;

    /// <summary>Flips the stored music switch, and stops or starts the music to match.</summary>
    public static void ToggleMusic()
    {
        if (Toggle(AppString.STR_KEY_BACKGROUND_MUSIC))
        {
            MusicBgPlay.main.PlayMusicBg();
        }
        else
        {
            MusicBgPlay.main.Stop();
        }
    }

    public static void ToggleSound() => Toggle(AppString.KEY_ENABLE_PLAYSOUND);

    /// <summary>Paints a button as the stored music switch stands.</summary>
    public static void UpdateBtnMusic(UIButton? btn)
    {
        Log.Verbose($"UpdateBtnMusic ret={Common.GetBool(AppString.STR_KEY_BACKGROUND_MUSIC)}");
        Paint(btn, AppString.STR_KEY_BACKGROUND_MUSIC, "BtnIconMusic");
    }

    /// <summary>Paints a button as the stored sound switch stands.</summary>
    public static void UpdateBtnSound(UIButton? btn)
    {
        if (btn is null)
        {
            Log.Verbose(" UIHomeBase btn is null ");
        }

        Paint(btn, AppString.KEY_ENABLE_PLAYSOUND, "BtnIconSound");
    }

    public void UpdateBtns()
    {
        UpdateBtnMusic(btnMusic);
        UpdateBtnSound(btnSound);
    }

    /// <summary>The settings may have changed the switches.</summary>
    public void OnPopViewControllerDidClose(PopViewController controller) => UpdateBtns();

    public void OnClickBtnMusic()
    {
        ToggleMusic();
        UpdateBtns();
    }

    public void OnClickBtnSound()
    {
        ToggleSound();
        UpdateBtns();
    }

    public void OnClickBtnSetting() => DoClickBtnSetting();

    public void DoClickBtnSetting() => SettingViewController.main.Show(null, this);

    public void OnClickBtnMore() => MoreViewController.main.Show();

    public void OnClickBtnShare() => ShowShare();

    public void ShowShare() => AppSharing.ChoosePlatform(OnUIShareDidClick);

    public void OnUIShareDidClick(ItemInfo item) => AppSharing.ShareApp(item, "UIMAIN_SHARE_TITLE", "UIMAIN_SHARE_DETAIL");

    public void OnClickBtnAdVideo() => AdKitCommon.main.ShowAdVideo(onResult: null);

    /// <summary>Answers the exit question and the offer of a newer version.</summary>
    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        switch (alert.keyName)
        {
            case STR_KEYNAME_VIEWALERT_EXIT_APP when isYes:
                Run.Current.Quit(0);
                break;
            case STR_KEYNAME_VIEWALERT_UPDATE_VERSION when isYes:
                AppVersion.main.GotoUpdate();
                break;
        }
    }

    protected override void OnCreate()
    {
        btnShare?.Object.Active = Config.main.isHaveShare;
        btnAdVideo?.Object.Active = HomeOffers.HasPromotions;
        UpdateBtns();
    }

    private static bool Toggle(string key)
    {
        var isOn = !Common.GetBool(key);
        Common.SetBool(key, isOn);
        return isOn;
    }

    private static void Paint(UIButton? btn, string switchKey, string icon)
    {
        if (btn.IsAlive())
        {
            var plate = Common.GetBool(switchKey) ? "BtnBg" : "BtnBgGrey";
            btn.imageBg.UpdateImage(ImageRes.main.GetImage(plate), btn.imageBg.keyImage);
            btn.imageIcon.UpdateImage(ImageRes.main.GetImage(icon), btn.imageBg.keyImage);
        }
    }
}
