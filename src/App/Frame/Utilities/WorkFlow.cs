namespace Ombrix.Frame;

/// <summary>A list of work items, in the order in which they were added. Its steps are hooks for a subclass.</summary>
public class WorkFlow : Component
{
    public readonly List<WorkItem> listItem = [];

    public void AddWork(WorkItem item) => listItem.Add(item);

    public virtual void Run()
    {
    }

    public virtual void OnWorkStart()
    {
    }

    public virtual void OnWorkFinish()
    {
    }

    public virtual void OnWorkProcess()
    {
    }
}

/// <summary>Base of what a <see cref="WorkFlow"/> holds. Its steps are hooks for a subclass.</summary>
public class WorkItem
{
    public virtual void OnWorkStart()
    {
    }

    public virtual void OnWorkFinish()
    {
    }

    public virtual void OnWorkProcess()
    {
    }
}
