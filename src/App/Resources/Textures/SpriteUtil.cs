namespace Ombrix.Resources;

public static class SpriteUtil
{
    /// <summary>A new object with a sprite drawer.</summary>
    public static SceneObject CreateSpriteObj(string name, SceneObject? objParent = null, Sprite? sp = null) =>
        new SceneObject(name, objParent).Add<SpriteDrawer>(drawer => drawer.Sprite = sp).Object;
}
