namespace Ombrix.Tools;

/// <summary>
/// A still picture of a merge game, for its icon and its banner: the first place's chain along a ring, its last item in the
/// centre, and a cloud in each quarter of the screen.
/// </summary>
public class IconMergeZuma : UIView
{
    private const float StraightUp = 90;
    private const float ScalePerRank = 0.05f;
    private const float GoalScale = 0.7f;

    /// <summary>The clouds' places, in sizes of the world.</summary>
    private static readonly Vector2[] Quarters = [new(-0.25f, -0.25f), new(-0.25f, 0.25f), new(0.25f, 0.25f), new(0.25f, -0.25f)];

    public readonly List<UIMergeItem> listItem = [];
    public ItemRing ring = null!;
    public UISprite uiCenterItem = null!;
    public UISprite[] uiClouds = [];

    /// <summary>The ring stands in the left half, and leaves the right to the banner's title.</summary>
    public bool isAdHome;

    /// <summary>Grows from nothing, so the chain's first item is not seen.</summary>
    public static float GetItemScale(string key) => MergeChain.PictureScaleOf(key) * ScalePerRank * MergeChain.RankOf(key);

    /// <summary>Builds the picture anew.</summary>
    public void Clear()
    {
        var data = GameData.main;
        (data.score, data.addScore, data.isFail) = (0, 0, false);
        listItem.ForEach(item => item.Destroy());
        listItem.Clear();
        ring.angleStart = StraightUp;
        UpdateItem();
    }

    /// <summary>A chain of no items leaves the ring empty.</summary>
    public void UpdateItem()
    {
        if (MergeChain.Count > 0)
        {
            uiCenterItem.UpdateImage(ItemPictures.PathOf(MergeChain.Goal));
            uiCenterItem.Transform.LocalScale = new Vector2(MergeChain.PictureScaleOf(MergeChain.Goal) * GoalScale).WithZ(1);
        }

        for (var rank = 0; rank < MergeChain.Count - 1; rank++)
        {
            CreateItem(MergeChain.IdAt(rank));
        }

        LayOut();
    }

    /// <summary>Adds an item to the ring's end.</summary>
    public UIMergeItem CreateItem(string key)
    {
        var item = UIMergeItem.Create(key, Object, isZuma: true);
        item.EnablePhysic(false);
        (item.index, item.Transform.LocalScale) = (listItem.Count, new Vector2(GetItemScale(key)).WithZ(1));
        listItem.Add(item);
        return item;
    }

    public void ShowDeleteParticle(Vector3 position, string id) => ParticleMerge.Show(Object, position, id);

    public override void LayOut()
    {
        base.LayOut();
        var world = Common.GetWorldSize(mainCam);
        uiCenterItem.Transform.AnchoredPosition = ring.posCenter = new(isAdHome ? -world.X / 4 : 0, 0);
        ring.Arrange(listItem);
        foreach (var (cloud, quarter) in uiClouds.Zip(Quarters))
        {
            cloud.Transform.AnchoredPosition = world * quarter;
        }
    }

    protected override void OnCreate()
    {
        MergeChain.UseFirstPlace();
        Log.Verbose($"radiusCenter ={ring.radiusCenter}");
        Clear();
        Log.Verbose($"Screen.width ={Screen.Width}Screen.height ={Screen.Height}");
    }
}

/// <summary>The same picture, for the drop game's app.</summary>
public sealed class UIIconMerge : IconMergeZuma;
