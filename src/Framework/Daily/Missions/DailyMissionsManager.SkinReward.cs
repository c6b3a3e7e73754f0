namespace Halvorn.Framework;

public sealed partial class DailyMissionsManager
{
    /// <summary>A skin that the special mission offers before any other.</summary>
    public sealed class SkinReward : global::Halvorn.Framework.SkinReward;
}
