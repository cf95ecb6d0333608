namespace Ombrix.Game;

/// <summary>One item in the list of photos, with the button that picks a photo for it.</summary>
public sealed class UIOptionImageSelectCellItem : UICellItem<ItemInfo>
{
    public UIImage imageItem = null!, imageBg = null!;
    public UIButton btnSelect = null!;

    public ItemInfo infoItem => entry;

    /// <summary>Draws a picture as a disc into a new texture, which the caller owns.</summary>
    public static Texture CircleTexture(Texture tex, int w, int h, float radius)
    {
        var disc = new Texture(w, h);
        tex.BlitTo(disc, ItemPictures.NewDisc(radius));
        return disc;
    }

    public void UpdateCircle() =>
        imageItem.image.Material = GameLevelParse.main.IsHasCustomImage(id) ? ItemPictures.DiscOf(id) : null;

    public void OnClickBtnSelect()
    {
        var picker = SysImageLib.SysImageLib.main;
        picker.SetObjectInfo(Object.Name, nameof(OnSysImageLibDidOpenFinish));
        picker.OpenImage();
        OnItemClick();
    }

    /// <summary>The picker's answer: the path of a picture file.</summary>
    public void OnSysImageLibDidOpenFinish(string file)
    {
        if (ItemPictures.SavePhoto(id, file))
        {
            GameData.main.HasCustomImage = true;
            Show(infoItem);
        }
    }

    protected override void Show(ItemInfo info)
    {
        id = info.id;
        Object.Name = $"{nameof(UIOptionImageSelectCellItem)}_{id}";
        btnSelect.keyText = id;
        imageItem.UpdateImage(ItemPictures.Readable(GameLevelParse.main.GetCustomImagePath(id), id));
        UpdateCircle();
    }
}
