namespace Ombrix.Tools;

/// <summary>The sticker game does not play by itself, and would show the same empty board on every page. This plays it.</summary>
internal static class StickerPages
{
    /// <summary>For each page of play: the place, its group of stickers, and how many of them are put on.</summary>
    private static readonly (int Place, int Group, int Stuck)[] Pages = [(0, 0, 4), (0, 1, 5), (0, 0, 6), (1, 0, 0)];

    /// <summary>Makes a page's place the current one, and answers what to do once its board has been dealt.</summary>
    public static Action Prepare(int page)
    {
        var (place, group, stuck) = Pages[page];
        LevelManager.main.placeLevel = place < LevelManager.main.placeTotal ? place : 0;
        LevelManager.main.ParseGuanka();
        return () => Scene.FindAll<GameSticker>().ForEach(board => Play(board, group, stuck));
    }

    private static void Play(GameSticker board, int group, int stuck)
    {
        if (UIGameBase.gameMode == GameSticker.GAME_MODE_NORMAL)
        {
            board.GotoGameGroup(group);
        }

        // The strip stays full, so the game is never won.
        for (var move = 0; move < Math.Min(stuck, board.listItemLeft.Count - GameSticker.DisplayItemNumLeft); move++)
        {
            var loose = board.listItemLeft.FindAll(item => item is { isDisplayInLeft: true, isSticked: false });
            var item = loose[Dice.Range(0, loose.Count)];
            Touch(UITouchEvent.STATUS_TOUCH_DOWN, item.objSticker!);
            Touch(UITouchEvent.STATUS_TOUCH_MOVE, item.obj!);
            Touch(UITouchEvent.STATUS_TOUCH_UP, item.obj!);
        }

        void Touch(int status, SceneObject at) => board.OnUITouchEvent(
            board.Object.Require<UITouchEvent>(), new() { WorldPosition = at.Transform.Position }, status);
    }
}
