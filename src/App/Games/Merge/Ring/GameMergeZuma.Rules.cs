namespace Ombrix.Game;

// Merging, scoring and the end of the game.
public sealed partial class GameMergeZuma : IUIMergeItemDelegate
{
    private const int PointsPerRank = 10;

    /// <summary>From this merge in a row on, each earns a bonus.</summary>
    private const int FirstComboMerge = 2;

    /// <summary>Seconds from one item's burst to the next when the ring is full.</summary>
    private const float BurstInterval = 0.1f;

    /// <summary>The ring is to be searched for equal neighbours.</summary>
    public bool isStartCheckCollision;

    /// <summary>The number of merges since the last shot landed.</summary>
    public int countMerge;

    /// <summary>The item whose cloud the board is waiting for.</summary>
    private UIMergeItem? justMerged;

    /// <summary>The share of the track that the items take.</summary>
    public float Fullness => listItem.Sum(ItemRing.WidthOf) / ring.Circumference;

    public bool IsHaveMergeItem() => FirstPair() is not null;

    public void StartCheckCollision() => (isStartCheckCollision, countMerge) = (true, 0);

    /// <summary>A routine that looks for equal neighbours once, after the pause of a merge.</summary>
    public IEnumerable<Wait> CheckCollision()
    {
        yield return Wait.Seconds(UIMergeItem.DURATION_MERGE_CLOUD);
        CheckCollisionInternal();
    }

    /// <summary>Merges the first two equal neighbours, then pauses. Two goal items score and leave nothing behind.</summary>
    public void CheckCollisionInternal()
    {
        isStartCheckCollision = false;
        if (FirstPair() is not { } place)
        {
            return;
        }

        var (key, position) = (listItem[place].keyId, listItem[place].Transform.Position);
        DeleteMergeItem(listItem[place + 1]);
        DeleteMergeItem(listItem[place]);
        if (GetNextItem(key) is not "" and var next)
        {
            justMerged = CreateItem(next, isCenter: true);
            InsertMergeItem(place, justMerged);
            justMerged.RunMergeCloudAnimate(0);
            position = justMerged.Transform.Position;
        }

        LayOutItmes();
        AudioPlay.main.PlayByKey(MergeSound);
        var bonus = ++countMerge >= FirstComboMerge ? countMerge : 0;
        AddScore(Math.Max(1, GetIndexOfItem(key)) * (PointsPerRank + bonus), position);

        // The pause ends by the clock too, since there may be no cloud, or a prop may take it away with its item.
        isAnimating = true;
        Delay(UIMergeItem.DURATION_MERGE_CLOUD, EndMergePause);
    }

    public void OnUIMergeItemMergeCloudAnimateDidFinish(UIMergeItem ui)
    {
        if (ui == justMerged)
        {
            EndMergePause();
        }
    }

    /// <summary>Ends the game when the ring is full: its items burst one after another, then the loss is reported.</summary>
    public bool CheckGameOver()
    {
        if (Fullness < 1)
        {
            return false;
        }

        (isStartCheckCollision, GameData.main.isFail) = (false, true);
        foreach (var (place, item) in listItem.Index())
        {
            item.keyAudio = "MergeGameOver";
            item.RunMergeCloudAnimate(place * BurstInterval);
        }

        Delay(listItem.Count * BurstInterval + UIMergeItem.DURATION_MERGE_CLOUD, ShowUIGameOver);
        return true;
    }

    public void ShowUIGameOver()
    {
        AudioPlay.main.PlayByKey("GameFail");
        UIGameMergeZuma.main?.OnGameFinish(isFail: true);
    }

    /// <summary>Closes the gaps, which may bring equal items together.</summary>
    protected override void OnItemsStruck()
    {
        LayOutItmes();
        if (!isAnimating)
        {
            StartCheckCollision();
        }
    }

    private void EndMergePause()
    {
        CancelDelay(EndMergePause);
        (justMerged, isAnimating, isStartCheckCollision) = (null, false, true);
    }

    /// <summary>The index of the first item that equals the one after it. The ring's two ends are no neighbours.</summary>
    private int? FirstPair()
    {
        for (var i = 0; i + 1 < listItem.Count; i++)
        {
            if (listItem[i].keyId == listItem[i + 1].keyId)
            {
                return i;
            }
        }

        return null;
    }
}
