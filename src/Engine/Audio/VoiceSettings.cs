namespace Halvorn.Engine;

/// <summary>How a sound device plays a clip.</summary>
/// <param name="Gain">The factor on the clip's samples.</param>
/// <param name="Pitch">The speed of playback: 2 is an octave up and lasts half as long.</param>
/// <param name="Ducks">Turned down while the voices that do not duck sound, as music is under the effects.</param>
public readonly record struct VoiceSettings(float Gain, float Pitch, bool Loops, bool Ducks = false);
