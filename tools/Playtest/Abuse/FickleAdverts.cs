namespace Steplings.Playtest;

/// <summary>An advert network whose rewarded adverts answer late, and now and then fail or are broken off.</summary>
internal sealed class FickleAdverts : AdProviderInterface
{
    private readonly Rng random = Rng.ForPurpose("adverts");

    /// <summary>Takes the place of the game's own provider, which always succeeds on the spot.</summary>
    public static void Install()
    {
        var holder = instance.Object;
        instance.Remove();
        holder.Add<FickleAdverts>();
    }

    public override void ShowRewardedAd(
        string zone,
        string zoneNameInternal,
        Action<string> rewardCallback,
        Action<string> failureCallback,
        Action<string> incompleteCallback,
        object? data)
    {
        var answer = random.Range(0, 5) switch { 0 => failureCallback, 1 => incompleteCallback, _ => rewardCallback };
        Tween.Timer(random.Range(0f, 3), () => answer(zone)).For(this).InRealTime();
    }
}
