/*
 * Turns one finger's touch events into a drag and a verdict, with the grip as the state between
 * them. A press on a loose sticker creates the grip, moves drag by it, and the release clears it
 * before judging. The item's own silhouette makes the sticker stick, another open one fails the
 * game, and anywhere else the sticker stays where it was dropped. Sticking then brings the next
 * waiting item into the strip, or wins once all are stuck.
 */
namespace Ombrix.Game;

// Picking a sticker up, dragging it, and judging where it is let go.
public partial class GameSticker
{
    /// <summary>
    /// Null while no sticker is held. A new deal clears it too, so later events of the same finger
    /// can't move a destroyed sticker.
    /// </summary>
    private Grip? grip;

    /// <summary>One finger plays at a time.</summary>
    public void OnUITouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        var point = eventData.WorldPosition.XY();
        switch (status)
        {
            case UITouchEvent.STATUS_TOUCH_DOWN when grip is null:
                onTouchDown(eventData.Id, point);
                break;
            case UITouchEvent.STATUS_TOUCH_MOVE when grip?.Finger == eventData.Id:
                onTouchMove(grip, point);
                break;
            case UITouchEvent.STATUS_TOUCH_UP when grip?.Finger == eventData.Id:
                onTouchUp(grip, eventData.IsCancelled);
                break;
        }
    }

    public void ShowGameWin() => OnGameWin();

    private void onTouchDown(int finger, Vector2 point)
    {
        var touched = listItemLeft.Where(item => item is { isDisplayInLeft: true, isSticked: false })
            .Where(item => BoundsOf(item.objSticker!).Surrounds(point))
            .MinBy(item => item.objSticker!.Transform.Depth);
        if (touched?.objSticker is not { } sticker)
        {
            return;
        }

        // Keeps the sticker from jumping to the finger: with its centre at (2, 1) and a press at
        // (1.5, 1) the offset is (0.5, 0), so a finger at (3, 2) puts the centre at (3.5, 2),
        // before limiting.
        grip = new(finger, touched, sticker, sticker.Transform.AnchoredPosition - point);
        Log.Verbose($"item onTouchDown i={layoutLeft.listItem.IndexOf(sticker)} isSticked={touched.isSticked}");
        sticker.Lift(listDisplayGameItem);
        UpdateTitle(touched);

        // A group has many items, and each keeps its own status.
        infoGuankaItem = touched;
        if (GetGameItemStatus(touched) == GAME_STATUS_UN_START)
        {
            SetGameItemStatus(touched, GAME_STATUS_PLAY);
        }
    }

    private void onTouchMove(Grip held, Vector2 point)
    {
        held.Sticker.Transform.AnchoredPosition = point + held.Offset;
        LimitItemPosition(held.Sticker);
    }

    /// <summary>Gives one verdict at most. Where silhouettes overlap, the right one counts.</summary>
    private void onTouchUp(Grip held, bool isCancelled)
    {
        grip = null;
        Log.Verbose($"nameLeft:{held.Sticker.Name}");
        held.Sticker.PutDown();
        if (isCancelled)
        {
            return;
        }

        // The sticker's centre decides, not the finger. Silhouettes already filled are found too,
        // but don't count as a mistake below.
        var under = listItemRight.FindAll(item => BoundsOf(item.obj!).Surrounds(held.Sticker.Transform.AnchoredPosition));
        under.ForEach(item => Log.Verbose($"left:{held.Item.id}right:{item.id}"));
        if (under.Contains(held.Item))
        {
            Stick(held.Item);
        }
        else if (under.Exists(item => !item.isSticked))
        {
            OnGameFail();
        }
    }

    private void Stick(StickerGameItem item)
    {
        Log.Verbose($"item onTouchUp i= ,stick ok{listItemRight.IndexOf(item)}");
        (item.isSticked, item.obj!.Active) = (true, false);
        SetGameItemStatus(item, GAME_STATUS_FINISH);
        CoverSilhouette(item);
        AudioPlay.main.PlayFile(GameRes.Audio_WordRight);
        var place = item.obj.Transform.Position;

        // With nine items and three slots, the first six successes each refill the freed slot; the
        // last three leave their stickers in place.
        if (GetItemInfoLeftOfFirstNotDisplayInLeft() is { } next)
        {
            layoutLeft.ReplaceItem(layoutLeft.listItem.IndexOf(item.objSticker!), CreateSpriteFormRes(next, isRight: false));
            LayOutStrip();
        }
        else if (listItemLeft.TrueForAll(each => each.isSticked))
        {
            // Advanced before the win is reported; past the last group, GotoGameGroup wraps it to
            // 0.
            gameGroupIndx++;
            ShowGameWin();
        }

        // Last, because a win in random mode clears the world.
        ParticleMerge.Show(AppSceneBase.main.objMainWorld, place, item.id);
    }

    /// <summary>A finger's hold on a sticker. The offset leads from the finger to the sticker's centre.</summary>
    private sealed record Grip(int Finger, StickerGameItem Item, SceneObject Sticker, Vector2 Offset);
}
