namespace Ombrix.Frame;

/// <summary>Marks the object of a view controller and leads back to it.</summary>
public sealed class ScriptController : Component
{
    public UIViewController? controller;
}
