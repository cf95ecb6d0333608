namespace Ombrix.Game;

/// <summary>A short burst of an item's sparks, where the item has vanished.</summary>
public sealed class ParticleMerge : UIView
{
    private const float LifeSeconds = 0.6f;

    public ParticleBurst psMain = null!;
    public Material matMerge = null!;

    /// <summary>Sets off a burst for an item at a world position.</summary>
    public static void Show(SceneObject parent, Vector3 position, string id)
    {
        if (PrefabCache.main.LoadByKey<ParticleMerge>(nameof(ParticleMerge)) is { } template)
        {
            var burst = Template.Copy(template, parent);
            burst.Transform.Position = position;
            burst.UpdateItem(id);
        }
    }

    /// <summary>Gives the burst its picture, and begins its short life.</summary>
    public void UpdateItem(string id)
    {
        matMerge.Set(Material.MainTexture, GetTexParticle(id));
        Delay(LifeSeconds, DeleteParticle);
    }

    /// <summary>The spark that lies beside the item's picture. A photo borrows that of the item it stands for.</summary>
    public Texture? GetTexParticle(string keyId) => TextureCache.main.Load(GameLevelParse.main.GetParticleImagePath(keyId));

    /// <summary>Makes a spark out of the item's own picture, for an item that has none. The caller owns it.</summary>
    public Texture? GetTexParticleBak(string id)
    {
        using var picture = TextureCache.main.Load(GameLevelParse.main.GetImagePath(id), isCache: false);
        var material = new Material(Shader.Find("Ombrix/MakeImageParticle"));
        material.Set("_ParticleTex", TextureCache.main.LoadByKey("BlueItemParticles"));
        return picture is null ? null : TextureUtil.DrawThrough(picture, material);
    }

    public void DeleteParticle() => Destroy();

    protected override void OnCreate() => matMerge = psMain.Material ??= new Material();
}
