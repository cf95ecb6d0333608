namespace Ombrix.UIKit;

/// <summary>The main view of a pop-up template: it opens and closes with a sound, and the back key closes it.</summary>
public class UIViewPop : UIView, IBackKeyHandler
{
    public const float CloseAnimationTime = 0.5f;

    public readonly Signal onOpen = new();
    public readonly Signal onClose = new();
    public StateAnimator? animator;

    internal Shield? shield;

    /// <summary>True from <see cref="Close"/> on, while the pop-up may still be seen leaving.</summary>
    public bool isClosing { get; private set; }

    protected virtual bool HasOpeningSound => true;

    public virtual void OnBackKey() => Close();

    /// <summary>Closes the pop-up, with its animation when it has one. Further calls do nothing.</summary>
    public void Close()
    {
        if (isClosing || !this.IsAlive())
        {
            return;
        }

        isClosing = true;

        // Whatever the close animation still draws takes no touch and hides none: the screen beneath answers at once.
        Object.GetOrAdd<PassThrough>();
        shield?.Lift();
        Object.GetAllInChildren<AnimateButton>().ForEach(button => button.interactable = false);
        AudioPlay.main.PlayFile(AppRes.Audio_PopupClose);
        onClose.Raise();
        PopUpManager.main.ClosePopup(this);
        if (animator is null)
        {
            DoClose();
        }
        else
        {
            animator.Play(StateAnimator.Close);
            StartRoutine(DestroyPopup());
        }
    }

    /// <summary>Removes the pop-up at once and in silence.</summary>
    public void DoClose()
    {
        if (this.IsAlive() && GetControllerInternal() is PopViewController { isShownOver: true } owner)
        {
            owner.Close();
        }

        Destroy();
    }

    protected virtual IEnumerable<Wait> DestroyPopup()
    {
        yield return Wait.Seconds(CloseAnimationTime);
        DoClose();
    }

    protected override void OnCreate() => animator = Object.Get<StateAnimator>();

    protected override void OnStart()
    {
        base.OnStart();
        if (HasOpeningSound)
        {
            AudioPlay.main.PlayFile(AppRes.Audio_PopupOpen);
        }

        onOpen.Raise();
    }
}
