/*
 * Shows a colour and a selection mark, keeping both in its images: the colour in image, the
 * selection in whether imageSel is active. A tap is only reported, so the listener must call
 * SetSelect.
 */
namespace Ombrix.Game;

public delegate void OnUIItemColorSelectorDidClickDelegate(UIItemColorSelector ui);

/// <summary>A swatch that can be marked as selected.</summary>
public sealed class UIItemColorSelector : Component
{
    public Image image = null!, imageSel = null!;
    public OnUIItemColorSelectorDidClickDelegate? callBackClick;
    public int index;

    public void OnClickItem() => callBackClick?.Invoke(this);

    public void UpdateColor(Color cr) => image.Color = cr;

    public Color GetColor() => image.Color;

    public void SetSelect(bool isSel) => imageSel.Object.Active = isSel;

    public bool IsSelect() => imageSel.Object.Active;
}
