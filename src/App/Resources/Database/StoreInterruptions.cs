namespace Ombrix.Resources;

/// <summary>
/// Another program (a second run, a backup, a sync tool) holds the database file: what was asked waits for a later frame.
/// </summary>
internal sealed class DatabaseBusyException() : Exception("the database is held by another program");

/// <summary>
/// The shape of the tables refused a statement: a view, a constraint, a trigger, a column's type or a name that is taken.
/// </summary>
internal sealed class ShapeRefusalException(string why) : Exception(why);
