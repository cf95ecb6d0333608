/*
 * Answers a primary tap with an optional sound and a press animation, and raises onClick 0.2
 * seconds later. OnPointerClick sets blockInput, which drops further taps until a delayed callback
 * clears it. Press can also be called directly; it skips the interactable and blockInput checks,
 * but InvokeOnClickAction still tests interactable before raising the click.
 */
namespace Ombrix.UIKit;

/// <summary>Makes its object a button. A tap sounds and shows at once; the click follows when the press has been seen.</summary>
public sealed class AnimateButton : Component, IClickHandler
{
    public const float ClickDelay = 0.2f;

    /// <summary>
    /// Longer than ClickDelay, so it matters when Press returns early on an inactive button: no
    /// click is scheduled then, and only this timer lifts the block.
    /// </summary>
    private const float LongestBlock = 0.5f;

    public Signal onClick = new();

    public bool interactable = true;
    public bool isPlaySound = true;

    private bool blockInput;

    public void AddListener(Action action) => onClick.Add(action);

    public void OnPointerClick(PointerEvent eventData)
    {
        Log.Verbose($"AnimateButton OnPointerClick blockInput={blockInput}");
        if (!eventData.IsPrimary || !interactable)
        {
            Log.Verbose("AnimateButton OnPointerClick fail");
        }
        else if (!blockInput)
        {
            blockInput = true;
            Log.Verbose($"AnimateButton OnPointerClick Press blockInput={blockInput}");
            Press();
            BlockInputTemporarily();
        }
    }

    public void Press()
    {
        Log.Verbose("AnimateButton Press");
        if (!IsActiveAndEnabled)
        {
            Log.Verbose("AnimateButton Press IsActive false");
            return;
        }

        if (isPlaySound)
        {
            PerRun.Find<AudioPlay>()?.PlayBtnSound();
        }

        Object.Get<StateAnimator>()?.Play(StateAnimator.Pressed);
        Delay(ClickDelay, InvokeOnClickAction);
    }

    protected override void OnCreate() => Object.GetOrAdd<TouchArea>();

    private void BlockInputTemporarily() => Delay(LongestBlock, () =>
    {
        blockInput = false;
        Log.Verbose($"AnimateButton BlockInputTemporarily blockInput={blockInput}");
    });

    private void InvokeOnClickAction()
    {
        // Cleared before the checks below, so that a withheld click still leaves the button ready
        // for the next tap.
        blockInput = false;
        Log.Verbose($"AnimateButton InvokeOnClickAction blockInput={blockInput}");

        // Asked again, because another button may have closed this one's pop-up meanwhile, or opened one over it.
        if (interactable && !Shield.Covers(Object) && PerRun.Find<PopUpManager>() is not { IsOpening: true })
        {
            onClick.Raise();
        }
    }
}
