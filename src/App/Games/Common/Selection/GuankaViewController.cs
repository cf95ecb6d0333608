namespace Ombrix.Game;

/// <summary>Shows the current place's levels. Its <c>toController</c>, when set, is the game that a chosen level opens.</summary>
public sealed class GuankaViewController : ScreenController<GuankaViewController, UIGuankaBase>
{
    public int indexPlace;

    public GuankaViewController() : base($"AppCommon/Prefab/Guanka/{GetPrefabName()}", "Prefab/Guanka/UIGuankaController") =>
        name = GetPrefabName();

    public static string GetPrefabName() => $"UIGuanka{Common.appType}";

    public void PreLoadDataForWeb() => (ui ?? uiPrefab)?.PreLoadDataForWeb();

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        ui?.indexPlace = indexPlace;
    }
}
