namespace Halvorn.Framework;

/// <summary>The sound effects of one module.</summary>
public sealed record SfxConfig(string id, params SoundEffect[] soundEffects)
{
    /// <summary>The id of the configurations whose effects are played by their own id alone.</summary>
    public const string DEFAULT_ID = "default";

    public SoundEffect? Get(string effectId)
    {
        foreach (var effect in soundEffects)
        {
            if (effect.id == effectId)
                return effect;
        }

        return null;
    }
}
