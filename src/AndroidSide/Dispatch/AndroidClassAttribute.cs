namespace Ombrix.AndroidSide;

/// <summary>
/// Makes a class answer the calls to an Android class: its public methods are that class's static methods, name for name.
/// Its constructor takes the <see cref="Phone"/> or nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class AndroidClassAttribute(string name) : Attribute
{
    public string Name => name;
}
