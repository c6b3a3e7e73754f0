namespace Steplings.Content;

/// <summary>
/// The dim over the world behind a screen. While one is seen the racers' names step back, so that no white name peeks
/// out beside the screen's panel.
/// </summary>
internal sealed class Veil : Component
{
    private static readonly RuntimeLocal<List<Veil>> live = new(() => []);

    /// <summary>Whether a screen dims the world now.</summary>
    public static bool IsUp => live.Value.Exists(veil => veil.isSeen);

    /// <summary>A screen may stay active while it is hidden, with its canvas off or faded out.</summary>
    private bool isSeen
    {
        get
        {
            for (var element = Object; element is not null; element = element.Parent)
            {
                if (element.Find<Canvas>() is { IsEnabled: false } || element.Find<CanvasGroup>() is { Alpha: <= 0 })
                    return false;
            }

            return true;
        }
    }

    protected override void Enabled() => live.Value.Add(this);

    protected override void Disabled() => live.Value.Remove(this);
}
