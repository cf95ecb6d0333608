namespace Ombrix.Tests.UIKit;

/// <summary>Small things to put on the canvas of a blank app.</summary>
internal static class Stage
{
    public static SceneObject MainCanvas => AppSceneBase.main.canvasMain.Object;

    public static SceneObject Box(float width, float height, SceneObject? parent = null, float x = 0, float y = 0) =>
        new("Box", parent ?? MainCanvas) { Transform = { SizeDelta = new(width, height), AnchoredPosition = new(x, y) } };

    /// <summary>A copy of one of the kit's templates.</summary>
    public static T Widget<T>(string name, Action<T>? setUp = null, SceneObject? parent = null) where T : UIView =>
        Template.Copy(UI.FindTemplate<T>($"Prefab/UIKit/{name}")!, parent ?? MainCanvas, setUp);

    public static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but found {actual}.");
}
