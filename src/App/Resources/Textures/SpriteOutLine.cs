namespace Ombrix.Resources;

/// <summary>Draws a blue outline round its object's sprite. A drawer without a material gets the outline shader's.</summary>
public sealed class SpriteOutLine : Component
{
    public SpriteDrawer? spriteRenderer { get; private set; }

    protected override void OnStart()
    {
        if ((spriteRenderer = Object.Get<SpriteDrawer>()) is { } drawer)
        {
            drawer.Material ??= new Material(Shader.Find("Custom/SpriteOutline"));
            drawer.Material.Set("_Outline", 1);
            drawer.Material.Set("_OutlineColor", Color.Blue);
        }
    }
}
