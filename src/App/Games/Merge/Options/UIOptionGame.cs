/*
 * Edits three physics values through sliders that share one callback. OnCreate copies the stored
 * values from GameData into the fields and places the sliders; each slider change then updates its
 * own field and redraws the preview picture's rotation. Saving copies the fields back and closes,
 * while going back closes without copying.
 */
namespace Ombrix.Game;

/// <summary>Three sliders for the drop game's physics. Nothing is stored until the player saves.</summary>
public sealed class UIOptionGame : UIViewPop
{
    private const float FullPercent = 100;

    public UIProgress progressSpeed = null!, progressBounce = null!, progressRotation = null!;
    public UIText textSpeed = null!, textBounce = null!, textRotation = null!;
    public UIImage imageBg = null!, imageItem = null!;
    public UIButton btnSave = null!;

    /// <summary>The values being edited.</summary>
    public float speed, bounce, rotation;

    public void OnUIProgress(UIProgress ui)
    {
        var share = ui.percent / FullPercent;
        // The other two fields keep their values, as only the slider that reported matches; at 50
        // percent, speed becomes half of MaxSpeed.
        speed = ui == progressSpeed ? share * GameData.MaxSpeed : speed;
        bounce = ui == progressBounce ? share * GameData.MaxBounce : bounce;
        rotation = ui == progressRotation ? share * GameData.MaxRotation : rotation;
        ShowRotation();
    }

    public void OnClickBtnSave()
    {
        var data = GameData.main;
        (data.speed, data.bounce, data.rotation) = (speed, bounce, rotation);
        // Without a board the values are only stored.
        GameMerge.main?.UpdateGameOption();
        OnClickBtnBack();
    }

    public void OnClickBtnBack() => Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        var data = GameData.main;
        (speed, bounce, rotation) = (data.speed, data.bounce, data.rotation);
        SetUp(progressSpeed, speed / GameData.MaxSpeed);
        SetUp(progressBounce, bounce / GameData.MaxBounce);
        SetUp(progressRotation, rotation / GameData.MaxRotation);
        if (MergeChain.Count > 0)
        {
            ItemPictures.ShowOn(imageItem, MergeChain.IdAt(0));
        }

        ShowRotation();
    }

    /// <summary>
    /// The percent is assigned before the callback, so placing a slider does not reach OnUIProgress
    /// through it.
    /// </summary>
    private void SetUp(UIProgress slider, float share) =>
        (slider.percent, slider.callBackProgress) = (share * FullPercent, OnUIProgress);

    private void ShowRotation() => imageItem.Transform.Rotation = new(0, 0, rotation);
}
