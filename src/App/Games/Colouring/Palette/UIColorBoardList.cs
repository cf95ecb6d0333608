/*
 * Fills a strip of tabs and a grid of swatches from a JSON file of colour packs. OnCreate prepares
 * the strip, then OnStart parses the file and adds one tab per pack in the order of listSort, so a
 * tab's index is also its pack's index. Choosing a tab refills the grid through UpdateColorList,
 * while a tapped swatch or a touch outside leaves through callBackClick.
 */
using System.Text.Json.Nodes;

namespace Ombrix.Game;

public delegate void OnUIColorBoardListDidClickDelegate(UIColorBoardList ui, UIColorBoardCellItem? item, bool isOutSide);

/// <summary>A tab for each pack of the palette file, over the swatches of the chosen pack.</summary>
public sealed class UIColorBoardList : UIView, ISegmentDelegate
{
    public const string PalettePath = "AppCommon/colorboard/colorpacks.json";

    private const int heightCell = 160;
    private const int TabFontSize = 40;

    public UISegment segment = null!;

    /// <summary>The picture on each pack's tab.</summary>
    public UIColorPackIcon packIcon = null!;
    public UITableViewControllerBase list = null!;

    /// <summary>The packs.</summary>
    public List<ColorItemInfo> listSort { get; private set; } = [];

    public OnUIColorBoardListDidClickDelegate? callBackClick { get; set; }

    public void ParserColorSortList()
    {
        listSort = [.. JsonUtil.GetArray(JsonUtil.Parse(FileUtil.ReadStringAuto(PalettePath)), "colorpacks").Select(ReadPack)];
        if (listSort.Count == 0)
        {
            // An empty palette is only logged: the loop adds no tabs and the strip is still
            // updated.
            Log.Warning($"{PalettePath}: missing or not a palette");
        }

        foreach (var pack in listSort)
        {
            segment.AddItem(new ItemInfo { title = Language.main.GetString(pack.title) }).ShowIcon(packIcon).Show(pack.listColor);
        }

        segment.UpdateList();
        Log.Verbose($"colors count = {listSort.Count}");
    }

    /// <summary>Shows a pack from its first row.</summary>
    public void UpdateColorList(int idx)
    {
        // The index must lie within listSort, or the indexer throws.
        var colors = listSort[idx].listColor;
        Log.Verbose($"UpdateColorList totalItem = {colors.Count}");
        // Rows hold whole cells only: a width of 1000 gives (int)(1000 / 160) = 6 swatches, in
        // rows 160 high.
        list.Show([.. colors.Cast<object>()], width => ((int)(width / heightCell), heightCell), OnCellItemDidClick);
        list.tableView.ScrollToRow(0);
    }

    public void SegmentDidClick(UISegment seg, SegmentItem item) => UpdateColorList(item.index);

    /// <summary>
    /// The cast requires the list's cells to be UIColorBoardCellItem.
    /// </summary>
    public void OnCellItemDidClick(UICellItemBase item) =>
        callBackClick?.Invoke(this, (UIColorBoardCellItem)item, isOutSide: false);

    /// <summary>A touch has ended on the sheet round the palette, which keeps it from painting the picture below.</summary>
    public void onTouchUp() => callBackClick?.Invoke(this, null, isOutSide: true);

    public void OnClickBtnBack() => Object.Active = false;

    protected override void OnCreate()
    {
        segment.InitValue(TabFontSize, Color.Red, Color.Black);
        segment.iDelegate = this;
    }

    protected override void OnStart()
    {
        ParserColorSortList();
        base.OnStart();
    }

    /// <summary>Colours that are not "#RRGGBB" are skipped.</summary>
    private static ColorItemInfo ReadPack(JsonNode? json)
    {
        var pack = new ColorItemInfo { title = JsonUtil.GetString(json, "title"), name = JsonUtil.GetString(json, "name") };
        foreach (var entry in JsonUtil.GetArray(json, "colors"))
        {
            // The length test turns away null, "#FFF" and "#RRGGBBAA" before any parsing.
            if (entry?.ToString() is { } text && text.Length == "#RRGGBB".Length && Color.TryParse(text, out var color))
            {
                pack.listColor.Add(color);
            }
        }

        return pack;
    }
}
