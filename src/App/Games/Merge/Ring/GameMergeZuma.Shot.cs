namespace Ombrix.Game;

// Aiming, the shot's flight, and how it joins the ring.
public sealed partial class GameMergeZuma : IActionRotationAngleDelegate
{
    public const float DURATION_ROTATION_ANGLE = 0.3f;

    /// <summary>The aiming bar's length, in radii of the ring.</summary>
    private const float GuideReach = 1.6f;

    /// <summary>The detour, in degrees, up to which a shot still counts as lying between two neighbours.</summary>
    private const float BetweenTolerance = 1;

    /// <summary>The aiming bar.</summary>
    public UISprite uiGuide = null!;

    private UIMergeItem? flying;

    /// <summary>Where automatic play aims in this turn.</summary>
    private float? autoAngle;

    private float GuideLength => GuideReach * ring.radiusCenter;

    private bool CanShoot =>
        GameData.main is { gameStatus: not GameData.Status.Prop, isFail: false } && !isAnimating && !IsHaveMergeItem();

    public override void UpdateEvent(int status)
    {
        if (!CanShoot)
        {
            return;
        }

        var angle = isAutoClick
            ? autoAngle ??= Dice.Range(0, ItemRing.FullTurn)
            : MathUtil.GetAngleOfPoint(DataTouch.touchPosWorld);
        switch (status)
        {
            case DataTouch.TOUCH_DOWN:
                (isMouseDown, GameData.main.gameStatus) = (true, GameData.Status.Play);
                UpdateGuideLine(angle);
                break;
            case DataTouch.TOUCH_MOVE:
                UpdateGuideLine(angle);
                break;
            case DataTouch.TOUCH_UP:
                isMouseUp = true;
                break;
        }

        if (isMouseUp && GameData.main.gameStatus == GameData.Status.Play)
        {
            isMouseDown = isMouseUp = false;
            ShowGuideLine(false);
            Shoot(angle);
        }
    }

    public void UpdateGuideLine(float angle)
    {
        var bar = uiGuide.Transform;
        bar.Rotation = new(0, 0, angle);
        bar.LocalPosition = ring.GetItemPositon(GuideLength / 2, angle) with { Z = bar.LocalPosition.Z };
        bar.LocalScale = new Vector2(uiGuide.contentSize.X is not 0 and var natural ? GuideLength / natural : 1).WithZ(1);
        ShowGuideLine(true);
    }

    public void ShowGuideLine(bool show) => uiGuide.Object.Active = show;

    /// <summary>
    /// The ring item that a shot at this angle meets, with the shot's place in its <see cref="UIMergeItem.indexInsertTo"/>.
    /// Null when the shot lands on the free part of the track.
    /// </summary>
    public UIMergeItem? GetItemInsertTo(float angle)
    {
        for (var i = 1; i < listItem.Count; i++)
        {
            var (before, after) = (listItem[i - 1].angle, listItem[i].angle);
            if (Arc(before, angle) + Arc(angle, after) - Arc(before, after) < BetweenTolerance)
            {
                listItem[i].indexInsertTo = i;
                return listItem[i];
            }
        }

        if (listItem is [.., var last] && Arc(angle, last.angle) < ring.GetItemOffsetAngle(last))
        {
            last.indexInsertTo = listItem.Count;
            return last;
        }

        return null;

        static float Arc(float one, float other) => Math.Abs(ItemRing.Turn(one, other));
    }

    /// <summary>
    /// Whether the track at this angle is nearer to the ring's first item than to its last. Beside a lone item, which is
    /// both, the side decides, so that the shot never rolls through it.
    /// </summary>
    public bool IsAddHeadOrEnd(float angle) => listItem.Count == 1
        ? ItemRing.Turn(listItem[0].angle, angle) < 0
        : ring.DistanceTwoAngle(angle, listItem[0].angle) < ring.DistanceTwoAngle(angle, listItem[^1].angle);

    /// <summary>The end of the ring to which a shot at this angle rolls.</summary>
    public UIMergeItem GetItemAngleToActionRotation(float angle) => IsAddHeadOrEnd(angle) ? listItem[0] : listItem[^1];

    public void InsertMergeItem(int idx, UIMergeItem item)
    {
        if (idx > listItem.Count)
        {
            Log.Verbose($"InsertMergeItem idx={idx} count={listItem.Count}");
            return;
        }

        (item.isNew, item.Object.Name) = (false, item.keyId);
        listItem.Insert(idx, item);
        LayOutItmes();
    }

    public void RunTrailMoveAnimate(Vector3 to, UIMergeItem item) => uiItemTrail.RunMoveAnimate(to, item);

    public void OnUpdateActionRotationAngle(ActionRotationAngle action, float angle) =>
        action.Transform.LocalPosition = ring.PointAt(angle);

    public void OnActionRotationAngleFinish(SceneObject obj) => ComeToRest(obj.Require<UIMergeItem>());

    private void Shoot(float angle)
    {
        if (uiItemCenter is not { } item)
        {
            return;
        }

        (flying, uiItemCenter, autoAngle) = (item, null, null);
        (item.isNew, item.isAnimating, isAnimating) = (false, true, true);
        AudioPlay.main.PlayByKey(ClickSound);
        RunTrailMoveAnimate(Transform.ToWorld(ring.PointAt(angle)), item);
        item.Transform.MoveLocalTo(ring.PointAt(angle), GameData.DURATION_MOVE).OnComplete(() => Land(item, angle));
    }

    private void Land(UIMergeItem item, float angle)
    {
        flying = null;
        ReadyGeneratedItem();
        if (listItem.Count == 0)
        {
            ring.angleStart = angle;
            InsertMergeItem(0, item);
            ComeToRest(item);
        }
        else if (GetItemInsertTo(angle) is { } target)
        {
            InsertMergeItem(target.indexInsertTo, item);
            ComeToRest(item);
        }
        else
        {
            RollIn(item, angle);
        }
    }

    /// <summary>Rolls an item along the free track to the nearer end of the ring.</summary>
    private void RollIn(UIMergeItem item, float angle)
    {
        var (isHead, neighbour) = (IsAddHeadOrEnd(angle), GetItemAngleToActionRotation(angle));
        var place = neighbour.angle + (isHead ? -1 : 1) * ring.StepBetween(item, neighbour);
        if (isHead)
        {
            ring.angleStart = place;
        }

        InsertMergeItem(isHead ? 0 : listItem.Count, item);
        var roll = item.Object.Add<ActionRotationAngle>();
        (roll.angleFrom, roll.angleTo) = (angle, angle + ItemRing.Turn(angle, place));
        (roll.duration, roll.iDelegate, roll.callbackComplete) = (DURATION_ROTATION_ANGLE, this, OnActionRotationAngleFinish);
        roll.Run();
    }

    private void ComeToRest(UIMergeItem item)
    {
        item.isAnimating = isAnimating = false;
        LayOutItmes();
        StartCheckCollision();
        CheckGameOver();
    }
}
