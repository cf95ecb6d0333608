namespace Ombrix.Game;

/// <summary>An item in the progress list: its picture, its name and its status, with a star once it is finished.</summary>
public sealed class UILearnProgressCellItem : UICellItem<ItemInfo>
{
    public UIImage imageBg = null!, imageIcon = null!, imageStar = null!;
    public UIText textTitle = null!, textDetail = null!;
    public Color colorSel = Color.Red, colorUnSel = Color.White;

    public void UpdateInfo(ItemInfo info)
    {
        Log.Verbose($"UpdateInfo info.pic={info.pic} info.id={info.id}");
        UpdateIcon(TextureCache.main.Load(info.pic), colorSel);
        textTitle.text = LanguageManager.main.LanguageOfGameItem(info);
        textDetail.text = LanguageManager.main.StringOfGameStatusItem(info);

        var status = GameBase.GetGameItemStatus(info);
        imageBg.imageKey = status == GameBase.GAME_STATUS_UN_START ? "SettingCellBgBlue" : "SettingCellBgYellow";
        imageStar.imageKey = status == GameBase.GAME_STATUS_FINISH ? "StarOn" : "StarOff";
    }

    /// <summary>The picture keeps its own colours.</summary>
    public void UpdateIcon(Texture? tex, Color color)
    {
        Log.Verbose($"UpdateIcon color={color}");
        imageIcon.Object.Active = tex is not null;
        if (tex is not null)
        {
            imageIcon.UpdateImageTexture(tex);
        }
    }

    public void SetSelect(bool isSel) => textTitle.color = isSel ? colorSel : colorUnSel;

    /// <summary>A picture's shape in one colour, as a new texture that the caller owns.</summary>
    public static Texture GetIconFillColor(Texture tex, Color color)
    {
        var material = new Material(Shader.Find("Custom/ShapeColor"));
        material.Set("_ColorShape", color);
        var shape = new Texture(tex.Width, tex.Height, tex.Format);
        tex.BlitTo(shape, material);
        return shape;
    }

    protected override void Show(ItemInfo info) => UpdateInfo(info);
}
