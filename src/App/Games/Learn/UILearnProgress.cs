namespace Ombrix.Game;

/// <summary>Lists a place's items with how far the child has got with each. Looking changes no place or level.</summary>
public sealed class UILearnProgress : UIView, ISegmentDelegate, IBackKeyHandler
{
    private const int RowHeight = 256;
    private const int SegmentFontSize = 52;

    /// <summary>From this place on, what a place teaches is listed in a file of its own.</summary>
    private const int FirstPlaceWithLearnIds = 6;

    public UISegment uiSegment = null!;
    public UITableViewControllerBase tableView = null!;

    /// <summary>The items of the chosen place.</summary>
    public List<ItemInfo> listItemGuanka = [];

    /// <summary>The chosen place.</summary>
    public int indexSegment;

    /// <summary>Gives the bar a segment for each place.</summary>
    public void ParserSortList()
    {
        LanguageManager.main.UpdateLanguagePlace();
        foreach (var place in GameLevelParse.main.listPlace)
        {
            var title = LanguageManager.main.LanguageOfPlaceItem(place);
            uiSegment.AddItem(new ItemInfo { id = place.id, title = title, pic = place.pic });
        }

        uiSegment.Select(indexSegment, false);
    }

    public void SegmentDidClick(UISegment seg, SegmentItem item) => UpdateSortList(item.index);

    public void UpdateSortList(int idx)
    {
        indexSegment = idx;
        if (idx < FirstPlaceWithLearnIds)
        {
            listItemGuanka = GameLevelParse.main.ReadItemsOfPlace(idx);
        }
        else
        {
            LevelManager.main.ParseGuankaItemId(idx);
            listItemGuanka = LevelManager.main.listGuankaItemId;
        }

        LanguageManager.main.UpdateLanguage(idx);
        UpdateList();
    }

    public void UpdateList()
    {
        tableView.Show(listItemGuanka, Rows.Of(inPortrait: 1, inLandscape: 2, RowHeight));
        tableView.tableView.Scroll.Offset = Vector2.Zero;
    }

    public void OnBackKey() => OnBtnClickBack();

    public void OnBtnClickBack()
    {
        if (controller is PopViewController { isShownOver: true } popUp)
        {
            popUp.Close();
        }
        else
        {
            controller?.naviController?.Pop();
        }
    }

    protected override void OnCreate()
    {
        UpdateSortList(LevelManager.main.placeLevel);
        uiSegment.InitValue(SegmentFontSize, Color.Red, Color.Black);
        uiSegment.iDelegate = this;
        ParserSortList();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }
}
