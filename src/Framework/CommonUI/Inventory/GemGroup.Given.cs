using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

// The gem counter as the rest of the game sees it. The game's design names these members, and the screen manager
// and the bus call them; each hands its work to the private core in the other files.
public sealed partial class GemGroup
{
    public const float MAX_PARTICLE_WAIT = 2;
    public const float GEM_PITCH_STEP = 0.02f;
    public const float GEM_PITCH_TIMEOUT = 0.5f;
    public const float GEM_SOUND_MIN_INTERVAL = 0.03f;
    public const float GEM_SCALE_MIN_INTERVAL = 0.03f;
    public const float GEM_PARTICLE_VIBRATE_MIN_INTERVAL = 0.05f;

    /// <summary>The size that the number jumps to when it goes up by one.</summary>
    public static readonly Vector3 ADD_GEM_TEXT_SCALE = new(1.2f, 1.2f, 1);

    /// <summary>The size that the icon jumps to when a gem is picked up or a flying one reaches it.</summary>
    public static readonly Vector3 GEM_ABSORB_SCALE = new(1.15f, 1.15f, 1);

    public static GemGroup? instance => Singleton.Find<GemGroup>();

    /// <summary>The screen manager calls it at the start of every level.</summary>
    public void Init() => StartLevel();

    /// <summary>Fades in, and catches up with what happened while the counter was hidden.</summary>
    public override void Show() => FadeIn();

    /// <summary>Notes a new count, which is staged in the next frame.</summary>
    public void OnGemChanged(long newCount) => NoteCount(newCount);

    public void ForceFinishAnimations() => Tween.KillAll(text, complete: true);

    public void OnPlusClicked() => UiManagerBase.main?.Invoke(UiMethods.SHOW_SHOP);

    /// <summary>Shows the inventory's count as it is, with nothing left to stage.</summary>
    public void OnInit() => ResetCount();

    public void OnGemCountChanged(ItemCountChanged change) => NoteCount(change.count);

    public void OnAddGems(AddItem added) => Hear(added);

    public void OnItemAbsorbed(Events.UI.ItemParticleAbsorbed absorbed) => Hear(absorbed);
}
