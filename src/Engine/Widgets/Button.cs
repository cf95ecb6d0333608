namespace Ombrix.Engine;

/// <summary>Raises <see cref="OnClick"/> as soon as it is clicked. Something on or under its object must take touches.</summary>
public sealed class Button : Component, IClickHandler
{
    public bool Interactable { get; set; } = true;
    public Signal OnClick { get; } = new();

    public void OnPointerClick(PointerEvent eventData)
    {
        if (Interactable && eventData.IsPrimary)
        {
            Object.Get<StateAnimator>()?.Play(StateAnimator.Pressed);
            OnClick.Raise();
        }
    }
}
