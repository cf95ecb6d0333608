namespace Ombrix.Game;

/// <summary>Shows the game that the app's configuration names.</summary>
public sealed class GameViewController() : GameScreenController<GameViewController>(GetGamePrefabName())
{
    public static string GetGamePrefabName()
    {
        var name = $"UIGame{Config.main.GameTypeName}";
        Log.Verbose($"GetGamePrefabName name={name}");
        return name;
    }
}
