namespace Ombrix.Shell;

/// <summary>The merge app's home: its name beside the first place's goal item, the games, and the side bar.</summary>
public sealed class UIHomeMerge : UIHomeBase
{
    private const float ReadySeconds = 0.5f;

    public UIImage imageLogo = null!;

    /// <summary>Holds the name and the logo.</summary>
    public SceneObject objName = null!;

    /// <summary>A drawn lettering of <see cref="wordmarkText"/>, shown in place of the plain name when that reads the same.</summary>
    public SceneObject objWordmark = null!;

    public string wordmarkText = "";

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        TextName.text = Language.main.GetAppName();
        objWordmark.Active = TextName.text == wordmarkText;
        TextName.Object.Active = !objWordmark.Active;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Config.main.channel == Source.vivo)
        {
            AdKitCommon.main.enableBanner = false;
        }

        UpdateLanguage();
        LevelManager.main.placeLevel = 0;
        LevelManager.main.ParseGuanka();
        if (GameLevelParse.main.listGameItems is [.., var goal])
        {
            imageLogo.UpdateImage(goal.pic);
        }
        else
        {
            imageLogo.Object.Active = false;
        }

        LoadCenterBar();
        LoadSideBar();
        if (uiHomeCenterBar?.Object.Get<LayOutRelationH>() is { } between)
        {
            (between.targetX, between.targetY, between.targetY2) = (objName, objName, uiHomeSideBar?.Object);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }
}
