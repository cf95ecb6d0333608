namespace Ombrix.Shell;

/// <summary>The merge app's home: its name beside the first place's goal item, the games, and the side bar.</summary>
public sealed class UIHomeMerge : UIHomeBase
{
    private const float ReadySeconds = 0.5f;

    public UIImage imageLogo = null!;

    /// <summary>Holds the name and the logo.</summary>
    public SceneObject objName = null!;

    /// <summary>
    /// A drawn lettering of <see cref="wordmarkText"/>, shown in place of the plain name when that reads the same.
    /// </summary>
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

        // The games lie between the name and the side bar in landscape; in portrait the order is side bar, name, games,
        // and the promoted apps take the free corner opposite the side bar.
        objName.Get<LayOutRelationV>()?.targetY = uiHomeSideBar?.Object;
        uiHomeAppCenter?.Object.Get<LayOutRelationV>()?.alignY = LayOutBase.Align.UP;
        foreach (var relation in uiHomeCenterBar?.Object.Components.OfType<LayOutRelation2>() ?? [])
        {
            (relation.targetX, relation.targetY, relation.targetY2) = (objName, objName, uiHomeSideBar?.Object);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }
}
