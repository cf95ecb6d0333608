namespace Ombrix.Game;

/// <summary>Shows the places. Its <c>toController</c>, when set, is what a chosen place opens instead of its levels.</summary>
public sealed class PlaceViewController : ScreenController<PlaceViewController, UIPlaceBase>
{
    public PlaceViewController() : base($"AppCommon/Prefab/Place/{GetPrefabName()}", "Prefab/Place/UIPlaceController") =>
        name = GetPrefabName();

    public static string GetPrefabName() => $"UIPlace{Common.appType}";

    public override void LayOutView()
    {
        Log.Verbose("PlaceViewController LayOutView");
        base.LayOutView();
    }
}
