namespace Ombrix.Game;

/// <summary>The colouring screen: puts the board into the world and wires it to the tool bar and the colour pop-ups.</summary>
public sealed class UIGameFillColor : UIGameBase, IBackKeyHandler
{
    private const float BeckonSwell = 1.12f, BeckonSeconds = 0.35f;
    private const int BeckonSwings = 6;

    public UIItemColorSelector colorSelector = null!;
    public UIGameSelector gameSelector = null!;
    public FillColor.UIToolBar uiToolBar = null!;
    public UIColorBoard uiColorBoard = null!;
    public UIColorInput uiColorInput = null!;

    /// <summary>Holds the button that shows the tool bar.</summary>
    public SceneObject objPopTool = null!;

    private GameFillColor? gameFillColorPrefab;

    /// <summary>The board; it exists from the start step on.</summary>
    public GameFillColor gameFillColor { get; private set; } = null!;

    /// <summary>The regions that <see cref="ParseColorJson"/> has read.</summary>
    public List<ColorItemInfo> listColorJson { get; private set; } = [];

    private static ColorItemInfo? Picture => LevelParseFillColor.main.GetItemInfo();

    public static Color RGBString2Color(string strrgb) => Common.RGBString2Color(strrgb);

    /// <summary>Reads "x,y,w,h". What is missing or unreadable is 0.</summary>
    public static Rect RectString2Rect(string strrect)
    {
        var numbers = strrect.Split(',');
        return new(At(0), At(1), At(2), At(3));

        int At(int position) => Common.String2Int(numbers.ElementAtOrDefault(position));
    }

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        if (gameFillColorPrefab is null)
        {
            return;
        }

        gameFillColor = Template.Copy(gameFillColorPrefab, AppSceneBase.main.objMainWorld);
        gameFillColor.callBackStraw = OnGameClickStraw;
        uiColorInput.UpdateInitColor(gameFillColor.colorFill);
        UpdateColorSelect();
        InitUI();
        ShowAdInsert(GAME_AD_INSERT_SHOW_STEP, false);
    }

    public override void LayOut()
    {
        base.LayOut();
        if (gameFillColor.IsAlive())
        {
            gameFillColor.LayOut();
        }
    }

    /// <summary>Goes by the tool bar even while that is hidden, so that no way out skips the save question.</summary>
    void IBackKeyHandler.OnBackKey() => uiToolBar.OnClickBtnBack();

    public void LoadGamePic(bool isNew) => gameFillColor.LoadGamePic(Picture, isNew);

    /// <summary>
    /// Keeps the painting: its file, and its row in the gallery's table. Answers whether the file was written, for the
    /// gallery lists a painting by its file even when its row could not be written.
    /// </summary>
    public bool SavePicture()
    {
        if (Picture is not { } picture || !gameFillColor.DoSave(DBColor.SavePathOf(picture.id)))
        {
            return gameFillColor.isHasSave = false;
        }

        DBColor.main.RecordSave(picture);
        return true;
    }

    public void UpdateColorSelect()
    {
        uiToolBar.UpdateColor(gameFillColor.colorFill);
        colorSelector.UpdateColor(gameFillColor.colorFill);
    }

    public void OnGameClickStraw() => UpdateColorSelect();

    public UIItemColorSelector GetColorSelect() => colorSelector;

    public void OnUIItemColorSelectorDidClick(UIItemColorSelector ui)
    {
        if (ui == colorSelector)
        {
            ui.SetSelect(true);
        }
    }

    public void OnUIColorBoardDidClick(UIColorBoard ui, UIColorBoardCellItem? item, bool isOutSide)
    {
        if (!isOutSide && item is not null)
        {
            OnUIColorInputUpdateColor(item.color);
        }

        uiColorBoard.Object.Active = false;
    }

    public void OnUIColorInputUpdateColor(Color color)
    {
        gameFillColor.colorFill = color;
        UpdateColorSelect();
    }

    public void OnUIGameSelectorDidClose(UIGameSelector ui, bool isNew)
    {
        LoadGamePic(isNew);
        LayOut();

        // The tool bar starts hidden, so its button calls attention to itself.
        objPopTool.Transform.SwellTo(BeckonSwell, BeckonSeconds).SetLoops(BeckonSwings, turnBack: true);
    }

    public void OnClickSpriteBg()
    {
        Log.Verbose("OnClickSpriteBg");
        uiColorBoard.Object.Active = false;
    }

    public void OnClickBtnPopTool() => uiToolBar.visible = !uiToolBar.visible;

    /// <summary>Reads the current picture's colour file into <see cref="listColorJson"/>.</summary>
    public void ParseColorJson()
    {
        var json = FileUtil.ReadStringAsset(Picture?.colorJson);
        Log.Verbose($"json:{json} size = {json?.Length}");
        listColorJson =
        [
            .. JsonUtil.GetArray(JsonUtil.Parse(json), "items")
                .Select(item => new ColorJsonItemInfo(JsonUtil.GetString(item, "color"), JsonUtil.GetString(item, "rect")))
                .Select(item =>
                    new ColorItemInfo { colorFill = RGBString2Color(item.color), rectFill = RectString2Rect(item.rect) }),
        ];
        Log.Verbose($"items count::{listColorJson.Count}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameFillColorPrefab = UI.FindTemplate<GameFillColor>("GameFillColor");
        AppSceneBase.main.UpdateWorldBg("GameBg", isByKey: true);
        uiToolBar.uiGameFillColor = gameSelector.uiGameFillColor = this;
        uiToolBar.Object.Active = false;
        colorSelector.callBackClick = OnUIItemColorSelectorDidClick;
        uiColorInput.callBackUpdateColor = OnUIColorInputUpdateColor;
        uiColorBoard.callBackClick = OnUIColorBoardDidClick;
        gameSelector.callbackClose = OnUIGameSelectorDidClose;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLevel(LevelManager.main.gameLevel);
    }

    private void InitUI()
    {
        uiColorInput.Object.Active = uiColorBoard.Object.Active = false;
        Picture?.infoDB = DBColor.FindSaved(Picture.id);
        if (Picture is not { infoDB: not null } saved)
        {
            gameSelector.OnClose(isNew: true);
        }
        else if (controller is GameFillColorViewController { isContinue: true })
        {
            gameSelector.OnClose(isNew: false);
        }
        else
        {
            gameSelector.Ask(saved);
        }

        OnUIDidFinish();
    }
}
