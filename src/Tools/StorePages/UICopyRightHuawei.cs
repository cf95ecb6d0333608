namespace Ombrix.Tools;

/// <summary>The store account's copyright certificate, with an app's name and id written on its two lines.</summary>
public abstract class Certificate : UIShotBase
{
    // Where the lines are, as fractions of the sheet from its lower left corner.
    private static readonly Vector2 NamePlace = new(0.74f, 0.8088456f), AppIdPlace = new(0.42933333f, 0.78110945f);

    public UIImage imageBg = null!;
    public Label textName = null!, textAppId = null!;

    public override void LayOut()
    {
        base.LayOut();
        var size = imageBg.boundSize;
        Log.Verbose($"w={size.X} h={size.Y}");
        var corner = imageBg.Transform.AnchoredPosition - size / 2;
        textName.Transform.AnchoredPosition = corner + NamePlace * size;
        textAppId.Transform.AnchoredPosition = corner + AppIdPlace * size;
    }

    protected override void OnCreate()
    {
        var sheet = $"UI/ScreenShot/CopyRight/bg_huawei_{Config.main.GetAppStoreAcount(Source.HUAWEI)}.png";
        imageBg.UpdateImage(TextureCache.main.Load(sheet) is null ? throw new FatalException($"{sheet}: missing") : sheet);
    }
}

/// <summary>The screenshot maker's certificate, for this app.</summary>
public sealed class UICopyRightHuawei : Certificate
{
    protected override void OnStart()
    {
        var job = CmdToolData.main;
        textName.Text = Common.BlankString(job.apptitle) ? OwnName() : job.apptitle;
        Config.main.ReParseJson(IsHd);
        textAppId.Text = Common.BlankString(job.appid) ? OwnId() : job.appid;
        Log.Verbose($"name={textName.Text} appid={textAppId.Text} ishd={IsHd}");
        base.OnStart();
        OnUIDidFinish();
    }

    /// <summary>
    /// Blank where the configuration has none: the sheet is filled in by hand then, and a "0" would be taken for one.
    /// </summary>
    private static string OwnId() =>
        Config.main.GetAppIdOfStore(Source.HUAWEI) is var id && id != Config.NoId ? id : "";

    /// <summary>The certificate is a Chinese document, and a PC does not know the name of the installed app.</summary>
    private string OwnName()
    {
        if (!Common.isEditor && !Common.isPC)
        {
            return Common.GetAppName() ?? "";
        }

        Language.main.SetLanguage(SystemLanguage.Chinese);
        return AppName;
    }
}
