namespace Ombrix.Game;

/// <summary>
/// The merge rule: when its item first touches an equal one, the board merges the two. Each item does so only once.
/// </summary>
public sealed class CollisionDetection : Component, IContactHandler
{
    /// <summary>The item is still free to merge.</summary>
    public bool isItDetected = true;

    public void IgnoreDetection() => isItDetected = false;

    public bool HasTheDeliveryBeenDetected() => isItDetected;

    public void OnContact(Collider other)
    {
        if (isItDetected && other.Object.Name == Object.Name
            && other.Object.Get<CollisionDetection>() is { isItDetected: true } twin
            && Object.Get<UIMergeItem>() is { isNew: false } item
            && other.Object.Get<UIMergeItem>() is { isNew: false } otherItem)
        {
            isItDetected = twin.isItDetected = false;
            Object.GetInParents<GameMerge>()?.Merge(item, otherItem);
        }
    }
}
