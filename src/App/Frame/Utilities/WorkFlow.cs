namespace Ombrix.Frame;

/// <summary>A list of work items, in the order in which they were added.</summary>
public class WorkFlow : Component
{
    public readonly List<WorkItem> listItem = [];

    public void AddWork(WorkItem item) => listItem.Add(item);
}

/// <summary>Base of what a <see cref="WorkFlow"/> holds.</summary>
public class WorkItem;
