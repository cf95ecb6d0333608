/*
 * Fills its pictures once, on creation, from the item list that the level parser already holds,
 * and lays itself out afterwards.
 */
namespace Ombrix.Game;

/// <summary>Celebrates a won merge game with the chain's first items and its goal.</summary>
public sealed class UIGameWin : UIGameEndPop
{
    public UIImage imageLogo = null!, imageItem0 = null!, imageItem1 = null!, imageItem2 = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowItem(imageItem0, 0);
        ShowItem(imageItem1, 1);
        ShowItem(imageItem2, 2);
        ShowItem(imageLogo, GameLevelParse.main.listGameItems.Count - 1);
        LayOut();
    }

    private static void ShowItem(UIImage image, int rank)
    {
        // A chain of two has nothing at rank 2, so that picture is hidden; an empty list hides the
        // logo too, at rank -1.
        if (GameLevelParse.main.GetGuankaItemInfo(rank) is not { } item)
        {
            image.visible = false;
            return;
        }

        (image.index, image.id) = (rank, item.id);
        ItemPictures.ShowOn(image, item.id);
    }
}
