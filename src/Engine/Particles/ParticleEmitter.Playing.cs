namespace Halvorn.Engine;

// Emitting by itself: a steady rate and bursts, for one cycle or over and over.
public sealed partial class ParticleEmitter
{
    /// <summary>The seconds into the current cycle; null while not playing.</summary>
    [RunningState]
    private float? cycleTime;

    /// <summary>The fraction of a particle that the rate has earned but not yet emitted.</summary>
    [RunningState]
    private float owed;

    [RunningState]
    private bool hasPlayed;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Whether the object destroys itself once the emitter has played and its last particle is gone.</summary>
    public bool DestroysObjectWhenDone { get; set; }

    /// <summary>
    /// Starts a cycle from its beginning, also in the emitters below, which are parts of the same effect.
    /// </summary>
    public void Play()
    {
        foreach (var emitter in Object.FindAllBelow<ParticleEmitter>())
            emitter.BeginPlaying();
    }

    /// <summary>Ends the emitting; the live particles see out their lives.</summary>
    public void Stop() => cycleTime = null;

    private void BeginPlaying() => (cycleTime, owed, hasPlayed) = (0, 0, true);

    private void AdvancePlaying(float seconds)
    {
        if (cycleTime is { } from)
        {
            float to = from + seconds;
            EmitBetween(from, MathF.Min(to, Duration));
            cycleTime = to < Duration ? to : Loops ? to % Duration : null;
            if (cycleTime is { } intoNext && to >= Duration)
                EmitBetween(0, intoNext);
        }
        else if (DestroysObjectWhenDone && hasPlayed && count == 0)
        {
            Object.Destroy();
        }
    }

    private void EmitBetween(float from, float to)
    {
        owed += Rate * (to - from);
        int due = (int)owed;
        owed -= due;
        foreach (var burst in Bursts)
            due += burst.Time >= from && burst.Time < to ? burst.Count : 0;

        if (due > 0)
            Emit(due);
    }
}
