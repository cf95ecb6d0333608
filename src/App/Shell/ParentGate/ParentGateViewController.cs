namespace Ombrix.Shell;

/// <summary>Keeps children from whatever leaves the app. Each store link and share passes <see cref="Guard"/>, once.</summary>
public sealed class ParentGateViewController()
    : PopScreenController<ParentGateViewController, UIParentGate>("Prefab/ParentGate/UIParentGate")
{
    /// <summary>For a caller that wants to find an item's index again in its callback.</summary>
    public int index;

    /// <summary>Runs an action: in a children's app after a right answer, if one is given; in any other app at once.</summary>
    public void Guard(Action action)
    {
        if (Config.main.APP_FOR_KIDS)
        {
            Ask(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>Shows the gate, whoever the app is for.</summary>
    public void Ask(Action? onRightAnswer = null)
    {
        Show();
        ui?.callbackClose = (_, _) => onRightAnswer?.Invoke();
    }
}
