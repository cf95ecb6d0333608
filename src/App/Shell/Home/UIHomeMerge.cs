namespace Ombrix.Shell;

/// <summary>The merge app's home: its name beside the first place's goal item, the games, and the side bar.</summary>
public sealed class UIHomeMerge : UIHomeBase
{
    private const float ReadySeconds = 0.5f;

    public UIImage imageLogo = null!;

    /// <summary>Holds the name and the logo.</summary>
    public SceneObject objName = null!;

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        ShowName(Language.main.GetAppName());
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

        // Without the centre bar there is no way into any game.
        Place(uiHomeCenterBar ?? throw ConfigPrefab.main.Lacks(nameof(UIHomeCenterBar)), uiHomeSideBar?.Object);
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }

    /// <summary>The games fill the room between the name and the side bar. A lone one fits beside the bar's column.</summary>
    private void Place(UIHomeCenterBar games, SceneObject? sideBar)
    {
        foreach (var relation in games.Object.Components.OfType<LayOutRelation2>())
        {
            (relation.targetX, relation.targetY, relation.targetY2) = (objName, objName, sideBar);
        }

        if (games.HasOneGame)
        {
            games.Object.Get<LayOutRelationV>()?.typeY = LayOutRelation2.Type.NONE;
        }
        else if (games.Object.Get<LayOutSize>() is { } size)
        {
            (size.target, size.target2) = (objName, sideBar);
        }
    }
}
