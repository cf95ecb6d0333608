namespace Ombrix.Game;

/// <summary>The tail of ever smaller discs that follows a shot from the centre of the ring.</summary>
public sealed class UIItemTrail : UIView
{
    private const int Count = 5;

    /// <summary>The first disc's width, in widths of the item.</summary>
    private const float FirstSize = 0.8f;

    /// <summary>The scale towards which the discs shrink.</summary>
    private const float EndScale = 0.02f;

    public readonly List<UISprite> listItem = [];
    public float itemPosZ = -1;

    /// <summary>The discs set out one after another, and all reach the world position together with the item.</summary>
    public void RunMoveAnimate(Vector3 to, UIMergeItem item)
    {
        keyId = item.keyId;
        foreach (var (place, disc) in listItem.Index())
        {
            PutAway(disc);
            disc.UpdateImageByKey($"TrailCirle_{MergeChain.RankOf(keyId)}");
            var lag = (float)place / Count;
            var firstScale = disc.contentSize.X == 0 ? 1 : ItemRing.WidthOf(item) / disc.contentSize.X * FirstSize;
            disc.Transform.LocalScale = new Vector2(float.Lerp(firstScale, EndScale, lag)).WithZ(1);
            Tween.Sequence(disc.Object)
                .AppendPause(GameData.DURATION_MOVE * lag)
                .AppendCall(() => disc.Object.Active = true)
                .Append(disc.Transform.MoveTo(to with { Z = disc.Transform.Position.Z }, GameData.DURATION_MOVE * (1 - lag)))
                .OnComplete(() => PutAway(disc));
        }
    }

    protected override void OnCreate()
    {
        var template = PrefabCache.main.LoadByKey<UISprite>(nameof(UISprite));
        while (template is not null && listItem.Count < Count)
        {
            listItem.Add(Template.Copy(template, Object));
        }

        listItem.ForEach(PutAway);
    }

    private void PutAway(UISprite disc)
    {
        disc.Object.KillTweens();
        (disc.Object.Active, disc.Transform.LocalPosition) = (false, new(0, 0, itemPosZ));
    }
}
