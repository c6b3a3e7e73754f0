using System.Collections.ObjectModel;

namespace Halvorn.Framework;

public sealed partial class DailyMissionsManager
{
    /// <summary>
    /// Kinds of mission in the order of their registration. A kind added twice stands twice, and the draw takes each
    /// entry as a kind of its own.
    /// </summary>
    public sealed class ListOfTypes : Collection<Type>;
}
