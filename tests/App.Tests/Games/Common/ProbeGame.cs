namespace Ombrix.Tests;

/// <summary>A game that only notes the levels that it is told to start.</summary>
public sealed class ProbeGame : UIGameBase
{
    private const string TemplateText = """{ "stretch": true, "components": { "ProbeGame": {} } }""";

    public List<(int Place, int Level)> Started { get; } = [];

    /// <summary>The setup with this game in place of the app's own.</summary>
    public static AppSetup In(AppSetup setup) => setup with
    {
        Files = new(setup.Files)
        { ["Resources/UIGameMerge.prefab"] = TemplateText, ["Resources/UIGamesticker.prefab"] = TemplateText },
    };

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        Started.Add((LevelManager.main.placeLevel, level));
        AppSceneBase.main.AddObjToMainWorld(new SceneObject("ProbeBoard"));
        AppSceneBase.main.UpdateWorldBgByKey("GameBg");
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLevel(LevelManager.main.gameLevel);
    }
}

/// <summary>Shows a <see cref="ProbeGame"/> as a game that is not the app's own.</summary>
public sealed class OtherGameController() : GameScreenController<OtherGameController>("UIGameMerge");
