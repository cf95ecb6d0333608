namespace Ombrix.Game;

/// <summary>The board of the matching game: pairs of cards lie face up, and vanish when one is dragged onto its twin.</summary>
public sealed class GameMatch : GameBase, IUIGameMatchItemDelegate
{
    private const float WinDelay = 0.3f;
    private const float CardGap = 0.2f;
    private const float LargestCard = 3.6f;

    /// <summary>The room that the screen's buttons take, in canvas units.</summary>
    private const float TopBarHeight = 200;

    public LayOutGrid lyGrid = null!;
    public UIGameMatchItem uiGameMatchItemPrefab = null!;

    /// <summary>The number of pairs that were dealt.</summary>
    public int numItem;

    /// <summary>The area in which the cards were last arranged; null when they are yet to be.</summary>
    private Rect? arrangedIn;

    public static GameMatch? main => PerRun.Find<GameMatch>();

    /// <summary>Where a card can be seen and reached.</summary>
    public static Rect FreeArea => BoardArea.Below(TopBarHeight);

    /// <summary>The cards that are left, in the order of the deal.</summary>
    public IEnumerable<UIGameMatchItem> Cards => listItem.Cast<UIGameMatchItem>();

    /// <summary>Deals the current level, whatever the argument.</summary>
    public override void UpdateLevel(int level)
    {
        ClearGame();
        var grid = GameLevelParse.main.listGuanka[LevelManager.main.gameLevel];
        DataMatch.main.GenerateGameItem(grid.row * grid.col / 2);
        numItem = DataMatch.main.listItem.Count / 2;

        // A short deal closes ranks.
        var across = Math.Clamp(numItem, 1, Math.Min(grid.row, grid.col));
        var along = (2 * numItem + across - 1) / across;
        (lyGrid.row, lyGrid.col) = Device.isLandscape ? (across, along) : (along, across);
        lyGrid.space = new(CardGap);

        foreach (var (place, item) in DataMatch.main.listItem.Index())
        {
            var card = UI.Instantiate(uiGameMatchItemPrefab, lyGrid.Object);
            (card.iDelegate, card.index, card.id, card.keyId) = (this, place, item.id, item.keyId);
            card.spriteItem.imageKey = item.keyId;
            listItem.Add(card);
        }

        arrangedIn = null;
        LayOut();
    }

    public void ClearGame()
    {
        foreach (var card in Cards)
        {
            card.Destroy();
        }

        listItem.Clear();
    }

    /// <summary>Cards stay where the child has left them, until the room for them changes.</summary>
    public override void LayOut()
    {
        if (listItem.Count > 0 && FreeArea is var area && area != arrangedIn)
        {
            Arrange(area);
        }

        base.LayOut();
    }

    public void OnUIGameMatchItemMove(UIGameMatchItem ui)
    {
        var centre = ui.Transform.Position;
        var twin = Cards.FirstOrDefault(card => card != ui && card.keyId == ui.keyId && card.Area.Surrounds(centre.XY()));
        if (twin is null)
        {
            return;
        }

        Log.Verbose($"OnUIGameMatchItemMove ui.keyId={ui.keyId} uilist.index={twin.index}");
        ShowDeleteParticle(centre, ui.keyId);
        AudioPlay.main.PlayFile(GameRes.Audio_WordRight);
        TTS.main.Speak(Language.main.GetString(ui.keyId));
        foreach (var card in new[] { ui, twin })
        {
            listItem.Remove(card);
            card.Destroy();
        }

        if (listItem.Count == 0)
        {
            Delay(WinDelay, ShowGameWin);
        }
    }

    public void ShowDeleteParticle(Vector3 position, string id) => ParticleMerge.Show(Object, position, id);

    public void ShowGameWin() => UIGameMatch.main?.OnGameFinish(isFail: false);

    public void LoadPrefab() => uiGameMatchItemPrefab = PrefabCache.main.LoadByKey<UIGameMatchItem>(nameof(UIGameMatchItem))!;

    protected override void OnCreate()
    {
        LoadPrefab();
        PerRun.Set(this);
    }

    protected override void OnStart()
    {
        UpdateLevel(LevelManager.main.gameLevel);
        base.OnStart();
        OnUIDidFinish();
    }

    /// <summary>Puts the cards on the grid, as squares as large as fit.</summary>
    private void Arrange(Rect area)
    {
        var cells = new Vector2(lyGrid.col, lyGrid.row);
        var gaps = (cells + Vector2.One) * CardGap;
        var room = (area.Size - gaps) / cells;
        lyGrid.Transform.Size = cells * Math.Min(LargestCard, Math.Min(room.X, room.Y)) + gaps;
        lyGrid.Transform.AnchoredPosition = area.Centre;

        lyGrid.enableLayout = true;
        lyGrid.LayOut();
        lyGrid.enableLayout = false;
        arrangedIn = area;
    }
}
