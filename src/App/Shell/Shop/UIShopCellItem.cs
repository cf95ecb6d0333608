/*
 * Keeps a shop row's disabled flag and its title colour in step: grey when disabled, white
 * otherwise.
 */
namespace Ombrix.Shell;

/// <summary>A row of the shop.</summary>
public sealed class UIShopCellItem : UIStripedCellItem
{
    public static readonly Color colorDisable = Color.FromBytes(102, 102, 102);

    public bool isDisable;

    public void SetDisable(bool disable) => (isDisable, textTitle.color) = (disable, disable ? colorDisable : Color.White);
}
